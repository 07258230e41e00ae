namespace Veskaro.Platform.Advertising;

/// <summary>
/// A banner at a fixed screen position. It shows itself as soon as a load fills it, unless it has been
/// hidden (also before it loaded); Show and Hide only flip that.
/// </summary>
public sealed class BannerView : Ad
{
    private bool _hidden;

    public BannerView(string adUnitId, AdSize size, AdPosition position) : base(adUnitId, AdFormat.Banner)
    {
        ArgumentNullException.ThrowIfNull(size);
        Size = size;
        Position = position;
        Network.Track(this);
    }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    /// <summary>The player clicked the banner and its page opened over the game.</summary>
    public event EventHandler<EventArgs>? OnAdOpening;
    /// <summary>The player came back from the banner's page.</summary>
    public event EventHandler<EventArgs>? OnAdClosed;

    public AdSize Size { get; }

    // The card's texts, made once: the overlay draws them every frame.
    internal string DetailLabel => _detailLabel ??= $"{Size.Width} x {Size.Height} - {AdUnitId}";
    internal string SizeLabel => _sizeLabel ??= Size.ToString();
    private string? _detailLabel;
    private string? _sizeLabel;

    public AdPosition Position { get; private set; }

    public bool IsLoaded => Loaded;

    public bool IsHidden => _hidden;

    /// <summary>Loaded, not hidden and not destroyed: on screen.</summary>
    public bool IsVisible => Loaded && !_hidden && !IsDestroyed;

    public void Show()
    {
        ThrowIfDestroyed();
        Network.ThrowIfFaulted(this, nameof(Show));
        _hidden = false;
    }

    public void Hide()
    {
        ThrowIfDestroyed();
        Network.ThrowIfFaulted(this, nameof(Hide));
        _hidden = true;
    }

    public void SetPosition(AdPosition position)
    {
        ThrowIfDestroyed();
        Network.ThrowIfFaulted(this, nameof(SetPosition));
        Position = position;
    }

    private protected override void OnLoaded() => Raise(() => OnAdLoaded?.Invoke(this, EventArgs.Empty));

    private protected override void OnLoadFailed(AdError error)
    {
        var args = new AdFailedToLoadEventArgs(error);
        Raise(() => OnAdFailedToLoad?.Invoke(this, args));
    }

    internal void Clicked()
    {
        Raise(() => OnAdOpening?.Invoke(this, EventArgs.Empty));
        Raise(() => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }
}
