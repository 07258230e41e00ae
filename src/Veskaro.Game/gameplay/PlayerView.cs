using System.Numerics;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.gameplay;

/// <summary>What the player's own view shows now: a point on the screen, with nothing but the sea between.</summary>
public static class PlayerView
{
    /// <summary>The player's camera while it is the one drawing play (not during a bullet ride or a cutscene).</summary>
    public static Camera? Eye =>
        GamePlay.instance?.fpsCamera?.GetComponent<Camera>() is { Enabled: true } eye && eye.GameObject.ActiveInHierarchy ? eye : null;

    /// <summary>
    /// True when <paramref name="point"/> lies on the screen, at least <paramref name="margin"/> of the
    /// screen's size inside its edges, and no collider stands between the eye and it.
    /// </summary>
    public static bool Shows(Vector3 point, float margin = 0.05f)
    {
        if (Eye is not { } eye) return false;
        var screen = eye.WorldToScreenPoint(point);
        float w = Screen.Width, h = Screen.Height;
        if (screen.Z <= 0f || screen.X < w * margin || screen.X > w * (1f - margin) || screen.Y < h * margin || screen.Y > h * (1f - margin))
            return false;
        var from = eye.Transform.Position;
        var to = point - from;
        float length = to.Length();
        if (length < 1e-3f) return true;
        var player = GamePlay.instance?.player?.Transform;
        var dir = to / length;
        bool blocked = player is null
            ? WorldPhysics.Raycast(from, dir, out _, length, WorldPhysics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
            : WorldPhysics.RaycastIgnoring(player, from, dir, out _, length, WorldPhysics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        return !blocked;
    }
}
