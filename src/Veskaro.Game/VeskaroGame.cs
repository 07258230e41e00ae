using Veskaro.Game.scenes;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;

namespace Veskaro.Game;

/// <summary>The game as a host runs it: its scenes, its templates and its process-wide state.</summary>
public sealed class VeskaroGame : IGame
{
    public string Title => "Veskaro";

    /// <summary>Every static of the game declares its reset beside itself with <see cref="ResetsPerRunAttribute"/>.</summary>
    public void ResetProcessState() => PerRun.ResetAll(typeof(VeskaroGame).Assembly);

    public void Configure(GameSetup setup)
    {
        SceneCatalog.Register(setup);
        DevelopmentStart.Apply(setup.Options);
        gameplay.GamePlay.RegisterRewards();
        gameplay.GameOver.RegisterRewards();
        progress.VehicleSelection.RegisterRewards();
        progress.PurchasePanel.RegisterRewards();
        progress.CoinsandDiamonds.RegisterRewards();
        frontend.GameSettings.ApplyStored();
    }

    public string? CheckArguments(HostOptions options) => DevelopmentStart.Problem(options);
}
