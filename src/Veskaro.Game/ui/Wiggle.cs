using Veskaro.Platform.Animation;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.ui;

/// <summary>
/// Rocks its object to and fro while the animator beside it plays (a padlock that shakes before it
/// opens); with the animator disabled the object rests upright.
/// </summary>
public sealed class Wiggle : Behaviour
{
    public Animator? animator;
    /// <summary>Largest tilt either way, in degrees.</summary>
    public float degrees = 14f;

    public override void LateUpdate()
    {
        float tilt = animator is { Enabled: true } a ? MathF.Sin(a.NormalizedTime * MathF.Tau) * degrees : 0f;
        Transform.LocalRotation = EulerMath.FromEuler(0f, 0f, tilt);
    }

    /// <summary>An animator with one looping state of <paramref name="seconds"/>, built disabled, and the wiggle it drives.</summary>
    public static Wiggle Add(GameObject go, float seconds = 0.35f)
    {
        var controller = new AnimatorController("Wiggle");
        controller.State("Wiggle", seconds);
        controller.DefaultState = "Wiggle";
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Enabled = false;
        var wiggle = go.AddComponent<Wiggle>();
        wiggle.animator = animator;
        return wiggle;
    }
}
