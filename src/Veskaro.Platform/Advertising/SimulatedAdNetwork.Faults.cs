namespace Veskaro.Platform.Advertising;

// Faults a test puts on the network, beside the fill modes: single failed answers, failed shows,
// and calls that throw, as a broken client would.
public sealed partial class SimulatedAdNetwork
{
    private int _failingLoads;

    /// <summary>The next this many load answers fail with an internal error, whatever the fill mode; then loads are answered as before.</summary>
    public int FailNextLoads
    {
        get => _failingLoads;
        set => _failingLoads = Math.Max(0, value);
    }

    /// <summary>While set, full-screen shows fail: a rewarded video raises failed-to-show, an interstitial shows nothing.</summary>
    public bool FailShows { get; set; }

    /// <summary>While set, every call on an ad (load, show, hide, move) throws an <see cref="AdClientException"/> before it does anything.</summary>
    public bool ThrowFromCalls { get; set; }

    internal void ThrowIfFaulted(Ad ad, string call)
    {
        if (ThrowFromCalls) throw new AdClientException($"The ad client failed in {call} of the {ad}");
    }

    /// <summary>Consumes one of <see cref="FailNextLoads"/>; the error to answer with, or null.</summary>
    private AdError? TakeLoadFault()
    {
        if (_failingLoads == 0) return null;
        _failingLoads--;
        return new AdError(AdError.InternalError, "Internal error: the ad server failed to answer");
    }

    internal AdError? ShowFault => FailShows ? new AdError(AdError.InternalError, "Internal error: the ad could not be shown") : null;
}

/// <summary>What a faulted ad client throws from its calls (a test's fault, see <see cref="SimulatedAdNetwork.ThrowFromCalls"/>).</summary>
public sealed class AdClientException(string message) : InvalidOperationException(message);
