namespace Veskaro.Platform.Advertising;

/// <summary>The size of a banner in canvas units (the 1280 x 720 reference screen).</summary>
public sealed class AdSize
{
    /// <summary>The standard banner, 320 x 50.</summary>
    public static readonly AdSize Banner = new(320, 50, "Banner");

    /// <summary>The medium rectangle, 300 x 250.</summary>
    public static readonly AdSize MediumRectangle = new(300, 250, "Medium rectangle");

    private AdSize(int width, int height, string name)
    {
        Width = width;
        Height = height;
        Name = name;
    }

    public int Width { get; }

    public int Height { get; }

    public string Name { get; }

    public override string ToString() => $"{Name} {Width} x {Height}";
}
