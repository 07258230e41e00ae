using Raylib_cs;

namespace Veskaro.Desktop.Rendering;

/// <summary>
/// The world drawn at part of the window's resolution (the low quality level): into a texture of that
/// size, then stretched over the window with bilinear filtering before the screen's panels and text go
/// on top at full resolution. Shading fewer pixels is most of what a software or weak GPU saves.
/// </summary>
internal sealed class ScaledScene : IDisposable
{
    private RenderTexture2D _target;
    private bool _loaded;

    /// <summary>Pixels of the texture being drawn into.</summary>
    public int Width => _target.Texture.Width;

    public int Height => _target.Texture.Height;

    /// <summary>Starts drawing into a texture of <paramref name="scale"/> times the window's pixels (made again when the size changes).</summary>
    public void Begin(float scale)
    {
        int width = Math.Max(1, (int)MathF.Round(Raylib.GetRenderWidth() * scale));
        int height = Math.Max(1, (int)MathF.Round(Raylib.GetRenderHeight() * scale));
        if (!_loaded || width != _target.Texture.Width || height != _target.Texture.Height)
        {
            Release();
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _loaded = true;
        }
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Ends drawing into the texture and stretches it over the whole window.</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        var source = new Rectangle(0f, 0f, _target.Texture.Width, -_target.Texture.Height);
        var window = new Rectangle(0f, 0f, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // Copied as it is: blended, the alpha that see-through surfaces left in the texture would thin the picture.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_target.Texture, source, window, System.Numerics.Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void Release()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_target);
        _loaded = false;
    }

    public void Dispose() => Release();
}
