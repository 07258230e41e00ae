using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Audio;

/// <summary>
/// Plays clips from its object: one-shots over each other, or one clip (looping or not) that
/// <see cref="Play"/> and <see cref="Stop"/> control. With <see cref="SpatialBlend"/> above 0 the
/// sound is panned and quietened by its distance from the listener (see <see cref="AudioListener"/>).
/// Sounds play on real time: pausing the game does not cut them off.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private static int _nextChannel = 1;

    [ResetsPerRun]
    private static void ResetChannels() => _nextChannel = 1;

    private float _volume = 1f;

    public AudioClip? Clip;

    public bool Loop;

    /// <summary>Plays <see cref="Clip"/> each time the source becomes enabled.</summary>
    public bool PlayOnAwake = true;

    public bool Mute;

    /// <summary>0: the same everywhere; 1: fully placed in the world.</summary>
    public float SpatialBlend;

    /// <summary>Within this distance a placed sound is at full volume; beyond it, it falls off as 1/distance.</summary>
    public float MinDistance = 1f;

    /// <summary>Beyond this distance it falls off no further.</summary>
    public float MaxDistance = 500f;

    /// <summary>Left -1 to right 1, for sounds that are not placed.</summary>
    public float PanStereo;

    public float Pitch = 1f;

    [NotCopied] private double _busyUntil;
    [NotCopied] private int _channel;
    [NotCopied] private bool _looping;
    [NotCopied] private float _loopVolume = -1f;

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>The clip (or a one-shot) is still sounding.</summary>
    public bool IsPlaying => _looping || Time.RealtimeSinceStartup < _busyUntil;

    /// <summary>Starts <see cref="Clip"/> (from the beginning if it was already playing).</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled) return;
        if (Loop)
        {
            _looping = true;
            Wake();
            _loopVolume = -1f;
            UpdateLoop(force: true);
            return;
        }
        StopLoop();
        Emit(Clip, 1f);
    }

    public void Stop()
    {
        StopLoop();
        _busyUntil = 0;
    }

    /// <summary>Plays a clip once over whatever else this source plays, at <paramref name="volumeScale"/> times the source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        Emit(clip, float.IsFinite(volumeScale) ? MathF.Max(0f, volumeScale) : 1f);
    }

    /// <summary>
    /// Plays a clip once at a point in the world, from an object made for it and destroyed when the
    /// clip ends (as the object named "One shot audio"); returns that source.
    /// </summary>
    public static AudioSource? PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null) return null;
        var go = new GameObject("One shot audio");
        go.Transform.Position = position;
        var source = go.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.Volume = volume;
        source.Clip = clip;
        source.Play();
        // The sound itself is already on its way; the object only has to outlive it in game time.
        Destroy(go, clip.Length + 0.05f);
        return source;
    }

    private void Emit(AudioClip clip, float scale)
    {
        float pitch = float.IsFinite(Pitch) && MathF.Abs(Pitch) > 0.01f ? Pitch : 1f;
        _busyUntil = Math.Max(_busyUntil, Time.RealtimeSinceStartup + clip.Length / MathF.Abs(pitch));
        if (Mute) return;
        var (gain, pan) = Placement();
        float volume = _volume * scale * gain * AudioMix.EffectsVolume;
        if (volume <= 0f) return;
        AudioDevice.Output.Play(clip, volume, pan, pitch);
    }

    /// <summary>Distance gain and pan as heard from the listener.</summary>
    private (float Gain, float Pan) Placement()
    {
        float blend = Math.Clamp(SpatialBlend, 0f, 1f);
        if (blend <= 0f) return (1f, Math.Clamp(PanStereo, -1f, 1f));
        var ears = AudioListener.Ears;
        if (ears is null) return (1f, Math.Clamp(PanStereo, -1f, 1f));
        var offset = Transform.Position - ears.Position;
        float distance = offset.Length();
        float min = MathF.Max(0.01f, MinDistance);
        float max = MathF.Max(min, MaxDistance);
        float gain3 = min / Math.Clamp(distance, min, max);
        // Fully to one side is still heard a little by the other ear.
        float pan3 = distance > 1e-4f ? Vector3.Dot(offset / distance, ears.Right) * 0.8f : 0f;
        return (1f + (gain3 - 1f) * blend, PanStereo + (pan3 - PanStereo) * blend);
    }

    private void UpdateLoop(bool force)
    {
        if (!_looping || Clip is null) return;
        if (_channel == 0) _channel = Interlocked.Increment(ref _nextChannel);
        float volume = Mute ? 0f : _volume * Placement().Gain * AudioMix.MusicVolume;
        if (!force && MathF.Abs(volume - _loopVolume) < 0.002f) return;
        _loopVolume = volume;
        AudioDevice.Output.SetLoop(_channel, Clip, volume);
    }

    private void StopLoop()
    {
        if (!_looping) return;
        _looping = false;
        if (_channel != 0) AudioDevice.Output.SetLoop(_channel, null, 0f);
    }

    public override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    public override void OnDisable() => Stop();

    // A loop follows its source's volume (and distance) as they change. Without one (one-shots need
    // no following) the source sleeps until a loop starts.
    public override void LateUpdate()
    {
        if (!_looping)
        {
            Sleep();
            return;
        }
        UpdateLoop(force: false);
    }
}
