using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.Hosting;

/// <summary>A headless renderer that gathers each frame as the desktop's does and draws nothing, so collection can be measured and tested without a window.</summary>
public sealed class CollectingRenderer : IRenderer
{
    private readonly RenderCollector _collector = new();

    public RenderFrame LastFrame { get; } = new();

    public void Draw() => _collector.Collect(LastFrame, Device.Screen.Width, Device.Screen.Height);
}
