/*
 * Pins down what Instantiate carries over and what survives a scene load. Part is the probe for
 * copies: it counts its Awakes, notes the Hp it found there, holds an event and a reference within
 * its hierarchy, and can make a copy from inside Awake; Template sets up two of them, one on an
 * inactive child. The load tests boot several scenes, ask for a load and step the host, because a
 * load asked of SceneManager waits for the next frame. Most probes record on their own instance,
 * but Farewell writes to a static journal that its test clears first.
 */
using System.Collections;
using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Tests.Engine;

/// <summary>Copies made at awkward moments, event listeners in copies, and scene loads with persistent objects.</summary>
[Collection("Engine")]
public sealed class CopyAndSceneTests
{
    private sealed class Part : Behaviour
    {
        /// <summary>
        /// Copied like other fields, so a copy of an object that has already woken goes on counting
        /// from the source's value.
        /// </summary>
        public int Awakes;
        public int Hp = 10;
        public int Heard;
        public EngineEvent Died = new();
        public Part? Root;
        public GameObject? Spawned;
        public GameObject? SpawnOnAwake;
        /// <summary>
        /// Stays at -1 until Awake runs, which tells "not woken" from an Hp that was really seen.
        /// </summary>
        public int HpSeenInAwake = -1;

        public void Hear() => Heard++;

        public override void Awake()
        {
            Awakes++;
            HpSeenInAwake = Hp;
            // Makes a copy while another Awake is still running; Spawned keeps it so the test can
            // look at its stage.
            if (SpawnOnAwake is not null) Spawned = Instantiate(SpawnOnAwake, Vector3.Zero, Quaternion.Identity);
        }
    }

    /// <summary>
    /// Sits on an object outside the template, to show that a listener there is not replaced when
    /// the template is copied.
    /// </summary>
    private sealed class Outsider : Behaviour
    {
        public int Heard;
        public void Hear() => Heard++;
    }

    /// <summary>
    /// The root Part listens to its own event, so a copied event must be pointed at the copied
    /// Part; an outsider, if given, is added as a second listener on the same event.
    /// </summary>
    private static GameObject Template(Outsider? outsider = null)
    {
        var root = GameObject.CreateTemplate("Boat");
        var part = root.AddComponent<Part>();
        part.Died.AddListener(part.Hear);
        if (outsider is not null) part.Died.AddListener(outsider.Hear);
        var hidden = new GameObject("Hidden", root.Transform);
        // Switched off before its Part is added, so that Part stays unwoken until a test activates
        // it in a copy.
        hidden.SetActive(false);
        // A reference from child to root, both inside the hierarchy: in a copy it must lead to the
        // copy's root.
        hidden.AddComponent<Part>().Root = part;
        return root;
    }

    [Fact]
    public void Event_listeners_and_references_of_a_copy_point_into_the_copy_and_an_inactive_child_stays_asleep()
    {
        Outsider? outsider = null;
        GameObject? template = null;
        using var host = new TestGame().Scene(() =>
        {
            outsider = new GameObject("outsider").AddComponent<Outsider>();
            template = Template(outsider);
        }, "S").Boot();

        var copy = EngineObject.Instantiate(template!, Vector3.Zero, Quaternion.Identity);
        var part = copy.GetComponent<Part>()!;
        var original = template!.GetComponent<Part>()!;
        Assert.NotSame(original.Died, part.Died);
        part.Died.Invoke();
        // One Invoke reaches the copy's own Part and the outsider; the original's count stays 0
        // because its listener was redirected, not shared.
        Assert.Equal(1, part.Heard);
        Assert.Equal(0, original.Heard);
        Assert.Equal(1, outsider!.Heard); // a listener outside the copied hierarchy is shared

        var hidden = copy.Transform.Find("Hidden")!.GameObject;
        var hiddenPart = hidden.GetComponent<Part>()!;
        Assert.False(hidden.ActiveInHierarchy);
        Assert.Same(part, hiddenPart.Root);
        Assert.Equal(0, hiddenPart.Awakes);
        Assert.Equal(LifeStage.Created, hiddenPart.Stage);
        // Activation runs Awake at once, without a frame; Start waits for the next step.
        hidden.SetActive(true);
        Assert.Equal(1, hiddenPart.Awakes);
        host.Step(1);
        Assert.Equal(LifeStage.Started, hiddenPart.Stage);
    }

