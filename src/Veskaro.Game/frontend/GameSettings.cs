using System.Globalization;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;
using Veskaro.Platform.Shooting;

namespace Veskaro.Game.frontend;

/// <summary>
/// The player's settings, kept in the preference store and applied the moment they change and at
/// every start: volumes, look and scope sensitivity, inverted look, zoom on hold, key bindings,
/// the window and the graphics quality. A stored value that is missing uses its default; one that is
/// damaged (wrong kind, outside its range) uses its default and says so once in the log.
/// </summary>
public static class GameSettings
{
    public const string MasterVolumeKey = "MasterVolume";
    public const string MusicVolumeKey = "MusicVolume";
    public const string EffectsVolumeKey = "EffectsVolume";
    public const string SensitivityKey = "LookSensitivity";
    public const string ScopeSensitivityKey = "ScopeSensitivity";
    public const string InvertYKey = "InvertY";
    public const string ZoomOnHoldKey = "ZoomOnHold";
    public const string FullScreenKey = "FullScreen";
    public const string WindowSizeKey = "WindowSize";
    /// <summary>The same key under which the first start stores the quality it chose for the device.</summary>
    public const string QualityKey = ApplyQuality.QualityKey;
    public const string KeyBindingPrefix = "Key.";

    /// <summary>The master volume of a first start.</summary>
    public const float DefaultVolume = 0.6f;

    /// <summary>A sensitivity slider's first-start value; the slider runs 0 to 1 and times 5 is the sensitivity (2).</summary>
    public const float DefaultSensitivitySlider = 0.4f;

    /// <summary>Slider value times this is the menu's sensitivity.</summary>
    public const float SensitivityRange = 5f;

    /// <summary>The window sizes offered, in pixels.</summary>
    public static readonly (int Width, int Height)[] WindowSizes = { (1280, 720), (1600, 900), (1920, 1080), (2560, 1440) };

    public static float MasterVolume => Unit(MasterVolumeKey, DefaultVolume);
    public static float MusicVolume => Unit(MusicVolumeKey, 1f);
    public static float EffectsVolume => Unit(EffectsVolumeKey, 1f);
    public static float SensitivitySlider => Unit(SensitivityKey, DefaultSensitivitySlider);
    public static float ScopeSensitivitySlider => Unit(ScopeSensitivityKey, DefaultSensitivitySlider);
    public static bool InvertY => Flag(InvertYKey, false);
    public static bool ZoomOnHold => Flag(ZoomOnHoldKey, false);
    public static bool FullScreen => Flag(FullScreenKey, Screen.FullScreen);
    public static int WindowSize => Choice(WindowSizeKey, 0, WindowSizes.Length);
    public static int Quality => Choice(QualityKey, QualitySettings.GetQualityLevel(), QualitySettings.Names.Length);

    /// <summary>Applies every stored setting (at start). The window is only resized when the player chose a size.</summary>
    public static void ApplyStored()
    {
        _warned.Clear();
        AudioListener.Volume = MasterVolume;
        AudioMix.MusicVolume = MusicVolume;
        AudioMix.EffectsVolume = EffectsVolume;
        LookSettings.Sensitivity = LookMultiplier(SensitivitySlider);
        LookSettings.ScopeSensitivity = LookMultiplier(ScopeSensitivitySlider);
        LookSettings.InvertY = InvertY;
        LookSettings.ZoomOnHold = ZoomOnHold;
        if (PlayerPrefs.HasKey(FullScreenKey)) Screen.FullScreen = FullScreen;
        if (PlayerPrefs.HasKey(WindowSizeKey)) RequestWindow(WindowSize);
        if (PlayerPrefs.HasKey(QualityKey)) QualitySettings.SetQualityLevel(Quality);
        KeyBindings.Reset();
        foreach (var (button, _) in KeyBindings.Defaults)
        {
            string key = KeyBindingPrefix + button;
            if (!PlayerPrefs.HasKey(key)) continue;
            var text = PlayerPrefs.GetString(key, "\u0000");
            if (Enum.TryParse<Key>(text, ignoreCase: false, out var bound) && bound > Key.None && bound < Key.Count) KeyBindings.Bind(button, bound);
            else Warn(key, $"'{text}' is not a key");
        }
    }

