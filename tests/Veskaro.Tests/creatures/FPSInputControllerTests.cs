/*
 * Puts the first-person input controller through its paces in a small booted game. Build assembles
 * a player with a view, rifle, zoom slider and ammo text, boots the host with or without a
 * network, and hands back a Post. A test then feeds buttons, wheel, keys or axes to the host's
 * input, steps or advances it so the controller can react, and reads the gun, slider, texts and
 * motor. The reload bar test instead takes its controller from the full gameplay scene. Each test
 * disposes its host, because the controller instance, time scale and cursor lock are static.
 */
using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Input;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.Shooting;
using Veskaro.Platform.UI;

namespace Veskaro.Tests.creatures;

/// <summary>
/// Classes in one xUnit collection run one after another. These tests read and write static engine
/// state such as Time.TimeScale and FPSInputController.instance, which a parallel class would
/// change under them.
/// </summary>
[Collection("Engine")]
public sealed class FPSInputControllerTests
{
    /// <summary>
    /// Handles to the parts a test needs to poke or read. They start null and are filled while
    /// Build runs, so they are usable only once Build has returned.
    /// </summary>
    private sealed class Post
    {
        public GameHost Host = null!;
        public GamePlay Play = null!;
        public FPSInputController Input = null!;
        public Gun Gun = null!;
        public Slider Slider = null!;
        public Text Ammo = null!;
        public GameObject ZoomImage = null!;
        public GameObject AmmoEnded = null!;
    }

    /// <summary>
    /// The extra callback runs last in the scene set-up, so it can use the parts already placed in
    /// the Post but not Host, which is assigned only when Boot returns. A test uses it to add or
    /// wire objects that must exist before the first frame.
    /// </summary>
    private static Post Build(bool network = true, Action<Post>? extra = null)
    {
        var p = new Post();
        p.Host = new TestGame().Scene(() =>
        {
            p.Play = new GameObject("GamePlay").AddComponent<GamePlay>();
            p.AmmoEnded = new GameObject("AmmoEnded");
            p.AmmoEnded.SetActive(false);
            p.Play.AmmoEnded = p.AmmoEnded;

            // The round is a template that the gun copies when it fires. Rounds must not count it,
            // or the tests that expect 0 and 1 bullets would be one too high.
            var round = GameObject.CreateTemplate("Round");
            round.AddComponent<Bullet>().Speed = 5f;

            var player = new GameObject("Player") { Tag = "Player" };
            var view = new GameObject("View", player.Transform) { Tag = "MainCamera" };
            view.AddComponent<Camera>();
            var look = player.AddComponent<FPSController>();
            look.MainView = view.Transform;
            player.AddComponent<CharacterMotor>();
            player.AddComponent<FPSMotor>();
            player.AddComponent<WeaponHandler>();
            p.Gun = new GameObject("Rifle", view.Transform).AddComponent<Gun>();
            p.Gun.Bullet = round;
            // Magazine and spare counts differ so that the ammo text reveals which of the two it
            // is showing: 5 or 20.
            p.Gun.Magazine = 5;
            p.Gun.SpareAmmo = 20;
            p.Gun.FireRate = 0.25f;
            // Four fields of view make zoom indexes 0 to 3, which is where the slider's expected
            // maximum of 3 comes from. Changing the length changes the zoom tests too.
            p.Gun.ZoomFOV = new[] { 60f, 30f, 15f, 7f };

            p.Slider = new GameObject("ZoomSlider").AddComponent<Slider>();
            p.Slider.WholeNumbers = true;
            p.Ammo = new GameObject("AmmoText").AddComponent<Text>();
            p.ZoomImage = new GameObject("ZoomImage");
            p.Input = player.AddComponent<FPSInputController>();
            p.Input.slid = p.Slider;
            p.Input.ammoText = p.Ammo;
            p.Input.zoomimage = p.ZoomImage;
            extra?.Invoke(p);
        }, "Post").Boot(new HostOptions { NetworkReachable = network });
        // One frame lets the components start. Time scale and pause are set only afterwards, so
        // whatever that frame did to them, a test begins at normal speed and unpaused.
        p.Host.Step(1);
        Time.TimeScale = 1f;
        p.Play.IsPause = false;
        return p;
    }

