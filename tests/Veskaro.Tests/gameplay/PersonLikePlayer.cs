using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.Shooting;

namespace Veskaro.Tests.gameplay;

/// <summary>
/// A player with a person's limits, driving the game from outside through its input only: it sees
/// only what the screen shows (a creature in the view, near enough the surface to be seen, not behind
/// a prop), reacts after a delay, turns no faster than a hand on a mouse and aims a little off.
/// It looks around the sea when it sees nothing, zooms for far shots, holds its breath to aim, fires
/// when the crosshair is on the body, and reloads when the magazine is empty. It knows nothing of the
/// game's rules beyond which creatures are worth shooting (the ones the aiming crosshair marks).
/// </summary>
internal sealed class PersonLikePlayer
{
    /// <summary>Seconds between first seeing a creature and acting on it.</summary>
    public const float ReactionSeconds = 0.3f;

    /// <summary>The fastest the view turns, in degrees per second.</summary>
    public const float MaxTurnDegreesPerSecond = 220f;

    /// <summary>How far off the aim point each shot is laid, in degrees (the largest error, drawn evenly).</summary>
    public const float AimErrorDegrees = 0.2f;

    /// <summary>How deep under the surface a body still shows through the water.</summary>
    public const float SeenBelowSurface = 0.35f;

    /// <summary>Beyond this the player zooms in before shooting.</summary>
    public const float ZoomBeyond = 12f;

    /// <summary>Seconds a full-screen ad is watched before closing it (its close button shows after two).</summary>
    public const float AdCloseSeconds = 2.5f;

    /// <summary>Seconds spent on a panel between rounds before pressing on.</summary>
    public const float PanelReadSeconds = 1f;

    /// <summary>Turn rate while looking around for something to shoot, in degrees per second.</summary>
    public const float ScanDegreesPerSecond = 70f;

    private readonly GameHost _host;
    private readonly Random _random;
    private readonly Dictionary<DamageManager, float> _firstSeen = new();
    private readonly HashSet<DamageManager> _everSeen = new();
    private DamageManager? _target;
    private Vector2 _aimError;
    private float _nextShot;
    private float _scanDirection = 1f;
    private float? _panelSeen;
    private float? _adSeen;
    /// <summary>Trigger pulls so far.</summary>
    public int Shots { get; private set; }

    public PersonLikePlayer(GameHost host, int seed)
    {
        _host = host;
        _random = new Random(seed);
    }

    /// <summary>Every creature the player has seen at least once in this game.</summary>
    public IReadOnlySet<DamageManager> EverSeen => _everSeen;

    /// <summary>The creature the player is dealing with now, if any.</summary>
    public DamageManager? Target => _target;

    /// <summary>One frame of play: look, decide, act, then the game's frame.</summary>
    public void Step()
    {
        Act();
        _host.Step(1);
    }

    private void Act()
    {
        var input = _host.Input;
        input.ClearAxis("Mouse X");
        input.ClearAxis("Mouse Y");
        var play = GamePlay.instance;
        var look = play?.player?.GetComponent<FPSController>();
        var gun = play?.player?.GetComponent<WeaponHandler>()?.CurrentGun;
        var eye = Camera.Main;
        // A full-screen ad: wait for its close button, then close it, as a person would.
        if (_host.Ads.FullScreenAdOnScreen)
        {
            _adSeen ??= Time.RealtimeSinceStartup;
            if (Time.RealtimeSinceStartup - _adSeen >= AdCloseSeconds) input.Press(Veskaro.Platform.Input.Key.Escape);
            return;
        }
        _adSeen = null;
        // A round of the hunt is over: read the panel, then carry on.
        if (play?.HuntingComplete is { ActiveInHierarchy: true })
        {
            _panelSeen ??= Time.RealtimeSinceStartup;
            if (Time.RealtimeSinceStartup - _panelSeen >= PanelReadSeconds) input.Press(Veskaro.Platform.Input.Key.Enter);
            return;
        }
        _panelSeen = null;
        // During a bullet ride, behind a dialogue or when dead, there is nothing to aim.
        if (play is null || look is null || gun is null || eye is null || eye.GameObject != play.fpsCamera || Time.TimeScale == 0f) return;
        float now = Time.RealtimeSinceStartup;
        float dt = Time.UnscaledDeltaTime;

        var seen = See(eye);
        foreach (var key in _firstSeen.Keys.ToList())
            if (!seen.ContainsKey(key)) _firstSeen.Remove(key);
        foreach (var (creature, _) in seen)
        {
            _firstSeen.TryAdd(creature, now);
            _everSeen.Add(creature);
        }

        // The nearest creature seen long enough to have been noticed is the one to deal with.
        DamageManager? pick = null;
        float best = float.MaxValue;
        foreach (var (creature, point) in seen)
        {
            if (now - _firstSeen[creature] < ReactionSeconds) continue;
            float d = Vector3.Distance(eye.Transform.Position, point);
            if (d < best) { best = d; pick = creature; }
        }
        if (!ReferenceEquals(pick, _target)) NewAimError();
        _target = pick;

        if (gun.Magazine == 0) input.PressButton("Reload");

        if (pick is null)
        {
            // Look around the sea, a little below the horizon where fins show.
            if (gun.Zooming) input.PressButton("Fire2");
            input.Release(Veskaro.Platform.Input.Key.LeftShift);
            // An arrow at the screen's edge says which way the danger is: turn that way.
            var cue = play.mainCanvas?.GetComponent<ThreatCue>();
            if (cue?.left is { ActiveInHierarchy: true }) _scanDirection = -1f;
            else if (cue?.right is { ActiveInHierarchy: true }) _scanDirection = 1f;
            else if (_random.NextDouble() < dt / 6.0) _scanDirection = -_scanDirection;
            Turn(look, look.Yaw + _scanDirection * 90f, 4f, dt);
            return;
        }

        var aim = seen[pick];
        float distance = Vector3.Distance(eye.Transform.Position, aim);
        var dir = Vector3.Normalize(aim - eye.Transform.Position);
        float wantYaw = MathF.Atan2(dir.X, dir.Z) * EulerMath.Rad2Deg + _aimError.X;
        float wantPitch = -MathF.Asin(Math.Clamp(dir.Y, -1f, 1f)) * EulerMath.Rad2Deg + _aimError.Y;
        bool settled = Turn(look, wantYaw, wantPitch, dt);

        bool wantZoom = distance > ZoomBeyond;
        if (wantZoom != gun.Zooming) input.PressButton("Fire2");
        if (gun.Zooming) input.Hold(Veskaro.Platform.Input.Key.LeftShift);
        else input.Release(Veskaro.Platform.Input.Key.LeftShift);

        // Fire once the crosshair sits on the body and the view has come to rest on it.
        float onBody = MathF.Atan2(BodyRadius(pick), distance) * EulerMath.Rad2Deg;
        var forward = eye.Transform.Forward;
        float off = MathF.Acos(Math.Clamp(Vector3.Dot(forward, dir), -1f, 1f)) * EulerMath.Rad2Deg;
        if (settled && off <= onBody + AimErrorDegrees && now >= _nextShot && gun.Magazine > 0)
        {
            input.PressButton("Fire1");
            Shots++;
            _nextShot = now + MathF.Max(gun.FireRate, 0.35f);
            NewAimError();
        }
    }

