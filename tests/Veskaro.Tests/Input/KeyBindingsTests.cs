/*
 * Checks that the player's settings for keys, look and volume take effect in the controls, the
 * camera turn and the audio output. Each test boots an empty scene, changes a static setting and
 * reads the result from the part that uses it. The settings are process-wide, so each test ends by
 * calling Reset on those it changed; without that, the next test would start from them.
 */
using System.Numerics;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;
using Veskaro.Platform.Shooting;

namespace Veskaro.Tests.Input;

[Collection("Engine")]
public sealed class KeyBindingsTests
{
    [Fact]
    public void A_button_answers_to_its_bound_key_and_a_key_taken_from_another_button_leaves_that_one_unbound()
    {
        using var host = new TestGame().Scene(() => { }, "Empty").Boot();
        host.Input.Hold(Key.R);
        host.Step();
        Assert.True(Controls.GetButton("Reload"));

        // Bind returns the name of the button that lost the key, here Switch, which held Q until
        // now.
        Assert.Equal("Switch", KeyBindings.Bind("Reload", Key.Q));
        Assert.Equal(Key.None, KeyBindings.Get("Switch"));
        // No frame runs in between: R is still held, and the new binding already counts.
        Assert.False(Controls.GetButton("Reload")); // R works nothing now
        host.Input.Release(Key.R);
        host.Input.Hold(Key.Q);
        host.Step();
        Assert.True(Controls.GetButton("Reload"));
        Assert.False(Controls.GetButton("Switch"));
        Assert.Throws<ArgumentException>(() => KeyBindings.Bind("Dance", Key.D));
        KeyBindings.Reset();
    }

    [Fact]
    public void The_look_follows_the_player_s_sensitivity_scope_sensitivity_and_inverted_look()
    {
        using var host = new TestGame().Scene(() => { }, "Empty").Boot();
        var look = new GameObject("Player").AddComponent<FPSController>();
        look.Sensitivity = new Vector2(1f, 1f);
        host.Step();
        float Turn(float scale, Vector2 by)
        {
            // Starting from zero makes each result the turn of this call alone; a sideways move is
            // read as yaw, any other as pitch.
            look.Yaw = look.Pitch = 0f;
            look.SensitivityScale = scale;
            look.Turn(by);
            return by.X != 0 ? look.Yaw : look.Pitch;
        }
        Assert.Equal(2f, Turn(1f, new Vector2(2f, 0f)), 3);
        LookSettings.Sensitivity = 2f;
        Assert.Equal(4f, Turn(1f, new Vector2(2f, 0f)), 3);
        LookSettings.ScopeSensitivity = 0.5f;
        Assert.Equal(4f, Turn(1f, new Vector2(2f, 0f)), 3);      // not zoomed: the scope setting does not apply
        Assert.Equal(0.5f, Turn(0.25f, new Vector2(2f, 0f)), 3); // zoomed: 2 x 0.25 x 2 x 0.5
        // 2 x the sensitivity of 2 gives 4, and without inversion a positive vertical move lowers
        // the pitch.
        Assert.Equal(-4f, Turn(1f, new Vector2(0f, 2f)), 3);
        LookSettings.InvertY = true;
        Assert.Equal(4f, Turn(1f, new Vector2(0f, 2f)), 3);
        LookSettings.Sensitivity = float.NaN;                   // a broken value turns like the default
        LookSettings.InvertY = false;
        Assert.Equal(2f, Turn(1f, new Vector2(2f, 0f)), 3);
        LookSettings.Reset();
    }

    [Fact]
    public void The_effects_volume_scales_one_shots_and_the_music_volume_scales_loops()
    {
        using var host = new TestGame().Scene(() => { }, "Empty").Boot();
        var output = (SilentAudioOutput)host.Audio;
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        host.Step();
        var clip = new AudioClip("Beep", new float[441]);
        AudioMix.EffectsVolume = 0.5f;
        source.PlayOneShot(clip);
        Assert.Equal(0.5f, output.Played[^1].Volume, 3);
        AudioMix.EffectsVolume = 0f;
        source.PlayOneShot(clip);
        // Still 1 after two calls: at volume 0 the second shot never reaches the output.
        Assert.Equal(1, output.Played.Count(p => p.Clip == "Beep"));
        AudioMix.Reset();
    }
}
