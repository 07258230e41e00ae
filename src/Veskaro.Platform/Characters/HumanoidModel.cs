using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.Characters;

/// <summary>
/// Builds a jointed humanoid under an object from a look's meshes: hips, spine, head, upper and lower
/// arms and legs, hands, feet and a held item, each its own named part (see <see cref="HumanoidParts"/>),
/// with the feet at the parent's origin and the figure facing +Z.
/// </summary>
public static class HumanoidModel
{
    /// <summary>The material of every humanoid: white, so the vertex colours show as painted; cloth has little sheen.</summary>
    public static Material CreateMaterial() => new("Humanoid") { Shininess = 0.08f };

    public static Transform Build(Transform parent, HumanoidMeshes meshes, Material material)
    {
        var p = meshes.Size;
        var hips = Part(HumanoidParts.Hips, parent, new Vector3(0, p.HipJoint, 0), meshes.Hips, material);
        var spine = Part(HumanoidParts.Spine, hips, new Vector3(0, p.HipHeight * 0.4f, 0), meshes.Torso, material);
        Part(HumanoidParts.Head, spine, new Vector3(0, p.TorsoLength + p.NeckLength, 0), meshes.Head, material);
        for (int side = -1; side <= 1; side += 2)
        {
            bool left = side < 0;
            var upperArm = Part(left ? HumanoidParts.UpperArmL : HumanoidParts.UpperArmR, spine,
                new Vector3(side * (p.ShoulderWidth * 0.5f + p.LimbRadius * 0.4f), p.TorsoLength - p.LimbRadius * 1.2f, 0), meshes.UpperArm, material);
            var lowerArm = Part(left ? HumanoidParts.LowerArmL : HumanoidParts.LowerArmR, upperArm, new Vector3(0, -p.UpperArmLength, 0), meshes.LowerArm, material);
            Part(left ? HumanoidParts.HandL : HumanoidParts.HandR, lowerArm, new Vector3(0, -p.LowerArmLength, 0), meshes.Hand, material);
            var upperLeg = Part(left ? HumanoidParts.UpperLegL : HumanoidParts.UpperLegR, hips,
                new Vector3(side * p.HipWidth * 0.27f, -p.HipHeight * 0.2f, 0), meshes.UpperLeg, material);
            var lowerLeg = Part(left ? HumanoidParts.LowerLegL : HumanoidParts.LowerLegR, upperLeg, new Vector3(0, -p.UpperLegLength, 0), meshes.LowerLeg, material);
            Part(left ? HumanoidParts.FootL : HumanoidParts.FootR, lowerLeg, new Vector3(0, -p.LowerLegLength, 0), meshes.Foot, material);
        }
        // The held item rests at the right hip height in front of the chest; the pose driver carries it.
        Part(HumanoidParts.Held, spine, HeldRest(p), meshes.Held, material);
        return hips;
    }

    /// <summary>Where the held item sits when nothing poses it.</summary>
    public static Vector3 HeldRest(HumanoidProportions p) => new(p.ShoulderWidth * 0.2f, p.TorsoLength * 0.55f, p.Depth * 0.9f);

    private static Transform Part(string name, Transform parent, Vector3 at, Mesh? mesh, Material material)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        if (mesh is not null)
        {
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
        }
        return go.Transform;
    }
}
