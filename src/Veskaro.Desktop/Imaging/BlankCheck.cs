namespace Veskaro.Desktop.Imaging;

/// <summary>What the smoke step learns about a screenshot: how much of it is one colour.</summary>
public readonly record struct BlankCheckResult(int DistinctColours, double DominantShare)
{
    /// <summary>Blank: one colour covers practically the whole picture (a window that drew nothing, or one clear colour).</summary>
    public bool IsBlank => DominantShare >= BlankCheck.BlankShare;
}

public static class BlankCheck
{
    /// <summary>A picture where one colour covers this share of the pixels or more counts as blank.</summary>
    public const double BlankShare = 0.999;

    public static BlankCheckResult Check(PngImage image)
    {
        var counts = new Dictionary<uint, int>();
        int pixels = image.Width * image.Height;
        int best = 0;
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                uint colour = image.PixelAt(x, y);
                counts.TryGetValue(colour, out int n);
                counts[colour] = ++n;
                if (n > best) best = n;
            }
        }
        return new BlankCheckResult(counts.Count, best / (double)pixels);
    }

    /// <summary>The check as the program's hidden mode runs it: a line on stdout or stderr, exit 0 (a picture), 1 (blank or unreadable).</summary>
    public static int Run(string path, TextWriter output, TextWriter error)
    {
        PngImage image;
        try
        {
            image = PngImage.Load(path);
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            error.WriteLine($"veskaro: cannot read '{path}': {ex.Message}");
            return 1;
        }
        var result = Check(image);
        if (result.IsBlank)
        {
            error.WriteLine($"veskaro: '{path}' is blank: one colour covers {result.DominantShare:P1} of its {image.Width}x{image.Height} pixels.");
            return 1;
        }
        output.WriteLine($"'{path}': {image.Width}x{image.Height}, {result.DistinctColours} colours, the commonest covers {result.DominantShare:P1}.");
        return 0;
    }
}
