using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Hosting;

/// <summary>The engine-wide systems every game gets, added at boot before the game's own, with their settings back at start values.</summary>
internal static class BuiltInSystems
{
    public static void Install(World world)
    {
        Physics.Physics.ResetSettings();
        world.AddSystem(new Physics.PhysicsWorld());
    }
}
