namespace Veskaro.Game.content;

/// <summary>The bullet packs of mode selection: coin prices by pack index (pack 0 is the free one).</summary>
public static class BulletPacks
{
    public static readonly int[] Prices = { 0, 300, 700, 1500, 5000, 9000 };
}
