using Veskaro.Game.progress;
using Veskaro.Game.scenes.dev;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Tests.gameplay;
using Veskaro.Game.world.sounds;

namespace Veskaro.Tests.progress;

/// <summary>The real game started on the weapon store's development stage, the store open as the main menu opens it.</summary>
internal static class ShopTestKit
{
    public const string Store = "Canvas/WeaponStore/Store";
    public const string Selection = Store + "/GunSelection";
    public const string Upgrades = Store + "/GunUpgrade";

    /// <summary>
    /// A booted host with the store started. <paramref name="record"/> changes the player's record first,
    /// as earlier play would have left it; it is saved before the store wakes.
    /// </summary>
    public static GameHost Open(Action<GameData>? record = null, string? folder = null)
    {
        var options = new HostOptions { DataDirectory = folder ?? TempFolder.Create(), StartScene = WeaponStoreScene.Name, NetworkReachable = true };
        var host = GameHost.Headless(new GameplayGame(), options);
        host.Boot();
        if (record is not null)
        {
            record(Data);
            SaveLoadManager.SaveData(Data);
        }
        host.Step(1);
        return host;
    }

    public static VehicleSelection Shop => VehicleSelection.instance ?? throw new InvalidOperationException("No weapon store.");

    public static GameData Data => SingltonClass.Instance.data;

    /// <summary>The record as the save file holds it now.</summary>
    public static GameData Saved => SaveLoadManager.LoadData() ?? throw new InvalidOperationException("No save file.");

    public static int Clicks(GameHost host) => ((SilentAudioOutput)host.Audio).Played.Count(p => p.Clip == SoundLibrary.UiClick.Name);

    public static bool Shown(GameObject? go) => go is { ActiveInHierarchy: true };

    /// <summary>Browses to gun <paramref name="gun"/> with the arrow buttons.</summary>
    public static void BrowseTo(GameHost host, int gun)
    {
        while (Shop.PlayerID < gun) host.Click(Selection + "/Next");
        while (Shop.PlayerID > gun) host.Click(Selection + "/Prev");
    }
}
