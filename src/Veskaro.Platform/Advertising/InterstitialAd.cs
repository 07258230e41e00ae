/*
 * Turns a filled load into at most one full-screen showing. LoadAd in the base class ends in
 * OnLoaded or OnLoadFailed, Show hands the ad to the network, and Closed reports the end. Handlers
 * run through Raise in a later frame, so Show returns before OnAdOpening is delivered.
 */
namespace Veskaro.Platform.Advertising;

/// <summary>A full-screen ad shown once per load; the player closes it with its close button.</summary>
public sealed class InterstitialAd : Ad
{
    public InterstitialAd(string adUnitId) : base(adUnitId, AdFormat.Interstitial)
    {
    }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;

    public bool IsLoaded() => Loaded && !IsDestroyed;

    /// <summary>Covers the screen with the ad. Without a loaded ad, or over another full-screen ad, nothing is shown.</summary>
    public void Show()
    {
        ThrowIfDestroyed();
        Network.ThrowIfFaulted(this, nameof(Show));
        if (!Loaded)
        {
            Engine.Log.Warn($"The {Describe()} is not loaded; nothing is shown.");
            return;
        }
        if (Network.ShowFault is { } fault)
        {
            Engine.Log.Warn($"The {Describe()} could not be shown: {fault}");
            return;
        }
        if (Network.FullScreenAdOnScreen)
        {
            Engine.Log.Warn($"The {Describe()} cannot be shown over another full-screen ad.");
            return;
        }
        // Spends the load, so another Show needs another LoadAd. The ShowFault and
        // already-on-screen returns above leave Loaded set, and Show can be tried again.
        Loaded = false;
        Network.PutOnScreen(this);
        Raise(() => OnAdOpening?.Invoke(this, EventArgs.Empty));
    }

    private protected override void OnLoaded() => Raise(() => OnAdLoaded?.Invoke(this, EventArgs.Empty));

    private protected override void OnLoadFailed(AdError error)
    {
        // A failed reload also discards an ad that an earlier load had filled.
        Loaded = false;
        var args = new AdFailedToLoadEventArgs(error);
        Raise(() => OnAdFailedToLoad?.Invoke(this, args));
    }

    internal void Closed() => Raise(() => OnAdClosed?.Invoke(this, EventArgs.Empty));
}
