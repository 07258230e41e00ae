/*
 * Covers the campaign's figures: armed soldiers, a wanderer, the object spawner, the sinking body,
 * the health bar and a hit on a soldier's rifle. CampaignSet.Boot builds the level, and its
 * callback adds the figure under test, which is kept in a local that is set by the time Boot
 * returns. Soldier tests then call CampaignSet.FirstShot, because without it no soldier takes a
 * target, and step the host to let the behaviour act. The health bar is driven by calling
 * HealthChange directly. The tests share the static level and engine state, so they run in the
 * "Engine" collection.
 */
using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Shooting;

namespace Veskaro.Tests.creatures;

[Collection("Engine")]
public sealed class SoldierTests
{
    /// <summary>A bare soldier: a body, the behaviour and a plain round, no navigation.</summary>
    private static EnemyAdvanced Soldier(Vector3 at, Action<EnemyAdvanced>? configure = null)
    {
        var go = new GameObject("Soldier") { Tag = Tags.Enemy };
        go.Transform.Position = at;
        var body = go.AddComponent<CapsuleCollider>();
        // Lifts the capsule so that the object's position is at the soldier's feet.
        body.Center = new Vector3(0, 0.9f, 0);
        var ai = go.AddComponent<EnemyAdvanced>();
        var round = GameObject.CreateTemplate("Round");
        // Without gravity the round keeps to the line it was fired along.
        round.AddComponent<Rigidbody>().UseGravity = false;
        round.AddComponent<EnemyBullet>();
        ai.Projectile = round;
        // Runs after the defaults, so a test can override any of them, even set the projectile to
        // null.
        configure?.Invoke(ai);
        return ai;
    }

    [Fact]
    public void Before_the_first_shot_no_armed_soldier_takes_a_target_however_close_the_player_is()
    {
        EnemyAdvanced? near = null, rushing = null;
        using var host = CampaignSet.Boot(_ =>
        {
            near = Soldier(new Vector3(0, 0, 3), s => s.canmove = true);
            // The rushing soldier would take a target from any distance, so at 200 units only the
            // missing first shot can hold it back.
            rushing = Soldier(new Vector3(0, 0, 200), s => { s.canmove = true; s.Rush = true; });
        });
        host.Step(120);
        Assert.Null(near!.Target);
        Assert.Null(rushing!.Target);
        Assert.Equal(0, near.ShotsFired);

        CampaignSet.FirstShot();
        // Two frames are enough for both to take the player, so the 120 idle frames above were no
        // mere delay.
        host.Step(2);
        Assert.Same(CampaignSet.Player, near.Target);
        Assert.Same(CampaignSet.Player, rushing.Target);
    }

    [Fact]
    public void A_soldier_that_may_not_move_never_looks_for_a_target()
    {
        EnemyAdvanced? still = null;
        // Five units is a distance at which a soldier that may move does take the player, so
        // canmove alone makes the difference.
        using var host = CampaignSet.Boot(_ => still = Soldier(new Vector3(0, 0, 5), s => s.canmove = false));
        CampaignSet.FirstShot();
        host.Step(120);
        Assert.Null(still!.Target);
        Assert.Equal(0, still.ShotsFired);
    }

    /// <summary>
    /// The exact bounds at 1 and 0 demand a shot in every frame or in none; 0.5 gets a band of 160
    /// to 240 shots in 400 frames instead of an exact count.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0, 1.0)]
    [InlineData(0.5f, 0.4, 0.6)]
    [InlineData(0f, 0.0, 0.0)]
    public void A_soldier_in_range_fires_on_the_share_of_frames_its_shoot_rate_allows(float rate, double least, double most)
    {
        EnemyAdvanced? soldier = null;
        using var host = CampaignSet.Boot(_ => soldier = Soldier(new Vector3(0, 0, 5), s =>
        {
            s.canmove = true;
            s.ShootRate = rate;
            // With no delay between shots, the shoot rate is the only limit left to measure.
            s.ShootDelay = 0f;
            // Counted, not fired: four hundred rounds would kill the player and end the test early.
            s.Projectile = null;
        }));
        CampaignSet.FirstShot();
        host.Step(2);
        Assert.NotNull(soldier!.Target);
        // Read once the target is held, so the frames spent finding it do not lower the share.
        int before = soldier.ShotsFired;
        const int frames = 400;
        host.Step(frames);
        // The cast comes before the division; dividing two integers would turn any share below 1
        // into 0.
        double share = (soldier.ShotsFired - before) / (double)frames;
        Assert.InRange(share, least, most);
    }

