namespace Veskaro.Platform.Advertising;

/// <summary>
/// What every ad has: its unit id, a load that the network answers later, and destruction. Events are
/// never raised inside the call that caused them: the network queues them and delivers them in the
/// engine's frame, on the main thread, and drops those of ads destroyed meanwhile.
/// </summary>
public abstract class Ad
{
    private protected Ad(string adUnitId, AdFormat format)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        AdUnitId = adUnitId;
        Format = format;
        Network = SimulatedAdNetwork.Current;
    }

    public string AdUnitId { get; }

    public AdFormat Format { get; }

    public bool IsDestroyed { get; private set; }

    internal SimulatedAdNetwork Network { get; }

    /// <summary>Counts loads, so an answer to a superseded load is ignored.</summary>
    internal int LoadGeneration { get; private set; }

    internal bool Loading { get; private set; }

    private protected bool Loaded;

    /// <summary>Asks the network for an ad; loaded or failed-to-load follows after the network's load delay.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        ThrowIfDestroyed();
        Network.ThrowIfFaulted(this, nameof(LoadAd));
        Loading = true;
        LoadGeneration++;
        Network.StartLoad(this, LoadGeneration);
    }

    internal void CompleteLoad(AdError? error)
    {
        Loading = false;
        if (error is null)
        {
            Loaded = true;
            OnLoaded();
        }
        else
        {
            OnLoadFailed(error);
        }
    }

    private protected abstract void OnLoaded();

    private protected abstract void OnLoadFailed(AdError error);

    /// <summary>Frees the ad; later events are dropped and later calls fail. Destroying twice does nothing.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Loading = false;
        Loaded = false;
        Network.Forget(this);
    }

    /// <summary>Queues an event for delivery in the frame; it is dropped if the ad is destroyed first.</summary>
    private protected void Raise(Action raise) => Network.Post(() =>
    {
        if (!IsDestroyed) raise();
    });

    private protected void ThrowIfDestroyed()
    {
        if (IsDestroyed) throw new InvalidOperationException($"The {Describe()} has been destroyed.");
    }

    private protected string Describe() => Format switch
    {
        AdFormat.Banner => "banner view " + AdUnitId,
        AdFormat.Interstitial => "interstitial " + AdUnitId,
        _ => "rewarded ad " + AdUnitId,
    };

    public override string ToString() => Describe();
}
