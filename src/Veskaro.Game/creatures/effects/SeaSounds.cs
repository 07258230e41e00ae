using Veskaro.Platform.Audio;

namespace Veskaro.Game.creatures.effects;

/// <summary>The sea's sounds, synthesised once: a shark's bite, a bullet striking flesh, and splashes.</summary>
public static class SeaSounds
{
    private const int Rate = 22050;
    private static AudioClip? _bite, _hit, _splash, _bigSplash;

    /// <summary>A wet crunch: a low thump under a short burst of grit.</summary>
    public static AudioClip Bite => _bite ??= Make("shark bite", 0.35f, (t, noise) =>
        0.8f * MathF.Sin(MathF.Tau * (70f - 60f * t) * t) * MathF.Exp(-t * 12f)
        + 0.55f * noise * MathF.Exp(-t * 18f) * (1f + MathF.Sin(t * 900f)) * 0.5f);

    /// <summary>A dull slap, the round going into the body.</summary>
    public static AudioClip Hit => _hit ??= Make("body hit", 0.2f, (t, noise) =>
        0.9f * MathF.Sin(MathF.Tau * 110f * t) * MathF.Exp(-t * 30f) + 0.3f * noise * MathF.Exp(-t * 40f));

    /// <summary>A round striking the water.</summary>
    public static AudioClip Splash => _splash ??= Make("splash", 0.45f, (t, noise) =>
        0.6f * noise * MathF.Exp(-t * 9f) * (0.6f + 0.4f * MathF.Sin(t * 310f)));

    /// <summary>A body breaking the surface.</summary>
    public static AudioClip BigSplash => _bigSplash ??= Make("big splash", 1.1f, (t, noise) =>
        0.75f * noise * MathF.Exp(-t * 3.5f) * (0.7f + 0.3f * MathF.Sin(t * 80f)) + 0.4f * MathF.Sin(MathF.Tau * 55f * t) * MathF.Exp(-t * 6f));

    private static AudioClip Make(string name, float seconds, Func<float, float, float> wave)
    {
        int n = (int)(seconds * Rate);
        var samples = new float[n];
        uint state = 0x9e3779b9u ^ (uint)name.Length;
        float smooth = 0f;
        for (int i = 0; i < n; i++)
        {
            // A small xorshift: the same sound every run, and no shared random source disturbed.
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            float white = (state / (float)uint.MaxValue) * 2f - 1f;
            smooth += (white - smooth) * 0.35f;
            float t = i / (float)Rate;
            float fade = MathF.Min(1f, (n - i) / (0.01f * Rate));
            samples[i] = Math.Clamp(wave(t, smooth) * fade, -1f, 1f);
        }
        return new AudioClip(name, samples, Rate);
    }
}
