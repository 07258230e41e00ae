using Veskaro.Game.world;
using System.Numerics;
using Veskaro.Game.gameplay;
using Veskaro.Game.progress;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Shooting;
using Veskaro.Platform.UI;

namespace Veskaro.Game.creatures;

/// <summary>
/// The damage receiver of everything that can be hurt: its hit points, bites and bullets, health
/// bars, and death. It is the only place a kill is noticed: the frame after the hit points reach 0
/// the death is reported by the object's tag, a dead body takes over the pose, the score is handed
/// out and the object goes.
/// </summary>
public class DamageManager : Behaviour, IDamageReceiver
{
    /// <summary>Dead-body templates; one is chosen at random on death.</summary>
    public List<GameObject> deadbody = new();
    public float DeadBodyLifeTime = 60f;
    /// <summary>Entry 0 is played on hits.</summary>
    public List<AudioClip> hitsound = new();
    /// <summary>Hit points; 0 or below is dead. A change is told to the watchers (and wakes the death check).</summary>
    public int hp
    {
        get => _hp;
        set
        {
            if (value == _hp) return;
            _hp = value;
            Wake();
            TellWatchers();
        }
    }
    private int _hp;

    /// <summary>The full count of hit points (what a health bar shows as full); a change is told to the watchers.</summary>
    public int maxHp
    {
        get => _maxHp;
        set
        {
            if (value == _maxHp) return;
            _maxHp = value;
            TellWatchers();
        }
    }
    private int _maxHp;

    // Those that look at the hit points only when they change.
    [NotCopied] private List<IHitPointsWatcher>? _watchers;
    /// <summary>The score value of this object.</summary>
    public int GiveScore;
    /// <summary>Distance of the last bullet hit.</summary>
    public float distancedamage;
    /// <summary>The player's own receiver: no score after its death.</summary>
    public bool IsPlayer;
    public GameObject? healthBar;
    /// <summary>Scaled along X for targets; an image with a fill amount for the player.</summary>
    public GameObject? healthBarFiller;
    /// <summary>The hit zone handed to the death handling.</summary>
    public int deadsuffix;
    /// <summary>Force of the last bullet hit.</summary>
    public Vector3 hitvelocity;
    /// <summary>The object whose hit receiver took the last bullet hit.</summary>
    public GameObject? hitobject;
    public PainFade? fader;
    /// <summary>The Campaign level index (the current level − 1).</summary>
    public int selectedlevel;

    public override void Start()
    {
        if (ModeSelection.modeType == ModeSelection.ModeType.Campaign)
        {
            selectedlevel = (LevelSelection.instance?.CurrentLevel ?? 1) - 1;
            var levels = GamePlay.instance?.level;
            if (levels is not null && selectedlevel >= 0 && selectedlevel < levels.Count)
            {
                hp = levels[selectedlevel].hp;
                maxHp = hp;
                return;
            }
        }
        maxHp = hp;
    }

    public override void Update()
    {
        if (hp <= 0) Dead(deadsuffix);
        // Alive, there is nothing to look at until the hit points change.
        else Sleep();
    }

    /// <summary>Tells <paramref name="watcher"/> of every later change of the hit points or their full count.</summary>
    public void Watch(IHitPointsWatcher watcher)
    {
        _watchers ??= new List<IHitPointsWatcher>(2);
        if (!_watchers.Contains(watcher)) _watchers.Add(watcher);
    }

    private void TellWatchers()
    {
        if (_watchers is not { } watchers) return;
        for (int i = 0; i < watchers.Count; i++) watchers[i].HitPointsChanged();
    }

    /// <summary>A bite (or a leaping shark): hit points fall without a floor; the player and civilians react.</summary>
    public virtual void ApplyDamage(int damage, GameObject? attacker)
    {
        hp -= damage;
        if (CompareTag(Tags.Player))
        {
            fader = FindPainFade();
            if ((fader is null || !fader.IsFading) && hitsound.Count > 0) PlayHitSound(1f);
            fader?.StartFader();
            if (healthBar is not null && healthBarFiller?.GetComponent<Image>() is { } fill)
                fill.FillAmount = maxHp == 0 ? 0f : (float)hp / maxHp;
            // The marker shows where the bite came from: the attacker's own heading.
            if (attacker is not null) ApplyHitDirection(attacker.Transform);
        }
        else if (CompareTag(Tags.Civilian))
        {
            if (hitsound.Count > 0) PlayHitSound(1f);
            GamePlay.instance?.SetEnemyAlarm(GamePlay.CivilianAlarm);
        }
    }