    private static int Rounds() => EngineObject.FindObjectsOfType<Bullet>().Length;

    [Fact]
    public void SetUpSizesTheSliderToTheZoomStepsAndShowsTheSpareRounds()
    {
        var p = Build();
        using var host = p.Host;
        Assert.Equal(3f, p.Slider.MaxValue);
        // Until a shot is fired the text shows the spare rounds, 20, and not the 5 in the
        // magazine.
        Assert.Equal("20", p.Ammo.Value);
        Assert.Same(FPSInputController.instance, p.Input);
        Assert.Same(p.Gun, p.Input.mygun);
        Assert.False(p.Input.showCrosshair);
        Assert.Equal(60, Platform.Device.Application.TargetFrameRate);
    }

    [Fact]
    public void WithoutANetworkHoldingFireSetsFirstFireButFiresNothing()
    {
        var p = Build(network: false);
        using var host = p.Host;
        host.Input.HoldButton("Fire1");
        host.Step(30);
        // FirstFire records the pull of the trigger, not a round leaving the gun: it is set
        // although the magazine stays at 5.
        Assert.True(p.Play.FirstFire);
        Assert.Equal(0, Rounds());
        Assert.Equal(5, p.Gun.Magazine);
        Assert.Equal("20", p.Ammo.Value);
    }

    [Fact]
    public void A_trigger_pull_refused_for_want_of_a_network_says_so_once_for_a_moment()
    {
        GameObject notice = null!;
        // The notice is created hidden and wired in the extra callback, so the controller has it
        // from its first frame.
        var p = Build(network: false, x =>
        {
            notice = new GameObject("OfflineNotice");
            notice.SetActive(false);
            x.Input.offlineNotice = notice;
        });
        using var host = p.Host;
        host.Input.HoldButton("Fire1");
        host.Step(30);
        Assert.True(notice.ActiveSelf);
        // Half a second past the notice's time leaves room for frame rounding.
        host.Advance(FPSInputController.OfflineNoticeSeconds + 0.5);
        Assert.False(notice.ActiveSelf); // held all along: no new pull, no new message
        host.Input.ReleaseButton("Fire1");
        // The controller needs a frame with the button up, or the next press would look like the
        // same pull going on.
        host.Step(1);
        host.Input.PressButton("Fire1");
        host.Step(2);
        Assert.True(notice.ActiveSelf);
        // The second pull shows the notice again but adds no log line: both pulls together leave
        // exactly one message.
        Assert.Single(host.Log.Messages, m => m.Contains("refused", StringComparison.Ordinal));
        Assert.Equal(0, Rounds());
    }

    [Fact]
    public void WithANetworkHoldingFireShootsShowsTheMagazineAndTheLastRoundOpensTheOutOfBulletsPanel()
    {
        var p = Build();
        using var host = p.Host;
        // Two rounds are enough to see both cases: the first shot leaves 1 and the panel closed,
        // the second leaves 0 and opens it.
        p.Gun.Magazine = 2;
        host.Input.HoldButton("Fire1");
        host.Step(1);
        Assert.True(p.Play.FirstFire);
        Assert.Equal(1, Rounds());
        Assert.Equal("1", p.Ammo.Value);
        Assert.False(p.AmmoEnded.ActiveSelf);

        // The fire interval is 0.25 s, so 0.3 s of holding lets the second and last round go.
        host.Advance(0.3);
        Assert.Equal("0", p.Ammo.Value);
        Assert.True(p.AmmoEnded.ActiveSelf);
    }

    [Fact]
    public void GiveBulletsSetsTheMagazineRatherThanAddingToIt()
    {
        var p = Build();
        using var host = p.Host;
        p.Gun.Magazine = 3;
        // Adding would give 13; the magazine must end at 10.
        p.Input.GiveBullets(10);
        Assert.Equal(10, p.Gun.Magazine);
        Assert.Equal("10", p.Ammo.Value);
    }

