using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui;

/// <summary>
/// Puts one of the game's vector pictures (see the pictures folder) on a screen: a square of
/// <c>size</c> units, tinted by <c>color</c> (details are shades of it), not catching clicks.
/// </summary>
public static class Picture
{
    public static Image Add(Transform parent, string name, IPicture picture, Vector2 anchor, Vector2 position, float size, Color color) =>
        Add(parent, name, picture, anchor, position, new Vector2(size, size), color);

    /// <summary>A picture in a rectangle that is not square (a rifle is long); it is fitted and centred.</summary>
    public static Image Add(Transform parent, string name, IPicture picture, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var image = UiBuilder.AddImage(parent, name, anchor, position, size, color);
        image.Picture = picture;
        image.RaycastTarget = false;
        return image;
    }
}