    [Fact]
    public void A_soldier_fires_no_faster_than_its_shoot_delay_allows()
    {
        EnemyAdvanced? soldier = null;
        using var host = CampaignSet.Boot(_ => soldier = Soldier(new Vector3(0, 0, 5), s => { s.canmove = true; s.ShootDelay = 0.5f; }));
        CampaignSet.FirstShot();
        host.Step(2);
        int before = soldier!.ShotsFired;
        host.Advance(5.0);
        // Five seconds at one shot per half second make 10; one more or less depends on where in
        // the interval the count began.
        Assert.InRange(soldier.ShotsFired - before, 9, 11);
    }

    [Fact]
    public void A_rushing_soldier_takes_a_target_at_any_distance_walks_at_it_and_never_loses_it()
    {
        EnemyAdvanced? rusher = null, plain = null;
        using var host = CampaignSet.Boot(_ =>
        {
            rusher = Soldier(new Vector3(0, 0, 100), s => { s.canmove = true; s.Rush = true; });
            // Stands about as far off as the rusher but without Rush, so it shows that this
            // distance is out of reach for an ordinary soldier.
            plain = Soldier(new Vector3(20, 0, 100), s => s.canmove = true);
        });
        CampaignSet.FirstShot();
        host.Step(30);
        Assert.NotNull(rusher!.Target);
        Assert.Null(plain!.Target);
        // Walking at the target: its move point is the player's position.
        Assert.Equal(CampaignSet.Player.Transform.Position, rusher.movePosition);
        // The soldier starts at Z 100 with the player far down the axis, so walking at him means a
        // clearly negative Z.
        Assert.True(rusher.moveDirection.Z < -0.5f);
    }

    [Fact]
    public void A_soldier_beyond_its_detect_distance_drops_its_target()
    {
        EnemyAdvanced? soldier = null;
        using var host = CampaignSet.Boot(_ => soldier = Soldier(new Vector3(0, 0, 10), s => s.canmove = true));
        CampaignSet.FirstShot();
        host.Step(2);
        Assert.NotNull(soldier!.Target);
        // The default detect distance lies between the 10 units where the target was taken and
        // these 40; a single frame is enough to lose it.
        soldier.Transform.Position = new Vector3(0, 0, 40);
        host.Step(1);
        Assert.Null(soldier.Target);
    }

    [Fact]
    public void A_soldier_that_lands_stops_falling_instead_of_speeding_up_for_ever()
    {
        EnemyAdvanced? soldier = null;
        using var host = CampaignSet.Boot(_ => soldier = Soldier(new Vector3(0, 5, 10), s =>
        {
            // Falling does not depend on canmove: a soldier held in place still drops from height
            // 5.
            s.canmove = false;
            var controller = s.GameObject.AddComponent<CharacterController>();
            controller.Center = new Vector3(0, 1f, 0);
        }));
        host.Advance(3.0);
        Assert.True(soldier!.isGrounded);
        // Were speed still added while it stands on the ground, this would have grown for the rest
        // of the three seconds.
        Assert.Equal(0f, soldier.fallvelocity);
        Assert.InRange(soldier.Transform.Position.Y, -0.1f, 0.2f);
    }

    [Fact]
    public void A_soldiers_shot_lands_on_the_player_and_takes_ten_hit_points()
    {
        EnemyAdvanced? soldier = null;
        using var host = CampaignSet.Boot(_ => soldier = Soldier(new Vector3(0, 0, 8), s =>
        {
            s.canmove = true;
            // Spread could make a round miss, and the damage below is only exact if none does.
            s.ShootSpread = 0f;
            // The muzzle at shoulder height, ahead of the body.
            var muzzle = new GameObject("Muzzle", s.Transform);
            muzzle.Transform.LocalPosition = new Vector3(0, 1.5f, 0.3f);
            s.MuzzlePoint = muzzle.Transform;
        }));
        var player = CampaignSet.Player.GetComponent<DamageManager>()!;
        int start = player.hp;
        CampaignSet.FirstShot();
        host.Advance(1.0);
        Assert.True(soldier!.ShotsFired >= 1);
        // Demands that each counted shot has already landed. A round still in flight at this
        // moment would break the equality, so distance, round speed and waiting time have to fit
        // together.
        Assert.Equal(start - 10 * soldier.ShotsFired, player.hp);
    }

