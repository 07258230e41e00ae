/*
 * Plays Survival and Hunter in the full gameplay scene and follows creatures from spawning to
 * biting, being shot, scoring and sinking. A test starts a mode with Playing, takes creatures from
 * the mode's spawner, often holds them still, and fires with ShootAt. It mostly waits with
 * RunUntil for an outcome, because slow motion makes fixed frame counts unreliable. Creature
 * templates outlive a scene, so a change made to one carries over to later copies.
 */
using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.world.effects;
using Veskaro.Game.gameplay;
using Veskaro.Game.content;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Shooting;
using static Veskaro.Tests.gameplay.GameplayGame;

namespace Veskaro.Tests.creatures;

/// <summary>Survival and Hunter in the real gameplay scene, with the real sea, templates and spawners.</summary>
[Collection("Engine")]
public sealed class SeaPlayTests
{
    /// <summary>
    /// The lookups here run anew at each use, so they follow the current scene after a reload.
    /// </summary>
    private static SharkSpawner SurvivalSpawner => Controller.survivalMode.spawner!.GetComponent<SharkSpawner>()!;
    private static SharkSpawner HunterSpawner => Controller.hunterMode.spawner!.GetComponent<SharkSpawner>()!;
    /// <summary>
    /// Each read searches again and returns the sharks of that moment, so a test that must follow
    /// one shark keeps it in a variable.
    /// </summary>
    private static SharkAI[] Sharks => EngineObject.FindObjectsOfType<SharkAI>();
    private static DamageManager PlayerHealth => Controller.player!.GetComponent<DamageManager>()!;

    /// <summary>A round from the player's eye at a creature's torso, as the rifle would fire it.</summary>
    private static Bullet ShootAt(SharkAI shark, int damage = 500)
    {
        // The aim is fixed when the round is made and does not follow the creature. Callers
        // therefore set runSpeed to 0 and step first, or the shot could miss.
        var eye = Controller.fpsCamera!.Transform.Position;
        var torso = shark.Transform.Find("HitTorso")!.Position;
        var go = new GameObject("Round");
        go.Transform.Position = eye;
        go.Transform.Rotation = EulerMath.LookRotation(torso - eye);
        var bullet = go.AddComponent<Bullet>();
        bullet.Damage = damage;
        bullet.Speed = 2000f;
        bullet.Owner = Controller.player;
        return bullet;
    }

    [Fact]
    public void SharksComeFromTheSpawnPointsAlarmBiteAndEndASurvivalGameAtThePlayersDeath()
    {
        using var host = Playing("survival");
        var spawner = SurvivalSpawner;
        Assert.Equal(SeaLayout.Survival.Length, spawner.enemyPositions.Count);
        Assert.Equal(SpawnerStock.SurvivalInterval - 1f, spawner.frequency); // wave 1 already made it harder

        Assert.True(host.RunUntil(() => Sharks.Length > 0, 10));
        var first = Sharks[0];
        float startDistance = Vector3.Distance(first.Transform.Position, SeaLayout.PostPosition);
        // A shark must appear within a unit of one of the layout's distances from the post, which
        // ties it to a spawn point.
        Assert.Contains(SeaLayout.Survival, p => MathF.Abs(p.Distance - startDistance) < 1f);
        Assert.Same(Controller.player, first.player);
        var kind = SeaCreatures.Survival.Single(k => k.Shape.Name == first.Name);
        // Difficulty adds 2 to damage and 2 to speed for each level, so at difficulty 3 both are 6
        // above the kind's own values.
        Assert.Equal(kind.AttackDamage + 2 * spawner.difficulty, first.attackDamage);
        Assert.Equal(kind.RunSpeed + 2 * spawner.difficulty, first.runSpeed);

        // The alarm flag starts set and is cleared when the alarm goes off, hence the wait for
        // false.
        Assert.True(host.RunUntil(() => !Controller.alarm, 120), "a shark came close enough to raise the alarm");
        Assert.True(host.RunUntil(() => PlayerHealth.hp < GameplayScenePlayerHp, 120), "a shark hurt the player");
        Assert.True(host.RunUntil(() => Ui.survivalRecordPanel!.ActiveSelf, 300), "the game ended at the player's death");
        // By the time the record panel opens the player may be gone altogether, so a missing or
        // destroyed player counts as dead too.
        Assert.True(PlayerHealth == null || PlayerHealth.hp <= 0 || !EngineObject.IsAlive(Controller.player));
        Assert.False(spawner.autoSpawner);
        Assert.True(spawner.LiveCount <= spawner.enemyPositions.Count);
    }

