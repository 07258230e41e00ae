#pragma warning disable CS8981 // the component keeps the game's lower-case name
using System.Collections;
using Veskaro.Game.ads;
using Veskaro.Game.content;
using Veskaro.Game.platform;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.frontend;

/// <summary>
/// The first scene's notice: terms and privacy, accepted at every start. Acceptance asks for the two
/// banners while the loading screen is up, then the main menu follows five seconds after the click.
/// </summary>
public sealed class termandcondition : Behaviour
{
    public const string NextScene = "Mainmenu";

    /// <summary>The main menu has asked for the first interstitial of this run; set by the main menu.</summary>
    public static bool firstLaunch;

    [ResetsPerRun]
    private static void ResetStatics() => firstLaunch = false;

    public GameObject? privacypolicyPannel;
    public GameObject? Loading;

    /// <summary>Hidden for the first two seconds, so the notice is seen before it can be dismissed.</summary>
    public GameObject? Accept;

    public override void Start()
    {
        Time.TimeScale = 1f;
        privacypolicyPannel?.SetActive(true);
        StartCoroutine(loadnext());
    }

    private IEnumerator loadnext()
    {
        yield return new WaitForSeconds(2f);
        Accept?.SetActive(true);
    }

    public void Accepted()
    {
        privacypolicyPannel?.SetActive(false);
        Loading?.SetActive(true);
        StartCoroutine(requestallads());
    }

    public void PrivacyPolicy() => Application.OpenURL(GameLinks.PrivacyPolicy);

    private IEnumerator requestallads()
    {
        yield return new WaitForSeconds(2f);
        Guarded.Run(() => Ads1.Live.RequestSquareBanner());
        yield return new WaitForSeconds(1f);
        Guarded.Run(() => Ads1.Live.RequestRectAngleBanner());
        StartCoroutine(loadscene());
    }

    private IEnumerator loadscene()
    {
        yield return new WaitForSeconds(2f);
        SceneManager.LoadScene(NextScene);
    }
}
