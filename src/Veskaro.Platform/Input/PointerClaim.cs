using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Input;

/// <summary>Something drawn above the game (an ad) that takes the clicks landing on it.</summary>
public interface IPointerClaimer
{
    /// <summary>True when a press at this window pixel belongs to the claimer this frame.</summary>
    bool ClaimsPointer(Vector2 pixel);
}

/// <summary>
/// Whether this frame's click belongs to an overlay above the game, so the game's own UI must ignore it.
/// The answer is worked out once per frame, on first asking, before anyone acts on the click, so it does
/// not depend on which engine system runs first. A claimed press stays claimed through its release.
/// </summary>
public static class PointerClaim
{
    private static readonly List<IPointerClaimer> Claimers = new();
    private static int _frame = -1;
    private static bool _consumed;
    private static bool _holding;

    /// <summary>True from the frame a claimed mouse press happens to the frame its button goes up.</summary>
    public static bool ConsumedThisFrame
    {
        get
        {
            Evaluate();
            return _consumed;
        }
    }

    /// <summary>Takes this frame's click (and its release) for the caller.</summary>
    public static void Consume()
    {
        Evaluate();
        _consumed = true;
        if (AnyButtonHeld()) _holding = true;
    }

    public static void AddClaimer(IPointerClaimer claimer)
    {
        if (!Claimers.Contains(claimer)) Claimers.Add(claimer);
    }

    public static void RemoveClaimer(IPointerClaimer claimer) => Claimers.Remove(claimer);

    /// <summary>The claimer that would take a press at this pixel now, if any; the UI asks it for hover, the wheel and Click(path).</summary>
    public static IPointerClaimer? ClaimerAt(Vector2 pixel)
    {
        for (int i = 0; i < Claimers.Count; i++)
            if (Claimers[i].ClaimsPointer(pixel)) return Claimers[i];
        return null;
    }

    [ResetsPerRun]
    internal static void Reset()
    {
        Claimers.Clear();
        _frame = -1;
        _consumed = false;
        _holding = false;
    }

    private static void Evaluate()
    {
        if (_frame == Time.FrameCount) return;
        _frame = Time.FrameCount;
        if (_holding)
        {
            _consumed = true;
            if (!AnyButtonHeld()) _holding = false;
            return;
        }
        _consumed = false;
        if (!Controls.RawMouseButtonDown(MouseButton.Left) && !Controls.RawMouseButtonDown(MouseButton.Right)) return;
        var pixel = Controls.MousePosition;
        foreach (var claimer in Claimers)
        {
            if (!claimer.ClaimsPointer(pixel)) continue;
            _consumed = true;
            _holding = AnyButtonHeld();
            return;
        }
    }

    private static bool AnyButtonHeld() =>
        Controls.RawMouseButton(MouseButton.Left) || Controls.RawMouseButton(MouseButton.Right);
}
