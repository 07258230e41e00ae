using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Rendering;

/// <summary>The outline of a marker: told apart by shape, so colour is never the only cue.</summary>
public enum MarkerShape { Diamond, Circle, Triangle, Square, Cross, Star }

/// <summary>A floating health bar: the object to show and hide, and the filler scaled along X (1 full, 0 empty).</summary>
public readonly record struct WorldBar(GameObject Bar, GameObject Filler);

/// <summary>
/// Builds world-space bars and markers that float over a figure and face the camera: meshes drawn
/// with the world through the render list, unlit so they read the same in sun and shade, in front of
/// the world they mark and under every screen panel.
/// </summary>
public static class WorldMarkers
{
    /// <summary>A health bar <paramref name="width"/> wide at <paramref name="offset"/> above its parent; its filler shrinks toward the left edge.</summary>
    public static WorldBar HealthBar(Transform parent, Vector3 offset, float width, Color fill, Color back, float minScreenHeight = 0.012f)
    {
        float height = width * 0.16f;
        var bar = new GameObject("HealthBar", parent);
        bar.Transform.LocalPosition = offset;
        var board = bar.AddComponent<Billboard>();
        board.WorldHeight = height;
        board.MinScreenHeight = minScreenHeight;

        var frame = new MeshBuilder().Paint(back).Box(new Vector3(width + height * 0.35f, height * 1.35f, 0.01f)).ToMesh("Bar back");
        Show(bar, frame);

        // The filler's origin is the bar's left edge, so a scale along X empties it toward the left.
        var filler = new GameObject("Filler", bar.Transform);
        filler.Transform.LocalPosition = new Vector3(-width * 0.5f, 0, -0.012f);
        var strip = new MeshBuilder().Paint(fill).Place(new Vector3(width * 0.5f, 0, 0)).Box(new Vector3(width, height, 0.01f)).ToMesh("Bar fill");
        Show(filler, strip);
        return new WorldBar(bar, filler);
    }

    /// <summary>A marker of <paramref name="shape"/> at <paramref name="offset"/> above its parent, with a dark rim so it stands out against sky and sea.</summary>
    public static GameObject Marker(Transform parent, Vector3 offset, MarkerShape shape, Color color, float size, float minScreenHeight = 0.02f)
    {
        var marker = new GameObject("Marker", parent);
        marker.Transform.LocalPosition = offset;
        var board = marker.AddComponent<Billboard>();
        board.WorldHeight = size;
        board.MinScreenHeight = minScreenHeight;
        var rim = Color.FromBytes(0x10, 0x14, 0x1c);
        var outline = Outline(shape);
        var b = new MeshBuilder();
        b.Paint(rim).Place(new Vector3(0, 0, 0.01f), scale: new Vector3(size * 0.62f, size * 0.62f, 1f)).Extrude(outline, 0.01f);
        b.Paint(color).Place(new Vector3(0, 0, -0.005f), scale: new Vector3(size * 0.5f, size * 0.5f, 1f)).Extrude(outline, 0.01f);
        Show(marker, b.ToMesh("Marker " + shape));
        return marker;
    }

    private static void Show(GameObject go, Mesh mesh)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material("Marker") { Lit = false, DoubleSided = true };
    }

    /// <summary>The unit outline of a shape (radius 1), counter-clockwise.</summary>
    public static Vector2[] Outline(MarkerShape shape)
    {
        switch (shape)
        {
            case MarkerShape.Diamond: return new[] { new Vector2(0, -1), new Vector2(0.7f, 0), new Vector2(0, 1), new Vector2(-0.7f, 0) };
            case MarkerShape.Square: return new[] { new Vector2(-0.8f, -0.8f), new Vector2(0.8f, -0.8f), new Vector2(0.8f, 0.8f), new Vector2(-0.8f, 0.8f) };
            // Pointing down at the head it marks.
            case MarkerShape.Triangle: return new[] { new Vector2(0, -1f), new Vector2(0.95f, 0.7f), new Vector2(-0.95f, 0.7f) };
            case MarkerShape.Cross:
            {
                const float a = 0.32f, b = 1f;
                return new[]
                {
                    new Vector2(-a, -b), new Vector2(a, -b), new Vector2(a, -a), new Vector2(b, -a), new Vector2(b, a), new Vector2(a, a),
                    new Vector2(a, b), new Vector2(-a, b), new Vector2(-a, a), new Vector2(-b, a), new Vector2(-b, -a), new Vector2(-a, -a),
                };
            }
            case MarkerShape.Star:
            {
                var points = new Vector2[10];
                for (int i = 0; i < 10; i++)
                {
                    float r = i % 2 == 0 ? 1f : 0.45f;
                    float angle = MathF.PI * 0.5f + i * MathF.PI / 5f;
                    points[i] = new Vector2(r * MathF.Cos(angle), r * MathF.Sin(angle));
                }
                return points;
            }
            default:
            {
                var points = new Vector2[20];
                for (int i = 0; i < points.Length; i++)
                {
                    float angle = i * MathF.Tau / points.Length;
                    points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                }
                return points;
            }
        }
    }
}
