using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.Advertising;

/// <summary>A load the network has been asked for, as the test host sees it.</summary>
public readonly record struct AdLoadRecord(AdFormat Format, string AdUnitId);

/// <summary>
/// The ad network behind the advertising client. It never touches the real network: loads are answered
/// by a timer after <see cref="LoadDelay"/> real seconds, filled with labelled test ads, or failed, as
/// <see cref="Fill"/> says. Every event goes through one queue that the engine drains in its early-update
/// phase, so handlers always run on the main thread, inside a frame, never inside the call that caused
/// them. Timers run on real time, because the game usually stops its clock while an ad is up.
/// Only <see cref="Post"/> may be called from another thread; the loads, banners and screen state
/// belong to the main thread, as do the ads that use them.
/// </summary>
public sealed partial class SimulatedAdNetwork : EngineSystem
{
    /// <summary>Where ad unit ids of the network's form are told from mistyped ones.</summary>
    private static readonly Regex AdUnitIdForm = new(@"^ca-app-pub-\d{16}/\d{10}$", RegexOptions.CultureInvariant);

    private readonly ConcurrentQueue<Action> _events = new();
    private readonly List<PendingLoad> _loads = new();
    private readonly List<BannerView> _banners = new();
    private readonly List<AdLoadRecord> _requests = new();
    private readonly List<Action> _batch = new();

    private sealed record PendingLoad(Ad Ad, int Generation, double Due);

    /// <summary>The network the client uses: the current world's (the host adds a fresh one at each boot; without one, one is added).</summary>
    public static SimulatedAdNetwork Current
    {
        get
        {
            var world = World.Current;
            var network = world.GetSystem<SimulatedAdNetwork>();
            if (network is null)
            {
                network = new SimulatedAdNetwork();
                world.AddSystem(network);
            }
            return network;
        }
    }

    public SimulatedAdNetwork(AdFillMode fill = AdFillMode.Ok) => Fill = fill;

    /// <summary>How loads are answered from now on (an answer is decided when it arrives).</summary>
    public AdFillMode Fill { get; set; }

    /// <summary>Real seconds from a load to its answer; 0 answers in the next frame.</summary>
    public float LoadDelay { get; set; } = 1f;

    /// <summary>Real seconds before an interstitial's close button appears.</summary>
    public float InterstitialCloseDelay { get; set; } = 2f;

    /// <summary>Real seconds a rewarded video plays before it pays.</summary>
    public float VideoLength { get; set; } = 5f;

    /// <summary>When set, initialisation throws, as a client that cannot start would.</summary>
    public bool FailInitialization { get; set; }

    public bool IsInitialized { get; private set; }

    /// <summary>Every load asked for this run, oldest first.</summary>
    public IReadOnlyList<AdLoadRecord> Requests => _requests;

    /// <summary>Banner views not destroyed, in creation order.</summary>
    public IReadOnlyList<BannerView> Banners => _banners;

    public IEnumerable<BannerView> VisibleBanners => _banners.Where(b => b.IsVisible);

    /// <summary>Events waiting for the next delivery.</summary>
    public int PendingEvents => _events.Count;

    internal void Initialize(Action<InitializationStatus> onComplete)
    {
        if (FailInitialization) throw new InvalidOperationException("The test ad network could not start");
        IsInitialized = true;
        Post(() => onComplete(new InitializationStatus("Test ad network ready: every ad is a test ad")));
    }

    /// <summary>Queues work for the main thread (the queue itself takes posts from any thread); it runs in the next delivery.</summary>
    internal void Post(Action action) => _events.Enqueue(action);

    internal void Track(BannerView banner) => _banners.Add(banner);

    internal void StartLoad(Ad ad, int generation)
    {
        _requests.Add(new AdLoadRecord(ad.Format, ad.AdUnitId));
        _loads.Add(new PendingLoad(ad, generation, Time.RealTimeD + Math.Max(0f, LoadDelay)));
    }

    internal void Forget(Ad ad)
    {
        if (ad is BannerView banner) _banners.Remove(banner);
        _loads.RemoveAll(l => ReferenceEquals(l.Ad, ad));
        TakeOffScreen(ad);
    }

    public override void EarlyUpdate()
    {
        HandlePointer();
        HandleEscape();
        AnswerLoads();
        AdvanceVideo();
        Deliver();
    }

    private void AnswerLoads()
    {
        if (_loads.Count == 0) return;
        double now = Time.RealTimeD;
        for (int i = 0; i < _loads.Count; i++)
        {
            var load = _loads[i];
            if (load.Due > now) continue;
            _loads.RemoveAt(i--);
            if (load.Ad.IsDestroyed || load.Generation != load.Ad.LoadGeneration) continue;
            load.Ad.CompleteLoad(Answer(load.Ad));
        }
    }

    private AdError? Answer(Ad ad)
    {
        if (TakeLoadFault() is { } fault) return fault;
        if (!AdUnitIdForm.IsMatch(ad.AdUnitId))
            return new AdError(AdError.InvalidRequest, $"Invalid request: '{ad.AdUnitId}' is not an ad unit id");
        if (Fill == AdFillMode.Offline || Application.InternetReachability == NetworkReachability.NotReachable)
            return new AdError(AdError.NetworkError, "Network error: the ad servers cannot be reached");
        if (Fill == AdFillMode.NoFill)
            return new AdError(AdError.NoFill, "No fill: there is no ad to show for this request");
        return null;
    }

    /// <summary>Runs the events queued before this delivery; those queued by handlers wait for the next frame.</summary>
    private void Deliver()
    {
        int count = _events.Count;
        _batch.Clear();
        for (int i = 0; i < count && _events.TryDequeue(out var action); i++) _batch.Add(action);
        foreach (var action in _batch)
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                World.ReportException(ex, null, "ad event handler");
            }
        }
        _batch.Clear();
    }
}
