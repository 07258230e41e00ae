using System.Numerics;
using Veskaro.Game.ui.pictures;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui;

/// <summary>
/// A row of rating stars ("Star1", "Star2", …), the first <see cref="Set"/> of them filled gold and the
/// rest empty: a level's result, the rate-us panel.
/// </summary>
public sealed class StarRating : Behaviour
{
    public readonly List<Image> stars = new();
    public int filled;

    public static StarRating Add(Transform parent, string name, int count, int filled, Vector2 anchor, Vector2 position, float starSize = 40f, float gap = 6f)
    {
        float width = count * starSize + Math.Max(0, count - 1) * gap;
        var row = UiBuilder.AddRect(parent, name, anchor, position, new Vector2(width, starSize));
        var rating = row.GameObject.AddComponent<StarRating>();
        for (int i = 0; i < count; i++)
            rating.stars.Add(Picture.Add(row.Transform, $"Star{i + 1}", StarPicture.Empty, Anchor.Left, new Vector2(i * (starSize + gap), 0), starSize, Theme.Coin));
        rating.Set(filled);
        return rating;
    }

    /// <summary>Fills the first <paramref name="count"/> stars (clamped to the row) and empties the rest.</summary>
    public void Set(int count)
    {
        filled = Math.Clamp(count, 0, stars.Count);
        for (int i = 0; i < stars.Count; i++) stars[i].Picture = i < filled ? StarPicture.Filled : StarPicture.Empty;
    }
}
