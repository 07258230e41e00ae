using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Hosting;

/// <summary>The engine-wide systems every game gets, added at boot before the game's own, their settings already back at start values (the per-run resets ran first).</summary>
internal static class BuiltInSystems
{
    public static void Install(World world)
    {
        world.AddSystem(new Physics.PhysicsWorld());
    }
}
