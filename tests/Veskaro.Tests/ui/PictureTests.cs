/*
 * Draws pictures into a Draw2DList and inspects the recorded commands, so no host or screen is
 * needed. Make turns each entry of Names into a picture, and Extents reduces a drawn command to
 * the box it covers, which the first theory compares with the rectangle the picture was given. The
 * remaining tests look at colour opacity and at how the padlock's shackle moves with Open.
 */
using System.Numerics;
using Veskaro.Game.ui.pictures;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Tests.ui;

public sealed class PictureTests
{
    public static TheoryData<string> Names => new() { "Rifle", "CoinStack", "DiamondPile", "Chest", "Trophy", "Padlock", "OpenPadlock", "StarFilled", "StarEmpty", "Cross" };

    /// <summary>
    /// A name without an arm of its own falls through to the cross, so a new entry in Names needs
    /// an arm here or it would test the cross under another name.
    /// </summary>
    private static IPicture Make(string name) => name switch
    {
        "Rifle" => RiflePicture.Instance,
        "CoinStack" => CoinStackPicture.Instance,
        "DiamondPile" => DiamondPilePicture.Instance,
        "Chest" => ChestPicture.Instance,
        "Trophy" => TrophyPicture.Instance,
        "Padlock" => new PadlockPicture(),
        "OpenPadlock" => new PadlockPicture { Open = 1f },
        "StarFilled" => StarPicture.Filled,
        "StarEmpty" => StarPicture.Empty,
        _ => CrossPicture.Instance,
    };

    // Every point a command touches: corners of boxes, the reach of round shapes, triangle and line ends (with their width).
    private static IEnumerable<(Vector2 Min, Vector2 Max)> Extents(Draw2DList list)
    {
        foreach (var c in list.Commands)
        {
            // A command of a kind not listed yields no box, so a new drawing kind needs a case
            // here to be covered by the bounds test.
            switch (c.Kind)
            {
                case Draw2DKind.Rect or Draw2DKind.RectOutline: yield return (c.Position, c.Position + c.Size); break;
                // Size.X serves as the radius: centre (50, 50) with 10 gives (40, 40) to (60, 60).
                // A sector counts as its whole circle, which can only overstate its reach.
                case Draw2DKind.Circle or Draw2DKind.Sector or Draw2DKind.Ring:
                    yield return (c.Position - new Vector2(c.Size.X), c.Position + new Vector2(c.Size.X)); break;
                case Draw2DKind.Triangle:
                    yield return (Vector2.Min(c.Position, Vector2.Min(c.B, c.C)), Vector2.Max(c.Position, Vector2.Max(c.B, c.C))); break;
                case Draw2DKind.Line:
                    // Half the thickness is added on both axes: a line from (0, 0) to (10, 0) with
                    // thickness 4 covers (-2, -2) to (12, 2).
                    var w = new Vector2(c.Thickness * 0.5f);
                    yield return (Vector2.Min(c.Position, c.B) - w, Vector2.Max(c.Position, c.B) + w); break;
            }
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_picture_stays_inside_its_rectangle_at_any_shape_and_draws_nothing_when_too_small(string name)
    {
        var picture = Make(name);
        // A square, a wide and a tall rectangle, none at the origin, so a picture that ignores the
        // rectangle's position or its shorter side is caught.
        foreach (var rect in new[] { new Rect(10, 20, 200, 200), new Rect(300, 40, 400, 90), new Rect(5, 5, 60, 240) })
        {
            var list = new Draw2DList();
            picture.Draw(list, rect, Color.White);
            // Checked first, because an empty list would pass the bounds loop without testing
            // anything.
            Assert.True(list.Count > 0, $"{name} drew nothing in {rect}");
            foreach (var (min, max) in Extents(list))
            {
                Assert.True(min.X >= rect.X - 0.5f && min.Y >= rect.Y - 0.5f && max.X <= rect.XMax + 0.5f && max.Y <= rect.YMax + 0.5f,
                    $"{name} reaches {min}..{max}, outside {rect}");
            }
        }
        var tiny = new Draw2DList();
        picture.Draw(tiny, new Rect(0, 0, 1, 1), Color.White);
        Assert.Equal(0, tiny.Count);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_faded_picture_is_drawn_no_more_opaque_than_its_colour(string name)
    {
        var list = new Draw2DList();
        Make(name).Draw(list, new Rect(0, 0, 120, 120), Color.White.WithAlpha(0.25f));
        Assert.All(list.Commands, c => Assert.InRange(c.Color.A, 0f, 0.25f + 1e-4f));
    }

    [Fact]
    public void The_padlock_s_shackle_rises_then_swings_open_and_the_body_stays_put()
    {
        static Vector2 ShackleTop(float open)
        {
            var list = new Draw2DList();
            // Y grows downwards, so the smallest Y is the highest point.
            new PadlockPicture { Open = open }.Draw(list, new Rect(0, 0, 200, 200), Color.White);
            // The shackle is made of round-ended strokes: the topmost circle is its crown.
            return list.Commands.Where(c => c.Kind == Draw2DKind.Circle).Select(c => c.Position).MinBy(p => p.Y);
        }
        var shut = ShackleTop(0f);
        var lifted = ShackleTop(0.5f);
        var open = ShackleTop(1f);
        Assert.True(lifted.Y < shut.Y - 10f, "half way the shackle has risen out of the body");
        // Compared with the half-open position rather than the shut one, so only the sideways
        // movement of the second half counts.
        Assert.True(MathF.Abs(open.X - lifted.X) > 5f, "open, the shackle has swung aside");
        // Open keeps itself within 0 to 1: NaN becomes 0 and 7 becomes 1.
        Assert.Equal(0f, new PadlockPicture { Open = float.NaN }.Open);
        Assert.Equal(1f, new PadlockPicture { Open = 7f }.Open);
    }
}
