using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.frontend;

/// <summary>Reads the creature data file shipped in the streaming-assets folder, whole.</summary>
public sealed class JasonDemo : Behaviour
{
    public const string FileName = "creature.json";

    public string path = "";
    public string jsonstring = "";

    public override void Start()
    {
        path = Application.StreamingAssetsPath + "/" + FileName;
        try
        {
            jsonstring = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Nothing depends on the file; say once why it is missing and go on.
            Log.Warn($"The creature data could not be read from {path}: {ex.Message}");
        }
    }
}
