/*
 * Checks that Sleep leaves a behaviour out of the per-frame walks while it stays enabled and
 * started, and that Wake gives it back its old turn. Boot builds one Ticker per object, runs a
 * frame so that Start is behind them, and clears the journal; a test then sleeps, wakes, disables,
 * destroys or copies some of them, steps the host and compares the journal with an exact order.
 * The journal is static, so it must be empty before a test reads it: Boot sees to that, and the
 * test that builds its own scene clears it itself.
 */
using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Tests.Engine;

/// <summary>
/// xUnit runs the classes of one collection one after another, which the static journal and the
/// engine's static entry points rely on.
/// </summary>
[Collection("Engine")]
public sealed class BehaviourSleepTests
{
    /// <summary>Journals its per-frame callbacks; may run an action from its Update.</summary>
    private sealed class Ticker : Behaviour
    {
        public static readonly List<string> Journal = new();
        public string Label = "t";
        public Action? OnUpdate;
        public bool SleepOnEnable;

        public override void OnEnable()
        {
            Journal.Add(Label + ".OnEnable");
            // Enabling clears the sleep before this callback runs, so a Sleep made here lasts.
            if (SleepOnEnable) Sleep();
        }

        public override void Start() => Journal.Add(Label + ".Start");

        public override void Update()
        {
            Journal.Add(Label + ".Update");
            OnUpdate?.Invoke();
        }

        public override void FixedUpdate() => Journal.Add(Label + ".FixedUpdate");

        public override void LateUpdate() => Journal.Add(Label + ".LateUpdate");

        public override void OnDestroy() => Journal.Add(Label + ".OnDestroy");
    }

    /// <summary>A scene of tickers named a, b, c... on their own objects, booted and started.</summary>
    private static (Veskaro.Platform.Hosting.GameHost Host, Ticker[] Tickers) Boot(int count)
    {
        var tickers = new Ticker[count];
        var host = new TestGame().Scene(() =>
        {
            for (int i = 0; i < count; i++)
                tickers[i] = new GameObject("o" + i).AddComponent<Ticker>();
            // Labels can be set after AddComponent because no callback runs until the build ends;
            // index 0 gives "a" and 11 gives "l".
            for (int i = 0; i < count; i++) tickers[i].Label = ((char)('a' + i)).ToString();
        }, "S").Boot();
        host.Step(1);
        Ticker.Journal.Clear();
        return (host, tickers);
    }