    /// <summary>
    /// The hit points a fresh player is taken to have; a value below this is read as a bite. It
    /// must match the scene's starting value.
    /// </summary>
    private const int GameplayScenePlayerHp = 100;

    [Fact]
    public void WaveHitPointsStayOnTheTemplateForTheRestOfTheRun()
    {
        using var host = Playing("survival");
        var template = SurvivalSpawner.enemyPrefabs[0].GetComponent<DamageManager>()!;
        int own = SeaCreatures.Survival[0].Hp;
        Assert.Equal(own, template.hp);
        // Wave 1 left the template at its own hit points. Each further wave adds 10, so two calls
        // give 20.
        Controller.ShowEnemyWaveUI();
        Controller.ShowEnemyWaveUI();
        Assert.Equal(own + 20, template.hp); // waves 2 and 3

        // Templates outlive the scene, and the game's rule is that their changes reach every later copy.
        host.LoadScene("GameplayScene");
        host.Step(2);
        // The new scene's spawner must hold the very same template object, which is why the raised
        // hit points are still there.
        Assert.Same(template.GameObject, SurvivalSpawner.enemyPrefabs[0]);
        Assert.Equal(own + 20, template.hp);
    }

    [Fact]
    public void ALongShotKillsAShark_ScoresTheDistance_AndLeavesASinkingBodyInBlood()
    {
        using var host = Playing("survival");
        Assert.True(host.RunUntil(() => Sharks.Length > 0, 10));
        // No more sharks should come, so that the kill count of 1 and the single sinking body
        // belong to this shot.
        SurvivalSpawner.StopSpawner();
        var shark = Sharks[0];
        shark.runSpeed = 0f; // hold it where it spawned
        host.Step(2);
        float distance = Vector3.Distance(Controller.fpsCamera!.Transform.Position, shark.Transform.Position);
        // The receiver is kept in a variable because it is still read for the shot's length after
        // the shark has been switched off.
        var receiver = shark.GetComponent<DamageManager>()!;
        int worth = receiver.GiveScore;

        ShootAt(shark);
        // The shot may be followed by the slow-motion camera: wait for the hit rather than a number of frames.
        Assert.True(host.RunUntil(() => receiver.hitobject is not null, 10));
        // The 8 units either way allow for the round striking a body part rather than the shark's
        // own position.
        Assert.True(receiver.distancedamage > distance - 8f && receiver.distancedamage < distance + 8f, $"shot length {receiver.distancedamage} for a shark {distance} away");
        Assert.Contains(EngineObject.FindObjectsOfType<WaterBurst>(), b => b.Name == "Blood");

        Assert.True(host.RunUntil(() => !shark.GameObject.ActiveSelf, 5));
        Assert.Equal(1, Controller.EnemyCount);
        float d = receiver.distancedamage;
        // The bounds are exclusive: exactly 50 still multiplies by 1, and just over 50 by 2.
        int multiplier = d > 150 ? 10 : d > 100 ? 5 : d > 50 ? 2 : 1;
        // The hit sets the score to the shark's worth; then the kill's points, the distance score and the pop-up.
        int expected = worth + 10 + worth * multiplier * ((int)(d * 0.1) + 1) + worth;
        // For example, a worth of 10 at 125 units has multiplier 5 and distance factor 12 + 1 =
        // 13, so the total is 10 + 10 + 650 + 10 = 680.
        Assert.Equal(expected, ScoreManager.instance!.Score);

        var body = EngineObject.FindObjectsOfType<SinkingBody>().Single();
        float y0 = body.Transform.Position.Y;
        float t0 = Time.GameTime;
        // Three seconds of game time may take far longer in slow motion, hence the wide limit.
        host.RunUntil(() => Time.GameTime > t0 + 3f, 60);
        Assert.True(body.Transform.Position.Y < y0 - 1f, "the dead body sinks");
        // An upward component under 0.2 means the body has tipped more than about 78 degrees.
        Assert.True(body.Transform.Up.Y < 0.2f, "and rolls over");
    }

