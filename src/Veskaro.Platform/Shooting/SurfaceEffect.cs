using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Shooting;

/// <summary>The impact a bullet leaves on colliders with a given tag (a splash on water, dust on the ground).</summary>
public sealed class SurfaceEffect
{
    public string Tag = GameObject.Untagged;
    public GameObject? Effect;

    public SurfaceEffect() { }

    public SurfaceEffect(string tag, GameObject? effect)
    {
        Tag = tag;
        Effect = effect;
    }
}