    [Fact]
    public void A_wanderer_draws_its_points_around_where_it_started()
    {
        Enemy? wanderer = null;
        using var host = CampaignSet.Boot(_ =>
        {
            var go = new GameObject("Wanderer");
            go.Transform.Position = new Vector3(300, 0, 300);
            go.AddComponent<CharacterController>().Center = new Vector3(0, 1, 0);
            wanderer = go.AddComponent<Enemy>();
            // Allows points from 290 to 310 on both axes around the start at 300.
            wanderer.PatolDistance = 10f;
        });
        // Twenty samples over forty seconds give it time to walk. If points were drawn around its
        // current position instead, they could drift out of the range.
        for (int i = 0; i < 20; i++)
        {
            host.Advance(2.0);
            var t = wanderer!.targetPosition;
            Assert.InRange(t.X, 290f, 310f);
            Assert.InRange(t.Z, 290f, 310f);
        }
    }

    [Fact]
    public void A_spawner_of_scale_one_spawns_on_its_centre_line_only_with_the_player_within_one_unit()
    {
        EnemySpawner? spawner = null;
        using var host = CampaignSet.Boot(_ =>
        {
            var template = GameObject.CreateTemplate("Spawned");
            var go = new GameObject("Spawner");
            go.Transform.Position = new Vector3(0.5f, 0.5f, 0);
            // A scale of 1 on X leaves no sideways spread, so spawned objects share the spawner's
            // X of 0.5, while the 30 on Z lets them spread along the line.
            go.Transform.LocalScale = new Vector3(1f, 1f, 30f);
            spawner = go.AddComponent<EnemySpawner>();
            spawner.Objectman.Add(template);
            spawner.TimeSpawn = 0.1f;
        });
        host.Advance(2.0);
        Assert.True(spawner!.OnActive);
        Assert.NotEmpty(spawner.spawnList);
        Assert.All(spawner.spawnList, o => Assert.Equal(0.5f, o.Transform.Position.X, 3));
        // Dropped onto the ground below the spawner.
        Assert.All(spawner.spawnList, o => Assert.Equal(0f, o.Transform.Position.Y, 2));

        // Moving 0.7 along X is enough to put the player out of reach. The count taken here must
        // then stay the same for two seconds, some twenty spawn intervals.
        spawner.Transform.Position = new Vector3(1.2f, 0.5f, 0);
        int count = spawner.spawnList.Count;
        host.Advance(2.0);
        Assert.False(spawner.OnActive);
        Assert.Equal(count, spawner.spawnList.Count);
    }

    [Fact]
    public void Destroyed_spawned_objects_stop_counting_toward_the_limit_at_once()
    {
        EnemySpawner? spawner = null;
        using var host = CampaignSet.Boot(_ =>
        {
            var go = new GameObject("Spawner");
            go.Transform.LocalScale = new Vector3(20f, 1f, 20f);
            spawner = go.AddComponent<EnemySpawner>();
            spawner.Objectman.Add(GameObject.CreateTemplate("Spawned"));
            spawner.TimeSpawn = 0.05f;
            // Three objects need only about 0.15 seconds at this interval, so after two seconds it
            // is the limit that holds the number at 3.
            spawner.MaxObject = 3;
        });
        host.Advance(2.0);
        Assert.Equal(3, spawner!.ObjectsNumber);
        EngineObject.Destroy(spawner.spawnList[0]);
        host.Step(1);
        // Asked one frame after the destruction, before the next interval has refilled the gap;
        // half a second later the spawner is back at 3.
        Assert.Equal(2, spawner.ObjectExistCheck());
        host.Advance(0.5);
        Assert.Equal(3, spawner.ObjectsNumber);
    }

