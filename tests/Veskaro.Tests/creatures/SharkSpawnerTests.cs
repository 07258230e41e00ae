/*
 * Runs SharkSpawner inside a booted one-scene game and checks when it attempts a spawn, which
 * points it fills and what it writes into the copies. Build sets up the player, a disabled
 * controller, a shark template and the spawner, and returns them in a Sea once the game has
 * booted. A test then moves the host's clock or calls SpawnEnemy itself, and reads the result from
 * Sharks(), next and spawnedPositions. The engine's time and object lookup are static, so the
 * class joins the "Engine" collection, whose tests xUnit does not run in parallel with one
 * another.
 */
using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;

namespace Veskaro.Tests.creatures;

[Collection("Engine")]
public sealed class SharkSpawnerTests
{
    /// <summary>
    /// Build's scene delegate fills the objects during boot, and Host is set only when Boot
    /// returns; the test that receives the Sea must dispose Host.
    /// </summary>
    private sealed class Sea
    {
        public GameObject Template = null!;
        public SharkSpawner Spawner = null!;
        public GameObject Player = null!;
        public GameHost Host = null!;
    }

    /// <summary>A scene with a player, a controller pointing at it and a spawner over <paramref name="points"/> far-apart points.</summary>
    private static Sea Build(int points, Action<SharkSpawner>? configure = null)
    {
        var sea = new Sea();
        sea.Host = new TestGame().Scene(() =>
        {
            sea.Player = new GameObject("Player") { Tag = "Player" };
            var controller = new GameObject("GamePlay").AddComponent<GamePlay>();
            controller.player = sea.Player;
            controller.Enabled = false; // its start would halt the sea behind the briefing

            sea.Template = GameObject.CreateTemplate("Shark");
            sea.Template.Tag = "Enemy";
            // The template faces 90 degrees and the points 10, so a copy's rotation tells which of
            // the two it came from.
            sea.Template.Transform.Rotation = EulerMath.FromEuler(0, 90, 0);
            var ai = sea.Template.AddComponent<SharkAI>();
            ai.runSpeed = 3f;
            ai.walkSpeed = 1f;

            var spawnerObject = new GameObject("SurvivalSpawner");
            sea.Spawner = spawnerObject.AddComponent<SharkSpawner>();
            sea.Spawner.enemyPrefabs.Add(sea.Template);
            for (int i = 0; i < points; i++)
            {
                var point = new GameObject($"Point{i}");
                // Three points stand at X 500, 1000 and 1500.
                point.Transform.Position = new Vector3(500f * (i + 1), 0, 0);
                point.Transform.Rotation = EulerMath.FromEuler(0, 10, 0);
                sea.Spawner.enemyPositions.Add(point.Transform);
            }
            // Runs after the defaults and still inside the scene build, so a test's settings are
            // in place before the first frame.
            configure?.Invoke(sea.Spawner);
        }, "Sea").Boot();
        return sea;
    }

    /// <summary>
    /// Counts copies only: the template does not show up here, as the single-shark checks rely on.
    /// </summary>
    private static SharkAI[] Sharks() => EngineObject.FindObjectsOfType<SharkAI>();

    [Fact]
    public void TheFirstAttemptRunsOnceGameTimePassesOneSecond()
    {
        var sea = Build(3, s => s.SpawnOnStart = true);
        using var host = sea.Host;
        // The result is not checked here; if the limit runs out, the assertions below fail
        // instead.
        host.RunUntil(() => Sharks().Length > 0, 5);
        Assert.True(Time.GameTime > 1f);
        Assert.True(Time.GameTime < 1f + 2f / 60f);
        Assert.Single(Sharks());
    }

    [Fact]
    public void NoPointHoldsMoreThanOneLiveCopyAndAKilledCopyFreesItsPoint()
    {
        // At 0.05 between attempts, the five seconds after the first one leave room for about a
        // hundred, enough to reach all three points although attempts on taken ones are wasted.
        var sea = Build(3, s => { s.SpawnOnStart = true; s.frequency = 0.05f; });
        using var host = sea.Host;
        host.Advance(6);
        Assert.Equal(3, Sharks().Length);
        Assert.Equal(3, sea.Spawner.LiveCount);

        // With every point taken, further attempts change nothing.
        host.Advance(3);
        Assert.Equal(3, Sharks().Length);

        // The list is indexed by point, so slot 1 must later hold a different, live object.
        var victim = sea.Spawner.spawnedPositions[1]!;
        EngineObject.Destroy(victim);
        host.Step();
        Assert.Equal(2, Sharks().Length);
        host.RunUntil(() => Sharks().Length == 3, 10);
        Assert.Equal(3, Sharks().Length);
        Assert.NotSame(victim, sea.Spawner.spawnedPositions[1]);
        Assert.True(EngineObject.IsAlive(sea.Spawner.spawnedPositions[1]));
    }

    [Fact]
    public void AnAttemptOnAnOccupiedPointStillCostsAFullInterval()
    {
        var sea = Build(1, s => { s.SpawnOnStart = true; s.frequency = 3f; });
        using var host = sea.Host;
        host.RunUntil(() => Sharks().Length == 1, 5);
        float first = Time.GameTime;
        Assert.Equal(first + 3f, sea.Spawner.next, 3);
        // Only a second attempt can push next past first + 3.5. The point is still taken, so the
        // shark count could not show that attempt.
        host.RunUntil(() => sea.Spawner.next > first + 3.5f, 10);
        // Compared to one decimal, because the second attempt runs on the first frame after the
        // interval ends and its small delay carries into next.
        Assert.Equal(first + 6f, sea.Spawner.next, 1);
    }