    /// <summary>A bullet: nothing once dead; otherwise the hit is recorded and the hit points fall. True when dead.</summary>
    public virtual bool ApplyDamage(int damage, Vector3 velosity, GameObject? hit, float distance)
    {
        if (hp < 1) return true;
        hitvelocity = velosity;
        hitobject = hit;
        distancedamage = distance;
        hp -= damage;
        if (CompareTag(Tags.Enemy))
        {
            GetComponent<SharkAI>()?.Flinch(hitvelocity, hitobject);
            if (hitsound.Count > 0) PlayHitSound(1f);
            if (healthBar is not null)
            {
                healthBar.SetActive(true);
                float ratio = maxHp == 0 ? 0f : (float)hp / maxHp;
                if (ratio > 0f && healthBarFiller is not null)
                {
                    var s = healthBarFiller.Transform.LocalScale;
                    healthBarFiller.Transform.LocalScale = new Vector3(ratio, s.Y, s.Z);
                }
            }
            if (ScoreManager.instance is { } score) score.Score = GiveScore;
        }
        return hp < 1;
    }

    /// <summary>The body-part form: hits on these parts deal nothing here.</summary>
    public virtual bool ApplyDamage(int damage, Vector3 velosity, GameObject? hit, float distance, int suffix) => true;

    /// <summary>Lights the marker of the side a hit on the player came from, judged by the attacker's heading.</summary>
    public void ApplyHitDirection(Transform hitTransform)
    {
        var view = GetComponent<FPSController>()?.View ?? Transform;
        float angle = EulerMath.SignedAngle(view.Forward, hitTransform.Forward, view.Up);
        DamageIndicator.instance?.ShowDamageDirection(HitDirection(angle));
    }

    /// <summary>4 left, 3 right, 2 back, 1 front, from the signed angle between the player's and the attacker's headings.</summary>
    public static int HitDirection(float angle)
    {
        if (angle > 40f && angle < 120f) return 4;
        if (angle > -120f && angle < -60f) return 3;
        if (angle > -140f && angle < 140f) return 2;
        return 1;
    }

    /// <summary>Reports the death by tag, leaves a dead body, and takes the object away.</summary>
    public void Dead(int suffix)
    {
        var play = GamePlay.instance;
        switch (Tag)
        {
            case Tags.Enemy:
            case Tags.Hunt:
                play?.EnemyKilled(GameObject);
                break;
            case Tags.Civilian:
                play?.CivilianKilled();
                break;
            case Tags.Player:
                play?.cfPanel?.SetActive(false);
                break;
        }

        if (deadbody.Count > 0)
        {
            var template = deadbody[Rand.Range(0, deadbody.Count)];
            if (template is not null)
            {
                var copy = Instantiate(template, Transform.Position, Transform.Rotation);
                CopyTransformsRecurse(Transform, copy);
                Destroy(copy, DeadBodyLifeTime);
            }
        }

        Destroy(GameObject, 1f);
        GameObject.SetActive(false);
        if (!IsPlayer) AfterDead(suffix);
    }

    /// <summary>The score of a kill: the long-shot score and the pop-up (civilians give none).</summary>
    public virtual void AfterDead(int suffix)
    {
        if (CompareTag(Tags.Civilian)) return;
        FindObjectOfType<ScoreManager>()?.AddScore(GiveScore, distancedamage, suffix);
        GamePlay.instance?.GiveScorePopUp(GiveScore);
    }

    /// <summary>Poses the dead body like the living one, part by part; the struck part is thrown by the bullet.</summary>
    public void CopyTransformsRecurse(Transform src, GameObject dst)
    {
        var fx = src.Find("FX");
        dst.Transform.Rotation = src.Rotation;
        dst.Transform.Position = src.Position;
        foreach (var c in dst.Transform.Children.ToArray())
        {
            var s = src.Find(c.GameObject.Name);
            if (s is null) continue;
            // The effects (bubbles, blood) follow the dead body.
            if (fx is not null && fx.Parent != dst.Transform) fx.SetParent(dst.Transform);
            CopyTransformsRecurse(s, c.GameObject);
        }
        if (hitobject is not null && dst.Name == hitobject.Name)
        {
            ActionCamera.Find()?.SetLookTarget(dst.Transform);
            dst.GetComponent<Rigidbody>()?.AddForce(hitvelocity, ForceMode.Impulse);
        }
    }

    private PainFade? FindPainFade()
    {
        var input = GetComponent<FPSInputController>() ?? FPSInputController.instance;
        return input?.painImage?.GetComponent<PainFade>();
    }

    private void PlayHitSound(float volume) => GetComponent<AudioSource>()?.PlayOneShot(hitsound[0], volume);
}