    [Fact]
    public void A_copy_made_while_a_scene_is_built_wakes_after_the_build_and_one_made_in_Awake_wakes_at_once()
    {
        GameObject? inBuild = null;
        Part? spawner = null;
        using var host = new TestGame().Scene(() =>
        {
            var template = Template();
            inBuild = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            // During a build even a finished copy has not woken, which leaves the builder time to
            // set its fields.
            Assert.Equal(0, inBuild.GetComponent<Part>()!.Awakes);
            inBuild.GetComponent<Part>()!.Hp = 42; // set by the builder after copying: Awake must see it
            spawner = new GameObject("spawner").AddComponent<Part>();
            spawner.SpawnOnAwake = template;
        }, "S").Boot();

        Assert.Equal(1, inBuild!.GetComponent<Part>()!.Awakes);
        Assert.Equal(42, inBuild.GetComponent<Part>()!.HpSeenInAwake);
        var spawned = spawner!.Spawned!.GetComponent<Part>()!;
        Assert.Equal(1, spawned.Awakes);
        // Enabled but not yet started: the copy has had its Awake and OnEnable, and its Start
        // comes with the first frame.
        Assert.Equal(LifeStage.Enabled, spawned.Stage);
        host.Step(1);
        Assert.Equal(LifeStage.Started, spawned.Stage);
    }

