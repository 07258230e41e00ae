using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

/// <summary>
/// The active objects carrying a tag, looked up once a frame and shared: fifty soldiers looking for
/// the player in the same frame walk the scene once between them, and nobody allocates a list.
/// An object tagged during a frame is seen from the next frame's lookup on.
/// </summary>
public static class TaggedObjects
{
    private static readonly Dictionary<string, (int Frame, List<GameObject> Found)> Cache = new(StringComparer.Ordinal);

    public static List<GameObject> Of(string tag)
    {
        if (!Cache.TryGetValue(tag, out var entry))
        {
            entry = (-1, new List<GameObject>());
        }
        if (entry.Frame != Time.FrameCount)
        {
            entry.Found.Clear();
            GameObject.FindGameObjectsWithTag(tag, entry.Found);
            Cache[tag] = (Time.FrameCount, entry.Found);
        }
        return entry.Found;
    }

    [ResetsPerRun]
    internal static void Reset() => Cache.Clear();
}
