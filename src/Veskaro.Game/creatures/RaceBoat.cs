using System.Numerics;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;

namespace Veskaro.Game.creatures;

/// <summary>
/// The race boat of a ring course: it runs from ring to ring round the course, and holds back while a
/// living shark is near it, so the player clears the water ahead. The rings it passes are collected by
/// the ring counter it carries.
/// </summary>
public sealed class RaceBoat : Behaviour
{
    public readonly List<Transform> rings = new();
    public float speed = 9f;
    /// <summary>A shark closer than this to the boat holds it up.</summary>
    public float holdRadius = 28f;
    [NotCopied] private int _next;
    [NotCopied] private float _nextLook;

    public bool Held { get; private set; }

    public override void Start()
    {
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
    }

    public override void Update()
    {
        if (_next >= rings.Count) return;
        // Looking round for sharks a few times a second is enough, and spares the frame a search.
        if (Time.GameTime >= _nextLook)
        {
            Held = SharkNear();
            _nextLook = Time.GameTime + 0.25f;
        }
        if (Held) return;
        var goal = rings[_next].Position with { Y = Transform.Position.Y };
        var to = goal - Transform.Position;
        float step = speed * Time.DeltaTime;
        if (to.Length() <= step)
        {
            Transform.Position = goal;
            _next++;
            return;
        }
        var dir = Vector3.Normalize(to);
        Transform.Position += dir * step;
        // The boat's model faces away from its root's forward axis.
        Transform.Rotation = EulerMath.LookRotation(-dir);
    }

    private bool SharkNear()
    {
        foreach (var shark in GameObject.FindGameObjectsWithTag(Tags.Enemy))
            if (shark.ActiveInHierarchy && shark.GetComponent<DamageManager>() is { hp: > 0 }
                && Vector3.Distance(shark.Transform.Position, Transform.Position) < holdRadius)
                return true;
        return false;
    }
}
