using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.Shooting;

/// <summary>
/// Draws what the player sees of the gun on the screen: through the scope a round view with a
/// reticle, the zoom and the breath; without it the gun's crosshair. Add it once to the engine's systems.
/// </summary>
public sealed class ScopeOverlay : EngineSystem, IOverlayProducer
{
    private readonly List<ScopeView> _views = new();

    // The labels are rebuilt only when their numbers move: the scope is drawn every frame it is up.
    private static float _zoomShown = float.NaN;
    private static string _zoomLabel = "";
    private static Vector2 _turretsShown = new(float.NaN);
    private static string _turretsLabel = "";

    [ResetsPerRun]
    private static void ResetLabels()
    {
        _zoomShown = float.NaN;
        _zoomLabel = "";
        _turretsShown = new(float.NaN);
        _turretsLabel = "";
    }

    public static readonly Color Mask = new(0.01f, 0.015f, 0.02f, 1f);
    public static readonly Color ReticleColor = new(0.02f, 0.02f, 0.02f, 0.95f);
    public static readonly Color MarkColor = new(0.95f, 0.2f, 0.15f, 0.95f);
    public static readonly Color TextColor = new(0.92f, 0.95f, 1f, 0.95f);

    /// <summary>Below the game's UI, so counters and buttons stay on top of the scope.</summary>
    public int OverlayOrder => -100;

    internal static void Register(ScopeView view) => World.Current.GetSystem<ScopeOverlay>()?.Add(view);

    internal static void Unregister(ScopeView view) => World.Current.GetSystem<ScopeOverlay>()?._views.Remove(view);

    private void Add(ScopeView view)
    {
        if (!_views.Contains(view)) _views.Add(view);
    }

    public override void SceneUnloaded() => _views.RemoveAll(v => v.IsDestroyed);

    public void CollectOverlay(Draw2DList list, int screenWidth, int screenHeight)
    {
        foreach (var view in _views)
        {
            if (!view.IsActiveAndEnabled || !view.ShowOverlay) continue;
            // Another camera has the picture (a shot camera riding a bullet): the scope is not in view.
            if (view.Camera is { } own && !ReferenceEquals(Camera.Current, own)) continue;
            var gun = view.Gun;
            if (gun is null) continue;
            if (gun.Zooming) DrawScope(list, view, gun, screenWidth, screenHeight);
            else if (gun.ShowCrosshair) gun.CrosshairTexture?.Draw(list, new Vector2(screenWidth, screenHeight) * 0.5f, screenHeight / 720f);
        }
    }

    /// <summary>The round scope: a black mask around the lens, a duplex reticle with range marks, the zoom and the breath.</summary>
    public static void DrawScope(Draw2DList list, ScopeView view, Gun gun, int w, int h)
    {
        var c = new Vector2(w, h) * 0.5f;
        float r = h * 0.46f;
        float s = h / 720f;
        float far = new Vector2(w, h).Length();

        list.Ring(c, r, far, 0, 360, Mask);
        list.Ring(c, r - 18f * s, r, 0, 360, Mask.WithAlpha(0.45f));
        list.Ring(c, r - 6f * s, r, 0, 360, Mask.WithAlpha(0.8f));

        bool onTarget = gun.CrosshairAim is not null && ReferenceEquals(gun.CrosshairTexture, gun.CrosshairAim);
        float thin = MathF.Max(1f, 1.2f * s), thick = 5f * s, postStart = r * 0.45f;
        // Thin wires through the centre, heavy posts toward the rim (left, right and bottom).
        list.Line(c - new Vector2(postStart, 0), c + new Vector2(postStart, 0), thin, ReticleColor);
        list.Line(c - new Vector2(0, postStart), c + new Vector2(0, postStart), thin, ReticleColor);
        list.Line(c - new Vector2(r, 0), c - new Vector2(postStart, 0), thick, ReticleColor);
        list.Line(c + new Vector2(postStart, 0), c + new Vector2(r, 0), thick, ReticleColor);
        list.Line(c + new Vector2(0, postStart), c + new Vector2(0, r), thick, ReticleColor);
        list.Line(c - new Vector2(0, r), c - new Vector2(0, postStart), thin * 2f, ReticleColor);
        for (int i = 1; i <= 4; i++)
        {
            float d = postStart * i / 5f;
            float dot = 2.2f * s;
            list.FillCircle(c + new Vector2(d, 0), dot, ReticleColor);
            list.FillCircle(c - new Vector2(d, 0), dot, ReticleColor);
            list.FillCircle(c + new Vector2(0, d), dot, ReticleColor);
            list.FillCircle(c - new Vector2(0, d), dot, ReticleColor);
        }
        list.FillCircle(c, (onTarget ? 3.5f : 2.2f) * s, onTarget ? MarkColor : ReticleColor);
        if (onTarget) list.Ring(c, 9f * s, 11f * s, 0, 360, MarkColor);

        float magnification = view.Magnification;
        if (magnification != _zoomShown)
        {
            _zoomShown = magnification;
            _zoomLabel = $"x{magnification:0.0}";
        }
        list.Text(_zoomLabel, c + new Vector2(r * 0.55f, r * 0.62f), new Vector2(120 * s, 30 * s), 22 * s, TextColor,
            TextAlign.MiddleLeft, outlineColor: Mask, outlineWidth: 1.5f * s);

        if (gun.AimOffset != Vector2.Zero)
        {
            if (gun.AimOffset != _turretsShown)
            {
                _turretsShown = gun.AimOffset;
                _turretsLabel = $"ELEV {gun.AimOffset.Y:+0;-0;0}  WIND {gun.AimOffset.X:+0;-0;0}";
            }
            list.Text(_turretsLabel, c + new Vector2(-r * 0.6f - 240 * s, r * 0.62f), new Vector2(240 * s, 30 * s), 20 * s, TextColor,
                TextAlign.MiddleRight, outlineColor: Mask, outlineWidth: 1.5f * s);
        }

        if (view.Motor is { } motor)
        {
            // The breath: a short arc under the lens that empties while the breath is held.
            float start = 160f, span = 40f;
            var colour = motor.IsOutOfBreath ? MarkColor : TextColor.WithAlpha(0.8f);
            list.Ring(c, r + 10f * s, r + 16f * s, start, start + span, Mask.WithAlpha(0.6f));
            if (motor.Breath > 0f) list.Ring(c, r + 10f * s, r + 16f * s, start + span * (1f - motor.Breath), start + span, colour);
        }
    }
}
