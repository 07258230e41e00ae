/*
 * Fills the gallery's last page with a four-column grid of cards, each holding a picture over its
 * caption, from one table of name, picture, colour and aspect. Each card's object name comes from
 * its caption, and the closing steps find two cards by those names to add the stars and the
 * padlock's swing, so they must run after the loop.
 */
using System.Numerics;
using Veskaro.Game.ui;
using Veskaro.Game.ui.pictures;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes.dev;

// The pictures' page: each of the game's vector pictures large on a card, and the padlock opening
// and shutting again, to check the tween between its two poses.
public static partial class UiGalleryScene
{
    private static void PicturesPage(Transform page)
    {
        var cells = new (string Name, IPicture Picture, Color Color, float Aspect)[]
        {
            ("Rifle", RiflePicture.Instance, Color.FromHex("#c9d3e0"), RiflePicture.Aspect),
            ("Coin stack", CoinStackPicture.Instance, Color.White, 1f),
            ("Diamond pile", DiamondPilePicture.Instance, Color.White, 1f),
            ("Chest", ChestPicture.Instance, Color.White, 1f),
            ("Trophy", TrophyPicture.Instance, Color.White, 1f),
            ("Padlock shut", new PadlockPicture(), Theme.Locked, 1f),
            ("Padlock open", new PadlockPicture { Open = 1f }, Theme.Coin, 1f),
            ("Close", CrossPicture.Instance, Theme.Text, 1f),
        };
        var size = new Vector2(292, 272);
        for (int i = 0; i < cells.Length; i++)
        {
            int row = i / 4, col = i % 4;
            // Cards step 308 across and 288 down: index 5 is row 1, column 1, at (340, -380).
            // Dropping the spaces turns "Padlock open" into "Padlockopen", the name looked up
            // below.
            var cell = Panel.Add(page, cells[i].Name.Replace(" ", ""), Anchor.TopLeft, new Vector2(32 + col * (size.X + 16), -92 - row * (size.Y + 16)), size).Transform;
            // A wide picture keeps its proportions at 250 across; the others get a 170 square.
            var box = cells[i].Aspect > 1f ? new Vector2(250, 250 / cells[i].Aspect) : new Vector2(170, 170);
            Picture.Add(cell, "Picture", cells[i].Picture, Anchor.Center, new Vector2(0, 18), box, cells[i].Color);
            Label.Add(cell, "Caption", cells[i].Name, Theme.BodySize, Anchor.Bottom, new Vector2(0, 14), new Vector2(size.X - 20, 30), color: Theme.TextMuted);
        }
        // The rifle's card also shows the rating stars under it.
        var rifleCell = page.Find("Rifle")!;
        StarRating.Add(rifleCell, "Stars", 3, 2, Anchor.Center, new Vector2(0, -60), 44);
        var swinging = page.Find("Padlockopen")!.Find("Picture")!.GetComponent<Image>()!;
        swinging.GameObject.AddComponent<PadlockSwing>();
    }
}
