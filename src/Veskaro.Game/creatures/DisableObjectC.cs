using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

/// <summary>Switches its object off <see cref="duration"/> seconds of game time after each time it is switched on.</summary>
public class DisableObjectC : Behaviour
{
    public float duration = 4f;

    public override void OnEnable() => Invoke(nameof(DisableIt), duration);

    public void DisableIt() => GameObject.SetActive(false);
}
