using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

/// <summary>
/// On a walker a generator made: when the walker goes (killed, or out through its exit point) it
/// tells its generator once, so a generator that allows one walker at a time makes the next.
/// </summary>
public sealed class GeneratedWalker : Behaviour
{
    [NotCopied] public GeneratePoints? generator;
    [NotCopied] public string objId = "";
    /// <summary>Where the walker leaves the level; it is taken away on arriving there.</summary>
    [NotCopied] public Transform? exit;
    [NotCopied] private bool _reported;

    /// <summary>How near its exit a walker has left.</summary>
    public const float ExitDistance = 1.5f;

    public override void Update()
    {
        if (exit is null || !IsAlive(exit.GameObject)) return;
        if (CivilianAI.ReachDistance(Transform.Position, exit.Position, useHeight: false) < ExitDistance)
        {
            Report();
            Destroy(GameObject);
        }
    }

    public override void OnDisable()
    {
        // A killed walker is made inactive at once and destroyed a second later: its end counts now.
        if (GameObject.IsDestroyed || GetComponent<DamageManager>() is { hp: <= 0 }) Report();
    }

    public override void OnDestroy() => Report();

    private void Report()
    {
        if (_reported) return;
        _reported = true;
        if (generator is not null && IsAlive(generator)) generator.ObjDestroyed(objId);
    }
}
