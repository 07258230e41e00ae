/*
 * Pins down how a damage receiver takes hits, dies and reports its death to the controller, the
 * score and the civilian event. Build creates a scene with the requested receivers, runs its first
 * frame and lifts the pause; a test then calls one of the ApplyDamage forms and steps the host.
 * The order matters, because a hit only lowers the hit points and records its data, while the
 * death is handled in a later frame. The mode and the selected level are static, so they are
 * restored around each test.
 */
using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.progress;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Shooting;
using Veskaro.Platform.UI;

namespace Veskaro.Tests.creatures;

[Collection("Engine")]
public sealed class DamageManagerTests : IDisposable
{
    private sealed class Scene
    {
        public GameHost Host = null!;
        public GamePlay Play = null!;
        public ScoreManager Score = null!;
        public DamageIndicator Markers = null!;
        public int CiviliansLost;
        public readonly Dictionary<string, DamageManager> Receivers = new();
    }

    /// <summary>
    /// xunit creates a new instance for each test case, so the constructor and Dispose bracket
    /// every case. Resetting on both sides also protects against state left by another class.
    /// </summary>
    public DamageManagerTests() => ResetModeAndLevel();

    public void Dispose() => ResetModeAndLevel();

    private static void ResetModeAndLevel()
    {
        ModeSelection.modeType = ModeSelection.ModeType.Campaign;
        LevelSelection.instance = null;
    }

    private static Image Marker(string name) => new GameObject(name).AddComponent<Image>();

    /// <summary>A gameplay controller, score, hit markers and receivers with the given names, tags and hit points.</summary>
    private static Scene Build(ModeSelection.ModeType mode, params (string Name, string Tag, int Hp)[] receivers) =>
        Build(mode, null, receivers);

