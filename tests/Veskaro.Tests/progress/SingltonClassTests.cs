/*
 * Checks that one SingltonClass holder and its record last through scene loads. The first two
 * tests use a test game with three scenes: one that calls AddHolder, one with a holder placed by
 * hand and one with none. The third starts the real game and reloads its active scene. Memory and
 * file are compared apart, since a later holder could spoil either by loading or saving again.
 */
using Veskaro.Game;
using Veskaro.Game.progress;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;

namespace Veskaro.Tests.progress;

/// <summary>The holder of the player's record across scene loads.</summary>
[Collection("Engine")]
public sealed class SingltonClassTests
{
    private static GameHost Boot(string folder)
    {
        // Clears the holder left in static state by an earlier test, so that the first scene makes
        // a new one.
        SingltonClass.ResetProcessState();
        return new TestGame()
            .Scene(SingltonClass.AddHolder, "First")
            .Scene(() =>
            {
                // A scene that carries a holder of its own, placed by hand.
                new GameObject("Second holder").AddComponent<SingltonClass>();
            }, "WithHolder")
            .Scene(() => new GameObject("Nothing"), "Plain")
            .Boot(new HostOptions { DataDirectory = folder });
    }

    [Fact]
    public void A_later_holder_changes_nothing_and_the_first_one_lives_through_every_load()
    {
        var folder = TempFolder.Create();
        using var host = Boot(folder);
        var holder = SingltonClass.Instance;
        var record = holder.data;
        record.balance = 4321;
        SaveLoadManager.SaveData(record);
        var saved = File.ReadAllBytes(SaveLoadManager.SavePath);
        // A change not saved yet: a later holder must not bring the file's copy back over it.
        record.Diamonds = 77;

        // Goes through a scene with its own holder, one with none, and at last the first scene
        // again, where AddHolder runs a second time.
        foreach (var scene in new[] { "WithHolder", "Plain", "WithHolder", "First" })
        {
            host.LoadScene(scene);
            host.Step(2);
            Assert.Same(holder, SingltonClass.Instance);
            Assert.Same(record, SingltonClass.Instance.data);
            Assert.False(holder.IsDestroyed);
            var holders = EngineObject.FindObjectsOfType<SingltonClass>();
            // WithHolder shows two, the surviving holder and the scene's own. Back in First there
            // is still one, so AddHolder adds none when a holder exists.
            Assert.Equal(scene == "WithHolder" ? 2 : 1, holders.Length);
            Assert.All(holders, h => Assert.Same(record, h.data));
        }

        Assert.Equal((4321, 77), (record.balance, record.Diamonds));
        // The file still has the bytes from before Diamonds became 77, so no load saved the record
        // on its own.
        Assert.Equal(saved, File.ReadAllBytes(SaveLoadManager.SavePath));
    }

    [Fact]
    public void A_later_holder_with_no_save_file_writes_nothing()
    {
        using var host = Boot(TempFolder.Create());
        // With the file gone, a later holder that ran the first-start steps again would write a
        // new one.
        File.Delete(SaveLoadManager.SavePath);

        host.LoadScene("WithHolder");
        host.Step(1);

        Assert.False(File.Exists(SaveLoadManager.SavePath));
    }

    [Fact]
    public void Every_scene_of_the_game_starts_with_the_record_in_place()
    {
        var folder = TempFolder.Create();
        using var host = GameHost.Headless(new VeskaroGame(), new HostOptions { DataDirectory = folder });
        host.Boot();
        host.Step(1);

        Assert.NotNull(SingltonClass.Instance);
        // Persistence is what carries the holder's object through the reload below.
        Assert.True(SingltonClass.Instance.GameObject.IsPersistent);
        Assert.True(File.Exists(Path.Combine(folder, "Saved GameData")));
        var first = SingltonClass.Instance;

        host.LoadScene(host.ActiveScene.Name);
        host.Step(1);
        Assert.Same(first, SingltonClass.Instance);
        // The reload must not leave a second holder beside the first.
        Assert.Single(EngineObject.FindObjectsOfType<SingltonClass>());
    }
}
