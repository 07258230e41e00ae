using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

/// <summary>Takes its object away <see cref="duration"/> seconds after its start.</summary>
public class DestroyObject : Behaviour
{
    public float duration = 2f;

    public override void Start() => Destroy(GameObject, duration);
}
