/*
 * Sways the boat by setting each frame's pose afresh from the one saved in Start, so the offsets
 * never add up to a drift.
 */
using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.world;

/// <summary>A moored boat rising and rolling gently on the swell.</summary>
public sealed class BoatSway : Behaviour
{
    [NotCopied] private Vector3 _rest;
    [NotCopied] private Quaternion _restTurn;

    public override void Start()
    {
        _rest = Transform.LocalPosition;
        _restTurn = Transform.LocalRotation;
    }

    public override void Update()
    {
        float t = Time.GameTime;
        Transform.LocalPosition = _rest + new Vector3(0, 0.18f * MathF.Sin(t * 0.9f), 0);
        var sway = EulerMath.FromEuler(1.5f * MathF.Sin(t * 0.7f + 1f), 0, 3f * MathF.Sin(t * 0.9f));
        // The sway is applied first and the rest turn after it, so the boat rolls about its own
        // axes whatever its heading.
        Transform.LocalRotation = Quaternion.Concatenate(sway, _restTurn);
    }
}
