using Veskaro.Game.creatures;
using Veskaro.Game.progress;
using Veskaro.Game.scenes;
using Veskaro.Platform.Hosting;

namespace Veskaro.Game;

/// <summary>The game as a host runs it: its scenes, its templates and its process-wide state.</summary>
public sealed class VeskaroGame : IGame
{
    public string Title => "Veskaro";

    public void ResetProcessState()
    {
        gameplay.GamePlay.ResetStatics();
        gameplay.GameOver.ResetStatics();
        gameplay.Global.ResetStatics();
        progress.ModeSelection.ResetStatics();
        progress.LevelSelection.ResetStatics();
        SingltonClass.ResetProcessState();
        ads.Ads1.instance = null;
        ads.Largebanner.instance = null;
        ads.AdRewardTargets.Reset();
        DevelopmentStart.Reset();
        RifleTemplates.Reset();
        PlayerTemplates.Reset();
        creatures.SharkTemplates.Reset();
    }

    public void Configure(GameSetup setup)
    {
        SceneCatalog.Register(setup);
        DevelopmentStart.Apply(setup.Options);
        gameplay.GamePlay.RegisterRewards();
    }
}
