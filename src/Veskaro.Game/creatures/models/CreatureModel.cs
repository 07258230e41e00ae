using Veskaro.Game.content;
using System.Numerics;
using Veskaro.Platform.Animation;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.creatures.models;

/// <summary>
/// Puts a creature's model under an object: "Model" (the part the animator drives) holding "Body"
/// with "Jaw" and the two pectoral fins, and "Tail" with "Fluke". The meshes of a kind are built once
/// and shared by every copy; the dead body of a kind uses the same hierarchy so it can take the pose.
/// </summary>
public static class CreatureModel
{
    public const string ModelName = "Model";

    private static readonly Dictionary<CreatureShape, CreatureMeshSet> Meshes = new();
    private static Material? _skin;

    /// <summary>The one material of every creature: white, so the vertex colours show as painted; a wet sheen.</summary>
    public static Material Skin => _skin ??= new Material("Creature skin") { Shininess = 0.45f };

    public static CreatureMeshSet MeshesOf(CreatureShape shape)
    {
        if (!Meshes.TryGetValue(shape, out var set))
        {
            set = CreatureMeshes.Build(shape);
            Meshes[shape] = set;
        }
        return set;
    }

    /// <summary>Builds the model under <paramref name="parent"/>, its axis <paramref name="height"/> above the parent's origin.</summary>
    public static SwimAnimator Build(Transform parent, CreatureShape shape, float height)
    {
        var set = MeshesOf(shape);
        var model = new GameObject(ModelName, parent);
        model.Transform.LocalPosition = new Vector3(0, height, 0);
        var body = Part("Body", model.Transform, Vector3.Zero, set.Body);
        var jaw = Part("Jaw", body.Transform, set.JawHinge, set.Jaw);
        var right = Part("PectoralR", body.Transform, set.PectoralRoot, set.PectoralRight);
        var left = Part("PectoralL", body.Transform, set.PectoralRoot with { X = -set.PectoralRoot.X }, set.PectoralLeft);
        var tail = Part("Tail", model.Transform, set.TailHinge, set.Tail);
        var fluke = Part("Fluke", tail.Transform, set.FlukeHinge - set.TailHinge, set.Fluke);

        var animator = model.AddComponent<Animator>();
        animator.Controller = SwimStates.Controller;
        // A crowd is mostly out of view: those swims keep time but leave their parts alone until seen.
        // The model is about its length from end to end around this object; its length all round is ample.
        animator.CullingMode = AnimatorCullingMode.CullUpdateTransforms;
        animator.CullingRadius = shape.Length;
        var swim = model.AddComponent<SwimAnimator>();
        swim.body = body.Transform;
        swim.jaw = jaw.Transform;
        swim.tail = tail.Transform;
        swim.fluke = fluke.Transform;
        swim.pectoralRight = right.Transform;
        swim.pectoralLeft = left.Transform;
        swim.verticalBeat = shape.Beat == TailBeat.Vertical;
        swim.beatRate = shape.BeatRate;
        swim.length = shape.Length;
        return swim;
    }

    private static GameObject Part(string name, Transform parent, Vector3 at, Mesh mesh)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = Skin;
        return go;
    }

    /// <summary>A new run builds its own meshes (the renderer forgets the old ones on its own).</summary>
    [ResetsPerRun]
    internal static void Reset()
    {
        Meshes.Clear();
        _skin = null;
    }
}
