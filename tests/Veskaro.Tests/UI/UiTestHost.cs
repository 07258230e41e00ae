using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Tests.UI;

/// <summary>Boots a headless host on one scene that a test builds, and reads back what the UI drew.</summary>
internal static class UiTestHost
{
    public static GameHost Boot(Action build, int width = 1280, int height = 720)
    {
        var host = new TestGame().Scene(build, "UiTest").Boot(new HostOptions { Width = width, Height = height });
        host.Step(1);
        return host;
    }

    /// <summary>The frame's screen-space commands, as the desktop renderer would receive them.</summary>
    public static Draw2DList Draw(int width = 1280, int height = 720)
    {
        var list = new Draw2DList();
        UiSystem.Current!.CollectOverlay(list, width, height);
        return list;
    }

    public static Vector2 CentreOf(GameObject go) => go.GetComponent<RectTransform>()!.ScreenRect.Center;

    public static Vector2 CentreOf(Component c) => CentreOf(c.GameObject);

    /// <summary>A real mouse click through the input state: down in one frame, up in the next.</summary>
    public static void ClickAt(this GameHost host, Vector2 pixel)
    {
        host.Input.ClickAt(pixel);
        host.Step(2);
    }

    public static IEnumerable<Draw2DCommand> OfKind(this Draw2DList list, Draw2DKind kind) => list.Commands.Where(c => c.Kind == kind);

    public static IEnumerable<string> Texts(this Draw2DList list) => list.Commands.Where(c => c.Kind == Draw2DKind.Text).Select(c => c.Text!);
}
