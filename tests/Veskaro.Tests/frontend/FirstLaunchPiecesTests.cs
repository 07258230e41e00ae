/*
 * Tests ApplyQuality, which picks a graphics level from memory or from a stored choice, and
 * DownloadAnimate, which types a text out character by character. WithQuality boots a scene with
 * just the first of them for a given memory size. Tests that need a stored level run several hosts
 * on the same data directory, one after another, since the preference is carried over there.
 */
using Veskaro.Game.frontend;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.UI;

namespace Veskaro.Tests.frontend;

[Collection("Engine")]
public sealed class FirstLaunchPiecesTests
{
    private static GameHost WithQuality(int memoryMB, string? dataDirectory = null) =>
        new TestGame { FreshGameStatics = true }.Scene(() => new GameObject("Quality").AddComponent<ApplyQuality>(), "Quality")
         .Boot(new HostOptions { SystemMemoryMB = memoryMB, DataDirectory = dataDirectory });

    /// <summary>
    /// Each limit belongs to the lower level: 2200 still gives 0 and 4200 still gives 1, while one
    /// megabyte more gives the next level.
    /// </summary>
    [Theory]
    [InlineData(1024, 0)]
    [InlineData(2200, 0)]
    [InlineData(2201, 1)]
    [InlineData(4199, 1)]
    [InlineData(4200, 1)]
    [InlineData(4201, 2)]
    [InlineData(16384, 2)]
    public void Memory_picks_the_level_and_stores_it(int memoryMB, int level)
    {
        using var host = WithQuality(memoryMB);
        host.Step(1);
        Assert.Equal(level, QualitySettings.GetQualityLevel());
        // The fallback of -1 is no valid level, so a missing entry cannot pass for a stored 0.
        Assert.Equal(level, PlayerPrefs.GetInt(ApplyQuality.QualityKey, -1));
        Assert.Equal(0, QualitySettings.VSyncCount);
        Assert.Equal(-1, Application.TargetFrameRate);
    }

    [Theory]
    [InlineData(1024, 0, 0)]
    [InlineData(16384, null, 4)]
    [InlineData(16384, 0, 0)]
    [InlineData(1024, 2, 4)]
    public void The_level_is_in_force_once_the_first_scene_is_built_before_any_frame(int memoryMB, int? stored, int samples)
    {
        // The window opens right after the boot and asks for its multisampled buffer then or never.
        string data = TempFolder.Create();
        if (stored is int level)
        {
            // Disposed at the end of this block, before the host under test starts on the same
            // directory. Its own boot sees plenty of memory, and the line below then overwrites
            // whatever level that led to.
            using var before = WithQuality(16384, data);
            PlayerPrefs.SetInt(ApplyQuality.QualityKey, level);
        }
        using var host = WithQuality(memoryMB, data);
        Assert.Equal(samples, QualitySettings.AntiAliasing);
    }

    [Fact]
    public void A_stored_level_wins_over_memory_and_a_bad_one_is_chosen_again()
    {
        string data = TempFolder.Create();
        using (var first = WithQuality(1024, data)) first.Step(1);
        // Memory alone would give 2 here; the 0 stored by the 1024 MB run wins.
        using (var second = WithQuality(16384, data))
        {
            second.Step(1);
            Assert.Equal(0, QualitySettings.GetQualityLevel());
            // No level 7 exists, so the third run must turn it down, log it and go by memory
            // again, which gives 2.
            PlayerPrefs.SetInt(ApplyQuality.QualityKey, 7);
        }
        using var third = WithQuality(16384, data);
        third.Step(1);
        Assert.Equal(2, QualitySettings.GetQualityLevel());
        Assert.True(third.Log.Contains("stored graphics quality 7"));
    }

    [Fact]
    public void A_second_quality_object_removes_itself()
    {
        using var host = new TestGame { FreshGameStatics = true }
            .Scene(() => new GameObject("Quality").AddComponent<ApplyQuality>(), "A")
            .Scene(() => new GameObject("Quality again").AddComponent<ApplyQuality>(), "B")
            .Boot();
        // Taken before scene B loads, to prove that the first object outlives its own scene and
        // remains the instance.
        var first = ApplyQuality.instance;
        host.LoadScene("B");
        host.Step(2);
        Assert.Same(first, ApplyQuality.instance);
        Assert.Single(EngineObject.FindObjectsOfType<ApplyQuality>());
    }

    [Fact]
    public void The_loading_text_types_out_every_character_including_the_last()
    {
        Text? text = null;
        using var host = new TestGame { FreshGameStatics = true }.Scene(() =>
        {
            var o = new GameObject("Loading");
            text = o.AddComponent<Text>();
            // Frames of 0.01 s are short enough for each added character to be seen by itself, and
            // the 150 steps below cover 1.5 s, enough for the whole text.
            o.AddComponent<DownloadAnimate>().fullText = "LOADING...";
        }, "Loading").Boot(new HostOptions { FrameTime = 0.01 });

        var seen = new List<string>();
        for (int i = 0; i < 150; i++)
        {
            host.Step(1);
            if (seen.Count == 0 || seen[^1] != text!.Value) seen.Add(text!.Value);
        }
        Assert.Equal(new[] { "", "L", "LO", "LOA", "LOAD", "LOADI", "LOADIN", "LOADING", "LOADING.", "LOADING..", "LOADING..." }, seen);
    }
}
