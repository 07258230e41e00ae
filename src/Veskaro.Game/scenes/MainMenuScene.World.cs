using System.Numerics;
using Veskaro.Game.frontend;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.scenes;

// The 3D behind the menu: the post seen from the water as the sun goes down.
public static partial class MainMenuScene
{
    private static readonly Vector3 CameraPosition = new(-7.5f, 3.1f, -9.5f);
    private static readonly Vector3 CameraTarget = new(1.5f, 1.4f, 6f);

    private static void BuildWorld()
    {
        SeaLayers.Apply();
        Dusk(SeaWorld.BuildSky());
        SeaWorld.BuildSea();
        SeaPost.Build();

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = CameraPosition;
        camera.Transform.LookAt(CameraTarget);
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 50f;
        view.FarClipPlane = 2500f;
        camera.AddComponent<Platform.Audio.AudioListener>();
    }

    /// <summary>The late-afternoon sea of play, taken on towards sunset: a warmer, lower light and a rosier haze.</summary>
    private static void Dusk(Light sun)
    {
        RenderSettings.SkyTopColor = Color.FromBytes(0x2a, 0x3c, 0x74);
        RenderSettings.SkyHorizonColor = Color.FromBytes(0xf4, 0xa8, 0x6a);
        RenderSettings.FogColor = Color.FromBytes(0xe0, 0xa8, 0x86);
        RenderSettings.AmbientLight = Color.FromBytes(0x6a, 0x62, 0x78);
        sun.Color = Color.FromBytes(0xff, 0xb8, 0x7a);
        sun.Intensity = 1.05f;
        sun.Transform.Rotation = EulerMath.LookRotation(-new Vector3(0.62f, 0.2f, 0.76f));
    }
}
