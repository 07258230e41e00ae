/*
 * Checks frame order by having small behaviours write to one static Journal, then comparing that
 * list with an exact expected sequence. Each test boots a TestGame scene that builds its
 * behaviours, drives a known number of frames and reads the entries back in order. Journal is
 * shared by all the tests here, so each clears it before booting, and two clear it again to drop
 * entries from setup or earlier frames. Several behaviours act only at a set Time.FrameCount, so
 * the number of frames stepped before a check matters.
 */
using System.Collections;
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Tween;
using World = Veskaro.Platform.Engine.World;

namespace Veskaro.Tests.Engine;

/// <summary>Where in the frame each kind of work runs, and what happens to objects made in each phase.</summary>
[Collection("Engine")]
public sealed class FramePhaseTests
{
    /// <summary>
    /// Tests in one xUnit collection do not run in parallel with each other, so no two of these
    /// write here at the same time.
    /// </summary>
    private static readonly List<string> Journal = new();

    /// <summary>Every kind of per-frame work, each writing its name when it runs.</summary>
    private sealed class AllPhases : Behaviour
    {
        public override void Start()
        {
            Journal.Add("Start");
            // A zero delay still goes through the scheduler: the call lands after this frame's
            // Update, not inside Start.
            Invoke(nameof(Deferred), 0f);
            StartCoroutine(Resume());
        }

        public override void FixedUpdate() => Journal.Add("FixedUpdate");

        public override void OnTriggerEnter(Collider other) => Journal.Add("OnTriggerEnter");

        public override void Update()
        {
            Journal.Add("Update");
            // Destroy only marks the object here: the routine, LateUpdate, tween and draw of frame
            // 2 still run, and OnDestroy comes after them.
            if (Time.FrameCount == 2) Destroy(GameObject);
        }

        public void Deferred() => Journal.Add("deferred call");

        private IEnumerator Resume()
        {
            // Nothing is journaled before the yield, so the one entry marks the resume, in the
            // frame after Start and behind Update.
            yield return null;
            Journal.Add("routine");
        }

        public override void LateUpdate()
        {
            Journal.Add("LateUpdate");
            // The tween pulls this back toward 10 after every LateUpdate; seeing x above 0 proves it ran later.
            Transform.LocalPosition = new Vector3(0, 0, 0);
        }

        public override void OnDestroy() => Journal.Add("OnDestroy");
    }

    /// <summary>Notes the end of each fixed step's physics and each late frame, after the built-in systems.</summary>
    private sealed class PhaseProbe : EngineSystem
    {
        public override void FixedStep(float fixedDeltaTime) => Journal.Add("after physics");
        public override void LateFrame() => Journal.Add("after tweens");
    }

    [Fact]
    public void One_frame_runs_its_work_in_the_written_order()
    {
        Journal.Clear();
        AllPhases? probe = null;
        var game = new TestGame().Scene(() =>
        {
            var zone = new GameObject("zone");
            var box = zone.AddComponent<BoxCollider>();
            // The box and the sphere of radius 0.5 are both left at the default position, so they
            // overlap from the first fixed step; without gravity the overlap lasts, and
            // OnTriggerEnter comes once.
            box.Size = new Vector3(4, 4, 4);
            box.IsTrigger = true;
            var go = new GameObject("probe");
            go.AddComponent<SphereCollider>().Radius = 0.5f;
            var rb = go.AddComponent<Rigidbody>();
            rb.UseGravity = false;
            probe = go.AddComponent<AllPhases>();
        }, "S");
        game.ConfigureExtra = setup => setup.AddSystem(new PhaseProbe());
        // With the default fixed step of 0.02 s, the first 0.025 s frame runs one step and leaves
        // 0.005 s; the second brings that to 0.030 s, again one step, with 0.010 s left.
        using var host = game.Boot(new HostOptions { FrameTime = 0.025 });
        // A tween pulling the probe toward x = 10, so the draw can tell whether it ran after LateUpdate.
        Tweens.MoveLocal(probe!.Transform, new Vector3(10, 0, 0), 1f);
        // Drops whatever booting wrote; Start is still expected below because it waits for the
        // first frame.
        Journal.Clear();

        // Two frames of one fixed step each, both drawn: the routine resumes in the second, which also destroys.
        for (int frame = 0; frame < 2; frame++)
            World.Current.RunFrame(0.025, () => Journal.Add($"draw x>0={probe.Transform.LocalPosition.X > 0}"));

        Assert.Equal(new[]
        {
            "Start", "FixedUpdate", "OnTriggerEnter", "after physics", "Update", "deferred call", "LateUpdate", "after tweens", "draw x>0=True",
            "FixedUpdate", "after physics", "Update", "routine", "LateUpdate", "after tweens", "draw x>0=True", "OnDestroy",
        }, Journal);
        Assert.True(probe.IsDestroyed);
    }

