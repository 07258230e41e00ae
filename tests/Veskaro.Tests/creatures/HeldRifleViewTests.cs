using System.Numerics;
using Veskaro.Game.content;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using static Veskaro.Tests.gameplay.GameplayGame;

namespace Veskaro.Tests.creatures;

/// <summary>
/// The rifle held at the hip must not hide a creature stopped to bite: looking level over the sea, a
/// creature at bite reach, where it cuts the surface, is in sight at every bearing the view shows, for every gun the player can hold.
/// </summary>
[Collection("Engine")]
public sealed class HeldRifleViewTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_creature_at_bite_reach_is_never_behind_the_held_rifle(int gun)
    {
        using var host = Start("hunter");
        host.Step(1);
        var view = Camera.Main!.Transform;
        view.Rotation = Quaternion.Identity; // level, facing the sea ahead
        // The gun in hand as the scene takes it: a copy of its template under the view's holder.
        var copy = EngineObject.Instantiate(Controller.gunlist[gun], Controller.parent!.Transform);
        var held = copy.GetComponentsInChildren<MeshRenderer>().Where(r => r.Mesh is not null).ToList();
        Assert.NotEmpty(held);

        var eye = view.Position;
        float drop = eye.Y - SeaLayout.SeaLevel;
        float reach = MathF.Sqrt(SeaCreatures.BiteReach * SeaCreatures.BiteReach - drop * drop);
        for (int bearing = -40; bearing <= 40; bearing += 2)
        {
            float yaw = bearing * MathF.PI / 180f;
            // Where the creature cuts the surface: lower on the screen than any fin above it.
            var tip = new Vector3(eye.X + MathF.Sin(yaw) * reach, SeaLayout.SeaLevel, eye.Z + MathF.Cos(yaw) * reach);
            var blocker = held.FirstOrDefault(r => Hits(r, eye, tip));
            Assert.True(blocker is null, $"gun {gun}: a creature {bearing} degrees right of the line of sight is behind '{blocker?.GameObject.Name}'");
        }
    }

    private static bool Hits(MeshRenderer renderer, Vector3 from, Vector3 to)
    {
        var mesh = renderer.Mesh!;
        var world = renderer.Transform.LocalToWorldMatrix;
        var dir = to - from;
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        for (int i = 0; i + 2 < idx.Length; i += 3)
        {
            var a = Vector3.Transform(v[idx[i]], world);
            var b = Vector3.Transform(v[idx[i + 1]], world);
            var c = Vector3.Transform(v[idx[i + 2]], world);
            if (Crosses(from, dir, a, b, c)) return true;
        }
        return false;
    }

    // Whether the segment from + t dir (0 < t < 1) passes through the triangle.
    private static bool Crosses(Vector3 from, Vector3 dir, Vector3 a, Vector3 b, Vector3 c)
    {
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(dir, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-9f) return false;
        float inv = 1f / det;
        var s = from - a;
        float u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(s, e1);
        float w = Vector3.Dot(dir, q) * inv;
        if (w < 0f || u + w > 1f) return false;
        float t = Vector3.Dot(e2, q) * inv;
        return t > 0f && t < 1f;
    }
}