    [Fact]
    public void A_copy_of_a_live_object_takes_its_current_fields_but_none_of_its_life()
    {
        GameObject? live = null;
        using var host = new TestGame().Scene(() => live = new GameObject("live"), "S").Boot();
        var part = live!.AddComponent<Part>();
        part.Died.AddListener(part.Hear);
        // Takes the source past Start, so that the copy's stage below can be seen to be its own.
        host.Step(2);
        part.Hp = 3;
        var routine = part.StartCoroutine(Forever());

        // Given a component, Instantiate copies the whole object and returns the matching
        // component of the copy.
        var copy = EngineObject.Instantiate(part, new Vector3(1, 2, 3), Quaternion.Identity);
        Assert.NotSame(part, copy);
        Assert.Equal(3, copy.Hp);
        Assert.Equal(2, copy.Awakes); // the copied count, then its own Awake
        // The source is Started by now; the copy begins its life anew and only its field values
        // come along.
        Assert.Equal(LifeStage.Enabled, copy.Stage);
        Assert.False(copy.IsInvoking());
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        copy.Died.Invoke();
        Assert.Equal(1, copy.Heard);
        Assert.Equal(0, part.Heard);
        // Copying must leave the source's routine running. Forever never finishes by itself, so
        // IsDone could be true here only if something had stopped it.
        Assert.False(routine.IsDone);
        part.StopAllCoroutines();
    }

    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }

    private sealed class Keeper : Behaviour
    {
        public readonly List<string> Calls = new();
        public void Ring() => Calls.Add("Ring");
    }

    [Fact]
    public void The_last_of_two_loads_in_a_frame_wins_and_a_persistent_child_keeps_its_root_and_deferred_call()
    {
        Keeper? keeper = null;
        // Count the builds, so that a scene that was loaded and at once replaced would show up as
        // well.
        int builtB = 0, builtC = 0;
        using var host = new TestGame()
            .Scene(() =>
            {
                var root = new GameObject("Root");
                keeper = new GameObject("Child", root.Transform).AddComponent<Keeper>();
                new GameObject("Doomed");
            }, "A")
            .Scene(() => builtB++, "B")
            .Scene(() => builtC++, "C")
            .Boot();
        // The child alone is marked, yet its root has to stay too, or the path "Root/Child" looked
        // up below would be gone.
        EngineObject.DontDestroyOnLoad(keeper!.GameObject);
        host.Step(1);
        // Due at 0.5 s, well after the load in the next frame, so it must survive the change of
        // scene.
        keeper.Invoke(nameof(Keeper.Ring), 0.5f);
        SceneManager.LoadScene("B");
        // Scenes are numbered from 0 in the order they were added, so 2 is "C".
        SceneManager.LoadScene(2);
        SceneManager.LoadScene("Nowhere"); // refused and logged; the pending load stays
        Assert.True(host.Log.Contains("Nowhere"));
        host.Step(1);

        Assert.Equal("C", host.ActiveScene.Name);
        // B was asked for first but never built: the later request replaced it instead of
        // following it.
        Assert.Equal((0, 1), (builtB, builtC));
        Assert.Null(GameObject.Find("Doomed"));
        Assert.NotNull(GameObject.Find("Root/Child"));
        host.Advance(1);
        Assert.Equal(new[] { "Ring" }, keeper.Calls);
    }

    /// <summary>
    /// Makes a new object from OnDestroy, when the old scene is already being cleared away; one
    /// sweep over a list taken beforehand would miss it.
    /// </summary>
    private sealed class LeavesDebris : Behaviour
    {
        public override void OnDestroy() => new GameObject("debris").AddComponent<Keeper>();
    }

    [Fact]
    public void Objects_made_while_the_old_scene_is_torn_down_go_with_it()
    {
        using var host = new TestGame()
            .Scene(() => new GameObject("wreck").AddComponent<LeavesDebris>(), "A")
            .Scene(() => new GameObject("fresh"), "B")
            .Boot();
        host.Step(1);
        SceneManager.LoadScene("B");
        host.Step(1);
        Assert.Null(GameObject.Find("debris"));
        // Looks for the component as well, in case the debris lost its name but not its
        // behaviours.
        Assert.Empty(EngineObject.FindObjectsOfType<Keeper>());
        Assert.NotNull(GameObject.Find("fresh"));
    }

    [Fact]
    public void Copying_a_component_of_a_child_copies_that_child_and_returns_the_copy_s_component()
    {
        GameObject? template = null;
        using var host = new TestGame().Scene(() => template = Template(), "S").Boot();
        var liveRoot = EngineObject.Instantiate(template!, Vector3.Zero, Quaternion.Identity);
        var liveHidden = liveRoot.Transform.Find("Hidden")!.GetComponent<Part>()!;
        new GameObject("Second", liveRoot.Transform).AddComponent<Keeper>();
        var liveSecond = liveRoot.Transform.Find("Second")!.GetComponent<Keeper>()!;

        // The source is an inactive child of a template; the copy has that child alone, without
        // the root above it.
        var fromTemplate = EngineObject.Instantiate(template!.Transform.Find("Hidden")!.GetComponent<Part>()!, Vector3.Zero, Quaternion.Identity);
        var fromLive = EngineObject.Instantiate(liveSecond);
        var fromLiveHidden = EngineObject.Instantiate(liveHidden, Vector3.One, Quaternion.Identity);

        Assert.Equal("Hidden", fromTemplate.GameObject.Name);
        Assert.Null(fromTemplate.Transform.Parent);
        Assert.Equal("Second", fromLive.GameObject.Name);
        Assert.NotSame(liveSecond, fromLive);
        // The copy is its own root, so it was not hung under the source's parent.
        Assert.Same(fromLive.GameObject.Transform.Root, fromLive.Transform);
        Assert.Equal("Hidden", fromLiveHidden.GameObject.Name);
        Assert.Same(liveHidden.Root, fromLiveHidden.Root); // the root lies outside the copied child: shared
    }

    /// <summary>
    /// Labels its entries with the object's name, which is still readable in OnDestroy.
    /// </summary>
    private sealed class Farewell : Behaviour
    {
        public static readonly List<string> Journal = new();
        public override void OnDisable() => Journal.Add(Name + ".OnDisable");
        public override void OnDestroy() => Journal.Add(Name + ".OnDestroy");
    }

    [Fact]
    public void A_scene_load_disables_every_old_object_before_any_is_destroyed()
    {
        Farewell.Journal.Clear();
        using var host = new TestGame()
            .Scene(() =>
            {
                new GameObject("a").AddComponent<Farewell>();
                var b = new GameObject("b");
                b.AddComponent<Farewell>();
                new GameObject("b1", b.Transform).AddComponent<Farewell>();
            }, "A")
            .Scene(() => { }, "B")
            .Boot();
        host.Step(1);
        SceneManager.LoadScene("B");
        host.Step(1);
        // Two passes over the old scene: first all three OnDisable calls, then the OnDestroy
        // calls, each in creation order. An OnDisable can thus still reach objects that are about
        // to go.
        Assert.Equal(new[] { "a.OnDisable", "b.OnDisable", "b1.OnDisable", "a.OnDestroy", "b.OnDestroy", "b1.OnDestroy" }, Farewell.Journal);
    }

    [Fact]
    public void A_destroy_asked_for_a_persistent_object_is_not_forgotten_by_a_scene_load()
    {
        GameObject? keeper = null;
        using var host = new TestGame()
            .Scene(() =>
            {
                keeper = new GameObject("keeper");
                EngineObject.DontDestroyOnLoad(keeper);
            }, "A")
            .Scene(() => { }, "B")
            .Boot();
        host.Step(1);
        // Only queues the destruction, which is carried out at the end of a frame; the load comes
        // before that.
        EngineObject.Destroy(keeper);
        host.LoadScene("B");
        // The load neither carried out the request nor dropped it: the next frame's end does the
        // work.
        Assert.False(keeper!.IsDestroyed);
        host.Step(1);
        Assert.True(keeper.IsDestroyed);
    }

    /// <summary>
    /// Records per instance, so the list spans the scene changes together with its persistent
    /// object.
    /// </summary>
    private sealed class Ticker : Behaviour
    {
        public readonly List<string> Seen = new();
        public override void OnEnable() => Seen.Add("OnEnable");
        public override void OnDisable() => Seen.Add("OnDisable");
        public override void Update() => Seen.Add("Update");
    }

    [Fact]
    public void A_scene_builder_switching_a_persistent_object_off_and_on_runs_its_callbacks_after_the_build()
    {
        Ticker? ticker = null;
        using var host = new TestGame()
            .Scene(() =>
            {
                ticker = new GameObject("keeper").AddComponent<Ticker>();
                EngineObject.DontDestroyOnLoad(ticker.GameObject);
            }, "A")
            .Scene(() => GameObject.Find("keeper")!.SetActive(false), "Hide")
            .Scene(() =>
            {
                ticker!.GameObject.SetActive(true);
                // Off and on again within one build must leave no trace: callbacks follow from the
                // state at the end of the build, so a single OnEnable is expected.
                ticker.Enabled = false;
                ticker.Enabled = true;
            }, "Show")
            .Boot();
        host.Step(1);

        ticker!.Seen.Clear();
        host.LoadScene("Hide");
        host.Step(3);
        Assert.False(ticker.GameObject.ActiveInHierarchy);
        // Three frames pass while the object is inactive, and OnDisable comes once, with no Update
        // after it.
        Assert.Equal(new[] { "OnDisable" }, ticker.Seen);

        host.LoadScene("Show");
        host.Step(1);
        Assert.Equal(new[] { "OnDisable", "OnEnable", "Update" }, ticker.Seen);
    }
}
