/*
 * Checks the small conversions between raw desktop input or audio values and the ranges the game
 * works in, then the display check and the scene listing. No host, window or sound device is
 * started here: each test calls one static function and compares what it returns.
 */
using System.Numerics;
using Veskaro.Desktop.Audio;
using Veskaro.Desktop.Hosting;
using Veskaro.Desktop.Input;
using Veskaro.Desktop.Window;
using Veskaro.Game;
using Veskaro.Game.scenes;

namespace Veskaro.Tests.Desktop;

public class DesktopMappingTests
{
    /// <summary>
    /// The 0.59 row shows the rescale: travel outside the zone is stretched back to 0..1, so 0.59
    /// reads 0.5 and a full push still reads 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(-1f, 0f, -1f, 0f)]
    [InlineData(0.59f, 0f, 0.5f, 0f)]
    public void Sticks_rest_inside_a_round_dead_zone_and_still_reach_full_travel(float x, float y, float expectedX, float expectedY)
    {
        var v = RaylibInput.DeadZone(new Vector2(x, y));

        Assert.Equal(expectedX, v.X, 2);
        Assert.Equal(expectedY, v.Y, 2);
    }

    /// <summary>
    /// Halving raw + 1 would give 0.5 for a raw 0; the expected 0.47 leaves room for a small rest
    /// zone, in which -0.95 still reads 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(-0.95f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0f, 0.47f)]
    public void Triggers_resting_at_minus_one_read_zero_to_one(float raw, float expected) =>
        Assert.Equal(expected, RaylibInput.Trigger(raw), 2);

    /// <summary>
    /// The mixer's scale runs the other way, (1 - pan) / 2, and a pan of 7 is held at 0 instead of
    /// becoming -3.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(7f, 0f)]
    public void Pan_from_left_to_right_maps_onto_the_mixer(float pan, float native) =>
        Assert.Equal(native, RaylibAudioOutput.NativePan(pan), 4);

    [Fact]
    public void Without_a_display_the_program_says_so_in_one_line()
    {
        if (!OperatingSystem.IsLinux()) return;

        // The lookup stands in for the environment; a null answer means a display was found, and
        // either variable is enough.
        var none = DisplayCheck.WhyNoDisplay(_ => null);
        var x11 = DisplayCheck.WhyNoDisplay(name => name == "DISPLAY" ? ":0" : null);
        var wayland = DisplayCheck.WhyNoDisplay(name => name == "WAYLAND_DISPLAY" ? "wayland-0" : null);

        Assert.NotNull(none);
        Assert.DoesNotContain('\n', none);
        Assert.Contains("xvfb-run", none);
        Assert.Null(x11);
        Assert.Null(wayland);
    }

    [Fact]
    public void The_scene_list_reads_the_game_catalog_without_booting_it()
    {
        var scenes = SceneList.Of(new VeskaroGame());

        Assert.Contains(scenes, s => s.Name == FirstLaunchScene.Name && s.BuildIndex == 0);
    }
}
