using System.Numerics;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.Shooting;

/// <summary>The kit's one-shot sounds (shots, clicks, hits) through the sound device.</summary>
internal static class KitSound
{
    public static void Play(AudioClip? clip, float volume)
    {
        if (clip is null || volume <= 0f) return;
        AudioDevice.Output.Play(clip, Math.Clamp(volume, 0f, 1f), 0f, 1f);
    }

    /// <summary>Plays as heard by the current camera: fainter far away, panned to the side it comes from.</summary>
    public static void PlayAt(AudioClip? clip, float volume, Vector3 position)
    {
        if (clip is null || volume <= 0f) return;
        float pan = 0f;
        var listener = Camera.Current;
        if (listener is not null)
        {
            var to = position - listener.Transform.Position;
            float distance = to.Length();
            if (distance > 1e-3f)
            {
                pan = Math.Clamp(Vector3.Dot(to / distance, listener.Transform.Right), -1f, 1f) * 0.7f;
                volume *= Math.Clamp(1f - distance / 500f, 0.25f, 1f);
            }
        }
        AudioDevice.Output.Play(clip, Math.Clamp(volume, 0f, 1f), pan, 1f);
    }
}
