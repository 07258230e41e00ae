/*
 * Feeds random input to the game's scenes and fails on any exception. Starts lists the runs: one
 * for each registered scene, except that the gameplay scene gets one per mode and several for
 * Campaign levels. Each run boots its own headless host with a fresh data folder, then alternates
 * one random action with a few frames of play. The hosts share static engine state, so the Engine
 * collection keeps the runs apart.
 */
using System.Numerics;
using Veskaro.Game;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Input;

namespace Veskaro.Tests.scenes;

/// <summary>
/// Every scene survives a restless player: random clicks, keys, mouse moves and held buttons for
/// half a minute of play. The strict host fails the test on any exception that escapes a frame.
/// </summary>
[Collection("Engine")]
public sealed class SceneSoakTests
{
    public static TheoryData<string, string?, int> Starts()
    {
        var data = new TheoryData<string, string?, int>();
        // A short-lived host supplies the scene list, so a newly registered scene joins the test
        // by itself. The list is read before the probe closes because it comes from the current
        // world.
        using (var probe = GameHost.Headless(new VeskaroGame(), new HostOptions { DataDirectory = TempFolder.Create() }))
        {
            probe.Boot();
            foreach (var scene in Veskaro.Platform.Engine.World.Current.Scenes.Scenes)
            {
                // Skipped here because it needs a mode; it is added below with its arguments.
                if (scene.Name == "GameplayScene") continue;
                data.Add(scene.Name, null, 0);
            }
        }
        data.Add("GameplayScene", "survival", 0);
        data.Add("GameplayScene", "hunter", 0);
        // A sample from the first level to the last, including 3 and 6, the two deep ones.
        foreach (int level in new[] { 1, 3, 6, 12, 20 }) data.Add("GameplayScene", "campaign", level);
        return data;
    }

    private static readonly Key[] Keys =
    {
        Key.Enter, Key.Escape, Key.Space, Key.R, Key.Q, Key.W, Key.A, Key.S, Key.D, Key.I, Key.V, Key.L, Key.T, Key.B, Key.LeftShift,
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_restless_player_never_makes_an_exception_escape(string scene, string? mode, int level)
    {
        var options = new HostOptions { DataDirectory = TempFolder.Create(), StartScene = scene, NetworkReachable = true, Seed = 7 };
        if (mode is not null) options.GameArguments["mode"] = mode;
        // Zero means no level was given, so the argument is left out.
        if (level > 0) options.GameArguments["level"] = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var host = GameHost.Headless(new VeskaroGame(), options);
        host.Boot();

        // Mixing in the level gives Campaign runs different input. Survival and Hunter both have
        // level 0 and so share one sequence.
        var random = new Random(scene.GetHashCode(StringComparison.Ordinal) ^ level);
        for (int second = 0; second < 30; second++)
        {
            // Ten actions a second for 30 seconds: 300 actions over 1800 frames.
            for (int frame = 0; frame < 60; frame += 6)
            {
                switch (random.Next(6))
                {
                    case 0: host.Input.ClickAt(new Vector2(random.Next(1280), random.Next(720))); break;
                    case 1: host.Input.Press(Keys[random.Next(Keys.Length)]); break;
                    // The upper bound of Next is exclusive, so the mouse moves by -40 to 40 across
                    // and -30 to 30 down or up.
                    case 2: host.Input.MoveMouse(new Vector2(random.Next(-40, 41), random.Next(-30, 31))); break;
                    case 3: host.Input.PressButton(random.Next(2) == 0 ? "Fire1" : "Fire2"); break;
                    case 4: host.Input.Scroll(random.Next(2) == 0 ? 1 : -1); break;
                    default: host.Input.SetAxis("Mouse X", (float)(random.NextDouble() * 2 - 1)); break;
                }
                // Six frames let an action take effect, including any scene change it causes,
                // before the next one arrives.
                host.Step(6);
            }
        }
        host.Input.ClearAxis("Mouse X");
        Assert.Empty(host.Exceptions);
    }
}
