using Veskaro.Platform.Audio;
using Veskaro.Game.world.sounds;

namespace Veskaro.Game.world.effects;

/// <summary>The sea's sounds: a shark's bite and a round in the water from the sound library, and two of our own, synthesised once: a round striking flesh and a body breaking the surface.</summary>
public static class SeaSounds
{
    private const int Rate = 22050;
    private static AudioClip? _hit, _bigSplash;

    public static AudioClip Bite => SoundLibrary.SharkBite;

    /// <summary>A round striking the water.</summary>
    public static AudioClip Splash => SoundLibrary.Splash;

    /// <summary>A dull slap, the round going into the body.</summary>
    public static AudioClip Hit => _hit ??= Make("body hit", 0.2f, (t, noise) =>
        0.9f * MathF.Sin(MathF.Tau * 110f * t) * MathF.Exp(-t * 30f) + 0.3f * noise * MathF.Exp(-t * 40f));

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