    [Fact]
    public void TheSliderIsTheScopeAndTheWheelMovesItAStep()
    {
        var p = Build();
        using var host = p.Host;
        // The slider is the source of the zoom: the gun takes its index from it on the next frame,
        // and 0 means out of the scope.
        p.Slider.Value = 2;
        host.Step(1);
        Assert.Equal(2, p.Gun.ZoomIndex);
        Assert.True(p.Gun.Zooming);

        host.Input.Scroll(1);
        host.Step(1);
        Assert.Equal(3f, p.Slider.Value);
        Assert.Equal(3, p.Gun.ZoomIndex);
        host.Input.Scroll(1);
        host.Step(1);
        Assert.Equal(3f, p.Slider.Value); // already at the last step

        p.Slider.Value = 0;
        host.Step(1);
        Assert.False(p.Gun.Zooming);
    }

    [Fact]
    public void A_right_click_goes_into_the_scope_and_stays_there_until_the_next_one()
    {
        var p = Build();
        using var host = p.Host;
        Controls.CursorLocked = true;
        Assert.False(p.Gun.Zooming);

        host.Input.TapAt(new Vector2(640, 360), MouseButton.Right);
        host.Step(5);
        Assert.True(p.Gun.Zooming);
        Assert.True(p.Slider.Value > 0f);

        // A step chosen on the wheel is where the next right click comes back to.
        host.Input.Scroll(1);
        host.Step(1);
        // Leaving the scope puts the slider back to 0, so the chosen step has to be remembered
        // apart from the slider for the third click to restore it.
        float chosen = p.Slider.Value;
        host.Input.ClickAt(new Vector2(640, 360), MouseButton.Right);
        host.Step(5);
        Assert.False(p.Gun.Zooming);
        Assert.Equal(0f, p.Slider.Value);
        host.Input.ClickAt(new Vector2(640, 360), MouseButton.Right);
        host.Step(5);
        Assert.True(p.Gun.Zooming);
        Assert.Equal(chosen, p.Slider.Value);
    }

    [Fact]
    public void A_held_right_button_looks_through_the_scope_only_while_held()
    {
        var p = Build();
        using var host = p.Host;
        Controls.CursorLocked = true;
        host.Input.MouseDown(MouseButton.Right);
        // A second is long enough to count as a hold, which ends with the button's release. A
        // short click, by contrast, keeps the scope up.
        host.Advance(1f);
        Assert.True(p.Gun.Zooming);
        host.Input.MouseUp(MouseButton.Right);
        host.Step(3);
        Assert.False(p.Gun.Zooming);
        Assert.Equal(0f, p.Slider.Value);
    }

    [Fact]
    public void The_zoom_button_goes_into_the_scope_for_good_and_out_again()
    {
        var p = Build();
        using var host = p.Host;
        p.Input.ToggleZoomBtn();
        host.Step(5);
        Assert.True(p.Gun.Zooming);
        p.Input.ToggleZoomBtn();
        host.Step(5);
        Assert.False(p.Gun.Zooming);
    }

    [Fact]
    public void TheZoomButtonShowsTheSliderAndScopePictureOnlyWhileZoomedAndTheSliderHandlerSetsTheStep()
    {
        var p = Build();
        using var host = p.Host;
        p.Input.ToggleZoomBtn();
        // No frame is stepped between the call and the checks: the button's handler must change
        // gun, slider and picture at once.
        Assert.True(p.Gun.Zooming);
        Assert.True(p.Slider.GameObject.ActiveSelf);
        Assert.True(p.ZoomImage.ActiveSelf);
        p.Input.ToggleZoomBtn();
        Assert.False(p.Slider.GameObject.ActiveSelf);
        Assert.False(p.ZoomImage.ActiveSelf);

        // Whole numbers are switched off so 2.9 can stand, and the value is set without notifying
        // so that only the direct calls below run the handlers. Rounding would give 3 instead of
        // 2.
        p.Slider.WholeNumbers = false;
        p.Slider.SetValueWithoutNotify(2.9f); // truncated, not rounded
        p.Input.valuchna();
        Assert.Equal(2, p.Gun.ZoomIndex);
        p.Input.valuchna2();
        Assert.Equal(2, p.Gun.ZoomIndex);
    }

