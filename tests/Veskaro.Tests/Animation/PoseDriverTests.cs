/*
 * Checks that a humanoid figure's body parts really move when its animator parameters, clip
 * weights or death call for a pose. The tests build a figure with a list of pose rules, change the
 * animator or clip player, step the host so the pose can blend in, then read the dominant pose and
 * the joints' positions and rotations. The last test uses a campaign soldier and follows its pose
 * into the separate body that replaces it on death.
 */
using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Tests.creatures;
using Veskaro.Platform.Animation;
using Veskaro.Platform.Characters;
using Veskaro.Platform.Engine;

namespace Veskaro.Tests;

[Collection("Engine")]
public sealed class PoseDriverTests
{
    /// <summary>
    /// The animator gets no controller, so parameters are simply kept by name for the rules to
    /// read. Rules may be left out, as when only the skeleton is examined.
    /// </summary>
    private static (PoseDriver Pose, Animator Animator) Figure(string name = "Figure", params PoseRule[] rules)
    {
        var go = new GameObject(name);
        HumanoidModel.Build(go.Transform, HumanoidMeshes.Create(new HumanoidLook()), HumanoidModel.CreateMaterial());
        var animator = go.AddComponent<Animator>();
        var pose = go.AddComponent<PoseDriver>();
        pose.Rules.AddRange(rules);
        return (pose, animator);
    }

    private static Transform Part(PoseDriver pose, string name) => CharacterBody.Part(pose.GameObject, name)!;

    [Fact]
    public void A_humanoid_has_every_named_part_with_the_feet_at_its_origin()
    {
        using var host = new TestGame().Scene(() => Figure(), "Pose").Boot();
        var figure = GameObject.Find("Figure")!;
        foreach (var name in HumanoidParts.Joints) Assert.NotNull(CharacterBody.Part(figure, name));
        var foot = CharacterBody.Part(figure, HumanoidParts.FootL)!;
        // The figure stands at the world origin, so world heights can be read as heights above its
        // own feet.
        Assert.InRange(foot.Position.Y, -0.01f, 0.05f);
        var head = CharacterBody.Part(figure, HumanoidParts.Head)!;
        Assert.InRange(head.Position.Y, 1.4f, 1.7f);
    }

    [Fact]
    public void Animator_parameters_swing_real_limbs_walking_and_raise_the_arms_on_a_shot()
    {
        // Filled in by the scene callback, so these can be used only once Boot has run it.
        PoseDriver? pose = null;
        Animator? animator = null;
        using var host = new TestGame().Scene(() =>
        {
            (pose, animator) = Figure("Soldier", PoseRule.Trigger("Shoot", BodyPose.Shoot), PoseRule.Float("MoveVelocity", 0.2f, BodyPose.Walk));
            pose.TwoHanded = true;
        }, "Pose").Boot();
        host.Step(30);
        Assert.Equal(BodyPose.Idle, pose!.Dominant);
        var thigh = Part(pose, HumanoidParts.UpperLegL);
        // Taken after 30 idle steps, so the swing is measured from a settled pose and not from one
        // still blending in.
        var still = thigh.LocalRotation;

        // Well above the rule's threshold of 0.2, so the walking rule applies.
        animator!.SetFloat("MoveVelocity", 3f);
        host.Step(30);
        Assert.Equal(BodyPose.Walk, pose.Dominant);
        // The largest angle over 40 steps is kept, since a swinging leg may be close to its rest
        // angle in any single step.
        float swing = 0f;
        for (int i = 0; i < 40; i++)
        {
            host.Step(1);
            swing = MathF.Max(swing, EulerMath.QuaternionAngle(still, thigh.LocalRotation));
        }
        Assert.True(swing > 15f, $"the thigh swung {swing} degrees");

        animator.SetTrigger("Shoot");
        host.Step(20);
        // "MoveVelocity" is still 3, so the shot must win over a walking rule that also applies.
        Assert.Equal(BodyPose.Shoot, pose.Dominant);
        // No controller means no transition to use up the trigger, so it has to be cleared by the
        // posing itself or the shot would repeat.
        Assert.False(animator.IsTriggerSet("Shoot"));
        // The right arm is raised toward the front to hold the rifle at the shoulder.
        var arm = Part(pose, HumanoidParts.UpperArmR);
        var hand = Part(pose, HumanoidParts.HandR);
        Assert.True(hand.Position.Y > arm.Position.Y - 0.3f);
        // Long enough for the shot to run out; walking returns without the parameter being set
        // again.
        host.Step(60);
        Assert.Equal(BodyPose.Walk, pose.Dominant);
    }

    [Fact]
    public void Clip_weights_pick_the_pose_of_a_figure_moved_by_a_clip_player()
    {
        PoseDriver? pose = null;
        ClipPlayer? clips = null;
        using var host = new TestGame().Scene(() =>
        {
            (pose, _) = Figure("Wanderer", PoseRule.Clip("Run", BodyPose.Run), PoseRule.Clip("Idle", BodyPose.Idle));
            clips = pose.GameObject.AddComponent<ClipPlayer>();
            clips.AddClip("Run", 0.8f);
            clips.AddClip("Idle", 2f);
            // Keeps the player from starting a clip by itself, so only the calls below decide the
            // weights.
            clips.PlayAutomatically = false;
        }, "Pose").Boot();
        clips!.Play("Idle");
        host.Step(30);
        Assert.Equal(BodyPose.Idle, pose!.Dominant);
        clips.CrossFade("Run", 0.3f);
        host.Step(40);
        Assert.Equal(BodyPose.Run, pose.Dominant);
    }

    [Fact]
    public void A_dead_body_takes_the_living_pose_part_by_part_and_falls_from_it_to_lying()
    {
        GameObject? soldier = null;
        using var host = CampaignSet.Boot(set => soldier = SoldierTemplates.Place(set, new Vector3(0, 0, 30), 90f, route: new[] { new Vector3(5, 0, 30), new Vector3(5, 0, 40) }));
        CampaignSet.FirstShot();
        host.Step(60);
        // A copy of the rotation at this moment, taken before death, for comparison with the new
        // body.
        var living = CharacterBody.Part(soldier!, HumanoidParts.UpperArmR)!.LocalRotation;
        soldier!.GetComponent<DamageManager>()!.hp = 0;
        host.Step(1);
        // Single also proves that one death leaves exactly one body.
        var dead = EngineObject.FindObjectsOfType<EnemyDeath>().Single().GameObject;
        Assert.Equal(soldier.Transform.Position, dead.Transform.Position);
        var deadArm = CharacterBody.Part(dead, HumanoidParts.UpperArmR)!;
        // The 8 degrees leave room for the little the arm may move in the step that made the body;
        // a body starting from a default pose could miss by far more.
        Assert.True(EulerMath.QuaternionAngle(living, deadArm.LocalRotation) < 8f);
        host.Advance(1.5);
        var pose = dead.GetComponent<PoseDriver>()!;
        Assert.Equal(BodyPose.Lie, pose.Held);
        // Lying: the head is near the ground.
        Assert.True(CharacterBody.Part(dead, HumanoidParts.Head)!.Position.Y < 0.6f);
    }
}
