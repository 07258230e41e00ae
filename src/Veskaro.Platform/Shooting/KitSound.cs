using System.Numerics;
using Veskaro.Platform.Audio;

namespace Veskaro.Platform.Shooting;

/// <summary>The kit's one-shot sounds: the gun's own (from the player's source, else straight to the device) and hits out in the world.</summary>
internal static class KitSound
{
    public static void Play(AudioSource? source, AudioClip? clip, float volume)
    {
        if (clip is null || volume <= 0f) return;
        if (source is not null) source.PlayOneShot(clip, Math.Clamp(volume, 0f, 1f));
        else AudioDevice.Output.Play(clip, Math.Clamp(volume, 0f, 1f), 0f, 1f);
    }

    /// <summary>Plays as heard from <paramref name="position"/>: fainter far away, panned to its side.</summary>
    public static void PlayAt(AudioClip? clip, float volume, Vector3 position)
    {
        if (clip is null || volume <= 0f) return;
        AudioSource.PlayClipAtPoint(clip, position, Math.Clamp(volume, 0f, 1f));
    }
}
