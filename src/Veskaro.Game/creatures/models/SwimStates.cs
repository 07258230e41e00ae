using Veskaro.Platform.Animation;

namespace Veskaro.Game.creatures.models;

/// <summary>
/// The animator description every creature model shares: "movementX" (0 idle, 1 walk, 2 chase,
/// 3 flinch) sets the beat, "Swim" loops, and "Attack" (the bite) plays once and returns to "Swim".
/// </summary>
public static class SwimStates
{
    public const string Swim = "Swim";

    private static AnimatorController? _controller;

    public static AnimatorController Controller => _controller ??= Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Creature");
        c.Parameter(SharkAI.MovementParameter, AnimatorParameterType.Float);
        c.State(Swim, 1f);
        c.State(SharkAI.AttackState, SwimAnimator.BiteTime, loop: false);
        c.Transition(SharkAI.AttackState, Swim).AfterExitTime(1f).Fading(0.05f);
        return c;
    }
}
