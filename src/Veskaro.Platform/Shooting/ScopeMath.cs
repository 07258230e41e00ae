using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Shooting;

/// <summary>How fields of view turn into magnification and look speed.</summary>
public static class ScopeMath
{
    /// <summary>How many times larger things look at <paramref name="fov"/> than at <paramref name="normalFov"/>.</summary>
    public static float Magnification(float normalFov, float fov)
    {
        if (fov <= 0f || normalFov <= 0f) return 1f;
        return MathF.Tan(normalFov * 0.5f * EulerMath.Deg2Rad) / MathF.Tan(fov * 0.5f * EulerMath.Deg2Rad);
    }

    /// <summary>The look-speed factor that makes the picture move as fast under the cursor at any zoom.</summary>
    public static float SensitivityScale(float normalFov, float fov) => Math.Clamp(1f / Magnification(normalFov, fov), 0.02f, 1f);
}
