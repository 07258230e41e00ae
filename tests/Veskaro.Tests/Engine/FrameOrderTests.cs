/*
 * Fixes the order of callbacks within a frame and the timing of fixed steps, deferred calls,
 * coroutines, destruction and scene loads. A test describes its scenes to a TestGame, boots a host
 * and drives it by hand, with Step for a number of frames and Advance for a span of seconds, so
 * expected results come from arithmetic and not from a clock. Recorder writes to one static
 * journal, for order across objects, and must be cleared by each test that reads it; Deferred and
 * Nested keep their records per instance. What the builder does happens before any Awake, and
 * calls made after Boot act on live objects.
 */
using System.Collections;
using Veskaro.Platform.Engine;

namespace Veskaro.Tests.Engine;

/// <summary>
/// Time, SceneManager and World.Current are static, so these tests must not run beside others that
/// use the engine; xUnit runs one collection's tests in sequence.
/// </summary>
[Collection("Engine")]
public sealed class FrameOrderTests
{
    /// <summary>Writes every callback it receives into a shared journal.</summary>
    private sealed class Recorder : Behaviour
    {
        public static readonly List<string> Journal = new();
        public string Label = "r";

        private void Note(string what) => Journal.Add($"{Label}.{what}");

        public override void Awake() => Note("Awake");
        public override void OnEnable() => Note("OnEnable");
        public override void Start() => Note("Start");
        public override void FixedUpdate() => Note("FixedUpdate");
        public override void Update() => Note("Update");
        public override void LateUpdate() => Note("LateUpdate");
        public override void OnDisable() => Note("OnDisable");
        public override void OnDestroy() => Note("OnDestroy");
    }

