namespace Veskaro.Platform.Animation;

/// <summary>One clip's playback in a clip player: its time, speed and blend weight.</summary>
public sealed class ClipState
{
    internal ClipState(AnimationClip clip)
    {
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public AnimationClip Clip { get; }

    public string Name => Clip.Name;

    public float Length => Clip.Length;

    public WrapMode WrapMode { get; set; }

    /// <summary>Seconds into the clip; for looping clips it keeps counting past the end.</summary>
    public float Time { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>The clip's share of the pose, 0 to 1; procedural models blend by it.</summary>
    public float Weight { get; internal set; }

    /// <summary>Playing (it may be fading out).</summary>
    public bool Enabled { get; internal set; }

    /// <summary>Where in the clip the pose is, 0 to 1, with the wrap mode applied.</summary>
    public float NormalizedTime
    {
        get
        {
            float t = Time / Length;
            return WrapMode switch
            {
                WrapMode.Loop => t - MathF.Floor(t),
                WrapMode.PingPong => PingPong(t),
                _ => Math.Clamp(t, 0f, 1f),
            };
        }
    }

    internal float TargetWeight;
    internal float FadeRate;

    private static float PingPong(float t)
    {
        float m = t % 2f;
        if (m < 0f) m += 2f;
        return m <= 1f ? m : 2f - m;
    }

    public override string ToString() => $"{Name} t={Time:0.##} w={Weight:0.##}";
}
