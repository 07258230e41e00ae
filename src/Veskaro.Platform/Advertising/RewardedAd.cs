namespace Veskaro.Platform.Advertising;

/// <summary>
/// A full-screen video shown once per load. Watched to its end it raises user-earned-reward; closed
/// early it only closes.
/// </summary>
public sealed class RewardedAd : Ad
{
    public RewardedAd(string adUnitId) : base(adUnitId, AdFormat.Rewarded)
    {
    }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;
    public event EventHandler<Reward>? OnUserEarnedReward;
    public event EventHandler<EventArgs>? OnAdClosed;

    /// <summary>The line under the test video's title, made once because the overlay draws it every frame.</summary>
    internal string Caption => _caption ??= "Rewarded - " + AdUnitId;
    private string? _caption;

    public bool IsLoaded() => Loaded && !IsDestroyed;

    /// <summary>Plays the video; without a loaded ad, or over another full-screen ad, failed-to-show follows instead.</summary>
    public void Show()
    {
        ThrowIfDestroyed();
        Network.ThrowIfFaulted(this, nameof(Show));
        if (!Loaded)
        {
            FailToShow(new AdError(AdError.NotReady, "The rewarded ad is not loaded yet"));
            return;
        }
        if (Network.ShowFault is { } fault)
        {
            FailToShow(fault);
            return;
        }
        if (Network.FullScreenAdOnScreen)
        {
            FailToShow(new AdError(AdError.AlreadyShowing, "Another full-screen ad is on screen"));
            return;
        }
        Loaded = false;
        Network.PutOnScreen(this);
        Raise(() => OnAdOpening?.Invoke(this, EventArgs.Empty));
    }

    private void FailToShow(AdError error)
    {
        var args = new AdErrorEventArgs(error);
        Raise(() => OnAdFailedToShow?.Invoke(this, args));
    }

    private protected override void OnLoaded() => Raise(() => OnAdLoaded?.Invoke(this, EventArgs.Empty));

    private protected override void OnLoadFailed(AdError error)
    {
        Loaded = false;
        var args = new AdFailedToLoadEventArgs(error);
        Raise(() => OnAdFailedToLoad?.Invoke(this, args));
    }

    internal void EarnedReward(Reward reward) => Raise(() => OnUserEarnedReward?.Invoke(this, reward));

    internal void Closed() => Raise(() => OnAdClosed?.Invoke(this, EventArgs.Empty));
}
