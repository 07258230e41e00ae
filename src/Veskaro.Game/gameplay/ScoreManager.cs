using Veskaro.Platform.Engine;

namespace Veskaro.Game.gameplay;

/// <summary>The score of one game; part of a Campaign level's coin reward.</summary>
public sealed class ScoreManager : Behaviour
{
    public static ScoreManager? instance;

    [ResetsPerRun]
    private static void ResetStatics() => instance = null;

    public int Score;

    public override void Awake() => instance = this;

    /// <summary>Adds the pop-up points of a kill.</summary>
    public void AddScore(int score) => Score += score;

    /// <summary>The long-shot score of a kill: farther shots multiply the target's value.</summary>
    public void AddScore(int score, float distance, int suffix)
    {
        _ = suffix; // the hit zone does not change the score
        Score += unchecked(score * DistanceMultiplier(distance) * (DistanceSteps(distance) + 1));
    }

    /// <summary>10 beyond 150 units, 5 beyond 100, 2 beyond 50, else 1 (each bound exclusive).</summary>
    public static int DistanceMultiplier(float distance) =>
        distance > 150f ? 10 : distance > 100f ? 5 : distance > 50f ? 2 : 1;

    /// <summary>One step per ten units, in double precision, truncated toward zero.</summary>
    public static int DistanceSteps(float distance) => (int)(distance * 0.1);
}
