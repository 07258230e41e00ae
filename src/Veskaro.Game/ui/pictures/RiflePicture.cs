using System.Numerics;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui.pictures;

/// <summary>
/// A scoped sniper rifle seen from the side, muzzle to the right, in the colour it is drawn with
/// (details in darker and lighter shades): a gun card's picture, a locked gun's silhouette.
/// Fitted into a rectangle about three and a half times as wide as high.
/// </summary>
public sealed class RiflePicture : IPicture
{
    public const float Aspect = 3.4f;
    public static readonly RiflePicture Instance = new();

    public void Draw(Draw2DList list, Rect rect, Color color)
    {
        var f = new PictureFrame(rect, Aspect);
        if (f.TooSmall) return;
        var dark = Shapes.Darker(color, 0.6f);
        var light = Shapes.Lighter(color, 0.35f);

        // Stock and grip.
        f.Quad(list, new(-0.98f, -0.07f), new(-0.52f, -0.04f), new(-0.56f, 0.1f), new(-1f, 0.22f), color);
        f.Box(list, -1f, -0.08f, 0.04f, 0.31f, dark, 0.015f);
        f.Quad(list, new(-0.78f, 0.05f), new(-0.62f, 0.05f), new(-0.62f, 0.1f), new(-0.8f, 0.14f), dark);
        f.Quad(list, new(-0.54f, -0.02f), new(-0.42f, 0.02f), new(-0.46f, 0.2f), new(-0.56f, 0.19f), color);

        // Receiver, fore-end, barrel and muzzle.
        f.Box(list, -0.56f, -0.055f, 0.74f, 0.11f, color, 0.02f);
        f.Box(list, -0.56f, -0.055f, 0.74f, 0.025f, light, 0.01f);
        f.Box(list, 0.16f, -0.045f, 0.32f, 0.095f, color, 0.03f);
        f.Box(list, 0.2f, 0.0f, 0.24f, 0.02f, dark, 0.01f);
        f.Box(list, 0.46f, -0.022f, 0.48f, 0.034f, color, 0.012f);
        f.Box(list, 0.9f, -0.034f, 0.1f, 0.058f, dark, 0.012f);

        // Magazine, trigger guard, bolt.
        f.Quad(list, new(-0.2f, 0.05f), new(-0.08f, 0.05f), new(-0.1f, 0.17f), new(-0.2f, 0.17f), dark);
        list.Ring(f.P(-0.36f, 0.07f), f.L(0.045f), f.L(0.065f), 90f, 270f, dark);
        f.Stroke(list, new(-0.28f, -0.01f), new(-0.24f, 0.07f), 0.025f, dark);
        f.Circle(list, -0.24f, 0.075f, 0.025f, color);

        // Scope on its two mounts.
        f.Box(list, -0.26f, -0.11f, 0.04f, 0.06f, dark);
        f.Box(list, 0.04f, -0.11f, 0.04f, 0.06f, dark);
        f.Quad(list, new(-0.48f, -0.2f), new(-0.38f, -0.175f), new(-0.38f, -0.105f), new(-0.48f, -0.08f), color);
        f.Box(list, -0.4f, -0.175f, 0.56f, 0.07f, color, 0.03f);
        f.Box(list, -0.36f, -0.17f, 0.48f, 0.016f, light, 0.008f);
        f.Quad(list, new(0.14f, -0.175f), new(0.3f, -0.21f), new(0.3f, -0.07f), new(0.14f, -0.105f), color);
        f.Box(list, 0.29f, -0.21f, 0.025f, 0.14f, dark, 0.01f);
        f.Box(list, -0.14f, -0.2f, 0.06f, 0.03f, dark, 0.01f);
    }
}
