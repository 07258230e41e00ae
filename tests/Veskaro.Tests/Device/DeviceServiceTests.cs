/*
 * Checks the device services a game reaches through static classes: preferences, opening of
 * addresses, reachability and memory, the data folder, and quality settings. Most tests boot a
 * small one-scene host, because booting is what points those static classes at the given options.
 * That state is shared by the whole process, so the class belongs to the Engine collection, whose
 * tests do not run beside each other.
 */
using Veskaro.Platform.Device;
using Veskaro.Platform.Hosting;

namespace Veskaro.Tests.Device;

[Collection("Engine")]
public sealed class DeviceServiceTests
{
    [Fact]
    public void PreferencesSurviveIntoTheNextHostOnTheSameDataFolder()
    {
        var folder = TempFolder.Create();
        // The first host is disposed before the second boots on the same folder. No save is asked
        // for, so the values have to be on disk by then.
        using (var first = new TestGame().Scene(() => { }, "S").Boot(new HostOptions { DataDirectory = folder }))
        {
            PlayerPrefs.SetInt("Cutscene", 1);
            PlayerPrefs.SetFloat("volume", 0.25f);
            // The quotes check that text is escaped on writing and restored on reading.
            PlayerPrefs.SetString("name", "Ann \"the\" sniper");
            PlayerPrefs.SetInt("gone", 5);
            // The removal has to be stored as well, or the key would come back with the second
            // host.
            PlayerPrefs.DeleteKey("gone");
        }
        using var second = new TestGame().Scene(() => { }, "S").Boot(new HostOptions { DataDirectory = folder });
        Assert.Equal(1, PlayerPrefs.GetInt("Cutscene"));
        Assert.Equal(0.25f, PlayerPrefs.GetFloat("volume"));
        Assert.Equal("Ann \"the\" sniper", PlayerPrefs.GetString("name"));
        Assert.False(PlayerPrefs.HasKey("gone"));
        Assert.Equal(7, PlayerPrefs.GetInt("gone", 7));
        // A leftover temporary file would mean that a save was not finished.
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    /// <summary>
    /// The rows fail at different depths: broken syntax, valid JSON whose int holds a word, an
    /// array where an object is expected, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"Cutscene\": {\"type\": \"int\", \"value\": \"one\"}}")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void ADamagedPreferenceFileIsLoggedAndTreatedAsEmpty(string content)
    {
        var folder = TempFolder.Create();
        // The damaged file has to be in place before the boot for the host to meet it.
        File.WriteAllText(Path.Combine(folder, PlayerPrefs.FileName), content);
        using var host = new TestGame().Scene(() => { }, "S").Boot(new HostOptions { DataDirectory = folder });
        Assert.False(PlayerPrefs.HasKey("Cutscene"));
        Assert.True(host.Log.Contains("cannot be read"));
        PlayerPrefs.SetInt("Cutscene", 2); // and the store works on
        Assert.Equal(2, PlayerPrefs.GetInt("Cutscene"));
    }

    [Theory]
    [InlineData("https://example.org/game", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:team@example.org?subject=Hi&body=Hello", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    [InlineData("https://", false)]
    public void OnlyWebAndMailAddressesAreOpened(string url, bool opened)
    {
        using var host = new TestGame().Scene(() => { }, "S").Boot();
        Application.OpenURL(url);
        // One assertion serves both outcomes: a refused address must be missing from the host's
        // list, an accepted one present.
        Assert.Equal(opened, host.OpenedUrls.Contains(url));
        if (!opened) Assert.True(host.Log.Contains("Refused to open"));
    }

    [Fact]
    public void HostOptionsOverrideReachabilityAndMemory()
    {
        // The offline host is disposed at the end of this block, so the second boot starts with
        // its own options; SystemMemoryMB comes back unchanged as SystemMemorySize.
        using (var offline = new TestGame().Scene(() => { }, "S").Boot(new HostOptions { NetworkReachable = false, SystemMemoryMB = 1024 }))
        {
            Assert.Equal(NetworkReachability.NotReachable, Application.InternetReachability);
            Assert.Equal(1024, SystemInfo.SystemMemorySize);
        }
        using var online = new TestGame().Scene(() => { }, "S").Boot(new HostOptions { NetworkReachable = true });
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Application.InternetReachability);
    }

    [Fact]
    public void TheDataFolderComesFromTheOptionThenTheEnvironment()
    {
        Assert.Equal(Path.GetFullPath("/tmp/a"), DataFolder.Resolve("/tmp/a"));
        // The variable belongs to the whole process, so its old value is kept and put back in the
        // finally block even when an assertion fails.
        var old = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
        try
        {
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, "/tmp/from-env");
            Assert.Equal("/tmp/from-env", DataFolder.Resolve(null));
            // With neither option nor variable set, a default folder named Veskaro is used.
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, null);
            Assert.EndsWith("Veskaro", DataFolder.Resolve(null), StringComparison.Ordinal);
        }
        finally
        {
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, old);
        }
    }

    /// <summary>
    /// Level 0 draws without multisampling at two thirds of the size, level 1 without it at full
    /// size, and level 2 with 4 samples at full size.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2f / 3f)]
    [InlineData(1, 0, 1f)]
    [InlineData(2, 4, 1f)]
    public void Multisampling_and_render_scale_follow_the_quality_level_and_a_setting_may_change_them_afterwards(int level, int fromLevel, float scale)
    {
        using var host = new TestGame().Scene(() => { }, "S").Boot(new HostOptions { DataDirectory = TempFolder.Create() });
        Assert.Equal(4, QualitySettings.AntiAliasing); // a new run starts at the high level
        Assert.Equal(1f, QualitySettings.RenderScale);
        QualitySettings.SetQualityLevel(level);
        Assert.Equal(fromLevel, QualitySettings.AntiAliasing);
        Assert.Equal(scale, QualitySettings.RenderScale, 5);
        QualitySettings.AntiAliasing = 3;
        Assert.Equal(4, QualitySettings.AntiAliasing); // 3 samples is no choice: the next one up
        // A negative count falls to 0, which is multisampling off.
        QualitySettings.AntiAliasing = -1;
        Assert.Equal(0, QualitySettings.AntiAliasing);
        QualitySettings.RenderScale = 0.1f;
        Assert.Equal(0.25f, QualitySettings.RenderScale); // below a quarter the world is mush
        // NaN fails every comparison, so a plain clamp would let it through; the full scale of 1
        // is expected instead.
        QualitySettings.RenderScale = float.NaN;
        Assert.Equal(1f, QualitySettings.RenderScale);
        QualitySettings.RenderScale = 0.5f;
        // The level is the one already set, and AntiAliasing is still 0 and RenderScale 0.5 from
        // above. Setting the same level again must therefore not be skipped as no change.
        QualitySettings.SetQualityLevel(level);
        Assert.Equal(fromLevel, QualitySettings.AntiAliasing); // a new level brings its own again
        Assert.Equal(scale, QualitySettings.RenderScale, 5);
    }
}
