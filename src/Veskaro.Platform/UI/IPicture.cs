using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.UI;

/// <summary>
/// A vector picture a game draws from shapes (a rifle, a chest, a padlock), set on an image's
/// <see cref="Image.Picture"/>. Called in the drawing phase with the image's screen rectangle and its
/// colour with the fade and the control looks applied; it adds commands to the list and keeps no state of the frame.
/// </summary>
public interface IPicture
{
    void Draw(Draw2DList list, Rect rect, Color color);
}