    /// <summary>
    /// The mode is set before the scene exists, because receivers take their starting hit points
    /// from it. The extra action runs last in the scene, when the receivers are already in the
    /// dictionary, and before the first frame, so what it wires up is there at start-up.
    /// </summary>
    private static Scene Build(ModeSelection.ModeType mode, Action<Scene>? extra, params (string Name, string Tag, int Hp)[] receivers)
    {
        ModeSelection.modeType = mode;
        var s = new Scene();
        s.Host = new TestGame().Scene(() =>
        {
            new GameObject("Events").AddComponent<EventManager>();
            s.Play = new GameObject("GamePlay").AddComponent<GamePlay>();
            s.Score = new GameObject("Score").AddComponent<ScoreManager>();
            s.Markers = new GameObject("Markers").AddComponent<DamageIndicator>();
            s.Markers.frontHit = Marker("Front");
            s.Markers.backHit = Marker("Back");
            s.Markers.rightHit = Marker("Right");
            s.Markers.leftHit = Marker("Left");
            // The markers start hidden, so a test can tell a lit one by its being active.
            foreach (var m in new[] { s.Markers.frontHit, s.Markers.backHit, s.Markers.rightHit, s.Markers.leftHit }) m.GameObject.SetActive(false);
            foreach (var (name, tag, hp) in receivers)
            {
                var go = new GameObject(name) { Tag = tag };
                var dm = go.AddComponent<DamageManager>();
                dm.hp = hp;
                dm.GiveScore = 10;
                s.Receivers[name] = dm;
            }
            extra?.Invoke(s);
        }, "Sea").Boot();
        // Added after boot, when the event manager exists, but before the first step, so that a
        // civilian who dies in that step is counted too.
        EventManager.instance!.CivilianKilled.AddListener(() => s.CiviliansLost++);
        s.Host.Step(1);
        // The controller halts play for the briefing; these tests play on.
        Time.TimeScale = 1f;
        s.Play.IsPause = false;
        return s;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void ABulletHitOnADeadReceiverReturnsTrueAndChangesNothing(int hp)
    {
        var s = Build(ModeSelection.ModeType.Survival, ("Shark", "Enemy", 50));
        using var host = s.Host;
        var shark = s.Receivers["Shark"];
        // Set directly and with no step afterwards, so the receiver is dead but its death has not
        // been handled yet. True therefore means that the target is dead, not that this hit did
        // anything.
        shark.hp = hp;
        var part = new GameObject("Tail");

        Assert.True(shark.ApplyDamage(25, new Vector3(1, 2, 3), part, 80f));

        Assert.Equal(hp, shark.hp);
        Assert.Null(shark.hitobject);
        Assert.Equal(Vector3.Zero, shark.hitvelocity);
        Assert.Equal(0f, shark.distancedamage);
        Assert.Equal(0, s.Score.Score); // no score value set either
    }

    [Fact]
    public void TwoHitsThatBothCrossZeroInOneFrameReportOneKillInTheNextFrame()
    {
        var s = Build(ModeSelection.ModeType.Hunter, ("Shark", "Enemy", 10));
        using var host = s.Host;
        var shark = s.Receivers["Shark"];

        Assert.True(shark.ApplyDamage(15, Vector3.UnitZ, null, 40f));
        Assert.True(shark.ApplyDamage(15, Vector3.UnitZ, null, 90f));
        // 10 - 15 = -5. The second hit finds the points already at or below 0 and is refused,
        // otherwise this would be -20.
        Assert.Equal(-5, shark.hp);
        Assert.Equal(40f, shark.distancedamage); // the second hit was refused whole
        // Both calls fall between two frames, so nothing has been reported and the shark is still
        // active.
        Assert.Equal(0, s.Play.EnemyCount);
        Assert.True(shark.GameObject.ActiveSelf);

        host.Step(1);
        Assert.Equal(1, s.Play.EnemyCount);
        Assert.False(shark.GameObject.ActiveSelf);
        // The object lives on inactive for about a second after its death; these frames check that
        // the kill is not counted again in that time.
        host.Step(5);
        Assert.Equal(1, s.Play.EnemyCount);
        host.Advance(1.05);
        Assert.True(shark.IsDestroyed);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void ZeroHitPointsIsDeadAndOneIsAlive(int hp, bool dead)
    {
        var s = Build(ModeSelection.ModeType.Hunter, ("Shark", "Hunt", hp));
        using var host = s.Host;
        // Together with the step in Build the dead receiver has had two frames, and the count must
        // still be 1. A count of 0 for one hit point shows that the comparison includes 0 but
        // nothing above it.
        host.Step(1);
        Assert.Equal(dead ? 1 : 0, s.Play.EnemyCount);
        Assert.Equal(!dead, s.Receivers["Shark"].GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("Enemy", 1, 0, 660)]
    [InlineData("Hunt", 1, 0, 660)]
    [InlineData("prisoner", 0, 0, 660)]
    [InlineData("boatman", 0, 0, 660)]
    [InlineData("civilian", 0, 1, 0)]
    public void ADeathIsReportedByTagAndScoredUnlessACivilianDied(string tag, int kills, int civiliansLost, int score)
    {
        var s = Build(ModeSelection.ModeType.Hunter, ("Target", tag, 20));
        using var host = s.Host;
        var target = s.Receivers["Target"];

        Assert.True(target.ApplyDamage(20, Vector3.Zero, null, 120f));
        s.Score.Score = 0; // whatever the hit itself set
        host.Step(1);

        // Only the Enemy and Hunt tags raise the kill count. Prisoners and boatmen still score,
        // and a civilian raises the event and scores nothing.
        Assert.Equal(kills, s.Play.EnemyCount);
        Assert.Equal(civiliansLost, s.CiviliansLost);
        // 10 points at 120 units: the long shot gives 10 x 5 x 13, the pop-up 10 more.
        Assert.Equal(score, s.Score.Score);
        Assert.False(target.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 60)]
    public void OnlyAReceiverMarkedAsThePlayersGivesNoScoreOnDeath(bool isPlayer, int score)
    {
        var panel = default(GameObject);
        var s = Build(ModeSelection.ModeType.Hunter, x => { panel = new GameObject("Controls"); x.Play.cfPanel = panel; }, ("Player", "Player", 5));
        using var host = s.Host;
        var player = s.Receivers["Player"];
        // The tag is Player in both cases, so the difference in score can come only from this
        // flag. The control panel is hidden either way, and no enemy is counted.
        player.IsPlayer = isPlayer;
        player.ApplyDamage(20, Vector3.Zero, null, 45f); // 10 x 1 x 5 = 50 and the pop-up 10
        s.Score.Score = 0;
        host.Step(1);
        Assert.Equal(score, s.Score.Score);
        Assert.False(panel!.ActiveSelf);
        Assert.Equal(0, s.Play.EnemyCount);
    }

    /// <summary>
    /// The table is not symmetric. Angles above 40 and below 120 give 4, angles between -120 and
    /// -60 give 3, and 140 or more on either side gives 1. Everything else is 2, including the gaps
    /// from 120 to 140 and from -140 to -120: 139.99 still gives 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(40f, 2)]
    [InlineData(40.01f, 4)]
    [InlineData(90f, 4)]
    [InlineData(119.99f, 4)]
    [InlineData(120f, 2)]
    [InlineData(-60f, 2)]
    [InlineData(-60.01f, 3)]
    [InlineData(-119.99f, 3)]
    [InlineData(-120f, 2)]
    [InlineData(139.99f, 2)]
    [InlineData(140f, 1)]
    [InlineData(-140f, 1)]
    [InlineData(180f, 1)]
    [InlineData(-180f, 1)]
    public void TheHitDirectionTableAtItsBoundaries(float angle, int direction) =>
        Assert.Equal(direction, DamageManager.HitDirection(angle));

    [Theory]
    [InlineData(180f, "Front")] // coming straight at the player
    [InlineData(0f, "Back")]    // facing the way the player faces: from behind
    [InlineData(90f, "Left")]   // heading to the player's right: from the left
    [InlineData(-90f, "Right")]
    public void ABiteLightsTheMarkerOfTheSideTheAttackerCameFrom(float attackerYaw, string marker)
    {
        GameObject shark = null!;
        var s = Build(ModeSelection.ModeType.Hunter, x =>
        {
            shark = new GameObject("Shark") { Tag = "Enemy" };
            // The player keeps the default rotation, so the attacker's yaw is also the angle
            // between the two. Only headings count here; both stand at the same position.
            shark.Transform.Rotation = EulerMath.FromEuler(0, attackerYaw, 0);
        }, ("Player", "Player", 100));
        using var host = s.Host;
        s.Receivers["Player"].ApplyDamage(10, shark);
        // Find must return null for inactive objects, so the array holds the lit markers, and
        // comparing it with one name also rules out a second light.
        var lit = new[] { "Front", "Back", "Right", "Left" }.Where(n => GameObject.Find(n) is not null).ToArray();
        Assert.Equal(new[] { marker }, lit);
    }

    [Fact]
    public void BitesOnThePlayerKeepCountingDownStartOneFadeAndFillTheHealthBar()
    {
        PainFade fade = null!;
        Image fill = null!;
        var s = Build(ModeSelection.ModeType.Hunter, x =>
        {
            var pain = new GameObject("Pain");
            pain.AddComponent<Image>();
            fade = pain.AddComponent<PainFade>();
            var input = x.Play.GameObject.AddComponent<FPSInputController>();
            input.painImage = pain;
            var bar = new GameObject("HealthBar");
            fill = new GameObject("Filler", bar.Transform).AddComponent<Image>().AsFill();
            // The bar, the sound and the audio source are attached here because the receiver
            // already exists when the extra action runs.
            x.Receivers["Player"].healthBar = bar;
            x.Receivers["Player"].healthBarFiller = fill.GameObject;
            x.Receivers["Player"].hitsound.Add(new AudioClip("ouch", new float[8]));
            x.Receivers["Player"].GameObject.AddComponent<AudioSource>();
        }, ("Player", "Player", 100));
        using var host = s.Host;
        var player = s.Receivers["Player"];
        var attacker = new GameObject("Shark");

        player.ApplyDamage(30, attacker);
        Assert.True(fade.IsFading);
        Assert.Same(fade, player.fader);
        // 100 - 30 = 70 hit points left of 100 gives a fill of 0.7.
        Assert.Equal(0.7f, fill.FillAmount, 4);
        player.ApplyDamage(1000, attacker);
        player.ApplyDamage(1000, attacker);
        // 70 - 1000 - 1000 = -1930. Unlike the bullet form, the bite form keeps subtracting from a
        // receiver that is already dead.
        Assert.Equal(-1930, player.hp);
        // The cry is heard once: the later bites land while the overlay still fades.
        Assert.Single(((SilentAudioOutput)host.Audio).Played, p => p.Clip == "ouch");
    }

    [Fact]
    public void ABulletOnASharkFlinchesItShowsItsHealthAndSetsTheScoreToItsValue()
    {
        GameObject filler = null!;
        var s = Build(ModeSelection.ModeType.Hunter, x =>
        {
            var shark = x.Receivers["Shark"];
            shark.GameObject.AddComponent<SharkAI>().attacker = false;
            shark.GameObject.AddComponent<Rigidbody>().UseGravity = false;
            shark.GiveScore = 35;
            shark.healthBar = new GameObject("Bar", shark.Transform);
            shark.healthBar.SetActive(false);
            filler = new GameObject("Fill", shark.healthBar.Transform);
            // Uneven y and z values reveal whether the bar is scaled along x only.
            filler.Transform.LocalScale = new Vector3(1, 0.2f, 0.5f);
            shark.healthBarFiller = filler;
        }, ("Shark", "Enemy", 80));
        using var host = s.Host;
        var dm = s.Receivers["Shark"];
        var tail = new GameObject("Tail");

        // False because the shark survives: 80 - 20 = 60, and 60 / 80 = 0.75 is the x scale
        // expected below.
        Assert.False(dm.ApplyDamage(20, new Vector3(0, 0, 50), tail, 64f));

        Assert.True(dm.GetComponent<SharkAI>()!.flinching);
        Assert.True(dm.healthBar!.ActiveSelf);
        PhysicsFixture.AssertNear(new Vector3(0.75f, 0.2f, 0.5f), filler.Transform.LocalScale);
        // The hit sets the score to the receiver's value of 35 instead of running the distance
        // calculation that a death uses.
        Assert.Equal(35, s.Score.Score);
        Assert.Same(tail, dm.hitobject);
        Assert.Equal(64f, dm.distancedamage);

        dm.ApplyDamage(60, Vector3.Zero, tail, 64f); // ratio 0: the bar keeps its last width
        PhysicsFixture.AssertNear(new Vector3(0.75f, 0.2f, 0.5f), filler.Transform.LocalScale);
    }

    [Fact]
    public void TheBodyPartFormChangesNothing()
    {
        var s = Build(ModeSelection.ModeType.Hunter, ("Soldier", "Enemy", 50));
        using var host = s.Host;
        var dm = s.Receivers["Soldier"];
        // This overload, with the extra number at the end, returns true without touching the
        // receiver. 500 points against 50 would kill at once if they were applied, and the two
        // steps below give a death time to show.
        Assert.True(dm.ApplyDamage(500, Vector3.One, new GameObject("Head"), 30f, 2));
        Assert.Equal(50, dm.hp);
        Assert.Null(dm.hitobject);
        host.Step(2);
        Assert.True(dm.GameObject.ActiveSelf);
    }

    [Fact]
    public void InCampaignEveryReceiverStartsWithTheLevelsHitPoints()
    {
        var s = Build(ModeSelection.ModeType.Campaign, x =>
        {
            x.Play.level.Add(new Levels { hp = 40 });
            x.Play.level.Add(new Levels { hp = 70 });
            var levels = new GameObject("Levels").AddComponent<LevelSelection>();
            LevelSelection.instance = levels;
            // Level 2 selects index 1 of the list, so the second entry's 70 replaces both the 5
            // and the 1000 given below, for the player as well as the enemy.
            levels.CurrentLevel = 2;
        }, ("Soldier", "Enemy", 5), ("Player", "Player", 1000));
        using var host = s.Host;
        foreach (var dm in s.Receivers.Values)
        {
            Assert.Equal(70, dm.hp);
            Assert.Equal(70, dm.maxHp);
            Assert.Equal(1, dm.selectedlevel);
        }
    }

    [Fact]
    public void TheDeadBodyTakesThePoseTheEffectsAndTheBulletsPushOnTheStruckPart()
    {
        GameObject template = null!;
        var s = Build(ModeSelection.ModeType.Hunter, x =>
        {
            var shark = x.Receivers["Shark"];
            shark.Transform.Position = new Vector3(5, -2, 60);
            shark.Transform.Rotation = EulerMath.FromEuler(0, 30, 0);
            var tail = new GameObject("Tail", shark.Transform);
            tail.Transform.LocalRotation = EulerMath.FromEuler(0, 25, 0);
            // The template has no FX child, so finding one under the dead body later shows that it
            // was carried over from the living shark.
            new GameObject("FX", shark.Transform);

            template = GameObject.CreateTemplate("DeadShark");
            var deadTail = new GameObject("Tail", template.Transform);
            // Without gravity the only velocity this part can gain is the push from the bullet.
            deadTail.AddComponent<Rigidbody>().UseGravity = false;
            shark.deadbody.Add(template);
            shark.DeadBodyLifeTime = 5f;
        }, ("Shark", "Hunt", 10));
        using var host = s.Host;
        var dm = s.Receivers["Shark"];
        // Fetched while the shark is alive. It can still be read after the death because the shark
        // is only deactivated at first and destroyed about a second later.
        var struck = dm.Transform.Find("Tail")!.GameObject;

        dm.ApplyDamage(10, new Vector3(0, 0, 4), struck, 60f);
        host.Step(3); // the death, then a physics step for the push

        var body = GameObject.Find("DeadShark");
        Assert.NotNull(body);
        PhysicsFixture.AssertNear(new Vector3(5, -2, 60), body!.Transform.Position);
        var deadTail = body.Transform.Find("Tail")!;
        // The world rotations are compared: 30 degrees from the body plus 25 from the tail make 55
        // degrees of yaw. The part is matched by its name, Tail, in both hierarchies.
        Assert.True(EulerMath.QuaternionAngle(struck.Transform.Rotation, deadTail.Rotation) < 0.01f);
        Assert.NotNull(body.Transform.Find("FX"));
        Assert.Equal(4f, deadTail.GetComponent<Rigidbody>()!.Velocity.Z, 3); // an impulse of 4 on a body of mass 1
        // Just past the lifetime of 5 seconds set on the receiver.
        host.Advance(5.1);
        Assert.True(body.IsDestroyed);
    }
}
