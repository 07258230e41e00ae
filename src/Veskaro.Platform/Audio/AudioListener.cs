using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Audio;

/// <summary>
/// The ears of the scene (usually on the main camera): positional sounds are panned and attenuated
/// from the enabled listener, or from the object tagged "MainCamera" when there is none.
/// <see cref="Volume"/> is the global volume on top of every sound.
/// </summary>
public sealed class AudioListener : Behaviour
{
    private static World? _worldSeen;
    private static AudioListener? _active;
    private static GameObject? _camera;

    [ResetsPerRun]
    private static void ResetStatics()
    {
        _worldSeen = null;
        _active = null;
        _camera = null;
    }

    /// <summary>The global volume, 0 to 1, applied to everything that plays.</summary>
    public static float Volume
    {
        get => AudioDevice.Output.ListenerVolume;
        set => AudioDevice.Output.ListenerVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public override void OnEnable()
    {
        Refresh();
        _active = this;
    }

    public override void OnDisable()
    {
        if (ReferenceEquals(_active, this)) _active = null;
    }

    /// <summary>Where the ears are: the enabled listener, else the main camera, else nowhere.</summary>
    internal static Transform? Ears
    {
        get
        {
            Refresh();
            if (_active is { IsActiveAndEnabled: true }) return _active.Transform;
            if (_camera is null || _camera.IsDestroyed || !_camera.ActiveInHierarchy || _camera.Tag != "MainCamera")
                _camera = GameObject.FindWithTag("MainCamera");
            return _camera?.Transform;
        }
    }

    // A new world (a new host) starts without listeners.
    private static void Refresh()
    {
        if (ReferenceEquals(_worldSeen, World.Current)) return;
        _worldSeen = World.Current;
        _active = null;
        _camera = null;
    }
}
