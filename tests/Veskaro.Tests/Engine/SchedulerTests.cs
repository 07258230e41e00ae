/*
 * Checks the timing, cancelling and failure of calls deferred by method name and of routines. Boot
 * builds a scene with one Caller and steps it once, so each test starts with that component
 * already running. The test then schedules work on the Caller, steps or advances the host, and
 * reads Calls, where the Caller's methods log themselves, often with the frame number. A host is
 * strict unless AllowCallbackExceptions is set: a strict one throws from Step, a lenient one
 * collects the exceptions.
 */
using System.Collections;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;

namespace Veskaro.Tests.Engine;

/// <summary>Deferred calls and routines: timing, cancelling from inside, and what happens when they fail or their owner goes.</summary>
[Collection("Engine")]
public sealed class SchedulerTests
{
    private sealed class Caller : Behaviour
    {
        public readonly List<string> Calls = new();
        public int StopAfter = int.MaxValue;
        private int _ticks;

        public void Tick()
        {
            Calls.Add($"Tick@{Time.FrameCount}");
            // The call is logged before the count is checked, so StopAfter = 2 leaves two entries
            // and cancels from inside the second.
            if (++_ticks >= StopAfter) CancelInvoke(nameof(Tick));
        }

        public void Tock() => Calls.Add($"Tock@{Time.FrameCount}");

        public void Boom() => throw new InvalidOperationException("call broke");

        /// <summary>
        /// Logs whether the call still counts as pending while it runs; a one-shot call is expected
        /// to be off the list by then, giving False.
        /// </summary>
        public void Once() => Calls.Add($"Once@{Time.FrameCount}:{IsInvoking(nameof(Once))}");

        public bool InvokeInUpdate;
        public override void Update()
        {
            if (!InvokeInUpdate) return;
            // Cleared before scheduling, so later frames do not schedule the call again.
            InvokeInUpdate = false;
            Invoke(nameof(Once), 0f);
        }

        public IEnumerator Fails()
        {
            // Yielding first puts the throw in a resume during Step, not inside the StartCoroutine
            // call.
            yield return null;
            throw new InvalidOperationException("routine broke");
        }

        /// <summary>
        /// The first "count" is logged inside StartCoroutine itself and the next at the first
        /// resume, so one step after starting gives two entries.
        /// </summary>
        public IEnumerator Counts(int times)
        {
            for (int i = 0; i < times; i++)
            {
                Calls.Add("count");
                yield return null;
            }
        }
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static (GameHost Host, Caller Caller) Boot(HostOptions? options = null)
    {
        Caller? c = null;
        var host = new TestGame().Scene(() => c = new GameObject("caller").AddComponent<Caller>(), "S").Boot(options);
        host.Step(1);
        return (host, c!);
    }

    [Fact]
    public void A_zero_delay_call_made_in_Update_runs_later_in_the_same_frame()
    {
        var (host, c) = Boot();
        using var _ = host;
        c.InvokeInUpdate = true;
        host.Step(1);
        Assert.Equal(new[] { $"Once@{Time.FrameCount}:False" }, c.Calls);
    }

    [Fact]
    public void A_repeating_call_keeps_its_period_over_many_periods_without_drift()
    {
        var (host, c) = Boot(new HostOptions { FrameTime = 0.01 });
        using var _ = host;
        c.InvokeRepeating(nameof(Caller.Tick), 0.25f, 0.25f);
        // At 25 frames a period, a call re-timed from the frame it ran in, instead of from its due
        // time, could slip a frame each period and fall short of 400.
        host.Step(10_001); // 100.01 s: the 400th call is due at 100 s, the 401st at 100.25 s
        Assert.Equal(400, c.Calls.Count);
        Assert.True(c.IsInvoking(nameof(Caller.Tick)));
        Assert.True(c.IsInvoking());
    }