    [Theory]
    [InlineData("Enemy", true)]
    [InlineData("Hunt", true)]
    [InlineData("civilian", false)]
    public void TheCrosshairTurnsToTheAimingOneOverTargetsThatCount(string tag, bool aiming)
    {
        // The target is a box 4 units wide, 300 units straight ahead of the view. Only its tag
        // differs between the cases.
        var p = Build(extra: x => PhysicsFixture.Box("Target", new Vector3(0, 0, 300), new Vector3(4, 4, 4)).GameObject.Tag = tag);
        using var host = p.Host;
        host.Step(1);
        Assert.Same(aiming ? p.Gun.CrosshairAim : p.Gun.CrosshairNormal, p.Gun.CrosshairTexture);
    }

    [Fact]
    public void LookWalkAndBreathReachTheMotorAndShiftSprintsForGood()
    {
        var p = Build();
        using var host = p.Host;
        var motor = p.Input.FPSmotor!;
        host.Input.SetAxis("Horizontal", 1f);
        host.Input.Hold(Key.LeftShift);
        host.Step(1);
        Assert.Equal(new Vector3(1, 0, 0), motor.Character!.InputMoveDirection);
        // The breath target is 0 while shift is down and returns to 1 on release, whereas the
        // sprint boost stays.
        Assert.Equal(0f, motor.BreathHoldTarget);
        Assert.Equal(1.7f, motor.Character.SpeedBoostMultiplier);

        host.Input.Release(Key.LeftShift);
        host.Step(1);
        Assert.Equal(1f, motor.BreathHoldTarget);
        Assert.Equal(1.7f, motor.Character.SpeedBoostMultiplier); // not reset when shift goes up
    }

    [Fact]
    public void In_play_a_reload_fills_a_bar_under_the_count_and_the_bar_goes_once_the_rifle_is_ready()
    {
        // The full scene is used because Build wires no reload bar.
        using var host = Veskaro.Tests.gameplay.GameplayGame.Playing("survival");
        var input = FPSInputController.instance!;
        var handler = input.gunHanddle!;
        var gun = handler.CurrentGun!;
        var bar = input.reloadFill!;
        Assert.False(bar.GameObject.ActiveInHierarchy);

        // With a 2 s reload the bar should stand near 0.25 after 0.5 s and near 0.75 after 1.5 s.
        // The last advance brings the total to 2.2 s, past the end.
        gun.ReloadTime = 2f;
        Assert.True(handler.Shoot());
        handler.Reload();
        host.Advance(0.5);
        Assert.True(bar.GameObject.ActiveInHierarchy);
        float early = bar.FillAmount;
        host.Advance(1.0);
        Assert.InRange(early, 0.1f, 0.5f);
        Assert.InRange(bar.FillAmount, early + 0.3f, 1f);

        host.Advance(0.7);
        Assert.False(handler.IsReloading);
        Assert.False(bar.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void KeysReloadAndClickTheTurrets()
    {
        var p = Build();
        using var host = p.Host;
        p.Gun.Magazine = 1;
        host.Input.Press(Key.R);
        host.Step(1);
        Assert.True(p.Input.gunHanddle!.IsReloading);

        // X twice and Z once net 1 on the vertical offset, V three times and C once net 2 on the
        // horizontal. The unequal totals would expose swapped axes.
        foreach (var key in new[] { Key.X, Key.X, Key.Z, Key.V, Key.V, Key.V, Key.C })
        {
            host.Input.Press(key);
            // Two frames between presses let a repeated key count as a new press.
            host.Step(2);
        }
        Assert.Equal(new Vector2(2, 1), p.Gun.AimOffset);
    }
}