    /// <summary>
    /// The step is a whole second and is taken only while the interval is above 4. So 7 goes 6, 5,
    /// 4 and stays, 4.5 goes once to 3.5, below four, and 3 never changes.
    /// </summary>
    [Theory]
    [InlineData(3f, new[] { 3f, 3f, 3f })]
    [InlineData(7f, new[] { 6f, 5f, 4f, 4f, 4f })]
    [InlineData(4.5f, new[] { 3.5f, 3.5f })]
    public void DifficultyShortensTheIntervalDownToFourSeconds(float start, float[] after)
    {
        var sea = Build(1, s => s.frequency = start);
        using var host = sea.Host;
        for (int i = 0; i < after.Length; i++)
        {
            sea.Spawner.IncreaseDifficulty();
            Assert.Equal(after[i], sea.Spawner.frequency);
            // Difficulty starts at 1 and rises with each call, even when the interval no longer
            // shrinks.
            Assert.Equal(2 + i, sea.Spawner.difficulty);
        }
    }

    [Fact]
    public void ACopyTakesTheTemplatesRotationAndThePointsPosition()
    {
        var sea = Build(1);
        using var host = sea.Host;
        sea.Spawner.SpawnEnemy();
        var copy = sea.Spawner.spawnedPositions[0]!;
        Assert.Equal(sea.Spawner.enemyPositions[0].Position, copy.Transform.Position);
        Assert.True(EulerMath.QuaternionAngle(sea.Template.Transform.Rotation, copy.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void AttackingCopiesFollowThePlayerAndGrowWithDifficultyBeforeTheirFirstFrame()
    {
        var sea = Build(1);
        using var host = sea.Host;
        sea.Spawner.IncreaseDifficulty(); // wave 1: difficulty 2
        sea.Spawner.SpawnEnemy();
        var ai = sea.Spawner.spawnedPositions[0]!.GetComponent<SharkAI>()!;
        Assert.Same(sea.Player, ai.player);
        Assert.True(ai.isRun);
        Assert.False(ai.isIdle);
        Assert.False(ai.isWalk);
        Assert.True(ai.attacker);
        Assert.False(ai.ignorePlayer);
        // At difficulty 2 both bonuses come to 4: damage goes from 10 to 14 and speed from 3 to 7.
        // No frame has run yet, so the spawner itself wrote these values.
        Assert.Equal(10 + 4, ai.attackDamage);
        Assert.Equal(3f + 4f, ai.runSpeed);
        host.Step();
        Assert.False(ai.isIdle); // its own start agrees: an attacker does not wander
        Assert.Equal(10, sea.Template.GetComponent<SharkAI>()!.attackDamage); // the template is untouched
    }

    [Fact]
    public void WithoutAttackModeCopiesOnlyWanderWhateverTheDifficulty()
    {
        // Difficulty 5 would show up in damage or speed if scaling did not depend on AttackMode;
        // both keep the template's 10 and 3.
        var sea = Build(1, s => { s.AttackMode = false; s.difficulty = 5; });
        using var host = sea.Host;
        sea.Spawner.SpawnEnemy();
        var ai = sea.Spawner.spawnedPositions[0]!.GetComponent<SharkAI>()!;
        host.Step();
        Assert.False(ai.attacker);
        Assert.True(ai.isIdle);
        Assert.Null(ai.player);
        Assert.Equal(10, ai.attackDamage);
        Assert.Equal(3f, ai.runSpeed);
    }

    [Fact]
    public void WithoutFollowPlayerCopiesAreAttackersThatIgnoreThePlayer()
    {
        var sea = Build(1, s => { s.followPlayer = false; s.ignoreYMovement = true; });
        using var host = sea.Host;
        sea.Spawner.SpawnEnemy();
        var ai = sea.Spawner.spawnedPositions[0]!.GetComponent<SharkAI>()!;
        Assert.True(ai.attacker);
        Assert.True(ai.ignorePlayer);
        Assert.True(ai.ignoreYAxis);
        Assert.Null(ai.player);
        Assert.False(ai.isRun);
    }

    [Fact]
    public void StoppingLeavesTheSharksAndARestartAfterALongPauseSpawnsAtOnce()
    {
        var sea = Build(3, s => s.SpawnOnStart = true);
        using var host = sea.Host;
        host.RunUntil(() => Sharks().Length == 1, 5);
        sea.Spawner.StopSpawner();
        host.Advance(10);
        Assert.Single(Sharks());
        sea.Spawner.StartAutoSpawner();
        host.Step();
        // Looks at next and not at the shark count, since the attempt may fall on the point
        // already taken and add nothing.
        Assert.True(sea.Spawner.next > Time.GameTime); // the attempt ran in the first active frame
    }

    [Fact]
    public void A_cap_on_live_copies_holds_free_points_back_until_a_copy_dies()
    {
        var sea = Build(3, s => { s.SpawnOnStart = true; s.frequency = 0.05f; s.maxAlive = 2; });
        using var host = sea.Host;
        host.Advance(6);
        Assert.Equal(2, Sharks().Length);
        EngineObject.Destroy(Sharks()[0].GameObject);
        host.RunUntil(() => Sharks().Length == 2, 10);
        // The extra time gives the free third point many more attempts, so a count still at 2
        // comes from the cap and not from chance.
        host.Advance(3);
        Assert.Equal(2, Sharks().Length);
    }
}
