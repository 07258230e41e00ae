using Veskaro.Platform.Engine;

namespace Veskaro.Game.gameplay;

/// <summary>The first-time hints of the gameplay scene and the two controls they keep out of reach meanwhile.</summary>
public sealed class OnBoarding
{
    /// <summary>Hint: turn the camera.</summary>
    public GameObject? cameraRotateUI;
    /// <summary>Hint: zoom.</summary>
    public GameObject? zoom;
    /// <summary>Hint: fire.</summary>
    public GameObject? fire;
    /// <summary>The zoom control, hidden while the hints run.</summary>
    public GameObject? cfZoom;
    /// <summary>The fire control, hidden while the hints run.</summary>
    public GameObject? cfFire;
}
