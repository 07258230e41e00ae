using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Shooting;

/// <summary>Something with hit points that the kit's projectiles can hurt (the game's damage receiver).</summary>
public interface IDamageReceiver
{
    /// <summary>
    /// Takes a hit of <paramref name="damage"/> moving with <paramref name="velocity"/>, struck on
    /// <paramref name="hit"/> (none when unknown) from <paramref name="distance"/> away; true when dead.
    /// </summary>
    bool ApplyDamage(int damage, Vector3 velocity, GameObject? hit, float distance);
}
