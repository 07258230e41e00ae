using Veskaro.Game.world;
#pragma warning disable CS8981 // the component keeps the game's lower-case name
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;

namespace Veskaro.Game.gameplay;

/// <summary>Collects the rings of a ring level; the twelfth ring ends it five seconds later.</summary>
public sealed class trigger : Behaviour
{
    public const int RingsToFinish = 12;

    public int ringcount;

    public override void OnTriggerEnter(Collider other)
    {
        var ring = other.GameObject;
        if (!ring.CompareTag(Tags.Ring)) return;
        ringcount += 1;
        ring.SetActive(false);
        // Only the count of exactly twelve finishes, so a stray extra ring cannot finish twice.
        if (ringcount != RingsToFinish) return;
        GamePlay.instance?.LevelEndPannel?.SetActive(true);
        Invoke(nameof(gameover), 5f);
    }

    public void gameover()
    {
        GameOver.leveldone = true;
        SceneManager.LoadScene("GameOver");
    }
}
