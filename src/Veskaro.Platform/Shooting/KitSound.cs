using Veskaro.Platform.Audio;

namespace Veskaro.Platform.Shooting;

/// <summary>The kit's one-shot sounds (shots, clicks, hits) through the sound device.</summary>
internal static class KitSound
{
    public static void Play(AudioClip? clip, float volume)
    {
        if (clip is null || volume <= 0f) return;
        AudioDevice.Output.Play(clip, Math.Clamp(volume, 0f, 1f), 0f, 1f);
    }
}
