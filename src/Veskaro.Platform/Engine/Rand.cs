using System.Numerics;

namespace Veskaro.Platform.Engine;

/// <summary>The engine's random source, seeded by the host so that a run is repeatable.</summary>
public static class Rand
{
    private static Random _random = new(0);

    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>A new run starts from seed 0 until its host seeds it.</summary>
    [ResetsPerRun]
    private static void Reset() => Seed(0);

    /// <summary>An integer in [min, maxExclusive); min itself when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        if (max <= min) return min;
        // NextDouble never returns 1, so scale by the next float above 1 to reach max.
        double t = _random.NextDouble() * (1.0 + 1e-7);
        return (float)Math.Min(max, min + (max - min) * t);
    }

    public static float Value => Range(0f, 1f);

    public static Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }

    public static Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var v = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                var v = InsideUnitSphere;
                float len = v.Length();
                if (len > 1e-4f) return v / len;
            }
        }
    }
}
