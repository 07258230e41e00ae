using System.Numerics;
using Raylib_cs;
using Veskaro.Desktop.Text;
using Veskaro.Platform.Rendering;
using static Veskaro.Desktop.Rendering.RaylibConvert;

namespace Veskaro.Desktop.Rendering;

/// <summary>
/// Draws the frame's screen-space commands in order: rectangles (rounded), outlines, circles, sectors,
/// rings, triangles, lines, text and nested clips. Angles come clockwise from 12 o'clock.
/// </summary>
internal sealed class OverlayDrawer
{
    /// <summary>An outline is the text drawn eight times around its place, every 45 degrees.</summary>
    private static readonly Vector2[] OutlineDirections = Enumerable.Range(0, 8)
        .Select(k => new Vector2(MathF.Cos(k * MathF.PI / 4f), MathF.Sin(k * MathF.PI / 4f)))
        .ToArray();

    private readonly FontSet _fonts;
    private readonly TextLineCache _lines;
    private readonly Stack<Rectangle> _clips = new();

    private readonly SceneDrawer? _scene;

    public OverlayDrawer(FontSet fonts, SceneDrawer? scene = null)
    {
        _fonts = fonts;
        _scene = scene;
        _lines = new TextLineCache(fonts);
    }

    public void Draw(Draw2DList list)
    {
        _clips.Clear();
        _lines.BeginFrame();
        var commands = list.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case Draw2DKind.Rect: FillRect(c); break;
                case Draw2DKind.RectOutline: OutlineRect(c); break;
                case Draw2DKind.Circle:
                    Raylib.DrawCircleSector(c.Position, c.Size.X, 0f, 360f, 0, Color(c.Color));
                    break;
                case Draw2DKind.Sector:
                    Raylib.DrawCircleSector(c.Position, c.Size.X, c.StartAngle - 90f, c.EndAngle - 90f, 0, Color(c.Color));
                    break;
                case Draw2DKind.Ring:
                    Raylib.DrawRing(c.Position, c.Size.Y, c.Size.X, c.StartAngle - 90f, c.EndAngle - 90f, 0, Color(c.Color));
                    break;
                case Draw2DKind.Triangle: Triangle(c); break;
                case Draw2DKind.Line: Line(c); break;
                case Draw2DKind.Text: Text(c); break;
                case Draw2DKind.PushClip: PushClip(c); break;
                case Draw2DKind.PopClip: PopClip(); break;
                case Draw2DKind.Model: Model(c); break;
            }
        }
        if (_clips.Count > 0) Raylib.EndScissorMode();
        _clips.Clear();
    }

    private static void FillRect(in Draw2DCommand c)
    {
        var rect = new Rectangle(c.Position, c.Size);
        float shortest = MathF.Min(c.Size.X, c.Size.Y);
        if (c.Radius <= 0f || shortest <= 0f) Raylib.DrawRectangleRec(rect, Color(c.Color));
        else Raylib.DrawRectangleRounded(rect, MathF.Min(1f, 2f * c.Radius / shortest), 0, Color(c.Color));
    }

    /// <summary>The outline lies inside the rectangle, its outer edge on the rectangle's edge.</summary>
    private static void OutlineRect(in Draw2DCommand c)
    {
        float t = Math.Max(1f, c.Thickness);
        if (c.Radius <= 0f)
        {
            Raylib.DrawRectangleLinesEx(new Rectangle(c.Position, c.Size), t, Color(c.Color));
            return;
        }
        // Raylib draws a rounded outline outside its rectangle, so hand it the rectangle shrunk by the thickness.
        var inner = new Rectangle(c.Position + new Vector2(t), c.Size - new Vector2(2f * t));
        float shortest = MathF.Min(inner.Width, inner.Height);
        if (shortest <= 0f) return;
        float radius = MathF.Max(0f, c.Radius - t);
        Raylib.DrawRectangleRoundedLinesEx(inner, MathF.Min(1f, 2f * radius / shortest), 0, t, Color(c.Color));
    }

    private static void Triangle(in Draw2DCommand c) => Triangle(c.Position, c.B, c.C, Color(c.Color));

    private static void Triangle(Vector2 a, Vector2 b, Vector2 d, Raylib_cs.Color color)
    {
        // Raylib fills only triangles wound counter-clockwise on screen (y down): cross < 0.
        float cross = (b.X - a.X) * (d.Y - a.Y) - (b.Y - a.Y) * (d.X - a.X);
        if (cross > 0f) (b, d) = (d, b);
        Raylib.DrawTriangle(a, b, d, color);
    }

    /// <summary>
    /// A thick line as the quad raylib's own thick line covers, in two triangles: raylib draws those in
    /// the batch's quad mode with the shapes' texture, where its line would switch the batch to
    /// triangles and back.
    /// </summary>
    private static void Line(in Draw2DCommand c)
    {
        var start = c.Position;
        var along = c.B - start;
        float length = along.Length();
        if (length <= 0f) return;
        var half = new Vector2(-along.Y, along.X) * (Math.Max(1f, c.Thickness) / (2f * length));
        var color = Color(c.Color);
        Triangle(start - half, start + half, c.B - half, color);
        Triangle(c.B - half, start + half, c.B + half, color);
    }

    private void Text(in Draw2DCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0f) return;
        var text = c.Text;
        var lines = _lines.Lines(text, c.FontSize, c.Size.X, c.Wrap);
        float lineStep = c.FontSize * TextLayout.LineSpacing;
        float y = TextLayout.BlockY(c.Align, c.Position, c.Size, TextLayout.Height(lines.Count, c.FontSize));
        var color = Color(c.Color);
        var outline = Color(c.OutlineColor);
        float ow = c.OutlineWidth;
        foreach (var line in lines)
        {
            var slice = text.AsSpan(line.Start, line.Length);
            var at = new Vector2(TextLayout.LineX(c.Align, c.Position, c.Size, line.Width), y);
            if (ow > 0f && c.OutlineColor.A > 0f)
            {
                foreach (var direction in OutlineDirections) _fonts.DrawLine(slice, at + direction * ow, c.FontSize, outline);
            }
            _fonts.DrawLine(slice, at, c.FontSize, color);
            y += lineStep;
        }
    }

    /// <summary>A model view: drawn by the scene drawer inside its rectangle and the clip, then the clip is put back.</summary>
    private void Model(in Draw2DCommand c)
    {
        if (_scene is null || c.Model is null) return;
        var rect = new Rectangle(c.Position, Vector2.Max(c.Size, Vector2.Zero));
        var seen = _clips.Count > 0 ? Intersect(_clips.Peek(), rect) : rect;
        if (seen.Width < 1f || seen.Height < 1f) return;
        Rlgl.DrawRenderBatchActive();
        Scissor(seen);
        _scene.DrawModelView(c.Model, rect);
        Rlgl.DrawRenderBatchActive();
        if (_clips.Count > 0) Scissor(_clips.Peek());
        else Raylib.EndScissorMode();
    }

    private void PushClip(in Draw2DCommand c)
    {
        var rect = new Rectangle(c.Position, Vector2.Max(c.Size, Vector2.Zero));
        if (_clips.Count > 0) rect = Intersect(_clips.Peek(), rect);
        _clips.Push(rect);
        Scissor(rect);
    }

    private void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        if (_clips.Count == 0) Raylib.EndScissorMode();
        else Scissor(_clips.Peek());
    }

    private static void Scissor(Rectangle r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.X + r.Width) - x), Math.Max(0, (int)MathF.Ceiling(r.Y + r.Height) - y));
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
