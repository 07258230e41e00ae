using System.Numerics;
using Veskaro.Game.content;
using Veskaro.Game.creatures;
using Veskaro.Game.creatures.models;
using Veskaro.Game.frontend;
using Veskaro.Game.world;
using Veskaro.Platform.Characters;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.scenes.cutscenes;

/// <summary>
/// Survival's opening, about ten seconds: a swimmer out past the post at dusk; two fins closing in fast;
/// a fin circling the swimmer; then the view from the post, where the game begins.
/// </summary>
public static class SurvivalCutsceneSet
{
    /// <summary>Where the swimmer is, out to sea ahead and a little right of the post.</summary>
    public static readonly Vector3 Swimmer = new(9f, CivilianTemplates.SwimHeight, 42f);

    public static SurvivalCutscene Build(GameObject holder)
    {
        var root = holder.Transform;
        var cutscene = holder.AddComponent<SurvivalCutscene>();
        cutscene.cutsceneCam = CutsceneActors.Camera(root);
        var eye = SeaLayout.PlayerPosition + new Vector3(0, 1.6f, 0);

        // 1. The evening swim, the post far behind the swimmer.
        var swim = Set(root, "Shot 1 Swim");
        SwimmerAt(swim.Transform, Swimmer, 20f);
        cutscene.scenes.Add(Shot(swim, 3f, CutsceneActors.CameraPoint(root, "Camera 1", Swimmer + new Vector3(3.5f, 2.2f, 9f), Swimmer + new Vector3(-1.5f, 0f, -7f))));

        // 2. Two fins racing in. The first two children are the ones that move, backing along the
        //    line they face, so each is turned to face the way it goes.
        var fins = Set(root, "Shot 2 Fins");
        CutsceneActors.Shark(fins.Transform, "Great white", SeaCreatures.GreatWhite, new Vector3(6f, SeaLayout.SeaLevel, 70f), 180f);
        CutsceneActors.Shark(fins.Transform, "Mako", SeaCreatures.Mako, new Vector3(12f, SeaLayout.SeaLevel, 77f), 180f);
        SwimmerAt(fins.Transform, Swimmer, 20f);
        cutscene.scenes.Add(Shot(fins, 2.6f, CutsceneActors.CameraPoint(root, "Camera 2", Swimmer + new Vector3(-3f, 1.3f, -7f), new Vector3(9f, 0.5f, 62f))));

        // 3. A fin circling the swimmer, close.
        var circle = Set(root, "Shot 3 Circling");
        SwimmerAt(circle.Transform, Swimmer, 20f);
        var pivot = new GameObject("Circle", circle.Transform);
        pivot.Transform.LocalPosition = Swimmer with { Y = SeaLayout.SeaLevel };
        pivot.AddComponent<CutsceneOrbit>().degreesPerSecond = 55f;
        // Facing along the circle: at +X of the pivot, heading +Z turns it anticlockwise seen from above.
        CutsceneActors.Shark(pivot.Transform, "Circling fin", SeaCreatures.GreatWhite, new Vector3(5f, 0f, 0f), 180f);
        cutscene.scenes.Add(Shot(circle, 3.2f, CutsceneActors.CameraPoint(root, "Camera 3", Swimmer + new Vector3(10f, 4.5f, -13f), Swimmer)));

        // 4. Back at the post: the player's own view of it, and the game starts.
        cutscene.scenes.Add(Shot(circle, 1.6f, CutsceneActors.CameraPoint(root, "Camera 4", eye, Swimmer)));
        return cutscene;
    }

    private static void SwimmerAt(Transform set, Vector3 at, float yaw) =>
        CutsceneActors.Figure(set, "Swimmer", PeopleLooks.Swimmer(1), BodyPose.Swim, at, yaw);

    internal static GameObject Set(Transform root, string name)
    {
        var set = new GameObject(name, root);
        set.SetActive(false);
        return set;
    }

    internal static Scenes Shot(GameObject set, float seconds, Transform camera) =>
        new() { scene = set, time = seconds, camPosition = camera };
}
