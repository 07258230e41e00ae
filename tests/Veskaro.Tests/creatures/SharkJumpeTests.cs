/*
 * Checks the timed leap of SharkJumpe and what it does to an object named Hunter that it runs
 * into. Both tests build the shark with Jumper and let game time run, comparing each stage with
 * the clock.
 */
using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;

namespace Veskaro.Tests.creatures;

[Collection("Engine")]
public sealed class SharkJumpeTests
{
    /// <summary>
    /// The trigger volume reports overlaps without pushing things away, and with gravity off the
    /// shark moves by its own drive alone.
    /// </summary>
    private static SharkJumpe Jumper(GameObject? hunterBody = null)
    {
        var go = new GameObject("JumpingShark");
        var rb = go.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        var volume = go.AddComponent<SphereCollider>();
        volume.Radius = 1.5f;
        volume.IsTrigger = true;
        var jumper = go.AddComponent<SharkJumpe>();
        jumper.hunterBody = hunterBody;
        return jumper;
    }

    [Fact]
    public void TheLeapFollowsItsTimetable()
    {
        SharkJumpe shark = null!;
        using var host = SharkScene.Boot(() => shark = Jumper());
        host.Step(2);
        Assert.Equal(12f * 30f * 0.02f, shark.rb!.Velocity.Length(), 3);
        var before = shark.Transform.Rotation;
        host.RunUntil(() => Time.GameTime > 1.9f, 3);
        Assert.False(shark.allowJump);
        Assert.Equal(before, shark.Transform.Rotation); // no turning before the leap

        host.RunUntil(() => shark.allowJump, 1);
        Assert.InRange(Time.GameTime, 2f, 2f + 2.5f / 60f); // two seconds after its first frame
        // The leap doubles the speed from 12 to 24. The later stages come 0.6 s and then 0.2 s
        // after it, and the allowed lateness grows by two frames at each stage because the delays
        // add up.
        Assert.Equal(24f, shark.runSpeed);
        Assert.Equal(-30f, shark.x);
        host.RunUntil(() => shark.x == 10f, 1);
        Assert.InRange(Time.GameTime, 2.6f, 2.6f + 4.5f / 60f);
        host.RunUntil(() => shark.x == 30f, 1);
        Assert.InRange(Time.GameTime, 2.8f, 2.8f + 6.5f / 60f); // each wait ends on the frame after it runs out
        Assert.True(shark.Transform.Position.Y > 0.2f); // the nose-up part carried it upward
        host.Advance(2);
        Assert.True(shark.Transform.Forward.Y < -0.3f); // and now it dives
    }

    [Theory]
    [InlineData("Hunter", "Untagged", true)]
    [InlineData("Diver", "Hunter", false)]
    [InlineData("hunter", "Untagged", false)]
    public void ItSwallowsOnlyAnObjectNamedHunter(string name, string tag, bool caught)
    {
        // The cases show that the name must match exactly, including case, and that the tag plays
        // no part. The surfaces start 3 - 1.5 - 0.5 = 1 unit apart, which the shark covers well
        // within the one-second limit.
        SharkJumpe shark = null!;
        GameObject prey = null!, body = null!;
        using var host = SharkScene.Boot(() =>
        {
            body = new GameObject("HunterBody");
            // The body starts inactive, so finding it active later proves that the catch switched
            // it on.
            body.SetActive(false);
            shark = Jumper(body);
            prey = new GameObject(name) { Tag = tag };
            prey.Transform.Position = new Vector3(0, 0, 3);
            prey.AddComponent<SphereCollider>().Radius = 0.5f;
        });
        host.RunUntil(() => !EngineObject.IsAlive(prey), 1);
        // When nothing is caught, RunUntil runs to its limit and this is simply the time it gave
        // up. The later checks then show that the shark lives on, whereas after a catch it is gone
        // about four seconds later.
        float caughtAt = Time.GameTime;
        Assert.Equal(caught, !EngineObject.IsAlive(prey));
        Assert.Equal(caught, body.ActiveSelf);
        host.RunUntil(() => Time.GameTime > caughtAt + 3.95f, 5);
        Assert.True(EngineObject.IsAlive(shark.GameObject));
        host.RunUntil(() => Time.GameTime > caughtAt + 4.05f, 5);
        Assert.Equal(caught, !EngineObject.IsAlive(shark.GameObject));
    }
}
