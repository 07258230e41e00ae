using Veskaro.Platform.Engine;

namespace Veskaro.Game.world;

/// <summary>A flag that flutters about its pole in the breeze.</summary>
public sealed class FlagInWind : Behaviour
{
    public float baseYaw = 215f;

    public override void Update()
    {
        float t = Time.GameTime;
        float yaw = baseYaw + 9f * MathF.Sin(t * 1.3f) + 4f * MathF.Sin(t * 3.7f);
        Transform.LocalRotation = EulerMath.FromEuler(0, yaw, 3f * MathF.Sin(t * 5.1f));
    }
}
