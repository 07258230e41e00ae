/*
 * Drives an animator through parameters, triggers and time, and checks which state it is in and
 * how far that state has played. Most tests build a model on one shared shark description, set
 * parameters by name, then move time on, either through the host's frames or by calling Advance on
 * the animator directly. The direct calls give exact times, while the host's frames also show
 * whether an enabled or disabled component is updated.
 */
using System.Numerics;
using Veskaro.Platform.Animation;
using Veskaro.Platform.Engine;
using static Veskaro.Tests.PhysicsFixture;

namespace Veskaro.Tests;

[Collection("Engine")]
public sealed class AnimatorTests
{
    /// <summary>A shark's animator: swimming whose beat follows "movementX", and a bite that returns to swimming.</summary>
    private static AnimatorController SharkController()
    {
        var c = new AnimatorController("Shark")
            .Parameter("movementX", AnimatorParameterType.Float)
            .Parameter("State", AnimatorParameterType.Int)
            .Parameter("hardleDetect", AnimatorParameterType.Bool)
            .Parameter("Shoot", AnimatorParameterType.Trigger);
        // The beat is multiplied by "movementX", which starts at 0, so Swim stands still until a
        // test sets that parameter.
        c.State("Swim", length: 1f).SpeedParameter = "movementX";
        c.State("Attack", length: 0.5f, loop: false);
        c.State("Turn", length: 1f);
        // With null as its source the transition isn't tied to one state; the trigger test takes
        // it from Swim.
        c.Transition(null, "Attack").When("Shoot", AnimatorConditionMode.If).Fading(0.1f);
        // An exit time of 1 is one full length of Attack, 0.5 s, after which the model fades back
        // without any parameter.
        c.Transition("Attack", "Swim").AfterExitTime(1f).Fading(0.2f);
        c.Transition("Swim", "Turn").When("hardleDetect", AnimatorConditionMode.If).When("State", AnimatorConditionMode.Equals, 1);
        return c;
    }

    private static Animator Model(AnimatorController? controller)
    {
        var go = new GameObject("model");
        var a = go.AddComponent<Animator>();
        a.Controller = controller;
        return a;
    }

    [Fact]
    public void Parameters_of_each_kind_are_kept_by_name_and_a_wrong_kind_is_refused_with_a_warning()
    {
        using var host = Boot();
        var a = Model(SharkController());

        a.SetFloat("movementX", 2.5f);
        a.SetInteger("State", 3);
        a.SetBool("hardleDetect", true);
        a.SetTrigger("Shoot");
        Assert.Equal(2.5f, a.GetFloat("movementX"));
        Assert.Equal(3, a.GetInteger("State"));
        Assert.True(a.GetBool("hardleDetect"));
        Assert.True(a.IsTriggerSet("Shoot"));
        a.ResetTrigger("Shoot");
        Assert.False(a.IsTriggerSet("Shoot"));

        // Writing an integer to a Float parameter must leave the old 2.5 in place, not convert the
        // 7.
        a.SetInteger("movementX", 7);
        Assert.Equal(2.5f, a.GetFloat("movementX"));
        Assert.Contains(host.Log.Messages, m => m.Contains("'movementX' is a Float"));
        Assert.Equal(0f, a.GetFloat("missing"));
        // An undeclared name is treated more gently than a wrong kind: the value is kept and can
        // be read back, and a message is logged.
        a.SetFloat("MoveVelocity", 1f);
        Assert.Equal(1f, a.GetFloat("MoveVelocity"));
        Assert.Contains(host.Log.Messages, m => m.Contains("no parameter 'MoveVelocity'"));
    }

    [Fact]
    public void A_trigger_moves_to_its_state_once_and_an_exit_time_brings_the_model_back()
    {
        using var host = Boot();
        var a = Model(SharkController());
        a.SetFloat("movementX", 1f);
        host.Step();
        Assert.Equal("Swim", a.CurrentStateName);

        a.SetTrigger("Shoot");
        host.Step();
        Assert.Equal("Attack", a.CurrentStateName);
        // A trigger left set would start the bite again after the model had returned to swimming.
        Assert.False(a.IsTriggerSet("Shoot"), "the transition used the trigger");
        Assert.True(a.IsInTransition);
        Assert.Equal("Swim", a.PreviousStateName);

        // The fade into Attack lasts 0.1 s, so 0.2 s completes it while the 0.5 s bite is still
        // running.
        host.Advance(0.2);
        Assert.Equal("Attack", a.CurrentStateName);
        Assert.False(a.IsInTransition);
        Assert.Equal(1f, a.TransitionWeight);
        // About 0.6 s have now passed since the bite began, beyond its 0.5 s length. The fade back
        // takes 0.2 s, but the current state is already named Swim as soon as that fade starts.
        host.Advance(0.4);
        Assert.Equal("Swim", a.CurrentStateName);
    }

