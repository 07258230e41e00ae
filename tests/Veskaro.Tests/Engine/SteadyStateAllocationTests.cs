/*
 * Measures the bytes allocated by stepping a busy scene after warm-up and expects exactly zero.
 * Each Busy component keeps updates, a repeating call, a far-off call and three endless routines
 * going, so each frame passes through the scheduler's different paths. The callbacks only do
 * arithmetic, which leaves the engine as the source of any bytes counted.
 */
using System.Collections;
using Veskaro.Platform.Engine;

namespace Veskaro.Tests.Engine;

/// <summary>Once a scene has settled, a frame allocates nothing: no garbage from the engine's own bookkeeping.</summary>
[Collection("Engine")]
public sealed class SteadyStateAllocationTests
{
    private sealed class Busy : Behaviour
    {
        public float Total;
        /// <summary>
        /// Shared and reused, because a new wait object at each yield would itself be counted as
        /// garbage.
        /// </summary>
        private static readonly WaitForSeconds Pause = new(0.5f);
        private static readonly WaitForSecondsRealtime RealPause = new(0.25f);

        public override void Start()
        {
            InvokeRepeating(nameof(Tick), 0.1f, 0.1f);
            // Due far beyond the measured frames, so the scheduler always has a waiting call to
            // pass over.
            Invoke(nameof(Tick), 1000f);
            StartCoroutine(Loop());
            StartCoroutine(RealLoop());
            StartCoroutine(EveryFrame());
        }

        public override void Update() => Total += Time.DeltaTime;
        public override void FixedUpdate() => Total += Time.DeltaTime;
        public override void LateUpdate() => Total -= Time.DeltaTime;

        public void Tick() => Total += 1f;

        private IEnumerator Loop()
        {
            while (true) yield return Pause;
        }

        private IEnumerator RealLoop()
        {
            while (true) yield return RealPause;
        }

        private IEnumerator EveryFrame()
        {
            while (true) yield return null;
        }
    }

    [Fact]
    public void A_settled_scene_with_updates_routines_deferred_calls_and_a_pending_destroy_allocates_nothing_per_frame()
    {
        using var host = new TestGame().Scene(() =>
        {
            for (int i = 0; i < 50; i++) new GameObject("busy" + i).AddComponent<Busy>();
            EngineObject.Destroy(new GameObject("later"), 1000f);
        }, "S").Boot();
        host.Step(120); // warm up: first calls, method caches, list growth

        // Counts this thread only, so allocations made on other threads would go unseen.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300);
        // Taken before the assertion, whose own allocations must stay out of the figure.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
