/*
 * Builds one camera-facing quad per visible particle and sends it through raylib's immediate-mode
 * batch. The constructor makes the shared sprite texture, so the window must already be open, and
 * Dispose unloads it. Draw expects to run inside an active 3D camera, as SceneDrawer does before
 * EndMode3D, and it turns depth writes and culling back on when it ends.
 */
using System.Numerics;
using Raylib_cs;
using Veskaro.Platform.Effects;

namespace Veskaro.Desktop.Rendering;

/// <summary>
/// Draws every live particle as a soft round sprite facing the camera, after the transparent meshes,
/// testing depth but not writing it so sprays and blood clouds blend over each other.
/// </summary>
internal sealed class ParticleDrawer : IDisposable
{
    private readonly Texture2D _sprite;

    public ParticleDrawer()
    {
        // A white disc fading to clear at its rim: one texture serves every particle, tinted per vertex.
        var image = Raylib.GenImageGradientRadial(64, 64, 0.35f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        _sprite = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_sprite, TextureFilter.Bilinear);
    }

    public void Draw(Quaternion cameraRotation)
    {
        var systems = ParticleSystem.Active;
        if (systems.Count == 0) return;
        // The camera's own axes in world space, found once, so all quads lie parallel to the image
        // plane.
        var right = Vector3.Transform(Vector3.UnitX, cameraRotation);
        var up = Vector3.Transform(Vector3.UnitY, cameraRotation);

        // Batched vertices are drawn with the state in force at the flush, so earlier geometry
        // must go out before depth writes and culling change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        for (int s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            var particles = system.Particles;
            if (particles.Length == 0) continue;
            if (system.Additive) Raylib.BeginBlendMode(BlendMode.Additive);
            var toWorld = system.SpaceToWorld;
            Rlgl.SetTexture(_sprite.Id);
            Rlgl.Begin(DrawMode.Quads);
            for (int i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                if (p.Size <= 0f || p.Color.A <= 0f) continue;
                // Only the centre goes through the system's matrix; a scale in it moves particles
                // apart without enlarging them.
                var centre = Vector3.Transform(p.Position, toWorld);
                float half = p.Size * 0.5f;
                var r = right * half;
                var u = up * half;
                Rlgl.Color4ub(Byte(p.Color.R), Byte(p.Color.G), Byte(p.Color.B), Byte(p.Color.A));
                Vertex(centre - r - u, 0f, 1f);
                Vertex(centre + r - u, 1f, 1f);
                Vertex(centre + r + u, 1f, 0f);
                Vertex(centre - r + u, 0f, 0f);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            if (system.Additive)
            {
                // The additive quads must be flushed while their blend mode still holds.
                Rlgl.DrawRenderBatchActive();
                Raylib.EndBlendMode();
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void Vertex(Vector3 v, float s, float t)
    {
        // The texture coordinate comes first because Vertex3f stores the current one with the
        // vertex.
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }

    /// <summary>
    /// Rounds to nearest and clamps, so 0.5 gives 128 and a channel of 1.2 gives 255 where a bare
    /// cast would wrap.
    /// </summary>
    private static byte Byte(float channel) => (byte)Math.Clamp((int)(channel * 255f + 0.5f), 0, 255);

    public void Dispose() => Raylib.UnloadTexture(_sprite);
}
