/*
 * Checks where the read-only files shipped with the game are looked for and what happens when one
 * cannot be read. The path tests run on a headless host and on one made by GameHost.Create, since
 * both have to resolve the folder alike. Failures are reported through the host's log and a null
 * result, not by an exception.
 */
using Veskaro.Platform.Device;
using Veskaro.Platform.Hosting;

namespace Veskaro.Tests.Device;

[Collection("Engine")]
public sealed class StreamingAssetsTests
{
    /// <summary>
    /// These names are the kinds that Boot tells apart; any name but "headless" gives the desktop
    /// host.
    /// </summary>
    public static TheoryData<string> Hosts => new() { "headless", "desktop" };

    /// <summary>A booted host of either kind; the desktop's with the null hardware, as its path logic is all that matters here.</summary>
    private static GameHost Boot(string kind, string? streamingFolder = null)
    {
        var game = new TestGame().Scene(() => { }, "S");
        // A null streaming folder leaves the host to its default, the StreamingAssets folder
        // beside the binaries.
        var options = new HostOptions { DataDirectory = TempFolder.Create(), StreamingAssetsDirectory = streamingFolder };
        var host = kind == "headless" ? GameHost.Headless(game, options) : GameHost.Create(game, options, new HostBackends());
        host.Boot();
        return host;
    }

    [Theory]
    [MemberData(nameof(Hosts))]
    public void The_games_creature_file_is_copied_by_the_build_and_found_by_either_host(string kind)
    {
        using var host = Boot(kind);
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"), Application.StreamingAssetsPath);
        var text = StreamingAssets.ReadAllText("creature.json");
        Assert.NotNull(text);
        Assert.Contains("\"Mako\"", text);
        // Reading the same file through the plain path shows that the path can be joined with a
        // forward slash.
        Assert.Equal(text, File.ReadAllText(Application.StreamingAssetsPath + "/creature.json"));
    }

    [Theory]
    [MemberData(nameof(Hosts))]
    public void A_folder_given_to_the_host_is_the_one_read(string kind)
    {
        // The folder's own creature.json differs from the shipped one, so reading the wrong folder
        // would show in the text.
        var folder = TempFolder.Create();
        File.WriteAllText(Path.Combine(folder, "creature.json"), "{\"creatures\": []}");
        using var host = Boot(kind, folder);
        Assert.Equal(folder, Application.StreamingAssetsPath);
        Assert.Equal("{\"creatures\": []}", StreamingAssets.ReadAllText("creature.json"));
    }

    /// <summary>
    /// The two paths leading out of the folder are refused for where they point, with a message of
    /// their own, not as missing files.
    /// </summary>
    [Theory]
    [InlineData("missing.json", "cannot be read")]
    [InlineData("../Saved GameData", "outside the streaming-assets folder")]
    [InlineData("/etc/passwd", "outside the streaming-assets folder")]
    [InlineData("big.bin", "more than the 16 it may be")]
    public void A_file_that_cannot_be_read_is_logged_and_gives_nothing(string path, string logged)
    {
        var folder = TempFolder.Create();
        // Seventeen bytes are one more than the limit of 16 passed below.
        File.WriteAllText(Path.Combine(folder, "big.bin"), new string('x', 17));
        using var host = Boot("headless", folder);
        Assert.Null(StreamingAssets.ReadAllText(path, maxBytes: 16));
        // On failure the whole log is shown, so the message that was really written can be seen.
        Assert.True(host.Log.Contains(logged), string.Join("\n", host.Log.Messages));
    }
}
