namespace Veskaro.Platform.Animation;

/// <summary>What an animator's model does while the camera the picture is drawn from cannot see it.</summary>
public enum AnimatorCullingMode
{
    /// <summary>The model is posed every frame, seen or not.</summary>
    AlwaysAnimate,

    /// <summary>
    /// The animator still advances (states, times and parameters stay exact), but the model's parts are
    /// left as they are while its sphere (<see cref="Animator.CullingRadius"/>) is out of view, and posed
    /// afresh in the frame it comes back.
    /// </summary>
    CullUpdateTransforms,
}