    private void NewAimError() =>
        _aimError = new Vector2((float)(_random.NextDouble() * 2 - 1), (float)(_random.NextDouble() * 2 - 1)) * AimErrorDegrees;

    // Turns toward a heading through the look axes, no faster than a hand can; true once there.
    private bool Turn(FPSController look, float yaw, float pitch, float dt)
    {
        float maxStep = MaxTurnDegreesPerSecond * dt;
        float dYaw = Math.Clamp(EulerMath.Signed(yaw - look.Yaw), -maxStep, maxStep);
        float dPitch = Math.Clamp(pitch - look.Pitch, -maxStep, maxStep);
        float k = look.SensitivityScale * LookSettings.Multiplier(look.SensitivityScale);
        _host.Input.SetAxis("Mouse X", dYaw / (look.Sensitivity.X * k));
        _host.Input.SetAxis("Mouse Y", -dPitch / (look.Sensitivity.Y * k) * (LookSettings.InvertY ? -1f : 1f));
        return MathF.Abs(EulerMath.Signed(yaw - look.Yaw)) < 0.5f && MathF.Abs(pitch - look.Pitch) < 0.5f;
    }

    /// <summary>The creatures worth shooting that the screen shows now, each with the point of it the player aims at.</summary>
    private Dictionary<DamageManager, Vector3> See(Camera eye)
    {
        var found = new Dictionary<DamageManager, Vector3>();
        var from = eye.Transform.Position;
        foreach (var creature in EngineObject.FindObjectsOfType<DamageManager>())
        {
            var go = creature.GameObject;
            if (creature.IsPlayer || creature.hp <= 0 || !go.ActiveInHierarchy) continue;
            if (!go.CompareTag(Tags.Enemy) && !go.CompareTag(Tags.Hunt)) continue;
            if (VisiblePoint(eye, from, creature) is { } point) found[creature] = point;
        }
        return found;
    }

    /// <summary>The centre of the biggest body part the player can see, or null when none shows.</summary>
    public static Vector3? VisiblePoint(Camera eye, Vector3 from, DamageManager creature)
    {
        Vector3? best = null;
        float bestSize = 0f;
        foreach (var part in creature.GetComponentsInChildren<Collider>())
        {
            if (part.IsTrigger || !part.Enabled) continue;
            var b = part.Bounds;
            var centre = (b.Min + b.Max) * 0.5f;
            // A part deep in the water does not show; one cutting the surface shows its top.
            if (b.Max.Y < SeaLayout.SeaLevel - SeenBelowSurface) continue;
            var point = centre with { Y = MathF.Max(centre.Y, MathF.Min(b.Max.Y, SeaLayout.SeaLevel) - 0.05f) };
            var screen = eye.WorldToScreenPoint(point);
            if (screen.Z <= 0f || screen.X < 0 || screen.Y < 0 || screen.X > Veskaro.Platform.Device.Screen.Width || screen.Y > Veskaro.Platform.Device.Screen.Height) continue;
            if (!InSight(from, point, creature.Transform)) continue;
            float size = (b.Max - b.Min).Length();
            if (size > bestSize) { bestSize = size; best = point; }
        }
        return best;
    }

    /// <summary>Nothing but the creature itself between the eye and the point (the player's own body left out).</summary>
    public static bool InSight(Vector3 from, Vector3 point, Transform creature)
    {
        var to = point - from;
        float length = to.Length();
        var player = GamePlay.instance?.player?.Transform;
        if (!(player is null
                ? WorldPhysics.Raycast(from, to / length, out var hit, length - 0.05f, WorldPhysics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
                : WorldPhysics.RaycastIgnoring(player, from, to / length, out hit, length - 0.05f, WorldPhysics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)))
            return true;
        return hit.Collider.Transform.IsChildOf(creature);
    }

    private static float BodyRadius(DamageManager creature)
    {
        float r = 0.25f;
        foreach (var part in creature.GetComponentsInChildren<Collider>())
        {
            if (part.IsTrigger) continue;
            var size = part.Bounds.Max - part.Bounds.Min;
            r = MathF.Max(r, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.5f);
        }
        return r * 0.8f;
    }
}