    /// <summary>Journals its own life with a label and the frame number.</summary>
    private sealed class Newborn : Behaviour
    {
        /// <summary>
        /// Gives entries such as 3:Start, so the expected text can tell the frame of creation from
        /// the next.
        /// </summary>
        private void Note(string what) => Journal.Add($"{Time.FrameCount}:{what}");
        public override void Awake() => Note("Awake");
        public override void OnEnable() => Note("OnEnable");
        public override void Start() => Note("Start");
        public override void FixedUpdate() => Note("FixedUpdate");
        public override void Update() => Note("Update");
        public override void LateUpdate() => Note("LateUpdate");
    }

    /// <summary>Makes one Newborn object in frame 2, in the phase it is told.</summary>
    private sealed class Maker : Behaviour
    {
        public string Phase = "";
        public bool Activate;
        private GameObject? _sleeper;

        private void Make(string phase)
        {
            // Each hook passes its own name, and only the one matching Phase acts, in frame 2
            // alone. This relies on the hook running once per frame: two fixed steps in frame 2
            // would make two newborns.
            if (Phase != phase || Time.FrameCount != 2) return;
            Journal.Add($"2:made in {phase}");
            if (Activate) { _sleeper!.SetActive(true); return; }
            new GameObject("newborn").AddComponent<Newborn>();
        }

        /// <summary>
        /// Activate is set by the scene callback after AddComponent returns, so this depends on
        /// Awake being held back until the scene is built. Run any earlier, it would return at the
        /// check and leave Make without a sleeper to activate.
        /// </summary>
        public override void Awake()
        {
            if (!Activate) return;
            _sleeper = new GameObject("sleeper");
            // Deactivated before Newborn is added, so that its Awake and OnEnable wait for
            // SetActive(true) in frame 2.
            _sleeper.SetActive(false);
            _sleeper.AddComponent<Newborn>();
        }

        public override void Start()
        {
            // The delay must fall due in frame 2, since Make ignores frame 1; a delay of 0 would
            // run in the same frame as Start.
            Invoke(nameof(Deferred), 0.01f);
            StartCoroutine(Routine());
        }

        public override void FixedUpdate() => Make("FixedUpdate");
        public override void Update()
        {
            Make("Update");
            if (Phase == "OnDestroy" && Time.FrameCount == 2) Destroy(GameObject);
        }
        public override void LateUpdate() => Make("LateUpdate");
        public void Deferred() => Make("deferred call");

        private IEnumerator Routine()
        {
            while (true)
            {
                Make("routine");
                yield return null;
            }
        }

        /// <summary>
        /// Reached at the end of frame 2, after the Destroy call in Update. The check keeps a maker
        /// destroyed in any other case from making a newborn of its own.
        /// </summary>
        public override void OnDestroy()
        {
            if (Phase != "OnDestroy") return;
            Journal.Add("2:made in OnDestroy");
            new GameObject("newborn").AddComponent<Newborn>();
        }
    }

