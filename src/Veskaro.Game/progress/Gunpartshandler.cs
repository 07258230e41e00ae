using Veskaro.Platform.Engine;

namespace Veskaro.Game.progress;

/// <summary>
/// Shows on a gun model the grip, scope and magazine its upgrades earned: the grip follows the
/// stability count, the scope the zoom count, the magazine the clip-size count; variant 0 is the bare part.
/// </summary>
public sealed class Gunpartshandler : Behaviour
{
    public Gunparts gunpart = new();

    /// <summary>
    /// The gun whose counts the model shows; below 0, the chosen gun's (<c>selectedCar</c>). The shop's
    /// models name their own gun, so browsing an owned gun shows that gun's parts, not the chosen one's.
    /// </summary>
    public int gun = -1;

    /// <summary>
    /// A copy of a gun template (the rifle in a game's hands) shares the template's part lists; it
    /// takes its own parts of the same names, so it shows its parts, not the template's.
    /// </summary>
    public override void Awake()
    {
        gunpart = new Gunparts { scope = Own(gunpart.scope), maxine = Own(gunpart.maxine), grip = Own(gunpart.grip) };
    }

    private GameObject?[] Own(GameObject?[] parts)
    {
        var own = new GameObject?[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            own[i] = part is null || part.Transform.IsChildOf(Transform) ? part : Transform.Find(part.Name)?.GameObject ?? part;
        }
        return own;
    }

    public override void Start() => Refresh();

    /// <summary>Shown again (the shop browsing back to it): the parts are those of the counts now, from the first frame.</summary>
    public override void OnEnable() => Refresh();

    /// <summary>Shows the variants of the current counts (the shop calls it after an upgrade).</summary>
    public void Refresh()
    {
        var data = SingltonClass.Instance?.data;
        if (data is null)
        {
            Show(gunpart, 0, 0, 0);
            return;
        }
        int index = gun >= 0 ? gun : GunRecordCheck.Gun(data.selectedCar, data.carData.Length, "selectedCar");
        var counts = index >= 0 && index < data.carData.Length ? data.carData[index] : null;
        if (counts is null)
        {
            Show(gunpart, 0, 0, 0);
            return;
        }
        Show(gunpart, counts.Stabilityupgradecount, counts.ZoomupgradeCount, counts.clipsizeupgradecount);
    }

    /// <summary>Hides every variant, then shows grip, scope and magazine by these counts (kept to the variants there are).</summary>
    public static void Show(Gunparts parts, int grip, int scope, int magazine)
    {
        HideAll(parts.grip);
        HideAll(parts.scope);
        HideAll(parts.maxine);
        ShowOne(parts.grip, grip, "stability");
        ShowOne(parts.scope, scope, "zoom");
        ShowOne(parts.maxine, magazine, "clip size");
    }

    private static void HideAll(GameObject?[] variants)
    {
        foreach (var part in variants) part?.SetActive(false);
    }

    private static void ShowOne(GameObject?[] variants, int count, string stat)
    {
        if (variants.Length == 0) return;
        int index = GunRecordCheck.Variant(count, variants.Length, stat);
        variants[index]?.SetActive(true);
    }
}