    /// <summary>
    /// For tests about other callbacks: whether a frame holds a fixed step depends on the time
    /// gathered so far, which would clutter their expected lists.
    /// </summary>
    private static string[] WithoutFixed() =>
        Recorder.Journal.Where(j => !j.EndsWith("FixedUpdate", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// Call it only while a scene is being built: the label is set after AddComponent and is in
    /// place for Awake only because callbacks wait for the build to end.
    /// </summary>
    private static void Add(string label, string objectName = "obj")
    {
        var go = new GameObject(objectName);
        go.AddComponent<Recorder>().Label = label;
    }

    [Fact]
    public void SceneObjectsWakeAfterTheWholeBuildInCreationOrderAndStartBeforeTheirFirstStep()
    {
        Recorder.Journal.Clear();
        using var host = new TestGame().Scene(() =>
        {
            Add("a");
            Add("b");
            Assert.Empty(Recorder.Journal); // nothing is called while the scene is being built
        }, "S").Boot();

        // Each object gets Awake and OnEnable together before the next one wakes; it is not all
        // Awakes first.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, Recorder.Journal);
        Recorder.Journal.Clear();
        host.Step(2); // 2/60 s: the first fixed step (0.02 s) falls in the second frame
        // Within a frame each phase goes through all objects before the next phase begins, and the
        // fixed step comes before Update.
        Assert.Equal(new[]
        {
            "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate",
            "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate",
        }, Recorder.Journal);
    }

    [Fact]
    public void AnInactiveObjectWakesOnlyWhenFirstActivated()
    {
        Recorder.Journal.Clear();
        GameObject? sleeper = null;
        using var host = new TestGame().Scene(() =>
        {
            sleeper = new GameObject("sleeper");
            sleeper.AddComponent<Recorder>().Label = "s";
            sleeper.SetActive(false);
        }, "S").Boot();
        host.Step(3);
        // Neither booting nor three frames touch an object that has never been active.
        Assert.Empty(Recorder.Journal);

        sleeper!.SetActive(true);
        Assert.Equal(new[] { "s.Awake", "s.OnEnable" }, Recorder.Journal);
        host.Step(1);
        Assert.Equal("s.Start", Recorder.Journal[2]);

        Recorder.Journal.Clear();
        sleeper.SetActive(false);
        sleeper.SetActive(true);
        host.Step(1);
        // The second activation brings OnEnable but no Awake or Start, which happen once in a
        // lifetime.
        Assert.Equal(new[] { "s.OnDisable", "s.OnEnable", "s.Update", "s.LateUpdate" }, WithoutFixed());
    }

    [Fact]
    public void ADisabledBehaviourWakesButIsNeitherEnabledNorUpdated()
    {
        Recorder.Journal.Clear();
        Recorder? r = null;
        using var host = new TestGame().Scene(() =>
        {
            r = new GameObject("x").AddComponent<Recorder>();
            r.Enabled = false;
        }, "S").Boot();
        host.Step(2);
        // Disabling the behaviour holds back OnEnable and what follows, but not Awake, since its
        // object is active.
        Assert.Equal(new[] { "r.Awake" }, Recorder.Journal);
        r!.Enabled = true;
        host.Step(1);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate" }, WithoutFixed());
    }

    /// <summary>
    /// Sixty frames of 1/60 s make one second; at scale 0.5 that is 0.5 s of game time, and 0.5 /
    /// 0.02 gives 25 steps.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 60, 50)]
    [InlineData(0.5f, 60, 25)]
    [InlineData(0.1f, 60, 5)]
    [InlineData(0f, 60, 0)]
    public void FixedStepsFollowTheTimeScale(float scale, int frames, int expectedSteps)
    {
        int steps = 0;
        using var host = new TestGame().Scene(() => new GameObject("c").AddComponent<FixedCounter>().OnStep = () => steps++, "S").Boot();
        Time.TimeScale = scale;
        host.Step(frames);
        // One step fewer is accepted, because rounding can leave the last one just short of due.
        // At scale 0 the range still admits only 0, as a count cannot be negative.
        Assert.InRange(steps, expectedSteps - 1, expectedSteps);
    }

    private sealed class FixedCounter : Behaviour
    {
        /// <summary>
        /// Does nothing by default, so the class also serves as a harmless behaviour where no count
        /// is wanted.
        /// </summary>
        public Action OnStep = () => { };
        public override void FixedUpdate() => OnStep();
    }

    [Fact]
    public void ASettableFixedStepAndACappedBacklog()
    {
        int steps = 0;
        using var host = new TestGame().Scene(() => new GameObject("c").AddComponent<FixedCounter>().OnStep = () => steps++, "S").Boot();
        Time.FixedDeltaTime = 0.01f;
        // One second at 0.01 s a step makes 100 steps, twice as many as at the 0.02 s used before.
        host.Step(60);
        Assert.InRange(steps, 99, 100);

        // A stalled frame counts as at most 0.1 s, so it cannot pile up hundreds of steps; and its
        // ten steps are spread over the frames after it rather than all run in one.
        steps = 0;
        host.Advance(0); // no-op
        var before = Time.GameTime;
        // Runs a single frame of 5 s directly on the world, to stand for a stall between two
        // frames.
        Veskaro.Platform.Engine.World.Current.RunFrame(5.0);
        Assert.Equal(0.1f, Time.GameTime - before, 3);
        // Some of the ten steps owed run now, but not all of them.
        Assert.InRange(steps, 1, 5);
        host.Step(12);
        Assert.InRange(steps, 29, 30); // 0.1 s + 12 frames of 1/60 s, 0.01 s a step
    }

    /// <summary>
    /// Its methods are public and take part by name: Invoke, InvokeRepeating and StartCoroutine are
    /// handed nameof strings.
    /// </summary>
    private sealed class Deferred : Behaviour
    {
        public readonly List<string> Calls = new();
        public void Ping() => Calls.Add("Ping@" + Time.GameTime.ToString("0.00"));
        public void Tick() => Calls.Add("Tick");

        /// <summary>
        /// Started by name, it gets its seconds from the extra argument of StartCoroutine.
        /// </summary>
        public IEnumerator Wait(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            Calls.Add("waited");
        }

        public IEnumerator WaitReal()
        {
            yield return new WaitForSecondsRealtime(0.5f);
            Calls.Add("real");
        }
    }

    [Fact]
    public void DeferredCallsAndGameTimeWaitsStandStillAtTimeScaleZeroButRealTimeWaitsDoNot()
    {
        Deferred? d = null;
        using var host = new TestGame().Scene(() => d = new GameObject("d").AddComponent<Deferred>(), "S").Boot();
        host.Step(1);
        d!.Invoke(nameof(Deferred.Ping), 1f);
        d.StartCoroutine(nameof(Deferred.Wait), 1f);
        d.StartCoroutine(d.WaitReal());
        Time.TimeScale = 0f;
        host.Advance(3);
        // Three seconds are ample for all three waits, yet only the one on real time (0.5 s) has
        // ended.
        Assert.Equal(new[] { "real" }, d.Calls);
        Assert.True(d.IsInvoking(nameof(Deferred.Ping)));

        Time.TimeScale = 1f;
        // No game time passed during the pause, so the full second is still to run; the extra 0.05
        // s covers rounding to whole frames.
        host.Advance(1.05);
        Assert.Contains("waited", d.Calls);
        Assert.Contains(d.Calls, c => c.StartsWith("Ping@", StringComparison.Ordinal));
        Assert.False(d.IsInvoking(nameof(Deferred.Ping)));
    }

    [Fact]
    public void InvokeRepeatingCancelInvokeAndUnknownNames()
    {
        Deferred? d = null;
        using var host = new TestGame().Scene(() => d = new GameObject("d").AddComponent<Deferred>(), "S").Boot();
        host.Step(1);
        d!.InvokeRepeating(nameof(Deferred.Tick), 0.5f, 0.25f);
        host.Advance(1.01); // at 0.5, 0.75, 1.0
        Assert.Equal(3, d.Calls.Count(c => c == "Tick"));
        d.CancelInvoke(nameof(Deferred.Tick));
        Assert.False(d.IsInvoking(nameof(Deferred.Tick)));
        host.Advance(1);
        // The count stays at 3 although four more calls would have fallen due in this second.
        Assert.Equal(3, d.Calls.Count(c => c == "Tick"));

        d.Invoke("NoSuchMethod", 0.1f);
        // No frame has run since Invoke, so the unknown name is reported when the call is made,
        // not when its delay ends.
        Assert.True(host.Log.Contains("NoSuchMethod"));
    }

    [Fact]
    public void RoutinesStopWhenTheirObjectGoesInactiveButDeferredCallsDoNot()
    {
        Deferred? d = null;
        using var host = new TestGame().Scene(() => d = new GameObject("d").AddComponent<Deferred>(), "S").Boot();
        host.Step(1);
        d!.StartCoroutine(nameof(Deferred.Wait), 0.5f);
        d.Invoke(nameof(Deferred.Tick), 0.5f);
        d.GameObject.SetActive(false);
        host.Advance(1);
        // Both were due at 0.5 s; going inactive ended the routine, while the deferred call ran on
        // the inactive object.
        Assert.Equal(new[] { "Tick" }, d.Calls);
        d.GameObject.SetActive(true);
        host.Advance(1);
        // Activating the object again does not bring the stopped routine back.
        Assert.Equal(new[] { "Tick" }, d.Calls);
    }

    /// <summary>
    /// Waits for Inner in two ways, by yielding the enumerator itself and by yielding a routine
    /// already started, and both must hold Outer until Inner is done.
    /// </summary>
    private sealed class Nested : Behaviour
    {
        public readonly List<string> Steps = new();

        public IEnumerator Outer()
        {
            Steps.Add("outer start");
            yield return Inner();
            Steps.Add("outer after inner");
            yield return StartCoroutine(Inner());
            Steps.Add("outer end");
        }

        private IEnumerator Inner()
        {
            Steps.Add("inner start");
            yield return null;
            Steps.Add("inner end");
        }
    }

    [Fact]
    public void RoutinesRunToTheirFirstYieldAtOnceAndNestedRoutinesFinishFirst()
    {
        Nested? n = null;
        using var host = new TestGame().Scene(() => n = new GameObject("n").AddComponent<Nested>(), "S").Boot();
        host.Step(1);
        var routine = n!.StartCoroutine(n.Outer());
        // No frame has run yet: starting Outer also carries Inner up to its first yield.
        Assert.Equal(new[] { "outer start", "inner start" }, n.Steps);
        host.Step(1);
        // One frame finishes the first Inner, resumes Outer and starts the second Inner, with no
        // idle frame in between.
        Assert.Equal(new[] { "outer start", "inner start", "inner end", "outer after inner", "inner start" }, n.Steps);
        host.Step(2);
        Assert.Equal("outer end", n.Steps[^1]);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void StopCoroutineByNameAndStopAll()
    {
        Deferred? d = null;
        using var host = new TestGame().Scene(() => d = new GameObject("d").AddComponent<Deferred>(), "S").Boot();
        host.Step(1);
        d!.StartCoroutine(nameof(Deferred.Wait), 0.2f);
        d.StopCoroutine(nameof(Deferred.Wait));
        d.StartCoroutine(d.WaitReal());
        d.StopAllCoroutines();
        // One second is longer than both waits (0.2 s and 0.5 s), so a routine that had not been
        // stopped would have left an entry.
        host.Advance(1);
        Assert.Empty(d.Calls);
    }

    [Fact]
    public void DestructionHappensAtTheEndOfTheFrameAndAfterADelay()
    {
        Recorder.Journal.Clear();
        GameObject? a = null, b = null;
        using var host = new TestGame().Scene(() =>
        {
            a = new GameObject("a");
            a.AddComponent<Recorder>().Label = "a";
            b = new GameObject("b");
            b.AddComponent<Recorder>().Label = "b";
        }, "S").Boot();
        host.Step(1);
        EngineObject.Destroy(a);
        EngineObject.Destroy(b, 0.5f);
        Assert.False(a!.IsDestroyed); // still there until the frame ends
        // Drops the entries for waking and starting, so the list below holds just a's last frame.
        Recorder.Journal.Clear();
        host.Step(1);
        Assert.True(a.IsDestroyed);
        // a still gets its full Update and LateUpdate; only then come OnDisable and OnDestroy,
        // while b lives on.
        Assert.Equal(new[] { "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate", "a.OnDisable", "a.OnDestroy" }, WithoutFixed());
        Assert.Null(GameObject.Find("a"));
        // With the frame already stepped, more than the 0.5 s delay has now passed for b.
        host.Advance(0.5);
        Assert.True(b!.IsDestroyed);
    }

    [Fact]
    public void ASceneLoadTakesEffectNextFrameAndKillsTheOldScenesDeferredCalls()
    {
        Deferred? d = null;
        using var host = new TestGame()
            .Scene(() => d = new GameObject("d").AddComponent<Deferred>(), "First")
            .Scene(() => new GameObject("second-only"), "Second")
            .Boot();
        host.Step(1);
        d!.Invoke(nameof(Deferred.Tick), 0.1f);
        SceneManager.LoadScene("Second");
        // The load has only been asked for: until the next frame the old scene is active and its
        // objects can be found.
        Assert.Equal("First", host.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("d"));
        host.Step(1);
        Assert.Equal("Second", host.ActiveScene.Name);
        Assert.True(d.IsDestroyed);
        // Goes well past the 0.1 s of the deferred call, which must have died with its object.
        host.Advance(1);
        Assert.Empty(d.Calls);
        Assert.NotNull(GameObject.Find("second-only"));
    }

    [Fact]
    public void APersistentObjectKeepsItsPendingRoutineAcrossASceneLoad()
    {
        Deferred? d = null;
        using var host = new TestGame()
            .Scene(() =>
            {
                d = new GameObject("keeper").AddComponent<Deferred>();
                EngineObject.DontDestroyOnLoad(d.GameObject);
            }, "First")
            .Scene(() => { }, "Second")
            .Boot();
        host.Step(1);
        d!.StartCoroutine(nameof(Deferred.Wait), 0.5f);
        SceneManager.LoadScene("Second");
        // Covers both the load in the first frame and the 0.5 s wait, which therefore ends in the
        // new scene.
        host.Advance(1);
        Assert.Equal("Second", host.ActiveScene.Name);
        Assert.False(d.IsDestroyed);
        Assert.Equal(new[] { "waited" }, d.Calls);
    }

    [Theory]
    [InlineData("Mainmenu")]
    [InlineData("MainMenu")]
    [InlineData(1)]
    public void ScenesLoadByAnyOfTheirNamesOrByBuildNumber(object which)
    {
        using var host = new TestGame()
            .Scene(() => { }, "Boot")
            .Scene(() => new GameObject("menu"), "Mainmenu", "MainMenu")
            .Boot();
        // The parameter is an object so that one theory can pass names and a number; the type
        // picks the overload.
        if (which is string name) SceneManager.LoadScene(name);
        else SceneManager.LoadScene((int)which);
        host.Step(1);
        // Whichever key was used, the scene reports its first name, and 1 because it was added
        // second.
        Assert.Equal(new Scene("Mainmenu", 1), host.ActiveScene);
        Assert.Equal("Mainmenu", host.ActiveScene); // a scene compares as its name
        Assert.NotNull(GameObject.Find("menu"));
    }

    [Fact]
    public void AnUnknownSceneIsLoggedAndNothingChanges()
    {
        using var host = new TestGame().Scene(() => { }, "Only").Boot();
        SceneManager.LoadScene("Nowhere");
        host.Step(1);
        Assert.Equal("Only", host.ActiveScene.Name);
        Assert.True(host.Log.Contains("Nowhere"));
    }

    private sealed class Thrower : Behaviour
    {
        public override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void AnEscapedExceptionIsLoggedWithItsOriginAndFailsTheHostUnlessAllowed()
    {
        // Closed in a block of its own, so this host is gone before the next one boots.
        using (var strict = new TestGame().Scene(() => new GameObject("bad").AddComponent<Thrower>(), "S").Boot())
        {
            var ex = Assert.Throws<Veskaro.Platform.Hosting.GameException>(() => strict.Step(1));
            // The message names the object, the behaviour's type and the callback, which is enough
            // to find the source of the failure.
            Assert.Contains("'bad' Thrower Update", ex.Message);
        }

        using var lenient = new TestGame().Scene(() =>
        {
            new GameObject("bad").AddComponent<Thrower>();
            new GameObject("good").AddComponent<FixedCounter>();
        }, "S").Boot(new Veskaro.Platform.Hosting.HostOptions { AllowCallbackExceptions = true });
        lenient.Step(3);
        // One for each frame: a behaviour that throws is not switched off but is updated again in
        // the next frame.
        Assert.Equal(3, lenient.Exceptions.Count);
        Assert.True(lenient.Log.Contains("boom"));
    }
}