    // Frames as long as the fixed step: one fixed step in every frame.
    [Theory]
    [InlineData("FixedUpdate", false, "2:Awake 2:OnEnable 2:Start 2:Update 2:LateUpdate 3:FixedUpdate 3:Update 3:LateUpdate")]
    [InlineData("FixedUpdate", true, "2:Awake 2:OnEnable 2:Start 2:Update 2:LateUpdate 3:FixedUpdate 3:Update 3:LateUpdate")]
    [InlineData("Update", false, "2:Awake 2:OnEnable 3:Start 3:FixedUpdate 3:Update 3:LateUpdate")]
    [InlineData("Update", true, "2:Awake 2:OnEnable 3:Start 3:FixedUpdate 3:Update 3:LateUpdate")]
    [InlineData("deferred call", false, "2:Awake 2:OnEnable 3:Start 3:FixedUpdate 3:Update 3:LateUpdate")]
    [InlineData("routine", false, "2:Awake 2:OnEnable 3:Start 3:FixedUpdate 3:Update 3:LateUpdate")]
    [InlineData("routine", true, "2:Awake 2:OnEnable 3:Start 3:FixedUpdate 3:Update 3:LateUpdate")]
    [InlineData("LateUpdate", false, "2:Awake 2:OnEnable 3:Start 3:FixedUpdate 3:Update 3:LateUpdate")]
    [InlineData("LateUpdate", true, "2:Awake 2:OnEnable 3:Start 3:FixedUpdate 3:Update 3:LateUpdate")]
    [InlineData("OnDestroy", false, "2:Awake 2:OnEnable 3:Start 3:FixedUpdate 3:Update 3:LateUpdate")]
    public void An_object_made_or_activated_in_a_phase_wakes_at_once_and_starts_before_its_first_step(string phase, bool activate, string expected)
    {
        Journal.Clear();
        using var host = new TestGame().Scene(() =>
        {
            var maker = new GameObject("maker").AddComponent<Maker>();
            maker.Phase = phase;
            maker.Activate = activate;
        }, "S").Boot(new HostOptions { FrameTime = 0.02 });
        // Frame 1 starts the maker, frame 2 makes or wakes the newborn, and frame 3 shows its
        // first whole frame.
        host.Step(3);

        // Keeps the entries from the marker onwards. For Update without activation that is "2:made
        // in Update", "2:Awake", "2:OnEnable", "3:Start" and so on; the marker is checked first
        // and the rest is joined by spaces.
        var life = Journal.SkipWhile(j => !j.Contains("made in", StringComparison.Ordinal)).ToList();
        Assert.Equal($"2:made in {phase}", life[0]);
        Assert.Equal(expected, string.Join(" ", life.Skip(1).Where(j => !j.Contains("made in", StringComparison.Ordinal))));
    }

    private sealed class Victim : Behaviour
    {
        public override void Start()
        {
            // The interval is shorter than a default frame of 1/60 s, so a schedule that outlived
            // the victim would show up in the later frames.
            InvokeRepeating(nameof(Called), 0f, 0.01f);
            StartCoroutine(Resumes());
        }

        public override void Update() => Journal.Add("victim Update");
        public override void LateUpdate() => Journal.Add("victim LateUpdate");
        public override void OnDisable() => Journal.Add("victim OnDisable");
        public override void OnDestroy() => Journal.Add("victim OnDestroy");
        public void Called() => Journal.Add("victim call");

        private IEnumerator Resumes()
        {
            while (true)
            {
                yield return null;
                Journal.Add("victim routine");
            }
        }
    }

    private sealed class Killer : Behaviour
    {
        public Victim? Target;
        public override void Update()
        {
            if (Time.FrameCount == 3) DestroyImmediate(Target!.GameObject);
        }
    }

    [Fact]
    public void An_object_destroyed_at_once_gets_no_further_callback_of_any_kind()
    {
        Journal.Clear();
        using var host = new TestGame().Scene(() =>
        {
            var killer = new GameObject("killer").AddComponent<Killer>(); // updates first
            killer.Target = new GameObject("victim").AddComponent<Victim>();
        }, "S").Boot();
        // Two frames let the routine started in frame 1 resume in frame 2, proving the victim was
        // running before it is killed.
        host.Step(2);
        Assert.Contains("victim routine", Journal);
        Journal.Clear();
        // Covers frames 3 to 5. The killer acts first in frame 3, so even that frame's victim
        // Update must be missing, unlike with Destroy, which lets the frame finish.
        host.Step(3);
        Assert.Equal(new[] { "victim OnDisable", "victim OnDestroy" }, Journal);
    }
}
