using System.Numerics;
using Veskaro.Platform.Physics;

namespace Veskaro.Platform.Shooting;

// The bullet's world queries: the first ray, and the sweep of one step of flight.
public partial class Bullet
{
    [Engine.NotCopied] private List<(float T, Collider C, Vector3 N)>? _sweepHits;

    /// <summary>The nearest solid collider along a ray, leaving out whoever fired (trigger volumes are looked through).</summary>
    protected bool Cast(Vector3 origin, Vector3 direction, float length, out RaycastHit hit)
    {
        var ignore = Owner is not null && IsAlive(Owner) ? Owner.Transform : Transform;
        return WorldPhysics.RaycastIgnoring(ignore, origin, direction, out hit, length, HitMask, QueryTriggerInteraction.Ignore);
    }

    // Everything on the segment of this step, nearest first: trigger volumes are entered in order, and
    // the first solid collider ends the flight there.
    private void Sweep(Vector3 from, Vector3 dir, float length)
    {
        var found = WorldPhysics.Current.RaycastAll(from, dir, length, HitMask, QueryTriggerInteraction.Collide);
        if (found.Count == 0) return;
        // The world's scratch list is reused by any query a handler makes, so take a copy first.
        var hits = _sweepHits ??= new List<(float, Collider, Vector3)>(4);
        hits.Clear();
        hits.AddRange(found);
        foreach (var (t, collider, normal) in hits)
        {
            if (_finished) return;
            if (!IsAlive(collider) || IsOwn(collider)) continue;
            if (collider.IsTrigger)
            {
                EnterTrigger(collider);
                continue;
            }
            Transform.Position = from + dir * t;
            OnHit(new RaycastHit(from + dir * t, normal, t, collider));
            Finish();
            return;
        }
    }
}
