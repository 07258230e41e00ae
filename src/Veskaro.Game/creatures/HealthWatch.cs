using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

/// <summary>
/// Wires a character's floating health bar to its hit points: each change is handed to the bar, which
/// shows it for a while. Between changes it sleeps; the hit points wake it when they change.
/// </summary>
public sealed class HealthWatch : Behaviour, IHitPointsWatcher
{
    public DamageManager? damage;
    public EnemyHealth? bar;
    [NotCopied] private int _last = int.MinValue;

    public override void Update()
    {
        if (damage is null || bar is null) return;
        if (_last == int.MinValue)
        {
            _last = damage.hp;
            damage.Watch(this);
            Sleep();
            return;
        }
        if (damage.hp != _last)
        {
            _last = damage.hp;
            bar.HealthChange(damage.hp, damage.maxHp);
        }
        Sleep();
    }

    public void HitPointsChanged() => Wake();
}