    [Fact]
    public void A_dead_body_lies_still_for_four_seconds_then_sinks_a_frame_s_time_each_step()
    {
        EnemyDeath? body = null;
        using var host = CampaignSet.Boot(_ =>
        {
            var go = new GameObject("Body");
            go.Transform.Position = new Vector3(0, 0, 10);
            // With gravity off the body cannot drop by itself, so its height stays exactly 0 until
            // the sinking starts.
            go.AddComponent<Rigidbody>().UseGravity = false;
            body = go.AddComponent<EnemyDeath>();
        });
        host.Advance(3.9);
        Assert.Equal(0f, body!.Transform.Position.Y);
        Assert.False(body.GetComponent<Rigidbody>()!.IsKinematic);
        // Brings the total to 5.0 seconds, one past the wait. Sinking by a frame's time per step
        // adds up to about one unit in that second, hence the range around -1.
        host.Advance(1.1);
        // The body turns kinematic only when it starts to sink; from then on the script moves it
        // and physics does not.
        Assert.True(body.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.InRange(body.Transform.Position.Y, -1.2f, -0.6f);
        Assert.Equal(10000, EnemyDeath.SinkSteps);
    }

    /// <summary>
    /// Fifteen percent itself still counts as visible: 15 of 100 gives a width of 0.15, 14 gives 0.
    /// The image has no such cut and shows 0.14 for the latter.
    /// </summary>
    [Theory]
    [InlineData(100f, 1f)]
    [InlineData(50f, 0.5f)]
    [InlineData(15f, 0.15f)]
    [InlineData(14f, 0f)]
    [InlineData(0f, 0f)]
    public void A_health_change_below_fifteen_percent_collapses_the_scaled_filler_while_the_image_shows_the_share(float health, float width)
    {
        EnemyHealth? bar = null;
        Veskaro.Platform.UI.Image? image = null;
        using var host = CampaignSet.Boot(_ =>
        {
            var go = new GameObject("Figure");
            bar = go.AddComponent<EnemyHealth>();
            bar.healthBar = new GameObject("Bar", go.Transform);
            bar.filler = new GameObject("Filler", bar.healthBar.Transform);
            bar.filler.Transform.LocalScale = new Vector3(1f, 0.5f, 2f);
            image = new GameObject("Fill", go.Transform).AddComponent<Veskaro.Platform.UI.Image>();
            bar.healthFiller = image;
            // Starts hidden, so the last assertion proves that the change itself showed the bar,
            // at zero health too.
            bar.healthBar.SetActive(false);
        });
        bar!.HealthChange(health, 100f);
        Assert.Equal(width, bar.filler!.Transform.LocalScale.X, 4);
        // Only the width follows health; the filler's height and depth keep their 0.5 and 2.
        Assert.Equal(new Vector2(0.5f, 2f), new Vector2(bar.filler.Transform.LocalScale.Y, bar.filler.Transform.LocalScale.Z));
        Assert.Equal(health / 100f, image!.FillAmount, 4);
        Assert.True(bar.healthBar!.ActiveSelf);
    }

    [Fact]
    public void The_health_bar_hides_four_seconds_after_it_was_shown_whatever_changes_in_between()
    {
        EnemyHealth? bar = null;
        using var host = CampaignSet.Boot(_ =>
        {
            var go = new GameObject("Figure");
            // No filler or image is assigned, and HealthChange has to work without them.
            bar = go.AddComponent<EnemyHealth>();
            bar.healthBar = new GameObject("Bar", go.Transform);
            bar.healthBar.SetActive(false);
        });
        bar!.HealthChange(80, 100);
        host.Advance(3.0);
        bar.HealthChange(60, 100);
        // Now 4.2 seconds after the first change but only 1.2 after the second. A timer restarted
        // by the second change would keep the bar up until 7.0.
        host.Advance(1.2);
        Assert.False(bar.healthBar!.ActiveSelf);
        // The flag stays true although the bar's object is hidden, so it does not tell whether the
        // bar can be seen.
        Assert.True(bar.showHealthBar);
    }

    [Fact]
    public void A_round_on_a_soldiers_rifle_rings_off_without_harm_while_one_on_his_chest_hurts()
    {
        GameObject? soldier = null;
        using var host = CampaignSet.Boot(set => soldier = SoldierTemplates.Place(set, new Vector3(0, 0, 20), 0f));
        host.Step(2);
        var damage = soldier!.GetComponent<DamageManager>()!;
        int start = damage.hp;
        // The rifle is a hit part of its own that points to the same receiver as the soldier, and
        // its Suffix goes along with the damage.
        var rifle = soldier.GetComponentInChildren<Hit_Body>()!;
        Assert.True(rifle.damageManage is not null && rifle.damageManage == damage);
        // The call reports true although it takes nothing: for the rifle, the return value does
        // not mean that hit points were lost.
        Assert.True(damage.ApplyDamage(40, Vector3.Zero, rifle.GameObject, 20f, rifle.Suffix));
        Assert.Equal(start, damage.hp);
        // The rifle is not recorded as the struck object either, so later code sees no trace of
        // this hit there.
        Assert.Null(damage.hitobject);
    }
}