    [Fact]
    public void Cancelling_itself_inside_the_call_stops_it_and_other_calls_due_that_frame_still_run()
    {
        var (host, c) = Boot(new HostOptions { FrameTime = 0.1 });
        using var _ = host;
        c.StopAfter = 2;
        // Both calls fall due at 0.05, 0.15 and 0.25 s, so each 0.1 s frame runs each of them
        // once, in the order they were scheduled. Tick cancels itself in the second frame, yet
        // Tock still runs there and alone in the third.
        c.InvokeRepeating(nameof(Caller.Tick), 0.05f, 0.1f);
        c.InvokeRepeating(nameof(Caller.Tock), 0.05f, 0.1f);
        host.Step(3);
        int f = Time.FrameCount;
        Assert.Equal(new[] { $"Tick@{f - 2}", $"Tock@{f - 2}", $"Tick@{f - 1}", $"Tock@{f - 1}", $"Tock@{f}" }, c.Calls);
        Assert.False(c.IsInvoking(nameof(Caller.Tick)));
        Assert.True(c.IsInvoking(nameof(Caller.Tock)));
    }

    [Fact]
    public void Deferred_calls_and_routines_of_a_disabled_behaviour_still_run_but_its_object_being_destroyed_ends_them()
    {
        var (host, c) = Boot();
        using var _ = host;
        c.Enabled = false;
        c.Invoke(nameof(Caller.Tock), 0.05f);
        c.InvokeRepeating(nameof(Caller.Tick), 0.05f, 0.05f);
        // Passes the 0.05 s mark but not 0.10 s, so Tock and Tick have run once each.
        host.Advance(0.06);
        Assert.Equal(2, c.Calls.Count);

        c.StartCoroutine(nameof(Caller.Counts), 100);
        EngineObject.Destroy(c.GameObject);
        host.Step(1); // the routine of the disabled behaviour still resumes in the frame its object is told to go
        Assert.Equal(2, c.Calls.Count(x => x == "count"));
        // Read after the step, so that a Tick falling in that last frame is already counted.
        int seen = c.Calls.Count;
        host.Advance(1);
        Assert.Equal(seen, c.Calls.Count);
        Assert.False(c.IsInvoking());
    }

    [Theory]
    [InlineData(nameof(Caller.Counts), "three", "cannot start with an argument of type String")]
    [InlineData("Missing", null, "there is no routine named 'Missing'")]
    public void A_routine_started_by_a_bad_name_or_argument_is_logged_and_nothing_runs(string name, object? argument, string logged)
    {
        var (host, c) = Boot();
        using var _ = host;
        var routine = c.StartCoroutine(name, argument);
        host.Step(2);
        Assert.True(routine.IsDone);
        Assert.Empty(c.Calls);
        // A failed start is written to the log but is not an exception, which is why the strict
        // host's Step does not throw.
        Assert.Empty(host.Exceptions);
        Assert.True(host.Log.Contains(logged));
    }

    [Fact]
    public void A_routine_that_throws_is_logged_by_object_and_component_the_frame_goes_on_and_a_strict_host_fails()
    {
        var (strict, c) = Boot();
        using (strict)
        {
            c.StartCoroutine(nameof(Caller.Fails));
            // Started after Fails, so its second entry shows that the frame went on past the
            // failure. Step throws only after that.
            c.StartCoroutine(nameof(Caller.Counts), 5);
            var ex = Assert.Throws<GameException>(() => strict.Step(1));
            Assert.Contains("'caller' Caller routine Fails", ex.Message);
            Assert.Contains("routine broke", ex.Message);
            Assert.Equal(2, c.Calls.Count); // the other routine resumed in that same frame
        }

        var (lenient, d) = Boot(new HostOptions { AllowCallbackExceptions = true });
        using (lenient)
        {
            d.StartCoroutine(nameof(Caller.Fails));
            // Boom stays scheduled after it throws: three steps give three exceptions, and the
            // routine, which ends at its throw, adds the fourth.
            d.InvokeRepeating(nameof(Caller.Boom), 0f, 0.01f);
            d.InvokeRepeating(nameof(Caller.Tock), 0f, 0.01f);
            lenient.Step(3);
            Assert.Equal(4, lenient.Exceptions.Count); // the routine once, the repeating call every frame
            Assert.Equal(3, d.Calls.Count); // the call after the failing one still ran every frame
            Assert.True(lenient.Log.Contains("'caller' Caller routine Fails"));
            Assert.True(lenient.Log.Contains("'caller' Caller deferred call Boom"));
        }
    }
}
