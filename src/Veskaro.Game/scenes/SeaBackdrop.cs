using System.Numerics;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.scenes;

/// <summary>
/// The sea behind the menu screens: the late-afternoon sky and swell seen from above the pier,
/// so the screens' panels sit over the game's own world instead of a flat colour.
/// </summary>
public static class SeaBackdrop
{
    public static void Build(float heading = 0f)
    {
        SeaWorld.Build();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, SeaLayout.DeckHeight + 4f, -9f);
        camera.Transform.Rotation = EulerMath.FromEuler(4f, heading, 0f);
        camera.AddComponent<Camera>().FarClipPlane = 1500f;
    }
}
