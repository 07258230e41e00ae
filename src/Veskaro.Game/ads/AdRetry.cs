using Veskaro.Platform.Advertising;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.ads;

/// <summary>
/// Asks a failed ad load again after a growing delay: <see cref="FirstDelay"/> seconds, doubled after
/// every further failure of the same ad slot up to <see cref="LongestDelay"/>, and back to the start once
/// an ad of that slot fills. A run of failures is logged once, until some ad loads again: a network that
/// never fills must not fill the log instead.
/// </summary>
public sealed class AdRetry
{
    public const float FirstDelay = 5f;
    public const float LongestDelay = 300f;

    /// <summary>Said once when a run of failed loads begins.</summary>
    public const string Notice = "Ads are not loading: asking again after a growing delay (5 s, doubling up to 5 min); further failures stay out of the log until an ad loads.";

    private sealed class Slot(Func<Ad?> current)
    {
        public readonly Func<Ad?> Current = current;
        public int Failures;
        public Ad? Waiting;
        public float Due;
    }

    private readonly List<Slot> _slots = new();

    // One run for every ad owner of the game (the manager and the large banner): the log says it once.
    private static bool _failing;

    [ResetsPerRun]
    private static void ResetStatics() => _failing = false;

    /// <summary>Follows one ad slot of the manager (its current ad as the manager holds it).</summary>
    public void Watch(Func<Ad?> current) => _slots.Add(new Slot(current));

    /// <summary>Seconds before the next try after this many failures in a row.</summary>
    public static float DelayAfter(int failures) =>
        MathF.Min(LongestDelay, FirstDelay * MathF.Pow(2f, Math.Clamp(failures - 1, 0, 30)));

    /// <summary>
    /// A load of <paramref name="ad"/> failed: its next try is set. True when the failure is to be logged:
    /// it is a <paramref name="logged"/> one and begins a run.
    /// </summary>
    public bool Failed(object? ad, float now, bool logged = true)
    {
        if (SlotOf(ad) is { } slot)
        {
            slot.Failures++;
            slot.Waiting = (Ad)ad!;
            slot.Due = now + DelayAfter(slot.Failures);
        }
        if (!logged || _failing) return false;
        _failing = true;
        return true;
    }

    /// <summary>
    /// A failed load of a banner or an interstitial: its next try is set, and when it begins a run the
    /// failure's text is logged, with one line saying the loads are asked again.
    /// </summary>
    public void Report(object? ad, AdFailedToLoadEventArgs args)
    {
        if (!Failed(ad, Time.RealtimeSinceStartup)) return;
        Log.Info("HandleFailedToReceiveAd event received with message: " + args);
        Log.Info(Notice);
    }

    /// <summary>An ad filled: its slot starts again from the first delay, and the next failure is logged.</summary>
    public void Loaded(object? ad)
    {
        if (SlotOf(ad) is { } slot)
        {
            slot.Failures = 0;
            slot.Waiting = null;
        }
        _failing = false;
    }

    /// <summary>The failures in a row of the slot holding <paramref name="ad"/> (0 when none holds it).</summary>
    public int FailuresOf(Ad ad) => SlotOf(ad)?.Failures ?? 0;

    /// <summary>
    /// Loads again every ad whose try is due and that its slot still holds. Without a network a due try is
    /// dropped: nothing is kept for later, and the next request starts afresh.
    /// </summary>
    public void Tick(float now, bool online, Action<Ad> load)
    {
        foreach (var slot in _slots)
        {
            if (slot.Waiting is not { } ad || now < slot.Due) continue;
            slot.Waiting = null;
            if (online && !ad.IsDestroyed && ReferenceEquals(ad, slot.Current())) load(ad);
        }
    }

    private Slot? SlotOf(object? ad)
    {
        if (ad is null) return null;
        foreach (var slot in _slots)
            if (ReferenceEquals(slot.Current(), ad)) return slot;
        return null;
    }
}
