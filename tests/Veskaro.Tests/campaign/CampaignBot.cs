using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.progress;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Shooting;
using Veskaro.Tests.gameplay;

namespace Veskaro.Tests.campaign;

/// <summary>How a bot's game of one level ended.</summary>
public sealed record BotResult(int Level, bool Won, int Shots, int Bullets, double GameSeconds, string Story);

/// <summary>
/// A player that plays one Campaign level from its briefing through the game's input: it clicks the
/// briefing's start button, holds its breath, turns the look with the mouse axes toward a valid target
/// (never a civilian), zooms with the wheel, and pulls the trigger only while the crosshair shows the
/// aiming picture. It reads the world to choose where to look, as a player's eyes would.
/// </summary>
public sealed class CampaignBot
{
    /// <summary>Game time a level may take before the bot gives up.</summary>
    public const double TimeLimit = 150;

    private const int MaxFrames = 60 * 200;

    private readonly GameHost _host;
    private readonly int _level;
    private readonly List<string> _story = new();
    private readonly Dictionary<GameObject, Vector3> _lastSeen = new();
    private GameObject? _target;
    private int _shots;
    private int _lastMagazine;
    private float _settleUntil;
    private float _lastCheck;

    private CampaignBot(GameHost host, int level)
    {
        _host = host;
        _level = level;
    }

    /// <summary>Plays the level in a new host and says how it went.</summary>
    public static BotResult Play(int level)
    {
        using var host = GameplayGame.Start("campaign", level);
        return new CampaignBot(host, level).Run();
    }

    /// <summary>Plays the level already loaded in <paramref name="host"/>: a game reached through the menus.</summary>
    public static BotResult PlayHere(GameHost host, int level) => new CampaignBot(host, level).Run();

    private BotResult Run()
    {
        _host.Step(1);
        // Mode selection gives a Campaign game its free allowance; a development start skips that screen.
        var data = SingltonClass.Instance.data;
        data.bulletspacke[0] = ModeSelection.FreePackSize(ModeSelection.ModeType.Campaign);
        _host.Click("Canvas/Briefing/Ok");
        var input = GameplayGame.Controller.player!.GetComponent<FPSInputController>()!;
        int bullets = input.mygun!.Magazine;
        _lastMagazine = bullets;
        _host.Input.Hold(Veskaro.Platform.Input.Key.LeftShift);
        double start = Time.GameTime;

        for (int frame = 0; frame < MaxFrames; frame++)
        {
            if (_host.ActiveScene.Name != "GameplayScene") return Ended(bullets, start);
            if (Time.GameTime - start > TimeLimit) return Result(false, bullets, start, $"still playing after {TimeLimit} s of game time");
            var gun = input.mygun;
            if (gun is null) return Result(false, bullets, start, "the player has no gun");
            if (gun.Magazine < _lastMagazine) { _shots += _lastMagazine - gun.Magazine; _lastMagazine = gun.Magazine; }
            Think(input, gun);
            _host.Step(1);
        }
        return Result(false, bullets, start, "ran out of frames");
    }

    private BotResult Ended(int bullets, double start)
    {
        if (GameplayGame.ResultsShowComplete()) return Result(true, bullets, start, "won");
        string why = GameOver.innocent ? "an innocent died (a civilian, or the player)" : "a target escaped";
        return Result(false, bullets, start, $"the level failed: {why}");
    }

    private BotResult Result(bool won, int bullets, double start, string what)
    {
        _host.Input.ClearAxis("Mouse X");
        _host.Input.ClearAxis("Mouse Y");
        _story.Add(what);
        return new BotResult(_level, won, _shots, bullets, Time.GameTime - start, string.Join("; ", _story));
    }

