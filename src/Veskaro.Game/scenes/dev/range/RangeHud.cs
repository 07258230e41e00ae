using System.Globalization;
using Veskaro.Game.creatures;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes.dev.range;

/// <summary>
/// The range's own bits of interface: the hits and the last distance, the spare rounds, and the
/// mouse: captured for aiming, freed with Escape to drag the zoom slider.
/// </summary>
public sealed class RangeHud : Behaviour
{
    public Text? Score;
    public Text? Ammo;
    public Text? Spare;
    public FPSInputController? Input;

    // The range is built whole before its first frame, so its boards and shark are looked up once.
    [NotCopied] private RangeTarget[] _targets = Array.Empty<RangeTarget>();
    [NotCopied] private DamageManager? _shark;
    // What the texts show now: each is rebuilt only when its numbers change.
    [NotCopied] private (int hits, int distance, int sharkLoss) _scoreShown = (-1, -1, -1);
    [NotCopied] private int _magazineShown = -1;
    // The player's input controller writes the same ammo text after shots.
    [NotCopied] private string? _magazineText;
    [NotCopied] private int _spareShown = -1;

    public override void Start()
    {
        Controls.CursorLocked = true;
        if (Input is not null) Input.showCrosshair = true;
        _targets = FindObjectsOfType<RangeTarget>();
        _shark = GameObject.Find("Shark")?.GetComponent<DamageManager>();
    }

    public override void Update()
    {
        if (Controls.GetKeyDown(Key.Escape)) Controls.CursorLocked = !Controls.CursorLocked;
        if (Score is not null)
        {
            int hits = 0;
            RangeTarget? last = null;
            foreach (var t in _targets)
            {
                if (!IsAlive(t)) continue;
                hits += t.Hits;
                if (t.LastHitAt > 0f && (last is null || t.LastHitAt > last.LastHitAt)) last = t;
            }
            // The shark is a real damage receiver: its lost hit points count as hits too.
            var shark = IsAlive(_shark) ? _shark : null;
            int sharkLoss = shark is not null && shark.hp < shark.maxHp ? shark.maxHp - shark.hp : 0;
            // -1 stands for no hit yet: "Hits 0" without a distance.
            var shown = last is null ? (0, -1, sharkLoss) : (hits, (int)MathF.Round(last.LastDistance, MidpointRounding.AwayFromZero), sharkLoss);
            if (shown != _scoreShown)
            {
                _scoreShown = shown;
                string sharkLine = sharkLoss > 0 ? string.Create(CultureInfo.InvariantCulture, $"   shark -{sharkLoss}") : "";
                Score.Value = (last is null ? "Hits 0" : string.Create(CultureInfo.InvariantCulture, $"Hits {shown.Item1}   last {shown.Item2} m")) + sharkLine;
            }
        }
        // The range shows the magazine all the time (a game shows it after each shot) and the spare rounds beside it.
        if (Input?.mygun is { } gun)
        {
            if (Ammo is not null && (gun.Magazine != _magazineShown || !ReferenceEquals(Ammo.Value, _magazineText)))
            {
                if (gun.Magazine != _magazineShown || _magazineText is null) _magazineText = gun.Magazine.ToString(CultureInfo.InvariantCulture);
                _magazineShown = gun.Magazine;
                Ammo.Value = _magazineText;
            }
            if (Spare is not null && gun.SpareAmmo != _spareShown)
            {
                _spareShown = gun.SpareAmmo;
                Spare.Value = string.Create(CultureInfo.InvariantCulture, $"/ {gun.SpareAmmo}");
            }
        }
    }
}
