using System.Numerics;
using Veskaro.Game.ads;
using Veskaro.Game.frontend;
using Veskaro.Game.ui;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes;

/// <summary>
/// The first scene of every start: the post at sea behind the terms and privacy notice, then a loading
/// line while the banners are asked for. It brings the objects that live for the whole run: the ad
/// manager, the large banner and the quality chooser.
/// </summary>
public static class FirstLaunchScene
{
    public const string Name = "FirstLaunch";

    public const string NoticeText =
        "Veskaro shows test advertisements and keeps your progress on this computer only. "
        + "By playing you accept our terms of use and privacy policy.";

    public static void Build()
    {
        SeaWorld.Build();
        AddCamera();

        AdObjects.CreateManager();
        AdObjects.CreateLargeBanner();
        new GameObject(nameof(ApplyQuality)).AddComponent<ApplyQuality>();
        new GameObject(nameof(JasonDemo)).AddComponent<JasonDemo>();

        var canvas = UiBuilder.CreateCanvas("Canvas").GameObject;
        var terms = canvas.AddComponent<termandcondition>();
        terms.privacypolicyPannel = BuildNotice(canvas.Transform, terms);
        terms.Loading = BuildLoading(canvas.Transform);
    }

    private static void AddCamera()
    {
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        // From behind and above the post, looking out over the pier toward the low sun.
        camera.Transform.Position = SeaLayout.PostPosition + new Vector3(-9f, 6.5f, -15f);
        camera.Transform.LookAt(SeaLayout.PostPosition + new Vector3(6f, 1f, 40f));
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 55f;
        view.FarClipPlane = 2500f;
    }

    private static GameObject BuildNotice(Transform canvas, termandcondition terms)
    {
        var notice = Dialogue.Add(canvas, "Notice", "Welcome to Veskaro", new Vector2(760, 380));
        notice.SetActive(true);
        Dialogue.Message(notice, NoticeText, y: 20f);
        var buttons = Dialogue.Buttons(notice,
            new DialogueButton("Accept", "ACCEPT", terms.Accepted, Theme.Confirm),
            new DialogueButton("PrivacyPolicy", "PRIVACY POLICY", terms.PrivacyPolicy));
        // The accept button waits two seconds, so the notice is read before it can be dismissed.
        buttons[0].GameObject.SetActive(false);
        terms.Accept = buttons[0].GameObject;
        return notice;
    }

    private static GameObject BuildLoading(Transform canvas)
    {
        var loading = Panel.Add(canvas, "Loading", Anchor.Bottom, new Vector2(0, 90), new Vector2(420, 84));
        var text = Label.Fill(loading.Transform, "", Theme.HeadingSize, name: "Text");
        text.Alignment = TextAlign.MiddleLeft;
        var typing = text.GameObject.AddComponent<DownloadAnimate>();
        typing.fullText = "   LOADING THE SEA...";
        loading.GameObject.SetActive(false);
        return loading.GameObject;
    }
}
