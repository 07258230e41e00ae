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
        host.Advance(5);
    }
}
