namespace Veskaro.Platform.Animation;

/// <summary>
/// A named state of an animator: how long one cycle lasts and how fast it plays. The state drives a
/// model's procedural motion, which reads the state's name, time and the animator's parameters.
/// </summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, float length = 1f)
    {
        Name = name;
        Length = length > 0f ? length : 1f;
    }

    public string Name { get; }

    /// <summary>Seconds of one cycle at speed 1.</summary>
    public float Length { get; set; }

    /// <summary>A looping state runs on; one that does not stops at its end (normalized time 1).</summary>
    public bool Loop { get; set; } = true;

    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter that multiplies <see cref="Speed"/> (a tail beats faster as the shark swims faster).</summary>
    public string? SpeedParameter { get; set; }

    public override string ToString() => Name;
}
