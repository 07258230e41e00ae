using Raylib_cs;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;

namespace Veskaro.Desktop.Audio;

/// <summary>
/// Sound through raylib's mixer. The device is opened once; when it is not there the game stays
/// silent (loading a sound without a device can crash the mixer, so nothing is loaded then). Each clip
/// is uploaded once, with a few voices so that quick repeats (a burst of shots) overlap.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private const int VoicesPerClip = 4;

    private readonly Dictionary<int, Voices> _clips = new();
    private readonly Dictionary<int, (int ClipId, Sound Sound, float Volume)> _loops = new();
    private float _listenerVolume = 1f;
    private bool _ready;

    private sealed class Voices
    {
        public required Sound Source;
        public readonly List<Sound> Aliases = new();
        public int Next;
    }

    public bool IsReady => _ready;

    public void Open()
    {
        AlsaQuiet.Apply();
        // The mixer's own warning would say again what the one line below says.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        _ready = Raylib.IsAudioDeviceReady();
        if (_ready)
        {
            Raylib.SetMasterVolume(_listenerVolume);
            Log.Info("Audio device open.");
        }
        else
        {
            Log.Warn("No audio device: the game is silent.");
        }
    }

    public float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            _listenerVolume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (_ready) Raylib.SetMasterVolume(_listenerVolume);
        }
    }

    public void Play(AudioClip clip, float volume, float pan, float pitch)
    {
        if (!_ready || clip.Samples.Length == 0) return;
        var voices = Upload(clip);
        // Take the next voice in turn; if all are busy the oldest restarts, which is what a rapid repeat wants.
        var sound = voices.Next == 0 ? voices.Source : voices.Aliases[voices.Next - 1];
        voices.Next = (voices.Next + 1) % (voices.Aliases.Count + 1);
        Raylib.SetSoundVolume(sound, Level(volume));
        Raylib.SetSoundPan(sound, NativePan(pan));
        Raylib.SetSoundPitch(sound, Math.Clamp(float.IsNaN(pitch) ? 1f : pitch, 0.1f, 4f));
        Raylib.PlaySound(sound);
    }

    public void SetLoop(int channel, AudioClip? clip, float volume)
    {
        if (!_ready) return;
        if (_loops.TryGetValue(channel, out var playing))
        {
            if (clip is not null && playing.ClipId == clip.Id)
            {
                Raylib.SetSoundVolume(playing.Sound, Level(volume));
                _loops[channel] = playing with { Volume = volume };
                return;
            }
            Raylib.StopSound(playing.Sound);
            Raylib.UnloadSoundAlias(playing.Sound);
            _loops.Remove(channel);
        }
        if (clip is null || clip.Samples.Length == 0) return;
        // A loop gets a voice of its own, so one-shots of the same clip never cut it.
        var sound = Raylib.LoadSoundAlias(Upload(clip).Source);
        Raylib.SetSoundVolume(sound, Level(volume));
        Raylib.PlaySound(sound);
        _loops[channel] = (clip.Id, sound, volume);
    }

    /// <summary>Called once a frame: raylib plays a sound once, so looping channels are restarted when they end.</summary>
    public void Update()
    {
        if (!_ready || _loops.Count == 0) return;
        foreach (var (_, loop) in _loops)
            if (!Raylib.IsSoundPlaying(loop.Sound)) Raylib.PlaySound(loop.Sound);
    }

    // A NaN would survive Math.Clamp; silence is the safe reading of a broken volume.
    private static float Level(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    /// <summary>Ours runs -1 (left) to 1 (right); raylib's runs 1 (left) to 0 (right), 0.5 in the middle.</summary>
    internal static float NativePan(float pan) => (1f - Math.Clamp(float.IsNaN(pan) ? 0f : pan, -1f, 1f)) * 0.5f;

    private Voices Upload(AudioClip clip)
    {
        if (_clips.TryGetValue(clip.Id, out var voices)) return voices;
        Sound source;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            // The sound keeps its own converted copy, so the clip's array is only read here.
            source = Raylib.LoadSoundFromWave(wave);
        }
        voices = new Voices { Source = source };
        for (int i = 1; i < VoicesPerClip; i++) voices.Aliases.Add(Raylib.LoadSoundAlias(source));
        _clips[clip.Id] = voices;
        return voices;
    }

    public void Dispose()
    {
        if (!_ready) return;
        foreach (var (_, loop) in _loops) Raylib.UnloadSoundAlias(loop.Sound);
        _loops.Clear();
        foreach (var (_, voices) in _clips)
        {
            foreach (var alias in voices.Aliases) Raylib.UnloadSoundAlias(alias);
            Raylib.UnloadSound(voices.Source);
        }
        _clips.Clear();
        Raylib.CloseAudioDevice();
        _ready = false;
    }
}
