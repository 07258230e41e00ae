using Veskaro.Game.gameplay;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes.dev;

/// <summary>The development set's counters: kills against the set's target, and who is still alive.</summary>
public sealed class CampaignSetCounters : Behaviour
{
    public Text? text;
    [NotCopied] private int _kills = -1, _soldiers = -1, _civilians = -1;

    public override void Update()
    {
        if (text is null) return;
        int kills = GamePlay.instance?.EnemyCount ?? 0;
        int soldiers = Living(Tags.Enemy);
        int civilians = Living(Tags.Civilian);
        if (kills == _kills && soldiers == _soldiers && civilians == _civilians) return;
        _kills = kills;
        _soldiers = soldiers;
        _civilians = civilians;
        text.Value = $"Kills {kills} / {CampaignSetScene.KillsToComplete}   ·   enemies {soldiers}   ·   civilians {civilians}";
    }

    // Parts carry their figure's tag too; only the figures themselves (with their damage receiver) are counted.
    private static int Living(string tag)
    {
        var found = Veskaro.Game.creatures.TaggedObjects.Of(tag);
        int n = 0;
        for (int i = 0; i < found.Count; i++) if (found[i].GetComponent<Veskaro.Game.creatures.DamageManager>() is { hp: > 0 }) n++;
        return n;
    }
}
