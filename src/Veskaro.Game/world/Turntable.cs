using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.world;

/// <summary>Turns its object slowly about its parent's up axis, in real time so a paused menu still shows it turning.</summary>
public sealed class Turntable : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed = 22f;

    [NotCopied] private float _angle;
    [NotCopied] private Quaternion _rest = Quaternion.Identity;

    public override void Start() => _rest = Transform.LocalRotation;

    public override void Update()
    {
        _angle = (_angle + speed * Time.UnscaledDeltaTime) % 360f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angle * EulerMath.Deg2Rad) * _rest;
    }
}
