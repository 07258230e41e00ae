using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.UI;

/// <summary>Plays controls' click sounds. The audio layer may replace the player; the default plays once at full volume.</summary>
public static class UiSound
{
    private static Action<AudioClip>? _player;

    [ResetsPerRun]
    private static void ResetPlayer() => _player = null;

    public static Action<AudioClip> Player
    {
        get => _player ?? PlayOnDevice;
        set => _player = value;
    }

    /// <summary>Plays a control's click sound; a failing player is logged, never fatal to the click.</summary>
    public static void Play(AudioClip? clip)
    {
        if (clip is null) return;
        try
        {
            Player(clip);
        }
        catch (Exception ex)
        {
            Log.Error($"The click sound '{clip.Name}' could not play: {ex.Message}");
        }
    }

    /// <summary>Back to the default player; a new host starts with it.</summary>
    internal static void Reset() => _player = null;

    private static void PlayOnDevice(AudioClip clip) => AudioDevice.Output.Play(clip, 1f, 0f, 1f);
}
