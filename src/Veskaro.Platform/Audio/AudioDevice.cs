using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Audio;

/// <summary>The output every audio source plays through; the host sets it at boot.</summary>
public static class AudioDevice
{
    public static IAudioOutput Output { get; internal set; } = new SilentAudioOutput();

    [ResetsPerRun]
    private static void ResetOutput() => Output = new SilentAudioOutput();
}
