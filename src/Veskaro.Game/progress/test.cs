#pragma warning disable CS8981 // the asset keeps the game's lower-case name
using Veskaro.Game.content;
using Veskaro.Game.creatures;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Shooting;

namespace Veskaro.Game.progress;

/// <summary>
/// The weapon definitions shared by every scene: per gun number the gun template and the bullet
/// template it fires. They are the templates the gameplay scene plays with, so an upgrade made here
/// reaches the next game; only the upgrade counts are stored.
/// </summary>
public sealed class test
{
    /// <summary>Per gun number, the bullet template the gun fires; its damage is what a hit deals.</summary>
    public GameObject?[] bullet = Array.Empty<GameObject?>();

    /// <summary>Per gun number, the gun template.</summary>
    public Cars[] cars = Array.Empty<Cars>();

    private static test? _asset;

    /// <summary>The run's definitions, over the run's rifle templates.</summary>
    public static test Asset => _asset ??= Over(RifleTemplates.Guns);

    [ResetsPerRun]
    internal static void Reset() => _asset = null;

    /// <summary>Definitions over the given gun templates, each with the bullet template it carries.</summary>
    public static test Over(IReadOnlyList<GameObject> guns)
    {
        var asset = new test { bullet = new GameObject?[guns.Count], cars = new Cars[guns.Count] };
        for (int i = 0; i < guns.Count; i++)
        {
            asset.cars[i] = new Cars { Gun = guns[i] };
            asset.bullet[i] = GunOf(guns[i])?.Bullet;
        }
        return asset;
    }

    public int Count => cars.Length;

    /// <summary>The kit's gun on template <paramref name="index"/>, or none for a number outside the roster.</summary>
    public Gun? GunAt(int index) => index >= 0 && index < cars.Length ? GunOf(cars[index].Gun) : null;

    /// <summary>The bullet component of gun <paramref name="index"/>'s bullet template.</summary>
    public Bullet? BulletAt(int index) => index >= 0 && index < bullet.Length ? bullet[index]?.GetComponent<Bullet>() : null;

    /// <summary>Gives gun <paramref name="index"/>'s templates the feel of <paramref name="stats"/>, damage included.</summary>
    public void Apply(int index, WeaponSpecs stats)
    {
        if (GunAt(index) is { } gun) GunFeel.Apply(gun, stats);
        if (BulletAt(index) is { } shot) shot.Damage = stats.Damage;
    }

    /// <summary>
    /// Gives every gun the upgrades the record holds, so a game after a restart plays with what was
    /// bought: the authored stats with each stored count replayed.
    /// </summary>
    public void ApplyStoredUpgrades(GameData data)
    {
        for (int i = 0; i < Count && i < Rifles.Count; i++)
        {
            var counts = i < data.carData.Length ? data.carData[i] : null;
            if (counts is null) continue;
            Apply(i, GunUpgrade.Replay(Rifles.All[i].Stats, i, counts));
        }
    }

    private static Gun? GunOf(GameObject? template) => template?.GetComponentInChildren<Gun>(includeInactive: true);
}
