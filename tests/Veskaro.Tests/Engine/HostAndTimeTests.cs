using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Input;

namespace Veskaro.Tests.Engine;

/// <summary>The clocks as behaviours see them, and the headless host's driving contract.</summary>
[Collection("Engine")]
public sealed class HostAndTimeTests
{
    private sealed class ClockReader : Behaviour
    {
        public float FixedDelta = -1f;
        public float UpdateDelta = -1f;
        public int Updates;
        public override void FixedUpdate() => FixedDelta = Time.DeltaTime;
        public override void Update()
        {
            UpdateDelta = Time.DeltaTime;
            Updates++;
        }
    }

    private static (GameHost Host, ClockReader Reader) Boot(HostOptions? options = null)
    {
        ClockReader? r = null;
        var host = new TestGame()
            .Scene(() => r = new GameObject("clock").AddComponent<ClockReader>(), "First")
            .Scene(() => new GameObject("second"), "Second", "SecondAlias")
            .Boot(options);
        return (host, r!);
    }

    [Theory]
    [InlineData(1f / 60, 1f, 1f / 60)]
    [InlineData(1f / 60, 0.5f, 1f / 120)]
    [InlineData(1f / 60, 0f, 0f)]
    [InlineData(0.5f, 1f, 0.1f)] // a stalled frame counts as 0.1 s, on both clocks
    [InlineData(0.5f, 0.5f, 0.05f)]
    public void Both_clocks_follow_the_frame_time_the_time_scale_and_the_clamp(float frameTime, float scale, float gameDelta)
    {
        var (host, reader) = Boot(new HostOptions { FrameTime = frameTime });
        using var _ = host;
        Time.TimeScale = scale;
        host.Step(30);
        float realDelta = Math.Min(frameTime, Time.MaximumDeltaTime);

        Assert.Equal(30, Time.FrameCount);
        Assert.Equal(30, reader.Updates);
        Assert.Equal(realDelta, Time.UnscaledDeltaTime, 5);
        Assert.Equal(30 * realDelta, Time.UnscaledTime, 3);
        Assert.Equal(Time.UnscaledTime, Time.RealtimeSinceStartup);
        Assert.Equal(gameDelta, Time.DeltaTime, 5);
        Assert.Equal(gameDelta, reader.UpdateDelta, 5);
        Assert.Equal(30 * gameDelta, Time.GameTime, 3);
        if (scale > 0) Assert.Equal(Time.FixedDeltaTime, reader.FixedDelta); // inside a fixed step, the step's length
        else Assert.Equal(-1f, reader.FixedDelta); // no fixed step ever ran
    }

    [Fact]
    public void A_new_host_starts_from_a_fresh_process_state()
    {
        var (first, reader) = Boot(new HostOptions { Seed = 7 });
        int firstDraw = Rand.Range(0, 1_000_000);
        Time.TimeScale = 0.25f;
        Time.FixedDeltaTime = 0.05f;
        Controls.CursorLocked = true;
        first.Input.HoldButton("Fire1");
        first.Input.SetAxis("Horizontal", 1f);
        EngineObject.DontDestroyOnLoad(reader.GameObject);
        int heard = 0;
        SceneManager.SceneLoaded += _ => heard++;
        first.Step(10);
        first.Dispose();

        var (second, _) = Boot(new HostOptions { Seed = 7 });
        using (second)
        {
            Assert.Equal(firstDraw, Rand.Range(0, 1_000_000));
            Assert.Equal(1f, Time.TimeScale);
            Assert.Equal(0.02f, Time.FixedDeltaTime);
            Assert.Equal(0, Time.FrameCount);
            Assert.Equal(0f, Time.GameTime);
            Assert.Equal(0f, Time.UnscaledTime);
            Assert.False(Controls.CursorLocked);
            Assert.False(Controls.GetButton("Fire1"));
            Assert.Equal(0f, Controls.GetAxis("Horizontal"));
            Assert.Single(EngineObject.FindObjectsOfType<ClockReader>()); // the old host's persistent object is gone
            second.LoadScene("Second");
            Assert.Equal(0, heard);
        }
    }

