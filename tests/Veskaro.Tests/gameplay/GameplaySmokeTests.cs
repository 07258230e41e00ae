/*
 * Boots the game once per mode and checks that the briefing holds it: time scale 0 and the
 * controller paused until Ok is clicked, then both released.
 */
using Veskaro.Platform.Engine;

namespace Veskaro.Tests.gameplay;

[Collection("Engine")]
public sealed class GameplaySmokeTests
{
    [Theory]
    [InlineData("survival")]
    [InlineData("hunter")]
    [InlineData("campaign")]
    public void TheSceneOpensBehindItsBriefingAndStartsWhenConfirmed(string mode)
    {
        using var host = GameplayGame.Start(mode);
        host.Step(2);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(GameplayGame.Controller.IsPause);
        host.Click("Canvas/Briefing/Ok");
        host.Step(2);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(GameplayGame.Controller.IsPause);
        // The height is read two frames after the start, and five seconds of play may move it by
        // 0.3 at most.
        var stand = GameplayGame.Controller.player!.Transform.Position;
        host.Advance(5);
        Assert.InRange(GameplayGame.Controller.player.Transform.Position.Y, stand.Y - 0.3f, stand.Y + 0.3f); // on the deck, not in the sea
    }
}
