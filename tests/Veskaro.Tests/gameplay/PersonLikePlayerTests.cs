/*
 * Plays each mode with twenty seeds and counts the outcomes. Begin boots a host and confirms the
 * briefing; the test then calls PersonLikePlayer.Step, which acts and advances one frame, and
 * reads the game's state after it until an outcome or the time limit. The same seed feeds the host
 * and the player. Survival and Campaign must succeed in at least 15 games, while Hunter allows no
 * unseen death and only reports its other tallies.
 */
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Xunit.Abstractions;
using static Veskaro.Tests.gameplay.GameplayGame;

namespace Veskaro.Tests.gameplay;

/// <summary>
/// What a newcomer's first games come to, measured with a person-like player over twenty seeds: the
/// first Survival wave is survived, no Hunter game ends in a bite from a creature never seen, and the
/// first Campaign level is won.
/// </summary>
[Collection("Engine")]
public sealed class PersonLikePlayerTests(ITestOutputHelper output)
{
    private const int Seeds = 20;
    private const int Needed = 15;

    private static GameHost Begin(string mode, int seed)
    {
        var host = Start(mode, 1, o => o.Seed = seed);
        host.Step(1);
        host.Click("Canvas/Briefing/Ok");
        return host;
    }

    /// <summary>
    /// Also true when the player is missing, inactive or without a DamageManager, since null fails
    /// the hp pattern.
    /// </summary>
    private static bool PlayerDead => Controller.player is not { ActiveInHierarchy: true }
        || Controller.player.GetComponent<DamageManager>() is not { hp: > 0 };

    [Fact]
    public void A_person_like_player_survives_the_first_Survival_wave_in_most_seeds()
    {
        int survived = 0;
        var times = new List<double>();
        for (int seed = 1; seed <= Seeds; seed++)
        {
            using var host = Begin("survival", seed);
            var player = new PersonLikePlayer(host, seed);
            double start = Time.RealtimeSinceStartup;
            bool done = false;
            while (!done && Time.RealtimeSinceStartup - start < 150)
            {
                player.Step();
                // The panel is tested first, so a wave finished on the frame of death counts as
                // survived; running out the 150 seconds does not.
                if (Controller.WavesComplete!.ActiveSelf) { survived++; done = true; }
                else if (PlayerDead) done = true;
            }
            times.Add(Time.RealtimeSinceStartup - start);
        }
        // With 20 sorted times this takes index 10, the eleventh, and lost games are included.
        output.WriteLine($"Survival wave 1 survived in {survived} of {Seeds} seeds; median game {times.Order().ElementAt(Seeds / 2):0} s.");
        Assert.True(survived >= Needed, $"survived the first wave in {survived} of {Seeds} seeds");
    }

    [Fact]
    public void No_Hunter_game_of_a_person_like_player_ends_in_a_bite_from_a_creature_it_never_saw()
    {
        int unseenDeaths = 0, deaths = 0, survived = 0, outOfBullets = 0;
        for (int seed = 1; seed <= Seeds; seed++)
        {
            using var host = Begin("hunter", seed);
            var player = new PersonLikePlayer(host, seed);
            var health = Controller.player!.GetComponent<DamageManager>()!;
            double start = Time.RealtimeSinceStartup;
            var biters = new HashSet<DamageManager>();
            int hp = health.hp;
            bool spent = false;
            while (Time.RealtimeSinceStartup - start < 120 && !PlayerDead && !spent)
            {
                player.Step();
                // A drop in hp since the last frame is taken as a bite; every shark attacking or
                // jumping then is noted, so the set may hold more than the one that bit.
                if (health.hp < hp)
                    foreach (var shark in EngineObject.FindObjectsOfType<SharkAI>())
                        if (shark.isAttacking || shark.jumpInProcess) biters.Add(shark.GetComponent<DamageManager>()!);
                hp = health.hp;
                // The free pack is spent: the game stops for the out-of-bullets panel, which is not a survival.
                spent = Controller.AmmoEnded is { ActiveSelf: true };
            }
            // Checked before death, so a game that ends both ways on one frame counts as out of
            // bullets.
            if (spent) { outOfBullets++; continue; }
            if (!PlayerDead) { survived++; continue; }
            deaths++;
            // EverSeen is read after the game, so a creature seen only after its bite counts as
            // seen. One unseen biter is enough, whichever bite was the last.
            if (biters.Any(b => !player.EverSeen.Contains(b))) unseenDeaths++;
        }
        output.WriteLine($"Hunter: {survived} of {Seeds} games survived two minutes, {outOfBullets} ran out of bullets first; {deaths} ended in the player's death, {unseenDeaths} of them by a creature never seen.");
        Assert.Equal(0, unseenDeaths);
    }

    [Fact]
    public void A_person_like_player_wins_the_first_Campaign_level_in_most_games()
    {
        int won = 0;
        for (int seed = 1; seed <= Seeds; seed++)
        {
            using var host = Begin("campaign", seed);
            var player = new PersonLikePlayer(host, seed);
            double start = Time.RealtimeSinceStartup;
            bool levelDone = false;
            // The results scene takes the level-complete flag when it loads, so it is read while still in play.
            while (!levelDone && Time.RealtimeSinceStartup - start < 180 && !PlayerDead && !GameOver.levelfail)
            {
                player.Step();
                // Once this is true the loop condition stops at its first term, so PlayerDead is
                // not evaluated; it goes through Controller, which throws when there is no
                // gameplay controller.
                levelDone = GameOver.leveldone;
            }
            if (levelDone) won++;
        }
        output.WriteLine($"Campaign level 1 won in {won} of {Seeds} games.");
        Assert.True(won >= Needed, $"won level 1 in {won} of {Seeds} games");
    }
}
