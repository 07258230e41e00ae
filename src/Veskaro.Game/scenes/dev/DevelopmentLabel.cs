using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.scenes.dev;

/// <summary>
/// The line of text across the top of the development scene, saying what it is. Drawn only while
/// that scene is loaded; the game's real screens come from the UI.
/// </summary>
public sealed class DevelopmentLabel : EngineSystem, IOverlayProducer
{
    public const string Text = "Development scene, not part of the game: until the menus exist, start a game on the right.";

    public int OverlayOrder => 1000;

    public void CollectOverlay(Draw2DList list, int screenWidth, int screenHeight)
    {
        if (SceneManager.GetActiveScene().Name != SceneCatalog.Development) return;
        // Laid out on a 1280 x 720 canvas, scaled to fit the window whatever its shape.
        float scale = Math.Min(screenWidth / 1280f, screenHeight / 720f);
        float fontSize = 22f * scale;
        float margin = 24f * scale;
        float padX = 18f * scale, padY = 10f * scale;
        float width = TextMetrics.Measurer.Measure(Text, fontSize).X;
        var box = new Vector2(width + 2f * padX, fontSize + 2f * padY);
        var at = new Vector2(margin, margin);
        list.FillRect(at, box, Color.FromBytes(0x14, 0x22, 0x3a, 0xc8), 10f * scale);
        list.OutlineRect(at, box, Color.FromBytes(0xdc, 0xe6, 0xf2, 0x66), Math.Max(1f, 1.5f * scale), 10f * scale);
        list.Text(Text, at + new Vector2(padX, padY), new Vector2(width, fontSize), fontSize, Color.White,
            TextAlign.MiddleLeft, outlineColor: Color.Black.WithAlpha(0.45f), outlineWidth: Math.Max(1f, 1.2f * scale));
    }
}
