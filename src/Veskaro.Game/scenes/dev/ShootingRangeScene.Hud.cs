/*
 * Lays out the range's interface once and hands back the four widgets that change during play.
 * BuildHud only creates them: the range's Build passes the slider and the ammo text to the
 * player's rig, and the score, ammo and spare texts to RangeHud. The panels, the zoom caption and
 * the key hints stay fixed, so no reference to them is kept.
 */
using System.Numerics;
using Veskaro.Game.ui;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes.dev;

// The range's interface: the hits top-left, the magazine and spare rounds bottom-right, the zoom
// slider at the right edge and a line of keys along the bottom.
public static partial class ShootingRangeScene
{
    private sealed class Hud
    {
        /// <summary>
        /// Being required, a widget left out of the initializer in BuildHud stops the build instead
        /// of turning up as null in play.
        /// </summary>
        public required Slider Zoom;
        public required Text Ammo;
        public required Text Spare;
        public required Text Score;
    }

    private static Hud BuildHud()
    {
        var canvas = UiBuilder.CreateCanvas().Transform;
        // The widgets below anchor to the canvas's own rectangle, so it is stretched before they
        // are added.
        canvas.GameObject.AddComponent<RectTransform>().Stretch();

        var top = Panel.Add(canvas, "Scoreboard", Anchor.TopLeft, new Vector2(Theme.EdgeMargin + 150, -Theme.EdgeMargin - 28), new Vector2(300, 56));
        var score = Label.Add(top.Transform, "Score", "Hits 0", 24, Anchor.Center, Vector2.Zero, new Vector2(290, 50), wrap: false);

        var ammoPanel = Panel.Add(canvas, "AmmoPanel", Anchor.BottomRight, new Vector2(-Theme.EdgeMargin - 100, Theme.EdgeMargin + 28), new Vector2(200, 56));
        // Ammo is right-aligned and spare left-aligned, so longer numbers grow away from each
        // other. Both start empty.
        var ammo = Label.Add(ammoPanel.Transform, "Ammo", "", 30, Anchor.Left, new Vector2(60, 0), new Vector2(80, 50), TextAlign.MiddleRight, Theme.Coin, wrap: false);
        var spare = Label.Add(ammoPanel.Transform, "Spare", "", 20, Anchor.Right, new Vector2(-50, 0), new Vector2(90, 50), TextAlign.MiddleLeft, wrap: false);

        var slider = VerticalSlider.Add(canvas, "ZoomSlider", Anchor.Right, new Vector2(-Theme.EdgeMargin - 20, 0), new Vector2(24, 260), new Vector2(40, 40));
        Label.Add(canvas, "ZoomLabel", "ZOOM", 18, Anchor.Right, new Vector2(-Theme.EdgeMargin - 20, 150), new Vector2(80, 30), wrap: false);

        Label.Add(canvas, "Hint", "Mouse aim · Left fire · Right/wheel zoom · Shift hold breath · R reload · Z X C V turrets · Esc free the mouse",
            18, Anchor.Bottom, new Vector2(0, Theme.EdgeMargin + 8), new Vector2(1100, 30), color: Theme.Text.WithAlpha(0.8f), wrap: false);

        return new Hud { Zoom = slider, Ammo = ammo, Spare = spare, Score = score };
    }
}