    [Fact]
    public void ARoundInTheWaterSplashesWhereItEnteredTheSurface()
    {
        using var host = Playing("survival");
        SurvivalSpawner.StopSpawner();
        var eye = Controller.fpsCamera!.Transform.Position;
        // The round is aimed at a known point on the surface, so the splash should appear there,
        // 40 units ahead.
        var aim = new Vector3(0, 0, 40);
        var go = new GameObject("Round");
        go.Transform.Position = eye;
        go.Transform.Rotation = EulerMath.LookRotation(aim - eye);
        go.AddComponent<Bullet>().Owner = Controller.player;
        host.Step(10);
        var splash = EngineObject.FindObjectsOfType<WaterBurst>().Single(b => b.Name == "Splash");
        Assert.Equal(SeaLayout.SeaLevel, splash.Transform.Position.Y, 2);
        Assert.Equal(40f, splash.Transform.Position.Z, 0);
    }

    [Fact]
    public void WithEveryPointTakenTheSeaHoldsOneSharkPerPoint()
    {
        using var host = Playing("survival");
        var spawner = SurvivalSpawner;
        // Sharks already out are removed so that the points fill from empty.
        foreach (var shark in Sharks) EngineObject.Destroy(shark.GameObject);
        spawner.frequency = 0.02f;
        // Speed is set on the templates, so sharks spawned from now on stay at their points and
        // keep them taken.
        foreach (var template in spawner.enemyPrefabs) template.GetComponent<SharkAI>()!.runSpeed = 0f;
        try
        {
            Assert.True(host.RunUntil(() => spawner.LiveCount == spawner.enemyPositions.Count, 60));
            // With a spawn interval of 0.02 s, two more seconds would bring many extra sharks if
            // taken points did not hold them back.
            host.Advance(2);
            Assert.Equal(spawner.enemyPositions.Count, Sharks.Length);
        }
        finally
        {
            // Templates live for the run; this host's run ends here, but put the speeds back all the same.
            spawner.enemyPrefabs[0].GetComponent<SharkAI>()!.runSpeed = SeaCreatures.Survival[0].RunSpeed;
            spawner.enemyPrefabs[1].GetComponent<SharkAI>()!.runSpeed = SeaCreatures.Survival[1].RunSpeed;
        }
    }

    [Fact]
    public void TheHuntStopsAfterEveryThirdCreatureShot()
    {
        using var host = Playing("hunter");
        var spawner = HunterSpawner;
        spawner.frequency = 0.5f;
        int kills = 0;
        while (kills < 3)
        {
            // Shot creatures are switched off and may still be found, so only active ones count as
            // the next target.
            Assert.True(host.RunUntil(() => Sharks.Any(s => s.GameObject.ActiveSelf), 20));
            var creature = Sharks.First(s => s.GameObject.ActiveSelf);
            Assert.Equal("Hunt", creature.Tag);
            // Held still: the slow-motion camera slows the round so the flight can be watched.
            creature.runSpeed = 0f;
            host.Step(2);
            // The damage is raised to 5000 so that a single round is enough for each creature.
            ShootAt(creature, damage: 5000);
            Assert.True(host.RunUntil(() => !creature.GameObject.ActiveSelf, 10));
            Assert.False(creature.flinching); // the hunt's creatures do not flinch
            kills++;
            Assert.Equal(kills, Controller.EnemyCount);
        }
        Assert.True(host.RunUntil(() => Controller.HuntingComplete!.ActiveSelf, 30)); // 2 s of game time, slow motion or not
        // The completion panel stops the game: time scale must be 0 once it shows.
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void EveryKindHasItsPartsWiredToItsOwnReceiver()
    {
        using var host = Playing("survival");
        foreach (var kind in SeaCreatures.Survival.Concat(SeaCreatures.Hunter))
        {
            var template = SharkTemplates.Of(kind);
            Assert.Equal(kind.Tag, template.Tag);
            var receiver = template.GetComponent<DamageManager>()!;
            // Inactive children are included so that a switched-off part cannot escape the check.
            var parts = template.GetComponentsInChildren<SharkHitBody>(includeInactive: true);
            Assert.Equal(4, parts.Length);
            // A part wired to another receiver would send its hits to the wrong creature, so
            // identity is checked and not mere presence.
            Assert.All(parts, p => Assert.Same(receiver, p.damageManage));
            Assert.All(parts, p => Assert.NotNull(p.GetComponent<Collider>()));
            Assert.Single(receiver.deadbody);
            var ai = template.GetComponent<SharkAI>()!;
            Assert.NotNull(ai.mainModel!.GetComponent<Veskaro.Platform.Animation.Animator>());
            Assert.NotNull(template.GetComponent<Rigidbody>());
            Assert.False(template.GetComponent<Rigidbody>()!.UseGravity);
        }
    }
}
