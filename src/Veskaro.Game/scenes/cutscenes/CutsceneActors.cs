using System.Numerics;
using Veskaro.Game.content;
using Veskaro.Game.creatures;
using Veskaro.Game.creatures.models;
using Veskaro.Platform.Animation;
using Veskaro.Platform.Characters;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.scenes.cutscenes;

/// <summary>
/// Actors for the opening cutscenes: figures and creatures that only act. They carry no rules (no damage
/// receiver, no tag, no target seeking), so nothing in play ever takes them for a target.
/// </summary>
internal static class CutsceneActors
{
    /// <summary>A jointed figure held in one pose (a swimmer's stroke, a hunter at the ready).</summary>
    public static GameObject Figure(Transform parent, string name, HumanoidLook look, BodyPose pose, Vector3 at, float yawDegrees)
    {
        var root = new GameObject(name, parent);
        root.Transform.LocalPosition = at;
        root.Transform.LocalEulerAngles = new Vector3(0, yawDegrees, 0);
        HumanoidModel.Build(root.Transform, HumanoidMeshes.Create(look, name), HumanoidModel.CreateMaterial());
        root.AddComponent<Animator>();
        var driver = root.AddComponent<PoseDriver>();
        driver.TwoHanded = look.HeldItem is not null;
        driver.Hold(pose);
        return root;
    }

    /// <summary>A shark swimming with its fin out, facing <paramref name="yawDegrees"/>.</summary>
    public static GameObject Shark(Transform parent, string name, SeaCreatureKind kind, Vector3 at, float yawDegrees)
    {
        var root = new GameObject(name, parent);
        root.Transform.LocalPosition = at;
        root.Transform.LocalEulerAngles = new Vector3(0, yawDegrees, 0);
        var swim = CreatureModel.Build(root.Transform, kind.Shape, SharkTemplates.ModelHeight(kind));
        // A quick beat: these sharks are hunting.
        swim.GetComponent<Animator>()?.SetFloat(SharkAI.MovementParameter, 2f);
        return root;
    }

    /// <summary>A point the camera stands at, looking at <paramref name="lookAt"/>.</summary>
    public static Transform CameraPoint(Transform parent, string name, Vector3 at, Vector3 lookAt)
    {
        var point = new GameObject(name, parent);
        point.Transform.Position = at;
        point.Transform.LookAt(lookAt);
        return point.Transform;
    }

    /// <summary>The cutscene's own camera, drawn instead of the player's while it is active.</summary>
    public static GameObject Camera(Transform parent)
    {
        var cam = new GameObject("CutsceneCamera", parent) { Tag = Veskaro.Platform.Rendering.Camera.MainCameraTag };
        var view = cam.AddComponent<Camera>();
        view.FieldOfView = 50f;
        view.FarClipPlane = 1500f;
        view.Depth = 5f;
        cam.SetActive(false);
        return cam;
    }
}