    private void Think(FPSInputController input, Gun gun)
    {
        var look = input.GetComponent<FPSController>()!;
        var camera = GameplayGame.Controller.fpsCamera;
        // While a shot flies, or the bullet camera rides it, the player waits for the view to come back.
        if (camera is null || !camera.ActiveInHierarchy || ActionCamera.Find() is { InAction: true } || EngineObject.FindObjectOfType<Bullet>() is not null)
        {
            _settleUntil = Time.GameTime + 0.15f;
            Still();
            return;
        }
        var eye = camera.Transform.Position;

        if (_target is null || !Alive(_target) || Time.GameTime - _lastCheck > 1f)
        {
            _target = Choose(eye);
            _lastCheck = Time.GameTime;
        }
        if (_target is null || Aim(_target, eye) is not { } aim)
        {
            Still();
            return;
        }

        // Lead a moving target by the bullet's flight.
        var velocity = Velocity(_target, aim);
        float distance = Vector3.Distance(eye, aim);
        float speed = gun.Bullet?.GetComponent<Bullet>()?.Speed ?? 800f;
        var point = aim + velocity * (distance / MathF.Max(1f, speed));

        var want = Vector3.Normalize(point - eye);
        var now = look.View.Forward;
        float yawError = Signed(Deg(MathF.Atan2(want.X, want.Z)) - Deg(MathF.Atan2(now.X, now.Z)));
        float pitchError = Deg(MathF.Asin(Math.Clamp(now.Y, -1f, 1f))) - Deg(MathF.Asin(Math.Clamp(want.Y, -1f, 1f)));
        float scale = look.Sensitivity.X * look.SensitivityScale;
        // A hand on a mouse: most of the way each frame, never a jump of more than a few degrees.
        _host.Input.SetAxis("Mouse X", Math.Clamp(yawError * 0.6f, -6f, 6f) / scale);
        _host.Input.SetAxis("Mouse Y", -Math.Clamp(pitchError * 0.6f, -6f, 6f) / (look.Sensitivity.Y * look.SensitivityScale));

        ZoomFor(input, distance);

        float error = MathF.Sqrt(yawError * yawError + pitchError * pitchError);
        float tolerance = Deg(MathF.Atan2(0.35f, distance));
        if (Time.GameTime >= _settleUntil && error < tolerance && gun.CrosshairTexture == gun.CrosshairAim && !CivilianInLine(eye, now))
        {
            _host.Input.PressButton("Fire1");
            _settleUntil = Time.GameTime + 0.3f;
        }
    }

    private void Still()
    {
        _host.Input.SetAxis("Mouse X", 0f);
        _host.Input.SetAxis("Mouse Y", 0f);
    }

    /// <summary>The wheel moves the scope a step at a time toward the magnification the distance wants.</summary>
    private void ZoomFor(FPSInputController input, float distance)
    {
        if (input.slid is not { } slider) return;
        int want = distance < 35f ? 1 : distance < 80f ? 2 : 3;
        want = (int)Math.Min(want, slider.MaxValue);
        if (slider.Value < want) _host.Input.Scroll(1);
        else if (slider.Value > want) _host.Input.Scroll(-1);
    }

    /// <summary>The nearest living target the eye can see some part of.</summary>
    private GameObject? Choose(Vector3 eye)
    {
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var go in GameObject.FindGameObjectsWithTag(Tags.Enemy))
        {
            if (!Alive(go) || go.GetComponent<DamageManager>() is null) continue;
            if (Aim(go, eye) is not { } at) continue;
            float d = Vector3.Distance(eye, at);
            if (d < bestDistance) { bestDistance = d; best = go; }
        }
        if (best is not null && !ReferenceEquals(best, _target)) _story.Add($"target {best.Name} at {bestDistance:0} m");
        return best;
    }

    private static bool Alive(GameObject go) =>
        go.ActiveInHierarchy && !go.IsDestroyed && go.GetComponent<DamageManager>() is { hp: > 0 };

    /// <summary>The centre of the target's best part that a ray from the eye reaches first: body, then head, then fin.</summary>
    private static Vector3? Aim(GameObject target, Vector3 eye)
    {
        Vector3? fallback = null;
        foreach (var collider in target.GetComponentsInChildren<Collider>())
        {
            if (collider.IsTrigger || !collider.Enabled) continue;
            var centre = collider.Bounds.Center;
            var dir = centre - eye;
            float length = dir.Length();
            if (length < 1f) continue;
            if (!WorldPhysics.Raycast(eye, dir / length, out var hit, length + 2f)) continue;
            if (!ReferenceEquals(hit.Collider.Transform.Root, target.Transform.Root) && !hit.Collider.Transform.IsChildOf(target.Transform)) continue;
            if (collider.GameObject.Name.Contains("Torso", StringComparison.Ordinal) || collider.GameObject.Name.Contains("Body", StringComparison.Ordinal)) return centre;
            fallback ??= centre;
        }
        return fallback;
    }

    private Vector3 Velocity(GameObject target, Vector3 now)
    {
        var velocity = Vector3.Zero;
        if (_lastSeen.TryGetValue(target, out var before) && Time.DeltaTime > 0f) velocity = (now - before) / Time.DeltaTime;
        _lastSeen[target] = now;
        return velocity.Length() > 30f ? Vector3.Zero : velocity;
    }

    /// <summary>Whether the first thing along the line of sight is an innocent.</summary>
    private static bool CivilianInLine(Vector3 eye, Vector3 forward) =>
        WorldPhysics.Raycast(eye, forward, out var hit, FPSInputController.AimRayLength) && hit.Collider.CompareTag(Tags.Civilian);

    private static float Deg(float radians) => radians * EulerMath.Rad2Deg;

    private static float Signed(float degrees) => EulerMath.Signed(degrees);
}
