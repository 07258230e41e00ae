using Veskaro.Game.platform;
using Veskaro.Platform.Advertising;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.ads;

/// <summary>
/// The game's one ad manager: square and rectangle banners, an interstitial and a rewarded video, and the
/// reward each finished video grants. It lives from the first scene to the end of the run. Everything but
/// set-up does nothing while the device has no network.
/// </summary>
public sealed partial class Ads1 : Behaviour
{
    /// <summary>The live manager; the first one created keeps the place.</summary>
    public static Ads1? instance;

    [ResetsPerRun]
    private static void ResetStatics() => instance = null;

    public BannerView? squareBanner;
    public BannerView? rectangleBanner;
    public InterstitialAd? interstitialAd;
    public RewardedAd? rewardedAd;

    /// <summary>Set with the scene: every request uses the test ids.</summary>
    public bool isTestMode;

    // Release ids, set with the scene.
    public string androidSquareBannerId = "";
    public string androidRectAngleBannerId = "";
    public string androidInterstitialId = "";
    public string androidRewardedId = "";

    // Test ids, filled in by SetUpTestIds.
    public string androidTestSquareBannerId = "";
    public string androidTestRectAngleBannerId = "";
    public string androidTestInterstitialId = "";
    public string androidTestRewardedId = "";

    // The id the last request of each format used.
    public string adUnit_SquareBanner = "";
    public string adUnit_RectAngleBanner = "";
    public string adUnit_Interstitial = "";
    public string adUnit_Rewarded = "";

    /// <summary>The reward the next finished video grants; callers set it right before ShowRewarded. Never reset.</summary>
    public int rewardtype;

    /// <summary>The live manager, or a failure saying there is none (for guarded blocks).</summary>
    public static Ads1 Live => EngineObject.IsAlive(instance) ? instance! : throw new InvalidOperationException("There is no ad manager.");

    public override void Awake()
    {
        if (EngineObject.IsAlive(instance) && !ReferenceEquals(instance, this))
        {
            Destroy(GameObject);
        }
        else
        {
            instance = this;
            DontDestroyOnLoad(GameObject);
        }
        SetUpTestIds();
    }

    public override void Start()
    {
        // A second manager is destroyed at the end of its first frame; it must not ask for ads before that.
        if (!ReferenceEquals(instance, this)) return;
        initializeadssdk();
        RequestRewarded();
    }

    public void SetUpTestIds()
    {
        androidTestSquareBannerId = "ca-app-pub-3940256099942544/6300978111";
        androidTestRectAngleBannerId = "ca-app-pub-3940256099942544/6300978111";
        androidTestInterstitialId = "ca-app-pub-3940256099942544/1033173712";
        androidTestRewardedId = "ca-app-pub-3940256099942544/5224354917";
    }

    public void initializeadssdk()
    {
        // A client that cannot start is logged; requests still go ahead.
        Guarded.Run(() => AdvertisingClient.Initialize(_ => { }));
    }

    public AdRequest CreateAdRequest() => new();

    private static bool NetworkReachable => Application.InternetReachability != NetworkReachability.NotReachable;

    private string ChooseId(string testId, string releaseId) => isTestMode ? testId : releaseId;
}
