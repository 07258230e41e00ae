using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.scenes;

/// <summary>A development sandbox: a few shapes above the sea, to check the engine and the drawing.</summary>
public static class DevelopmentScene
{
    public static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0, 6, -18);
        camera.Transform.LookAt(new Vector3(0, 1, 0));
        new GameObject("Sea");
        new GameObject("Buoy").Transform.Position = new Vector3(-4, 1, 6);
        new GameObject("Crate").Transform.Position = new Vector3(3, 1, 2);
    }
}
