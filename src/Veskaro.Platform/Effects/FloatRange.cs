namespace Veskaro.Platform.Effects;

/// <summary>A value drawn between two bounds for each particle (the same value when both are equal).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value) { }

    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>The value at <paramref name="t"/> between Min (0) and Max (1).</summary>
    public float At(float t) => Min + (Max - Min) * t;
}
