using Veskaro.Game.gameplay;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

/// <summary>On a bullet camera: when the camera goes, the play interface and the player's view come back.</summary>
public class AS_BulletCam : Behaviour
{
    public override void OnDestroy()
    {
        // A scene being left takes its controller with it; only a live one gets its view back.
        var play = GamePlay.instance;
        if (play is null || !IsAlive(play.GameObject)) return;
        play.EnableUI();
        play.fpsCamera?.SetActive(true);
    }
}
