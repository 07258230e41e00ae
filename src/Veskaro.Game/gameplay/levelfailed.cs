using Veskaro.Game.world;
#pragma warning disable CS8981 // the component keeps the game's lower-case name
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;

namespace Veskaro.Game.gameplay;

/// <summary>An escape zone: a target or a prisoner that reaches it fails the level at once.</summary>
public sealed class levelfailed : Behaviour
{
    public override void OnTriggerEnter(Collider other)
    {
        var root = other.GameObject;
        if (!root.CompareTag(Tags.Enemy) && !root.CompareTag(Tags.Prisoner)) return;
        // innocent stays clear: the results screen reports an escape, not a killing.
        GameOver.levelfail = true;
        SceneManager.LoadScene("GameOver");
    }
}
