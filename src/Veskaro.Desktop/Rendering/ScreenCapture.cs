using System.Runtime.InteropServices;
using Raylib_cs;
using Veskaro.Desktop.Imaging;
using Veskaro.Platform.Engine;

namespace Veskaro.Desktop.Rendering;

/// <summary>
/// Screenshots: the frame is read back before it is shown and written as a PNG by our own encoder
/// (raylib's own screenshot call drops any folder from the name and writes into the working directory).
/// </summary>
internal static unsafe class ScreenCapture
{
    /// <summary>The picture on screen now; call after drawing and before the frame is presented.</summary>
    public static PngImage Read()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
                Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new byte[image.Width * image.Height * 4];
            Marshal.Copy((nint)image.Data, pixels, 0, pixels.Length);
            return new PngImage(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>A free file name in the data folder's "screenshots" folder, named by the local time.</summary>
    public static string NextFileIn(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, "screenshots");
        Directory.CreateDirectory(folder);
        var stem = "veskaro-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem}-{n}.png");
        return path;
    }

    /// <summary>Writes on a worker thread so a screenshot never stalls the game; the log says where it went.</summary>
    public static void SaveInBackground(PngImage image, string path) => Task.Run(() =>
    {
        try
        {
            image.Save(path);
            Log.Info($"Screenshot saved: {path}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The screenshot could not be saved to '{path}': {ex.Message}");
        }
    });
}
