using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

/// <summary>Sends a sea creature into its leap <see cref="delay"/> seconds after its start: the creature's own rules then rise, level and dive.</summary>
public sealed class LeapTimer : Behaviour
{
    public float delay = 3f;

    public override void Start() => Invoke(nameof(Leap), delay);

    public void Leap()
    {
        if (GetComponent<AI>() is not { } ai) return;
        ai.jumping = true;
        ai.allowJump = true;
    }
}
