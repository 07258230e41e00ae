using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Audio;

/// <summary>
/// The ears of the scene (usually on the main camera): positional sounds are panned and attenuated
/// from the enabled listener, or from the object tagged "MainCamera" when there is none.
/// <see cref="Volume"/> is the global volume on top of every sound.
/// </summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>The world's ears: the enabled listener, and the main camera found when there is none.</summary>
    private sealed class Listening
    {
        public AudioListener? Active;
        public GameObject? Camera;
    }

    private static Listening State => World.Current.Owned<Listening>();

    /// <summary>The global volume, 0 to 1, applied to everything that plays.</summary>
    public static float Volume
    {
        get => AudioDevice.Output.ListenerVolume;
        set => AudioDevice.Output.ListenerVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public override void OnEnable() => State.Active = this;

    public override void OnDisable()
    {
        var state = State;
        if (ReferenceEquals(state.Active, this)) state.Active = null;
    }

    /// <summary>Where the ears are: the enabled listener, else the main camera, else nowhere.</summary>
    internal static Transform? Ears
    {
        get
        {
            var state = State;
            if (state.Active is { IsActiveAndEnabled: true } active) return active.Transform;
            if (state.Camera is not { IsDestroyed: false, ActiveInHierarchy: true, Tag: "MainCamera" })
                state.Camera = GameObject.FindWithTag("MainCamera");
            return state.Camera?.Transform;
        }
    }
}
