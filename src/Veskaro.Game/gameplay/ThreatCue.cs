using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.gameplay;

/// <summary>
/// While the enemy alarm is up (or a leap warning, or a creature bites the player), an arrow at the left or right edge of the screen
/// points the shortest way round to the creature that raised it, until it is in view.
/// </summary>
public sealed class ThreatCue : Behaviour
{
    public GameObject? left;
    public GameObject? right;

    /// <summary>Inside this share of the screen's half-width from the centre a creature counts as in view.</summary>
    public const float InViewShare = 0.85f;

    public override void Update()
    {
        int side = Side();
        if (left is not null && left.ActiveSelf != (side < 0)) left.SetActive(side < 0);
        if (right is not null && right.ActiveSelf != (side > 0)) right.SetActive(side > 0);
    }

    // -1 turn left, 1 turn right, 0 no cue.
    private static int Side()
    {
        var game = GamePlay.instance;
        if (game is null || game.alarmSource is not { } source || !IsAlive(source) || !source.ActiveInHierarchy) return 0;
        bool alarmed = game.uiContainer.alarmUI is { ActiveInHierarchy: true } || game.LeapWarning?.panel is { ActiveInHierarchy: true }
            || Time.GameTime < game.threatUntil;
        if (!alarmed || game.fpsCamera?.GetComponent<Camera>() is not { Enabled: true } eye || !eye.GameObject.ActiveInHierarchy) return 0;
        var screen = eye.WorldToScreenPoint(source.Transform.Position);
        float half = Veskaro.Platform.Device.Screen.Width * 0.5f;
        if (screen.Z > 0f && MathF.Abs(screen.X - half) < half * InViewShare) return 0;
        var to = source.Transform.Position - eye.Transform.Position;
        var fwd = eye.Transform.Forward;
        float cross = fwd.Z * to.X - fwd.X * to.Z; // positive: the creature is to the right
        return cross >= 0f ? 1 : -1;
    }
}
