/*
 * Checks that an engine system throwing in one phase is reported by type and phase name and stops
 * neither the other systems nor the later phases. Two Recorders are registered, the failing one
 * first, so the second one's complete list of calls shows that the frame went on.
 */
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;

namespace Veskaro.Tests.Engine;

[Collection("Engine")]
public sealed class EngineSystemTests
{
    private sealed class Recorder : EngineSystem
    {
        public readonly List<string> Calls = new();
        public string? Throw;

        public override void FixedStep(float fixedDeltaTime) => Note("fixed step");
        public override void EarlyUpdate() => Note("early update");
        public override void LateFrame() => Note("late frame");

        private void Note(string phase)
        {
            // Noted before the throw, so the failing call is recorded too.
            Calls.Add(phase);
            if (phase == Throw) throw new InvalidOperationException("boom in " + phase);
        }
    }

    [Theory]
    [InlineData("fixed step", "FixedStep")]
    [InlineData("early update", "EarlyUpdate")]
    [InlineData("late frame", "LateFrame")]
    public void A_system_failing_in_a_phase_is_reported_by_name_and_the_other_systems_still_run(string phase, string reported)
    {
        var failing = new Recorder { Throw = phase };
        var after = new Recorder();
        var game = new TestGame().Scene(() => { }, "Empty");
        game.ConfigureExtra = setup =>
        {
            setup.AddSystem(failing);
            setup.AddSystem(after);
        };
        // Exceptions must be allowed, or Step itself would throw. A frame of 0.02 s is as long as
        // one fixed step, so a single frame passes through all three phases.
        using var host = game.Boot(new HostOptions { AllowCallbackExceptions = true, FrameTime = 0.02 });
        host.Step(1);
        Assert.Contains(host.Exceptions, e => e.Contains($"Recorder {reported}") && e.Contains("boom in " + phase));
        Assert.Equal(new[] { "fixed step", "early update", "late frame" }, after.Calls);
    }
}
