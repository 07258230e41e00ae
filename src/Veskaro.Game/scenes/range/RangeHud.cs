using System.Globalization;
using Veskaro.Game.creatures;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;
using Veskaro.Platform.UI;
using Controls = Veskaro.Platform.Input.Input;

namespace Veskaro.Game.scenes.range;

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

    public override void Start()
    {
        Controls.CursorLocked = true;
        if (Input is not null) Input.showCrosshair = true;
    }

    public override void Update()
    {
        if (Controls.GetKeyDown(Key.Escape)) Controls.CursorLocked = !Controls.CursorLocked;
        if (Score is not null)
        {
            int hits = 0;
            RangeTarget? last = null;
            foreach (var t in FindObjectsOfType<RangeTarget>())
            {
                hits += t.Hits;
                if (t.LastHitAt > 0f && (last is null || t.LastHitAt > last.LastHitAt)) last = t;
            }
            // The shark is a real damage receiver: its lost hit points count as hits too.
            var shark = GameObject.Find("Shark")?.GetComponent<DamageManager>();
            string sharkLine = shark is not null && shark.hp < shark.maxHp
                ? string.Create(CultureInfo.InvariantCulture, $"   shark -{shark.maxHp - shark.hp}") : "";
            Score.Value = (last is null ? "Hits 0" : string.Create(CultureInfo.InvariantCulture, $"Hits {hits}   last {last.LastDistance:0} m")) + sharkLine;
        }
        // The range shows the magazine all the time (a game shows it after each shot) and the spare rounds beside it.
        if (Input?.mygun is { } gun)
        {
            if (Ammo is not null) Ammo.Value = gun.Magazine.ToString(CultureInfo.InvariantCulture);
            if (Spare is not null) Spare.Value = string.Create(CultureInfo.InvariantCulture, $"/ {gun.SpareAmmo}");
        }
    }
}
