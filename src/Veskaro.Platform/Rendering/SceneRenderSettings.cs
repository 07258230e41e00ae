using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Rendering;

/// <summary>Gives every scene the default render settings before its builder runs, so one scene's fog or tint never leaks into the next.</summary>
internal sealed class SceneRenderSettings : EngineSystem
{
    public override void SceneUnloaded() => RenderSettings.Reset();
}
