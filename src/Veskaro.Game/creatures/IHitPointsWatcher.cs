namespace Veskaro.Game.creatures;

/// <summary>Told by a <see cref="DamageManager"/> each time its hit points (or their full count) change, so it need not look every frame.</summary>
public interface IHitPointsWatcher
{
    void HitPointsChanged();
}
