using Veskaro.Game.world;
using System.Numerics;
using Veskaro.Game.ads;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.scenes.dev;

/// <summary>A development view of every test ad: the ad manager, the large banner and the gallery's keys.</summary>
public static class AdsGalleryScene
{
    public static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0, 6, -18);
        camera.Transform.LookAt(new Vector3(0, 1, 0));
        AdObjects.CreateManager();
        AdObjects.CreateLargeBanner();
        new GameObject("AdsGallery").AddComponent<AdsGalleryControls>();
    }
}
