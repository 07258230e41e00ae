/*
 * Checks how Instantiate copies a template: which references are redirected into the copy, which
 * are shared, and when the copy's callbacks run. MakeTemplate fills an Enemy with one field for
 * each kind of value to be copied, and the tests compare template and copy field by field. It is
 * called from the scene delegate, so the template exists once Boot has returned. Other tests cover
 * later edits to a template, scene loads and inactive templates.
 */
using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Tests.Engine;

[Collection("Engine")]
public sealed class TemplateTests
{
    private sealed class Enemy : Behaviour
    {
        public int hp = 100;
        public float speed = 2f;
        public GameObject? Head;
        public Enemy? Buddy;
        public Transform? OutsideTarget;
        public int[] Zones = { 1, 2 };
        public List<GameObject> Parts = new();
        public Action? OnKilled;
        /// <summary>
        /// Copied like the other fields, so a copy shows 1 only if the template was never woken; a
        /// template already at 1 would give 2.
        /// </summary>
        public int Awakes;
        public void Killed() { }
        public override void Awake() => Awakes++;
    }

    private static GameObject MakeTemplate(Transform outside)
    {
        var root = GameObject.CreateTemplate("Shark");
        root.Tag = "Enemy";
        root.Layer = 8;
        // Parenting the head to the template root makes it part of the template, so each copy gets
        // a head of its own.
        var head = new GameObject("Head", root.Transform);
        head.Transform.LocalPosition = new Vector3(0, 0, 2);
        var e = root.AddComponent<Enemy>();
        e.Head = head;
        e.Buddy = e;
        e.OutsideTarget = outside;
        e.Parts.Add(head);
        // Bound to the template's own component, to show that a copied delegate is bound again to
        // the copy.
        e.OnKilled = e.Killed;
        return root;
    }

    [Fact]
    public void ACopyTakesFieldValuesAndPointsInnerReferencesIntoItself()
    {
        GameObject? template = null;
        Transform? outside = null;
        using var host = new TestGame().Scene(() =>
        {
            outside = new GameObject("Player").Transform;
            template = MakeTemplate(outside);
        }, "S").Boot();
        var original = template!.GetComponent<Enemy>()!;
        Assert.Equal(0, original.Awakes); // templates are never called back
        Assert.Null(GameObject.FindWithTag("Enemy")); // nor found

        var copyObj = EngineObject.Instantiate(template, new Vector3(10, 0, 0), Quaternion.Identity);
        var copy = copyObj.GetComponent<Enemy>()!;
        Assert.Equal(1, copy.Awakes); // creation callback at once
        Assert.Equal("Enemy", copyObj.Tag);
        Assert.Equal(8, copyObj.Layer);
        Assert.NotSame(original.Head, copy.Head);
        Assert.Same(copyObj.Transform.Find("Head")!.GameObject, copy.Head);
        Assert.Same(copy, copy.Buddy);
        Assert.Same(outside, copy.OutsideTarget); // references outside the hierarchy are shared
        // The array is a new one with equal items, so a write to one enemy's zones does not reach
        // the other.
        Assert.NotSame(original.Zones, copy.Zones);
        Assert.Equal(original.Zones, copy.Zones);
        // The list's items are redirected too: its one entry is the copy's head, not the
        // template's.
        Assert.Same(copy.Head, copy.Parts.Single());
        Assert.Same(copy, copy.OnKilled!.Target);
        // The copy's root is at (10, 0, 0) and the head keeps its local (0, 0, 2), giving (10, 0,
        // 2).
        Assert.Equal(new Vector3(10, 0, 2), copy.Head!.Transform.Position);
        Assert.Same(copyObj, GameObject.FindWithTag("Enemy"));
    }

    [Fact]
    public void AChangeToATemplateReachesLaterCopiesOnly()
    {
        GameObject? template = null;
        using var host = new TestGame().Scene(() => template = MakeTemplate(new GameObject("p").Transform), "S").Boot();
        var early = EngineObject.Instantiate(template!, Vector3.Zero, Quaternion.Identity).GetComponent<Enemy>()!;
        // Field values are taken at the moment of copying, so the early copy keeps 100 and only
        // the late one gets 250.
        template!.GetComponent<Enemy>()!.hp = 250;
        var late = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<Enemy>()!;
        Assert.Equal(100, early.hp);
        Assert.Equal(250, late.hp);
    }

    [Fact]
    public void TemplatesOutliveSceneLoadsAndCopiesStartBeforeTheirFirstFrame()
    {
        GameObject? template = null;
        using var host = new TestGame()
            .Scene(() => template ??= MakeTemplate(new GameObject("p").Transform), "A")
            .Scene(() => { }, "B")
            .Boot();
        SceneManager.LoadScene("B");
        host.Step(1);
        Assert.False(template!.IsDestroyed);
        var copy = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<Enemy>()!;
        // Awake and OnEnable have run inside Instantiate, while Start waits for the next step.
        Assert.Equal(LifeStage.Enabled, copy.Stage);
        host.Step(1);
        Assert.Equal(LifeStage.Started, copy.Stage);
    }

    [Fact]
    public void AnInactiveTemplateMakesInactiveCopiesThatWakeWhenActivated()
    {
        GameObject? template = null;
        using var host = new TestGame().Scene(() =>
        {
            template = MakeTemplate(new GameObject("p").Transform);
            template.SetActive(false);
        }, "S").Boot();
        var copyObj = EngineObject.Instantiate(template!, Vector3.Zero, Quaternion.Identity);
        Assert.False(copyObj.ActiveInHierarchy);
        Assert.Equal(0, copyObj.GetComponent<Enemy>()!.Awakes);
        // Wakes the copy inside this call; no step is needed before Awakes reads 1.
        copyObj.SetActive(true);
        Assert.Equal(1, copyObj.GetComponent<Enemy>()!.Awakes);
    }
}
