using Veskaro.Platform.Engine;

namespace Veskaro.Game.frontend;

/// <summary>One shot of a mode cutscene: its set, how long it lasts, and where the camera stands.</summary>
public sealed class Scenes
{
    /// <summary>The shot's actors and effects; active only while the shot plays.</summary>
    public GameObject? scene;

    /// <summary>Seconds of game time; 0 still lasts one frame.</summary>
    public float time;

    /// <summary>True while the shot plays.</summary>
    public bool act;

    /// <summary>The camera takes this point's parent, local position and local rotation.</summary>
    public Transform? camPosition;
}
