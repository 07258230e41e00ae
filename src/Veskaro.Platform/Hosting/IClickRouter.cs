namespace Veskaro.Platform.Hosting;

/// <summary>Implemented by the UI system so a host can click a control by its path of object names.</summary>
public interface IClickRouter
{
    /// <summary>Clicks the visible, interactable control at <paramref name="path"/>; returns why not when it cannot.</summary>
    string? TryClick(string path);
}