    /// <summary>The kit's look multiplier for a sensitivity slider value: the first-start value (sensitivity 2) keeps the authored feel.</summary>
    public static float LookMultiplier(float slider) => MathF.Max(0.05f, slider * SensitivityRange / (DefaultSensitivitySlider * SensitivityRange));

    public static void SetMasterVolume(float v) { AudioListener.Volume = StoreUnit(MasterVolumeKey, v); }
    public static void SetMusicVolume(float v) { AudioMix.MusicVolume = StoreUnit(MusicVolumeKey, v); }
    public static void SetEffectsVolume(float v) { AudioMix.EffectsVolume = StoreUnit(EffectsVolumeKey, v); }
    public static void SetSensitivity(float slider) { LookSettings.Sensitivity = LookMultiplier(StoreUnit(SensitivityKey, slider)); }
    public static void SetScopeSensitivity(float slider) { LookSettings.ScopeSensitivity = LookMultiplier(StoreUnit(ScopeSensitivityKey, slider)); }
    public static void SetInvertY(bool on) { PlayerPrefs.SetInt(InvertYKey, on ? 1 : 0); LookSettings.InvertY = on; }
    public static void SetZoomOnHold(bool on) { PlayerPrefs.SetInt(ZoomOnHoldKey, on ? 1 : 0); LookSettings.ZoomOnHold = on; }
    public static void SetFullScreen(bool on) { PlayerPrefs.SetInt(FullScreenKey, on ? 1 : 0); Screen.FullScreen = on; }

    public static void SetWindowSize(int index)
    {
        index = Math.Clamp(index, 0, WindowSizes.Length - 1);
        PlayerPrefs.SetInt(WindowSizeKey, index);
        RequestWindow(index);
    }

    public static void SetQuality(int level)
    {
        level = Math.Clamp(level, 0, QualitySettings.Names.Length - 1);
        PlayerPrefs.SetInt(QualityKey, level);
        QualitySettings.SetQualityLevel(level);
    }

    /// <summary>Binds a key to a button and stores both buttons touched; returns the button the key was taken from.</summary>
    public static string? BindKey(string button, Key key)
    {
        var taken = KeyBindings.Bind(button, key);
        PlayerPrefs.SetString(KeyBindingPrefix + button, key.ToString());
        if (taken is not null) PlayerPrefs.SetString(KeyBindingPrefix + taken, Key.None.ToString());
        return taken;
    }

    public static string WindowSizeName(int index) =>
        WindowSizes[Math.Clamp(index, 0, WindowSizes.Length - 1)] is var (w, h) ? w.ToString(CultureInfo.InvariantCulture) + " x " + h.ToString(CultureInfo.InvariantCulture) : "";

    private static void RequestWindow(int index)
    {
        var (w, h) = WindowSizes[Math.Clamp(index, 0, WindowSizes.Length - 1)];
        Screen.RequestSize(w, h);
    }

    private static float StoreUnit(string key, float v)
    {
        v = float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;
        PlayerPrefs.SetFloat(key, v);
        return v;
    }

    private static float Unit(string key, float fallback)
    {
        if (!PlayerPrefs.HasKey(key)) return fallback;
        float v = PlayerPrefs.GetFloat(key, float.NaN);
        if (float.IsFinite(v) && v >= 0f && v <= 1f) return v;
        Warn(key, "it is not a number from 0 to 1");
        return fallback;
    }

    private static bool Flag(string key, bool fallback)
    {
        if (!PlayerPrefs.HasKey(key)) return fallback;
        int v = PlayerPrefs.GetInt(key, int.MinValue);
        if (v is 0 or 1) return v == 1;
        Warn(key, "it is not 0 or 1");
        return fallback;
    }

    private static int Choice(string key, int fallback, int count)
    {
        if (!PlayerPrefs.HasKey(key)) return fallback;
        int v = PlayerPrefs.GetInt(key, int.MinValue);
        if (v >= 0 && v < count) return v;
        Warn(key, $"it is not a choice from 0 to {count - 1}");
        return fallback;
    }

    private static readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    private static void Warn(string key, string why)
    {
        if (_warned.Add(key)) Log.Warn($"Settings: the stored value of '{key}' is damaged ({why}); using its default.");
    }

    [ResetsPerRun]
    private static void ResetStatics() => _warned.Clear();
}
