using System.Runtime.InteropServices;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;

namespace Veskaro.Desktop.Rendering;

/// <summary>
/// Switches multisampling on and off with the quality settings while the window is open. The window's
/// multisampled buffer can only be asked for when it opens (the high level asks); with it, drawing
/// samples once per pixel whenever the settings turn multisampling off, which is most of its cost.
/// raylib has no call for this, so it goes to OpenGL's own switch.
/// </summary>
internal sealed class Multisampling
{
    private const uint GlMultisample = 0x809D;

    private delegate void GlSwitch(uint capability);

    private readonly bool _windowHasSamples;
    private GlSwitch? _enable, _disable;
    private bool? _applied;

    public Multisampling(bool windowHasSamples)
    {
        _windowHasSamples = windowHasSamples;
        if (windowHasSamples) Bind();
    }

    /// <summary>Whether the last frame was drawn multisampled.</summary>
    public bool On => _applied ?? false;

    /// <summary>Called before each frame is drawn.</summary>
    public void Apply()
    {
        bool want = QualitySettings.AntiAliasing > 0;
        if (want == _applied) return;
        _applied = want;
        if (!_windowHasSamples)
        {
            if (want) Log.Info("Multisampling takes effect at the next start: the window was opened without it.");
            return;
        }
        (want ? _enable : _disable)?.Invoke(GlMultisample);
    }

    private void Bind()
    {
        foreach (var name in new[] { "libGL.so.1", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            if (NativeLibrary.TryGetExport(library, "glEnable", out var enable) && NativeLibrary.TryGetExport(library, "glDisable", out var disable))
            {
                _enable = Marshal.GetDelegateForFunctionPointer<GlSwitch>(enable);
                _disable = Marshal.GetDelegateForFunctionPointer<GlSwitch>(disable);
                return;
            }
        }
        Log.Warn("OpenGL's multisampling switch was not found; multisampling stays as the window opened.");
    }
}
