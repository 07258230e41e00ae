using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.creatures;

/// <summary>
/// The one kind of floating health bar, for sharks and people alike: a world-space bar over the body,
/// filled by the damage receiver's hits and shown for a few seconds after each change.
/// </summary>
public static class FloatingHealthBar
{
    public static readonly Color Fill = Color.FromBytes(0xe8, 0x3a, 0x2e);
    public static readonly Color Back = Color.FromBytes(0x14, 0x18, 0x20, 0xd0);

    public static EnemyHealth Add(GameObject root, DamageManager damage, Vector3 offset, float width)
    {
        var bar = WorldMarkers.HealthBar(root.Transform, offset, width, Fill, Back);
        bar.Bar.SetActive(false);
        damage.healthBar = bar.Bar;
        damage.healthBarFiller = bar.Filler;
        var health = root.AddComponent<EnemyHealth>();
        health.healthBar = bar.Bar;
        health.filler = bar.Filler;
        var watch = root.AddComponent<HealthWatch>();
        watch.damage = damage;
        watch.bar = health;
        return health;
    }
}
