using System.Numerics;

namespace Veskaro.Platform.Rendering;

public enum Draw2DKind { Rect, RectOutline, Circle, Sector, Ring, Triangle, Line, Text, PushClip, PopClip, Model }

public enum TextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// One screen-space drawing command, in window pixels with the origin at the top-left.
/// Angles are degrees, clockwise from 12 o'clock.
/// </summary>
public struct Draw2DCommand
{
    public Draw2DKind Kind;
    public Vector2 Position;      // rect top-left, circle centre, triangle A, line start
    public Vector2 Size;          // rect size; for Circle/Sector/Ring: X = outer radius, Y = inner radius
    public Vector2 B;             // triangle B, line end
    public Vector2 C;             // triangle C
    public Color Color;
    public float Radius;          // rect corner radius
    public float Thickness;       // outline and line width
    public float StartAngle;
    public float EndAngle;
    public string? Text;
    public float FontSize;        // pixels
    public TextAlign Align;
    public bool Wrap;
    public Color OutlineColor;    // text outline / shadow
    public float OutlineWidth;
    public ModelViewFrame? Model;   // the 3D picture of a Model command
}

/// <summary>The screen-space drawing of a frame (UI, HUD, ads), collected in back-to-front order.</summary>
public sealed class Draw2DList
{
    private readonly List<Draw2DCommand> _commands = new(512);

    public IReadOnlyList<Draw2DCommand> Commands => _commands;

    public int Count => _commands.Count;

    public void Clear() => _commands.Clear();

    public void Add(in Draw2DCommand command) => _commands.Add(command);

    public void FillRect(Vector2 topLeft, Vector2 size, Color color, float cornerRadius = 0f) =>
        _commands.Add(new Draw2DCommand { Kind = Draw2DKind.Rect, Position = topLeft, Size = size, Color = color, Radius = cornerRadius });

    public void OutlineRect(Vector2 topLeft, Vector2 size, Color color, float thickness, float cornerRadius = 0f) =>
        _commands.Add(new Draw2DCommand { Kind = Draw2DKind.RectOutline, Position = topLeft, Size = size, Color = color, Thickness = thickness, Radius = cornerRadius });

    public void FillCircle(Vector2 centre, float radius, Color color) =>
        _commands.Add(new Draw2DCommand { Kind = Draw2DKind.Circle, Position = centre, Size = new Vector2(radius, 0), Color = color });

    /// <summary>A pie slice from <paramref name="startDegrees"/> to <paramref name="endDegrees"/>, clockwise from the top.</summary>
    public void FillSector(Vector2 centre, float radius, float startDegrees, float endDegrees, Color color) =>
        _commands.Add(new Draw2DCommand { Kind = Draw2DKind.Sector, Position = centre, Size = new Vector2(radius, 0), StartAngle = startDegrees, EndAngle = endDegrees, Color = color });

    /// <summary>A ring (or an arc of one) between the inner and outer radius.</summary>
    public void Ring(Vector2 centre, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color color) =>
        _commands.Add(new Draw2DCommand { Kind = Draw2DKind.Ring, Position = centre, Size = new Vector2(outerRadius, innerRadius), StartAngle = startDegrees, EndAngle = endDegrees, Color = color });

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        _commands.Add(new Draw2DCommand { Kind = Draw2DKind.Triangle, Position = a, B = b, C = c, Color = color });

    public void Line(Vector2 from, Vector2 to, float thickness, Color color) =>
        _commands.Add(new Draw2DCommand { Kind = Draw2DKind.Line, Position = from, B = to, Thickness = thickness, Color = color });

    /// <summary>Text laid out inside a box; <paramref name="outlineWidth"/> above 0 draws a readable outline or shadow.</summary>
    public void Text(string text, Vector2 boxTopLeft, Vector2 boxSize, float fontSize, Color color, TextAlign align = TextAlign.UpperLeft,
        bool wrap = false, Color outlineColor = default, float outlineWidth = 0f) =>
        _commands.Add(new Draw2DCommand
        {
            Kind = Draw2DKind.Text, Text = text, Position = boxTopLeft, Size = boxSize, FontSize = fontSize, Color = color,
            Align = align, Wrap = wrap, OutlineColor = outlineColor, OutlineWidth = outlineWidth,
        });

    /// <summary>A small 3D picture drawn into a rectangle, over what came before and under what follows.</summary>
    public void Model(Vector2 topLeft, Vector2 size, ModelViewFrame frame) =>
        _commands.Add(new Draw2DCommand { Kind = Draw2DKind.Model, Position = topLeft, Size = size, Model = frame });

    /// <summary>Clips what follows to a rectangle until the matching PopClip (clips nest by intersection).</summary>
    public void PushClip(Vector2 topLeft, Vector2 size) =>
        _commands.Add(new Draw2DCommand { Kind = Draw2DKind.PushClip, Position = topLeft, Size = size });

    public void PopClip() => _commands.Add(new Draw2DCommand { Kind = Draw2DKind.PopClip });
}

/// <summary>Measures text as the renderer will draw it, so layout (wrapping, alignment) matches the picture.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of one line of text at a font size in pixels.</summary>
    Vector2 Measure(string text, float fontSize);

    /// <summary>The same for part of a string; measurers that can should measure without copying.</summary>
    Vector2 Measure(ReadOnlySpan<char> text, float fontSize) => Measure(text.ToString(), fontSize);
}

/// <summary>The headless measurer: a fixed advance per character, close to a typical sans font.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize) => new(text.Length * fontSize * 0.52f, fontSize);

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize) => new(text.Length * fontSize * 0.52f, fontSize);
}

/// <summary>An engine system that contributes screen-space drawing each frame (the UI, the ad network).</summary>
public interface IOverlayProducer
{
    /// <summary>Lower orders draw first; ads draw above the game's UI.</summary>
    int OverlayOrder { get; }

    /// <summary>Called in the drawing phase with the window size in pixels.</summary>
    void CollectOverlay(Draw2DList list, int screenWidth, int screenHeight);
}

/// <summary>The measurer in use: the desktop host sets its font's, the headless host keeps the approximation.</summary>
public static class TextMetrics
{
    public static ITextMeasurer Measurer { get; set; } = new ApproximateTextMeasurer();
}
