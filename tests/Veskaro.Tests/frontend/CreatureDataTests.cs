/*
 * Boots a scene with a single JasonDemo component and checks the text it takes from the streaming
 * assets directory, first with the host's default directory and then with a new temporary one.
 * Both tests start through Reading, step the host so the component can run, and only then look it
 * up.
 */
using Veskaro.Game.frontend;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;

namespace Veskaro.Tests.frontend;

[Collection("Engine")]
public sealed class CreatureDataTests
{
    private static GameHost Reading(string? streamingAssets)
    {
        var options = new HostOptions();
        if (streamingAssets is not null) options.StreamingAssetsDirectory = streamingAssets;
        return new TestGame { FreshGameStatics = true }.Scene(() => new GameObject("Data").AddComponent<JasonDemo>(), "Data").Boot(options);
    }

    [Fact]
    public void The_shipped_creature_file_is_read_whole()
    {
        using var host = Reading(null);
        host.Step(1);
        var demo = EngineObject.FindObjectOfType<JasonDemo>()!;
        Assert.EndsWith("/" + JasonDemo.FileName, demo.path);
        Assert.Equal(File.ReadAllText(demo.path), demo.jsonstring);
        Assert.Contains("\"creatures\"", demo.jsonstring);
    }

    [Fact]
    public void A_missing_creature_file_is_logged_once_and_play_goes_on()
    {
        using var host = Reading(TempFolder.Create());
        // Three frames, not one, so a message repeated on later frames would break the
        // single-message check.
        host.Step(3);
        Assert.Equal("", EngineObject.FindObjectOfType<JasonDemo>()!.jsonstring);
        Assert.Single(host.Log.Messages, m => m.Contains(JasonDemo.FileName));
    }
}
