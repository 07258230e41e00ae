using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Audio;

/// <summary>
/// Two volume groups under the listener's master volume: music (every looping source: music and
/// ambience) and effects (every one-shot: shots, clicks, splashes). Each is 0 to 1.
/// </summary>
public static class AudioMix
{
    private static float _music = 1f;
    private static float _effects = 1f;

    public static float MusicVolume
    {
        get => _music;
        set => _music = Clean(value);
    }

    public static float EffectsVolume
    {
        get => _effects;
        set => _effects = Clean(value);
    }

    private static float Clean(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;

    [ResetsPerRun]
    internal static void Reset() => _music = _effects = 1f;
}
