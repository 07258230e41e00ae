using Raylib_cs;
using Veskaro.Desktop.Text;
using Veskaro.Platform.Device;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Rendering;

namespace Veskaro.Desktop.Rendering;

/// <summary>
/// The host's renderer: each frame it collects what the scene shows and draws it, the world first
/// and the screen-space overlays on top. Everything it loads needs the window, so it loads on <see cref="Load"/>.
/// </summary>
internal sealed class RaylibRenderer : IRenderer, IDisposable
{
    /// <summary>Behind the overlays of a scene without a camera (a menu drawn only in screen space).</summary>
    private static readonly Platform.Rendering.Color NoCameraBackground = Platform.Rendering.Color.FromBytes(0x10, 0x1a, 0x2b);

    private readonly RenderCollector _collector = new();
    private readonly RenderFrame _frame = new();
    private SceneDrawer? _scene;
    private OverlayDrawer? _overlay;
    private FontSet? _fonts;
    private Multisampling? _multisampling;
    private readonly ScaledScene _scaled = new();

    /// <summary>Frames drawn so far.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Called after a frame is drawn and before it is shown, with the number of frames drawn (screenshots go here).</summary>
    public Action<int>? FrameDrawn { get; set; }

    public RenderFrame LastFrame => _frame;

    internal FontSet Fonts => _fonts ?? throw new InvalidOperationException("The renderer has not been loaded.");

    internal SceneDrawer Scene => _scene ?? throw new InvalidOperationException("The renderer has not been loaded.");

    public void Load(bool windowMultisampled)
    {
        _multisampling = new Multisampling(windowMultisampled);
        _scene = new SceneDrawer();
        _fonts = FontSet.Load();
        _fonts.UseForShapes();
        _overlay = new OverlayDrawer(_fonts, _scene);
        TextMetrics.Measurer = _fonts;
    }

    public void Draw()
    {
        if (_scene is null || _overlay is null) return;
        _collector.Collect(_frame, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _multisampling?.Apply();
        Raylib.BeginDrawing();
        var clear = !_frame.HasCamera ? NoCameraBackground
            : _frame.ClearFlags == CameraClearFlags.SolidColor ? _frame.BackgroundColor : _frame.SkyHorizonColor;
        var background = RaylibConvert.Color(clear.WithAlpha(1f));
        Raylib.ClearBackground(background);
        if (_frame.HasCamera) DrawScene(background);
        _overlay.Draw(_frame.Overlay);
        // Screen-space drawing waits in raylib's batch; flush it so a screenshot sees the whole frame.
        Rlgl.DrawRenderBatchActive();
        FramesDrawn++;
        FrameDrawn?.Invoke(FramesDrawn);
        Raylib.EndDrawing();
    }

    /// <summary>The world at the render scale the quality settings ask for: straight into the window at full scale.</summary>
    private void DrawScene(Raylib_cs.Color background)
    {
        float scale = QualitySettings.RenderScale;
        if (scale >= 0.999f)
        {
            _scene!.Draw(_frame, new System.Numerics.Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
            return;
        }
        _scaled.Begin(scale);
        Raylib.ClearBackground(background);
        _scene!.Draw(_frame, new System.Numerics.Vector2(_scaled.Width, _scaled.Height));
        _scaled.End();
    }

    public void Dispose()
    {
        _scaled.Dispose();
        if (_fonts is not null && ReferenceEquals(TextMetrics.Measurer, _fonts)) TextMetrics.Measurer = new ApproximateTextMeasurer();
        _scene?.Dispose();
        _fonts?.Dispose();
        _scene = null;
        _overlay = null;
        _fonts = null;
    }
}
