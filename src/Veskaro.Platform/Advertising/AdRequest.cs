namespace Veskaro.Platform.Advertising;

/// <summary>What a load asks the network for. A default request has no keywords and no extras.</summary>
public sealed class AdRequest
{
    public IReadOnlyList<string> Keywords { get; init; } = Array.Empty<string>();

    public IReadOnlyDictionary<string, string> Extras { get; init; } = new Dictionary<string, string>();

    public override string ToString() => $"ad request ({Keywords.Count} keywords, {Extras.Count} extras)";
}
