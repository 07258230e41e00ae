using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Advertising;

// The full-screen ads on screen, and the controls a player (or a test) uses on them.
public sealed partial class SimulatedAdNetwork
{
    private InterstitialAd? _interstitial;
    private double _interstitialShownAt;
    private RewardedAd? _video;
    private double _videoShownAt;
    private bool _videoPaid;

    /// <summary>What a finished test video reports as its reward (the game grants its own).</summary>
    public static readonly Reward TestReward = new("Reward", 1);

    public InterstitialAd? InterstitialOnScreen => _interstitial;

    public RewardedAd? VideoOnScreen => _video;

    public bool FullScreenAdOnScreen => _interstitial is not null || _video is not null;

    /// <summary>True once the interstitial on screen has shown its close button.</summary>
    public bool InterstitialCanClose => _interstitial is not null && Time.RealTimeD - _interstitialShownAt >= InterstitialCloseDelay;

    /// <summary>Real seconds left of the video on screen (0 once it has paid).</summary>
    public float VideoSecondsLeft =>
        _video is null ? 0f : (float)Math.Max(0, VideoLength - (Time.RealTimeD - _videoShownAt));

    /// <summary>True once the video on screen has run to its end and paid.</summary>
    public bool VideoFinished => _video is not null && _videoPaid;

    internal void PutOnScreen(InterstitialAd ad)
    {
        _interstitial = ad;
        _interstitialShownAt = Time.RealTimeD;
    }

    internal void PutOnScreen(RewardedAd ad)
    {
        _video = ad;
        _videoShownAt = Time.RealTimeD;
        _videoPaid = false;
    }

    private void TakeOffScreen(Ad ad)
    {
        if (ReferenceEquals(ad, _interstitial)) _interstitial = null;
        if (ReferenceEquals(ad, _video)) _video = null;
    }

    private void AdvanceVideo()
    {
        if (_video is null || _videoPaid || Time.RealTimeD - _videoShownAt < VideoLength) return;
        PayVideo();
    }

    private void PayVideo()
    {
        _videoPaid = true;
        _video!.EarnedReward(TestReward);
    }

    /// <summary>The player closes the interstitial on screen (the test host does not wait for the close button).</summary>
    public void CloseInterstitial()
    {
        var ad = _interstitial ?? throw new InvalidOperationException("No interstitial is on screen.");
        _interstitial = null;
        ad.Closed();
    }

    /// <summary>The video on screen runs to its end, pays and is closed.</summary>
    public void CompleteVideo()
    {
        if (_video is null) throw new InvalidOperationException("No rewarded video is on screen.");
        if (!_videoPaid) PayVideo();
        CloseVideo();
    }

    /// <summary>The player closes the video on screen now; before its end it pays nothing.</summary>
    public void AbandonVideo()
    {
        if (_video is null) throw new InvalidOperationException("No rewarded video is on screen.");
        CloseVideo();
    }

    private void CloseVideo()
    {
        var ad = _video!;
        _video = null;
        ad.Closed();
    }
}
