namespace Veskaro.Platform.Audio;

/// <summary>
/// The sound device as the engine sees it. The desktop host plays through its audio backend;
/// the headless host and a machine without an audio device use the silent output.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Plays a clip once. Volume 0-1 (already multiplied by the source's volume), pan -1 left to 1 right.</summary>
    void Play(AudioClip clip, float volume, float pan, float pitch);

    /// <summary>
    /// Starts or stops a looping clip on a channel (ambience); the same channel id replaces its clip.
    /// Called again with the clip the channel already plays, it only changes the volume (sources follow their volume this way).
    /// </summary>
    void SetLoop(int channel, AudioClip? clip, float volume);

    /// <summary>The global listener volume 0-1, applied on top of every sound.</summary>
    float ListenerVolume { get; set; }
}

public sealed class SilentAudioOutput : IAudioOutput
{
    /// <summary>How many of the latest sounds <see cref="Played"/> keeps.</summary>
    public const int Remembered = 1024;

    /// <summary>The sounds played, oldest first: the latest <see cref="Remembered"/> of them, so a long headless run neither grows nor allocates.</summary>
    public List<(string Clip, float Volume)> Played { get; } = new(Remembered);

    public void Play(AudioClip clip, float volume, float pan, float pitch)
    {
        if (Played.Count >= Remembered) Played.RemoveRange(0, Remembered / 2);
        Played.Add((clip.Name, volume));
    }

    public void SetLoop(int channel, AudioClip? clip, float volume) { }

    public float ListenerVolume { get; set; } = 1f;
}
