using Veskaro.Platform.Audio;

namespace Veskaro.Game.world.sounds;

/// <summary>
/// The game's sounds, synthesised in code on first use and kept for the run. Each clip is the same
/// on every run: its noise is seeded. See <see cref="SoundRecipes"/> for how each one is made.
/// </summary>
public static class SoundLibrary
{
    private static readonly Lazy<AudioClip> _gunShot = Make("Gun Shot", SoundRecipes.GunShot);
    private static readonly Lazy<AudioClip> _reload = Make("Reload", SoundRecipes.Reload);
    private static readonly Lazy<AudioClip> _emptyClick = Make("Empty Click", SoundRecipes.EmptyClick);
    private static readonly Lazy<AudioClip> _uiClick = Make("UI Click", SoundRecipes.UiClick);
    private static readonly Lazy<AudioClip> _sharkBite = Make("Shark Bite", SoundRecipes.SharkBite);
    private static readonly Lazy<AudioClip> _splash = Make("Splash", SoundRecipes.Splash);
    private static readonly Lazy<AudioClip> _scream = Make("Scream", SoundRecipes.Scream);
    private static readonly Lazy<AudioClip> _underwater = Make("Underwater Ambience", SoundRecipes.UnderwaterAmbience);
    private static readonly Lazy<AudioClip> _waves = Make("Wave Ambience", SoundRecipes.WaveAmbience);
    private static readonly Lazy<AudioClip> _explosion = Make("Explosion", SoundRecipes.Explosion);

    /// <summary>A rifle shot: a sharp crack, a low boom and a rolling tail with echoes off far shores.</summary>
    public static AudioClip GunShot => _gunShot.Value;

    /// <summary>A bolt worked back and forward: clicks, a slide and the bolt going home.</summary>
    public static AudioClip Reload => _reload.Value;

    /// <summary>The dry click of a trigger on an empty chamber.</summary>
    public static AudioClip EmptyClick => _emptyClick.Value;

    /// <summary>A short soft tick for buttons.</summary>
    public static AudioClip UiClick => _uiClick.Value;

    public static AudioClip SharkBite => _sharkBite.Value;

    public static AudioClip Splash => _splash.Value;

    public static AudioClip Scream => _scream.Value;

    /// <summary>A seamless loop: a deep rumble with far-off bubbles.</summary>
    public static AudioClip UnderwaterAmbience => _underwater.Value;

    /// <summary>A seamless loop: waves rolling in and washing out over a steady sea.</summary>
    public static AudioClip WaveAmbience => _waves.Value;

    public static AudioClip Explosion => _explosion.Value;

    /// <summary>Every clip, in a fixed order (synthesises any not made yet).</summary>
    public static IReadOnlyList<AudioClip> All =>
        new[] { GunShot, Reload, EmptyClick, UiClick, SharkBite, Splash, Scream, UnderwaterAmbience, WaveAmbience, Explosion };

    /// <summary>A clip by its name ("Gun Shot", "Wave Ambience"...), or null.</summary>
    public static AudioClip? Get(string name)
    {
        foreach (var clip in All) if (clip.Name == name) return clip;
        return null;
    }

    private static Lazy<AudioClip> Make(string name, Func<float[]> recipe) =>
        new(() => new AudioClip(name, recipe(), Synth.Rate), LazyThreadSafetyMode.ExecutionAndPublication);
}
