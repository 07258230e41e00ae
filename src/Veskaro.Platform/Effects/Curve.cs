/*
 * Holds keys sorted by time and finds a value by walking to the first key at or after the asked
 * time; outside the keys the nearest end value holds.
 */
namespace Veskaro.Platform.Effects;

/// <summary>A value over a particle's life (0 at birth, 1 at death), straight between its keys.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] _keys;

    public Curve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        // The sort is stable, so keys sharing a time keep their given order and form a jump.
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public static Curve Constant(float value) => new((0f, value));

    public static Curve Linear(float start, float end) => new((0f, start), (1f, end));

    public IReadOnlyList<(float Time, float Value)> Keys => _keys;

    public float Evaluate(float t)
    {
        var keys = _keys;
        if (t <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            float span = t1 - t0;
            // Keys (0, 2) and (1, 4) at 0.25 give 2 + 2 * 0.25 = 2.5.
            return span <= 0f ? v1 : v0 + (v1 - v0) * (t - t0) / span;
        }
        return keys[^1].Value;
    }
}
