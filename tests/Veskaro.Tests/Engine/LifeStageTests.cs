/*
 * Checks when a component's callbacks run and which Stage they see, and also covers event
 * listeners that throw and the seeded random source. Probe adds the Stage it reads in each
 * callback to a list, which the tests compare after stepping a host. The scene delegate runs
 * during Boot, so a captured local such as p is set only once Boot has returned. Destroy is only a
 * request until the next Step carries it out.
 */
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;

namespace Veskaro.Tests.Engine;

[Collection("Engine")]
public sealed class LifeStageTests
{
    private sealed class Probe : Behaviour
    {
        public readonly List<LifeStage> Seen = new();
        public override void Awake() => Seen.Add(Stage);
        public override void OnEnable() => Seen.Add(Stage);
        public override void Start() => Seen.Add(Stage);
        public override void Update() => Seen.Add(Stage);
        public override void OnDisable() => Seen.Add(Stage);
        public override void OnDestroy() => Seen.Add(Stage);
    }

    [Fact]
    public void EachCallbackSeesTheStageItLeadsInto()
    {
        Probe? p = null;
        using var host = new TestGame().Scene(() => p = new GameObject("p").AddComponent<Probe>(), "S").Boot();
        host.Step(1);
        EngineObject.Destroy(p!.GameObject);
        host.Step(1);
        // Start and the Updates of both steps give three Started in a row. The third comes from
        // the frame after the Destroy call, which still updates the object before disabling and
        // destroying it.
        Assert.Equal(new[]
        {
            LifeStage.Awake, LifeStage.Enabled, LifeStage.Started, LifeStage.Started,
            LifeStage.Started, LifeStage.Disabled, LifeStage.Destroyed,
        }, p.Seen);
        Assert.True(p.IsDestroyed);
    }

    [Fact]
    public void AComponentDestroyedBeforeItWokeGetsNoOnDestroy()
    {
        Probe? p = null;
        using var host = new TestGame().Scene(() =>
        {
            var go = new GameObject("p");
            // Switched off before the component is added, so that Awake has not run when the
            // object is destroyed.
            go.SetActive(false);
            p = go.AddComponent<Probe>();
        }, "S").Boot();
        EngineObject.Destroy(p!.GameObject);
        host.Step(1);
        Assert.Empty(p.Seen);
        Assert.Equal(LifeStage.Destroyed, p.Stage);
    }

    [Fact]
    public void ADestroyedComponentLeavesItsObjectAndGetComponentForgetsIt()
    {
        Probe? p = null;
        using var host = new TestGame().Scene(() => p = new GameObject("p").AddComponent<Probe>(), "S").Boot();
        host.Step(1);
        EngineObject.Destroy(p!);
        host.Step(1);
        Assert.Null(p!.GameObject.GetComponent<Probe>());
        Assert.False(p.GameObject.IsDestroyed);
        Assert.Equal(LifeStage.Destroyed, p.Stage);
    }

    [Fact]
    public void AnEventListenerThatThrowsDoesNotStopTheOthers()
    {
        using var host = new TestGame().Scene(() => { }, "S").Boot(new HostOptions { AllowCallbackExceptions = true });
        var ev = new EngineEvent();
        int calls = 0;
        // The thrower is added first, so the count below rises only if Invoke carries on past it.
        ev.AddListener(() => throw new InvalidOperationException("first"));
        ev.AddListener(() => calls++);
        ev.Invoke();
        Assert.Equal(1, calls);
        Assert.Equal(2, ev.ListenerCount);
        Assert.Single(host.Exceptions);
    }

    [Fact]
    public void TheSeededRandomSourceRepeats()
    {
        int[] Draw(int seed)
        {
            using var host = new TestGame().Scene(() => { }, "S").Boot(new HostOptions { Seed = seed });
            // ToArray draws all eight numbers while the host is up; a lazy sequence would draw
            // after its disposal.
            return Enumerable.Range(0, 8).Select(_ => Rand.Range(0, 100)).ToArray();
        }
        Assert.Equal(Draw(7), Draw(7));
        Assert.NotEqual(Draw(7), Draw(8));
        Assert.Equal(3, Rand.Range(3, 3));
        for (int i = 0; i < 200; i++) Assert.InRange(Rand.Range(1f, 2f), 1f, 2f);
    }
}
