using System.Numerics;
using Veskaro.Game.gameplay;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.creatures;

/// <summary>
/// The object that takes the player's place at death: a view slumped on the deck, looking up at the
/// sky, whose <see cref="PlayerDeath"/> ends the game three seconds later.
/// </summary>
public static class PlayerTemplates
{
    private static GameObject? _deadPlayer;

    public static GameObject DeadPlayer => _deadPlayer ??= Build();

    [ResetsPerRun]
    internal static void Reset() => _deadPlayer = null;

    private static GameObject Build()
    {
        var dead = GameObject.CreateTemplate("DeadPlayer");
        dead.AddComponent<PlayerDeath>();
        var view = new GameObject("DeadView", dead.Transform) { Tag = Camera.MainCameraTag };
        view.Transform.LocalPosition = new Vector3(0, 0.35f, 0);
        view.Transform.LocalRotation = EulerMath.FromEuler(-35f, 20f, 18f);
        var camera = view.AddComponent<Camera>();
        camera.FarClipPlane = 1500f;
        return dead;
    }
}
