using System.Numerics;

namespace Veskaro.Desktop.Window;

/// <summary>
/// The game's icon, painted in code: a scope's view of the sea at dusk (gold sky over a teal sea) in a
/// dark ring, with the crosshair. Used for the window and, written as a PNG, for the desktop entry.
/// </summary>
public static class GameIcon
{
    /// <summary>RGBA pixels of a square icon, soft-edged (four samples a pixel).</summary>
    public static byte[] Paint(int size)
    {
        var rgba = new byte[size * size * 4];
        var samples = new[] { new Vector2(0.25f, 0.25f), new Vector2(0.75f, 0.25f), new Vector2(0.25f, 0.75f), new Vector2(0.75f, 0.75f) };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var sum = Vector4.Zero;
                foreach (var s in samples)
                {
                    // -1..1 across the icon, y up.
                    var p = new Vector2((x + s.X) / size * 2f - 1f, 1f - (y + s.Y) / size * 2f);
                    sum += Sample(p);
                }
                var c = sum / samples.Length;
                int i = (y * size + x) * 4;
                // Stored premultiplied above; PNG wants straight alpha.
                float a = c.W;
                rgba[i] = ToByte(a > 0 ? c.X / a : 0);
                rgba[i + 1] = ToByte(a > 0 ? c.Y / a : 0);
                rgba[i + 2] = ToByte(a > 0 ? c.Z / a : 0);
                rgba[i + 3] = ToByte(a);
            }
        return rgba;
    }

    private static readonly Vector3 Ring = new(0.07f, 0.11f, 0.19f);
    private static readonly Vector3 SkyLow = new(0.98f, 0.80f, 0.45f);
    private static readonly Vector3 SkyHigh = new(0.30f, 0.50f, 0.78f);
    private static readonly Vector3 SeaNear = new(0.03f, 0.22f, 0.33f);
    private static readonly Vector3 SeaFar = new(0.11f, 0.45f, 0.52f);
    private static readonly Vector3 Reticle = new(0.05f, 0.05f, 0.06f);
    private static readonly Vector3 Red = new(0.88f, 0.22f, 0.18f);

    /// <summary>Premultiplied colour at a point of the icon.</summary>
    private static Vector4 Sample(Vector2 p)
    {
        float r = p.Length();
        if (r > 0.98f) return Vector4.Zero;
        if (r > 0.80f) return new Vector4(Ring, 1f);
        Vector3 colour;
        const float horizon = -0.08f;
        // A fin cutting the water left of centre, standing into the sky.
        float finY = p.Y - horizon + 0.02f, finLean = -0.3f - finY * 0.45f;
        bool fin = finY > 0f && finY < 0.24f && MathF.Abs(p.X - finLean) < (0.24f - finY) * 0.45f;
        if (fin)
        {
            colour = new Vector3(0.30f, 0.36f, 0.43f);
        }
        else if (p.Y > horizon)
        {
            colour = Vector3.Lerp(SkyLow, SkyHigh, Math.Clamp((p.Y - horizon) / 0.8f, 0f, 1f));
            // The low sun just above the horizon.
            float sun = new Vector2(p.X - 0.28f, p.Y - horizon - 0.12f).Length();
            if (sun < 0.11f) colour = new Vector3(1f, 0.95f, 0.8f);
        }
        else
        {
            colour = Vector3.Lerp(SeaFar, SeaNear, Math.Clamp((horizon - p.Y) / 0.7f, 0f, 1f));
        }
        // Crosshair: thin lines with a gap at the centre, thicker posts toward the rim, a red dot.
        float ax = MathF.Abs(p.X), ay = MathF.Abs(p.Y);
        bool thin = (ax < 0.012f && ay > 0.09f) || (ay < 0.012f && ax > 0.09f);
        bool post = (ax < 0.035f && ay > 0.5f) || (ay < 0.035f && ax > 0.5f);
        if (thin || post) colour = Reticle;
        if (r < 0.035f) colour = Red;
        return new Vector4(colour, 1f);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
