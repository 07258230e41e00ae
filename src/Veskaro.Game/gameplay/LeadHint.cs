using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.world;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Shooting;

namespace Veskaro.Game.gameplay;

/// <summary>
/// Teaches leading, once per player: the first time the scope holds a target that is moving across the
/// sea some way off, a hint says to aim ahead of it. The hint sits at the bottom edge with the other
/// hints, waits until they are done, and its having been shown is kept in the preferences.
/// </summary>
public sealed class LeadHint : Behaviour
{
    public const string ShownKey = "LeadHintShown";
    public const string Message = "Lead a moving target: aim ahead of where it swims";

    /// <summary>Real seconds the hint stays up.</summary>
    public const float ShowSeconds = 5f;
    /// <summary>Slower than this (units a second, across the ground) a target counts as still.</summary>
    public const float MovingFaster = 1.5f;
    /// <summary>Nearer than this a round arrives too soon for leading to matter.</summary>
    public const float FartherThan = 20f;
    /// <summary>How near the scope's centre, as a share of the screen's height, the target must be.</summary>
    public const float NearCentre = 0.3f;
    /// <summary>Seconds of game time the target must stay in the scope, moving on average, before the hint shows.</summary>
    public const float WatchSeconds = 0.6f;

    public GameObject? hint;

    [NotCopied] private GameObject? _watched;
    [NotCopied] private Vector3 _watchedFrom;
    [NotCopied] private float _watchedFor;
    [NotCopied] private float _hideAt = -1f;

    public override void Update()
    {
        if (hint is null) return;
        if (_hideAt >= 0f)
        {
            if (Time.RealtimeSinceStartup >= _hideAt) { hint.SetActive(false); Enabled = false; }
            return;
        }
        if (PlayerPrefs.GetInt(ShownKey) != 0) { Enabled = false; return; }
        float dt = Time.DeltaTime;
        if (dt <= 0f || OtherHintsUp()) return;

        var target = InScope();
        if (target is null || !ReferenceEquals(target, _watched))
        {
            _watched = target;
            _watchedFor = 0f;
            if (target is not null) _watchedFrom = target.Transform.Position;
            return;
        }
        // Judged over a stretch of the look, not frame by frame: bodies move in physics steps, not every frame.
        _watchedFor += dt;
        if (_watchedFor < WatchSeconds) return;
        var here = target.Transform.Position;
        if (((here - _watchedFrom) with { Y = 0f }).Length() / _watchedFor > MovingFaster) Show();
        else { _watchedFor = 0f; _watchedFrom = here; }
    }

    private void Show()
    {
        hint!.SetActive(true);
        _hideAt = Time.RealtimeSinceStartup + ShowSeconds;
        PlayerPrefs.SetInt(ShownKey, 1);
        PlayerPrefs.Save();
    }

    private static bool OtherHintsUp()
    {
        var hints = GamePlay.instance?.onBoarding;
        return hints is null || hints.cameraRotateUI is { ActiveSelf: true } || hints.zoom is { ActiveSelf: true } || hints.fire is { ActiveSelf: true };
    }

    /// <summary>The target nearest the scope's centre, when the player looks through the scope at one far enough off.</summary>
    private static GameObject? InScope()
    {
        var play = GamePlay.instance;
        if (play?.player?.GetComponent<WeaponHandler>()?.CurrentGun is not { Zooming: true } || PlayerView.Eye is not { } eye) return null;
        var centre = new Vector2(Screen.Width, Screen.Height) * 0.5f;
        float reach = Screen.Height * NearCentre;
        GameObject? best = null;
        float bestOff = float.MaxValue;
        foreach (var tag in ScoredTags)
            foreach (var target in TaggedObjects.Of(tag))
            {
                // A creature's hit parts carry its tag too: the body that can be hurt is the target.
                if (target.GetComponent<DamageManager>() is null) continue;
                var p = target.Transform.Position;
                if (Vector3.Distance(p, eye.Transform.Position) < FartherThan) continue;
                var screen = eye.WorldToScreenPoint(p with { Y = MathF.Max(p.Y, SeaLayout.SeaLevel) });
                if (screen.Z <= 0f) continue;
                float off = Vector2.Distance(new Vector2(screen.X, screen.Y), centre);
                if (off < reach && off < bestOff) { bestOff = off; best = target; }
            }
        return best;
    }

    private static readonly string[] ScoredTags = { Tags.Enemy, Tags.Hunt };
}
