using Veskaro.Game.creatures;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.Shooting;
using Veskaro.Platform.UI;

namespace Veskaro.Game.creatures;

/// <summary>The sniper kit on a player, as the scenes put it together.</summary>
public sealed class PlayerKit
{
    public required FPSController Look;
    public required FPSMotor Motor;
    public required CharacterMotor Walk;
    public required WeaponHandler Weapons;
    public required ScopeView Scope;
    public required FPSInputController Input;
}

/// <summary>
/// Puts the shooting kit on a player standing at a post: the look (within the post's field of fire),
/// the breath, the weapon handler, the scope view and the game's input controller wired to the HUD.
/// </summary>
public static class PlayerRig
{
    public static PlayerKit Equip(GameObject player, GameObject view, Slider? zoomSlider, Text? ammoText,
        float pitchMin = -45f, float pitchMax = 60f, float yawLimit = 0f)
    {
        var look = player.AddComponent<FPSController>();
        look.MainView = view.Transform;
        look.PitchMin = pitchMin;
        look.PitchMax = pitchMax;
        look.YawLimit = yawLimit;
        var walk = player.AddComponent<CharacterMotor>();
        var motor = player.AddComponent<FPSMotor>();
        var weapons = player.AddComponent<WeaponHandler>();
        // The rifle's shots, clicks and reloads play from the player.
        if (player.GetComponent<AudioSource>() is null) player.AddComponent<AudioSource>().PlayOnAwake = false;
        var scope = player.AddComponent<ScopeView>();
        scope.Camera = view.GetComponent<Camera>();
        // The post's rope rails are a few units off; through the scope they would band across the sea.
        scope.ScopedNearClip = ScopedNearClip;
        var input = player.AddComponent<FPSInputController>();
        input.slid = zoomSlider;
        input.ammoText = ammoText;
        return new PlayerKit { Look = look, Motor = motor, Walk = walk, Weapons = weapons, Scope = scope, Input = input };
    }

    /// <summary>How near the eye the scope stops drawing: past the rails at the deck's sides and back.</summary>
    public const float ScopedNearClip = 8f;

    /// <summary>The scene's slow-motion shot camera: off until a shot earns it, then drawn above the player's view.</summary>
    public static BulletFollowCamera ShotCamera()
    {
        var go = new GameObject("ShotCamera") { Tag = Camera.MainCameraTag };
        var view = go.AddComponent<Camera>();
        view.Depth = 10f;
        view.FarClipPlane = 1500f;
        var shot = go.AddComponent<BulletFollowCamera>();
        shot.SlowTime = 2.5f;
        go.AddComponent<RifleControlsAway>();
        return shot;
    }
}