    /// <summary>
    /// The leading dot matters: "a.LateUpdate" and "a.FixedUpdate" end in "Update" too, but not in
    /// ".Update".
    /// </summary>
    private static string[] Updates() => Ticker.Journal.Where(j => j.EndsWith(".Update", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// Fixed steps are 0.02 s and frames 1/60 s, so some frames have none; dropping them keeps the
    /// expected order the same for each frame.
    /// </summary>
    private static string[] Frame() => Ticker.Journal.Where(j => !j.EndsWith("FixedUpdate", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void A_sleeping_behaviour_misses_every_per_frame_callback_and_takes_its_old_place_when_woken()
    {
        var (host, t) = Boot(3);
        using var _ = host;
        t[1].Sleep();
        Assert.True(t[1].IsAsleep);
        host.Step(6); // takes in fixed steps too
        Assert.DoesNotContain(Ticker.Journal, j => j.StartsWith("b.", StringComparison.Ordinal));
        Assert.Contains("a.FixedUpdate", Ticker.Journal);
        Assert.Equal(LifeStage.Started, t[1].Stage); // still enabled and started: only left out of the walks

        t[1].Wake();
        Ticker.Journal.Clear();
        host.Step(1);
        Assert.Equal(new[] { "a.Update", "b.Update", "c.Update", "a.LateUpdate", "b.LateUpdate", "c.LateUpdate" }, Frame());
    }

    [Fact]
    public void Waking_or_sleeping_during_a_walk_counts_from_the_next_turn_on()
    {
        var (host, t) = Boot(3);
        using var _ = host;
        t[0].Sleep();
        t[2].Sleep();
        // b wakes a (whose turn has passed) and c (still to come), then puts itself to sleep.
        t[1].OnUpdate = () =>
        {
            t[0].Wake();
            t[2].Wake();
            t[1].Sleep();
        };
        host.Step(1);
        // a was woken too late for its Update but before the LateUpdate walk, so it appears there;
        // b fell asleep in between and misses it.
        Assert.Equal(new[] { "b.Update", "c.Update", "a.LateUpdate", "c.LateUpdate" }, Frame());

        Ticker.Journal.Clear();
        host.Step(1);
        Assert.Equal(new[] { "a.Update", "c.Update", "a.LateUpdate", "c.LateUpdate" }, Frame());
    }

    [Fact]
    public void Being_enabled_again_wakes_a_sleeper_and_OnEnable_may_put_it_back_to_sleep()
    {
        var (host, t) = Boot(2);
        using var _ = host;
        t[0].Sleep();
        t[0].Enabled = false;
        host.Step(1);
        t[0].Wake(); // woken while disabled: still nothing until enabled
        host.Step(1);
        // Two frames, one with a disabled and asleep, one with it disabled and awake: b alone is
        // updated in both.
        Assert.Equal(new[] { "b.Update", "b.Update" }, Updates());

        t[0].Sleep();
        t[0].Enabled = true;
        Assert.False(t[0].IsAsleep);
        Ticker.Journal.Clear();
        host.Step(1);
        Assert.Equal(new[] { "a.Update", "b.Update" }, Updates());

        // The object switched off and on wakes it too; one that sleeps from OnEnable stays asleep.
        t[1].SleepOnEnable = true;
        t[0].Sleep();
        t[0].GameObject.SetActive(false);
        t[0].GameObject.SetActive(true);
        t[1].GameObject.SetActive(false);
        t[1].GameObject.SetActive(true);
        Ticker.Journal.Clear();
        host.Step(1);
        // a was woken by its object coming back; b was woken as well, but its OnEnable put it to
        // sleep again.
        Assert.Equal(new[] { "a.Update" }, Updates());
        Assert.True(t[1].IsAsleep);
    }

    [Fact]
    public void A_behaviour_asleep_before_its_start_still_starts_but_is_not_updated()
    {
        Ticker.Journal.Clear();
        Ticker? late = null;
        using var host = new TestGame().Scene(() =>
        {
            var go = new GameObject("late");
            late = go.AddComponent<Ticker>();
            late.Label = "l";
            late.SleepOnEnable = true;
        }, "S").Boot();
        host.Step(3);
        // The whole journal is compared, so this also rules out fixed steps, though three frames
        // (0.05 s) are long enough for two.
        Assert.Equal(new[] { "l.OnEnable", "l.Start" }, Ticker.Journal);
        late!.Wake();
        host.Step(1);
        Assert.Equal("l.Update", Updates().Single());
    }

    [Fact]
    public void A_behaviour_destroyed_asleep_ends_as_any_other_and_the_rest_keep_their_order_and_sleep()
    {
        // Enough destroyed at once that the lists close up their holes, moving everyone after them.
        var (host, t) = Boot(12);
        using var _ = host;
        t[1].Sleep();
        t[11].Sleep();
        // Destroys a to h, b among them asleep; i, j, k and the sleeping l remain. Destroy takes
        // effect at the end of the next frame, so the others still get an Update in it.
        for (int i = 0; i < 8; i++) EngineObject.Destroy(t[i].GameObject);
        host.Step(1);
        Assert.Contains("b.OnDestroy", Ticker.Journal);
        Assert.DoesNotContain("b.Update", Ticker.Journal);

        Ticker.Journal.Clear();
        host.Step(1);
        Assert.Equal(new[] { "i.Update", "j.Update", "k.Update" }, Updates());

        // After the move, sleep and wake still reach the right places.
        t[9].Sleep();
        t[11].Wake();
        Ticker.Journal.Clear();
        host.Step(1);
        // j has dropped out and l is back in last place, though both now sit at other positions
        // than when they were added.
        Assert.Equal(new[] { "i.Update", "k.Update", "l.Update" }, Updates());
    }

    [Fact]
    public void One_destroyed_during_a_walk_is_passed_over_then_and_after()
    {
        var (host, t) = Boot(4);
        using var _ = host;
        // a runs this in both frames, so the second call meets an object already destroyed and
        // must raise nothing.
        t[0].OnUpdate = () => EngineObject.DestroyImmediate(t[2].GameObject);
        host.Step(2);
        Assert.Equal(new[] { "a.Update", "b.Update", "d.Update", "a.Update", "b.Update", "d.Update" }, Updates());
        Assert.Empty(host.Exceptions);
    }

    [Fact]
    public void A_copy_of_a_sleeping_behaviour_starts_awake_and_goes_after_the_others()
    {
        var (host, t) = Boot(2);
        using var _ = host;
        t[0].Sleep();
        var copy = EngineObject.Instantiate(t[0].GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<Ticker>()!;
        Assert.False(copy.IsAsleep);
        // The copy brought the label "a" along; it is renamed before the first step so that its
        // updates can be told from the source's.
        copy.Label = "copy";
        host.Step(2);
        Assert.Equal(new[] { "b.Update", "copy.Update", "b.Update", "copy.Update" }, Updates());
        Assert.True(t[0].IsAsleep);
    }
}
