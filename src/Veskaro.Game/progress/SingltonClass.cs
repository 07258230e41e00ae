using Veskaro.Platform.Engine;

namespace Veskaro.Game.progress;

/// <summary>
/// Holds the player's record for the whole run. The first holder created becomes <see cref="Instance"/>,
/// survives every scene load and loads the record from the save file (writing the defaults there on
/// a first start). A holder met later leaves the one in use alone.
/// </summary>
public class SingltonClass : Behaviour
{
    /// <summary>The holder in use; the first scene creates it before anything reads the record.</summary>
    public static SingltonClass Instance = null!;

    /// <summary>The record in use. Change its fields, then call <c>SaveLoadManager.TrySaveData(SingltonClass.Instance.data)</c>.</summary>
    public GameData data = new();

    /// <summary>Adds a holder to the scene being built, unless one is already in use.</summary>
    public static void AddHolder()
    {
        if (Instance is not null) return;
        new GameObject(nameof(SingltonClass)).AddComponent<SingltonClass>();
    }

    public override void Awake()
    {
        if (Instance is not null)
        {
            // A later copy: the record in use stays the only one, and the file is not touched.
            data = Instance.data;
            return;
        }
        Instance = this;
        DontDestroyOnLoad(GameObject);
        data = new GameData();
        SaveLoadManager.SaveDefualtData(data);
        // A file that could not be read was moved aside; the default record goes on until the next save writes it.
        data = SaveLoadManager.LoadData() ?? data;
        // The guns play with the upgrades bought in earlier runs, not only those bought in this one.
        test.Asset.ApplyStoredUpgrades(data);
    }

    /// <summary>A new host is a new process: no holder yet.</summary>
    [ResetsPerRun]
    internal static void ResetProcessState() => Instance = null!;
}
