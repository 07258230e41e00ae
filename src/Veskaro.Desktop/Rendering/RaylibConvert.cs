using System.Numerics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Desktop.Rendering;

/// <summary>
/// Our types in raylib's terms. Raylib keeps matrices transposed relative to System.Numerics, and
/// its OpenGL frame is right-handed where ours is left-handed: the view flips Z (see <see cref="View"/>).
/// </summary>
internal static class RaylibConvert
{
    public static Raylib_cs.Color Color(Color c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255));

    public static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    /// <summary>A System.Numerics matrix (row vectors) in raylib's layout.</summary>
    public static Matrix4x4 Matrix(in Matrix4x4 m) => Matrix4x4.Transpose(m);

    /// <summary>
    /// Our world-to-camera matrix (left-handed, +Z ahead) turned into OpenGL's eye space (right-handed,
    /// -Z ahead) by mirroring Z. Model matrices stay as they are; the mirror also turns our clockwise
    /// front faces into OpenGL's counter-clockwise ones once the mesh's triangles are reversed on upload.
    /// </summary>
    public static Matrix4x4 View(in Matrix4x4 worldToCamera) => Matrix(worldToCamera * Matrix4x4.CreateScale(1f, 1f, -1f));
}