    [Fact]
    public void A_state_plays_faster_as_its_speed_parameter_rises_and_the_animator_speed_scales_everything()
    {
        using var host = Boot();
        var a = Model(SharkController());
        a.SetFloat("movementX", 1f);
        a.Advance(1f);
        Assert.Equal(1f, a.NormalizedTime, 3);

        // Normalized time adds up over loops and doesn't wrap: 1 from the first second, plus 3 at
        // triple speed, makes 4.
        a.SetFloat("movementX", 3f);
        a.Advance(1f);
        Assert.Equal(4f, a.NormalizedTime, 3);

        // Both speeds multiply, so this second adds 3 × 0.5 = 1.5 and takes 4 to 5.5.
        a.Speed = 0.5f;
        a.Advance(1f);
        Assert.Equal(5.5f, a.NormalizedTime, 3);

        a.Speed = 0f;
        a.Advance(1f);
        Assert.Equal(5.5f, a.NormalizedTime, 3);
    }

    [Fact]
    public void A_transition_waits_for_all_its_conditions()
    {
        using var host = Boot();
        var a = Model(SharkController());
        // Only one of the two conditions holds here, as "State" is still 0 and the transition asks
        // for 1.
        a.SetBool("hardleDetect", true);
        a.Advance(0.1f);
        Assert.Equal("Swim", a.CurrentStateName);

        a.SetInteger("State", 1);
        a.Advance(0.1f);
        Assert.Equal("Turn", a.CurrentStateName);
    }

    [Fact]
    public void Play_jumps_to_a_state_at_once_and_an_unknown_state_is_refused()
    {
        using var host = Boot();
        var a = Model(SharkController());

        a.Play("Attack");
        Assert.Equal("Attack", a.CurrentStateName);
        Assert.False(a.IsInTransition);
        a.Play("Start");
        Assert.Equal("Attack", a.CurrentStateName);
        Assert.Contains(host.Log.Messages, m => m.Contains("no state 'Start'"));

        // The fade starts from Attack and is half done after 0.25 of its 0.5 s, hence a weight of
        // 0.5.
        a.CrossFade("Turn", 0.5f);
        a.Advance(0.25f);
        Assert.Equal(0.5f, a.TransitionWeight, 3);
    }

    [Fact]
    public void A_disabled_animator_stands_still_and_one_without_a_description_still_keeps_names()
    {
        using var host = Boot();
        var a = Model(SharkController());
        // Without this the beat would be 0 and the time would stand still even when enabled, so
        // the check below would prove nothing.
        a.SetFloat("movementX", 1f);
        a.Enabled = false;
        host.Advance(1.0);
        Assert.Equal(0f, a.StateTime);
        a.Enabled = true;
        host.Advance(0.5);
        Assert.True(a.StateTime > 0.4f);

        // With no controller there is no list of states to check against, so "Start", refused in
        // the Play test, is accepted here.
        var plain = Model(null);
        plain.Play("Start");
        plain.SetBool("IsRun", true);
        Assert.Equal("Start", plain.CurrentStateName);
        Assert.True(plain.GetBool("IsRun"));
    }

    [Fact]
    public void Copies_share_the_description_but_keep_their_own_values()
    {
        using var host = Boot();
        var template = GameObject.CreateTemplate("shark");
        var a = template.AddComponent<Animator>();
        a.Controller = SharkController();

        var one = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<Animator>()!;
        var two = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<Animator>()!;
        one.SetFloat("movementX", 2f);

        // The copies hold the same controller object, so a change made to it through one copy
        // would be seen by all.
        Assert.Same(a.Controller, one.Controller);
        Assert.Equal(0f, two.GetFloat("movementX"));
        one.Play("Attack");
        // Swim is where an animator with this controller begins, so the second copy hasn't
        // followed the first into Attack.
        Assert.Equal("Swim", two.CurrentStateName);
    }
}
