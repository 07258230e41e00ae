using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.frontend;

/// <summary>
/// Picks the graphics quality once from the machine's memory, stores it, and applies the stored level at
/// every later start, so a machine keeps its first choice unless the player changes it in the settings.
/// It does so as it wakes, with the first scene and before the window opens, so the window's buffer is
/// asked for with the level's own multisampling (none at the low levels). Lives for the whole run; a
/// second copy removes itself.
/// </summary>
public sealed class ApplyQuality : Behaviour
{
    /// <summary>The preference key holding the chosen level, 0 to 2.</summary>
    public const string QualityKey = "GraphicsQuality";

    public static ApplyQuality? instance;

    [ResetsPerRun]
    private static void ResetStatics() => instance = null;

    public override void Awake()
    {
        if (!KeepFirstForRun(ref instance)) return;
        ApplyTargetFrameRate();
        ApplyGraphicsQuality();
    }

    public void ApplyGraphicsQuality()
    {
        if (PlayerPrefs.HasKey(QualityKey))
        {
            int stored = PlayerPrefs.GetInt(QualityKey);
            if (stored is >= 0 and <= 2)
            {
                QualitySettings.SetQualityLevel(stored, true);
                return;
            }
            Log.Warn($"The stored graphics quality {stored} is not a level (0 to 2); choosing one from the memory size again.");
        }
        DefaultQuality();
    }

    /// <summary>The memory rule: up to 2200 MB low, up to 4200 MB medium, more high.</summary>
    public void DefaultQuality()
    {
        int level = LevelForMemory(SystemInfo.SystemMemorySize);
        QualitySettings.SetQualityLevel(level, true);
        PlayerPrefs.SetInt(QualityKey, level);
    }

    // 4200 MB exactly falls between the two ranges as first drawn up; it belongs with the medium machines,
    // otherwise such a machine never gets a stored level and the rule runs at every start.
    public static int LevelForMemory(int megabytes) => megabytes <= 2200 ? 0 : megabytes <= 4200 ? 1 : 2;

    public void ApplyTargetFrameRate()
    {
        QualitySettings.VSyncCount = 0;
        Application.TargetFrameRate = -1;
    }
}
