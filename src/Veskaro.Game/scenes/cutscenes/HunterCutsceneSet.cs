using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.creatures.models;
using Veskaro.Game.frontend;
using Veskaro.Game.world;
using Veskaro.Platform.Characters;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.scenes.cutscenes;

/// <summary>
/// Hunter's opening, at dawn: a hunter stands on a small boat, rifle ready; a shark runs in under the
/// surface, leaps and takes him; the boat rocks on empty. Then the view from the post.
/// </summary>
public static class HunterCutsceneSet
{
    public static readonly Vector3 BoatAt = new(-6f, SeaLayout.SeaLevel, 30f);
    /// <summary>Heading of the boat; it lies still, broadside to the post.</summary>
    public const float BoatHeading = 90f;
    /// <summary>How far out the leaping shark starts, straight ahead of the hunter.</summary>
    public const float SharkRun = 21f;

    public static HunterCutscene Build(GameObject holder, Light? sun)
    {
        var root = holder.Transform;
        var cutscene = holder.AddComponent<HunterCutscene>();
        cutscene.cutsceneCam = CutsceneActors.Camera(root);
        var dawn = holder.AddComponent<SkyMood>();
        dawn.SkyTop = Color.FromBytes(0x2c, 0x3e, 0x6e);
        dawn.SkyHorizon = Color.FromBytes(0xf4, 0xa8, 0x8a);
        dawn.Fog = Color.FromBytes(0xd8, 0xa4, 0x96);
        dawn.Ambient = Color.FromBytes(0x6a, 0x62, 0x78);
        dawn.Sun = Color.FromBytes(0xff, 0xc2, 0x9a);
        dawn.sun = sun;
        var eye = SeaLayout.PlayerPosition + new Vector3(0, 1.6f, 0);

        // 1. The hunter on his boat, wide.
        var waiting = SurvivalCutsceneSet.Set(root, "Shot 1 Boat");
        var hunter1 = BoatWithHunter(waiting.Transform);
        cutscene.scenes.Add(SurvivalCutsceneSet.Shot(waiting, 2.6f,
            CutsceneActors.CameraPoint(root, "Camera 1", BoatAt + new Vector3(9f, 3.5f, -10f), hunter1 + new Vector3(0, 1f, 0))));

        // 2. The run and the leap, from low on the water beside the boat.
        var leap = SurvivalCutsceneSet.Set(root, "Shot 2 Leap");
        var hunterAt = BoatWithHunter(leap.Transform);
        var shark = EngineObject.Instantiate(SharkTemplates.JumpingShark, hunterAt with { Y = SeaLayout.SeaLevel, Z = hunterAt.Z + SharkRun },
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI), leap.Transform);
        var jumper = shark.GetComponent<SharkJumpe>()!;
        jumper.moveForTime = 2f;
        // What the shark carries off: the hunter, limp, across its jaws.
        var taken = CutsceneActors.Figure(shark.Transform, "Taken", HunterLook(), BodyPose.Lie, new Vector3(0, 0.2f, 1.4f), 90f);
        taken.SetActive(false);
        jumper.hunterBody = taken;
        cutscene.scenes.Add(SurvivalCutsceneSet.Shot(leap, 4.2f,
            CutsceneActors.CameraPoint(root, "Camera 2", hunterAt + new Vector3(11f, 1.2f, 6f), hunterAt + new Vector3(0, 1.5f, 6f))));

        // 3. From the post: the boat far off, rocking, nobody aboard.
        var empty = SurvivalCutsceneSet.Set(root, "Shot 3 Empty boat");
        BoatTemplates.Place(empty.Transform, BoatAt, BoatHeading, speed: 0f, crewed: false, name: "Boat");
        cutscene.scenes.Add(SurvivalCutsceneSet.Shot(empty, 2f, CutsceneActors.CameraPoint(root, "Camera 3", eye, BoatAt + new Vector3(0, 0.8f, 0))));
        return cutscene;
    }

    /// <summary>The boat with the hunter on its after deck, facing out to sea; returns where he stands.</summary>
    private static Vector3 BoatWithHunter(Transform set)
    {
        var boat = BoatTemplates.Place(set, BoatAt, BoatHeading, speed: 0f, crewed: false, name: "Boat");
        var deck = new Vector3(0f, 0.81f, -1.8f);
        var boatYaw = boat.Transform.EulerAngles.Y;
        // The shark's rules take him by his name.
        var hunter = CutsceneActors.Figure(boat.Transform, SharkJumpe.HunterName, HunterLook(), BodyPose.Idle, deck, -boatYaw);
        var body = hunter.AddComponent<CapsuleCollider>();
        body.Radius = 0.45f;
        body.Height = 1.8f;
        body.Center = new Vector3(0, 0.9f, 0);
        return Vector3.Transform(deck, boat.Transform.Rotation) + boat.Transform.Position;
    }

    private static HumanoidLook HunterLook() => PeopleLooks.Boatman(2) with { HeldItem = PeopleLooks.Rifle() };
}
