using Veskaro.Game.gameplay;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;

namespace Veskaro.Game.creatures;

/// <summary>
/// A sea mine: an enemy that touches it goes up with it. The enemy dies through its damage receiver,
/// so its kill is reported and counted like any other (a level that needs it can still be completed);
/// anything else touching the mine is only logged.
/// </summary>
public class MineController : Behaviour
{
    public GameObject? explosion;

    /// <summary>Set once the mine has gone off, so two enemies in one step cannot set it off twice.</summary>
    [NotCopied] public bool Exploded;

    public override void OnTriggerEnter(Collider other)
    {
        Log.Info(other.Tag);
        if (Exploded || !other.CompareTag(Tags.Enemy)) return;
        Exploded = true;
        Global.isGameOver = true;
        if (explosion is not null) Instantiate(explosion, Transform.Position, System.Numerics.Quaternion.Identity);
        if (other.GetComponentInParent<DamageManager>() is { } receiver)
        {
            if (receiver.hp > 0) receiver.ApplyDamage(receiver.hp, System.Numerics.Vector3.Zero, other.GameObject, 0f);
        }
        else
        {
            Destroy(other.GameObject);
        }
        Destroy(GameObject);
    }
}