    [Fact]
    public void Boot_LoadScene_Step_Advance_and_RunUntil_drive_the_game_as_documented()
    {
        var (host, _) = Boot();
        using var _h = host;
        Assert.Equal(new Scene("First", 0), host.ActiveScene);
        Assert.Throws<InvalidOperationException>(() => host.Boot());

        host.LoadScene("SecondAlias"); // at once, by an alias
        Assert.Equal("Second", host.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("second"));
        Assert.Throws<ArgumentException>(() => host.LoadScene("Nowhere"));
        Assert.Equal("Second", host.ActiveScene.Name);

        host.Advance(1.0);
        Assert.Equal(60, Time.FrameCount);
        host.Advance(0.5 / 60); // a part of a frame still runs a whole one
        Assert.Equal(61, Time.FrameCount);

        Assert.True(host.RunUntil(() => Time.FrameCount >= 70, 1.0));
        Assert.Equal(70, Time.FrameCount);
        Assert.False(host.RunUntil(() => false, 0.5));
        Assert.Equal(100, Time.FrameCount);
        Assert.True(host.RunUntil(() => true, 0)); // already true: no frame runs
        Assert.Equal(100, Time.FrameCount);
    }

    [Fact]
    public void Test_input_presses_last_one_frame_and_holds_until_released()
    {
        var (host, _) = Boot();
        using var _h = host;
        host.Input.Press(Key.R);
        host.Input.PressButton("Jump");
        host.Step(1);
        Assert.True(Controls.GetKeyDown(Key.R));
        Assert.True(Controls.GetButtonDown("Jump"));
        host.Step(1);
        Assert.False(Controls.GetKey(Key.R));
        Assert.False(Controls.GetButton("Jump"));

        host.Input.Hold(Key.W);
        host.Input.HoldButton("Fire1");
        host.Step(3);
        Assert.True(Controls.GetKey(Key.W));
        Assert.False(Controls.GetKeyDown(Key.W));
        Assert.Equal(1f, Controls.GetAxis("Vertical"));
        Assert.True(Controls.GetButton("Fire1"));
        host.Input.Release(Key.W);
        host.Input.ReleaseButton("Fire1");
        host.Step(1);
        Assert.True(Controls.GetKeyUp(Key.W));
        Assert.True(Controls.GetButtonUp("Fire1"));
        Assert.Equal(0f, Controls.GetAxis("Vertical"));
    }

    [Fact]
    public void A_slow_frames_fixed_steps_are_spread_over_the_next_frames_and_a_backlog_too_long_is_dropped()
    {
        var (host, _) = Boot(new HostOptions { FrameTime = 1.0 / 60 });
        using var _host = host;
        host.Step(10);
        var steps = new List<int>();
        void Frame(double seconds)
        {
            host.Options.FrameTime = seconds;
            int before = Veskaro.Platform.Engine.World.Current.FixedStepCount;
            host.Step(1);
            steps.Add(Veskaro.Platform.Engine.World.Current.FixedStepCount - before);
        }

        // One stalled frame: 0.1 s is five steps of 0.02 s; at most three run now (a typical frame's
        // share and one more) and the rest in the frames after.
        Frame(0.1);
        for (int i = 0; i < 6; i++) Frame(1.0 / 60);
        Assert.All(steps, n => Assert.InRange(n, 0, 3));
        Assert.Equal(3, steps[0]);
        Assert.InRange(steps.Sum(), 9, 10); // 0.2 s of play: nothing lost

        // Slow frames one after another: the first ones run fewer steps than they owe and none more
        // than a slow frame's share and one; once frames are quick again, so are their steps.
        steps.Clear();
        for (int i = 0; i < 10; i++) Frame(0.1);
        Assert.True(steps[0] < 5 && steps[1] < 5);
        Assert.All(steps, n => Assert.InRange(n, 1, 6));
        steps.Clear();
        for (int i = 0; i < 30; i++) Frame(1.0 / 60);
        Assert.InRange(steps.Skip(20).Sum(), 8, 9); // ten frames of 1/60 s at 0.02 s a step
    }
}
