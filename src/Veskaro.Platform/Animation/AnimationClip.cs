namespace Veskaro.Platform.Animation;

/// <summary>A named motion of a model, by its length and how it wraps; the model's code turns time into a pose.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Loop)
    {
        Name = name;
        Length = length > 0f ? length : 1f;
        WrapMode = wrapMode;
    }

    public string Name { get; }

    /// <summary>Seconds at speed 1.</summary>
    public float Length { get; }

    public WrapMode WrapMode { get; }

    public override string ToString() => Name;
}
