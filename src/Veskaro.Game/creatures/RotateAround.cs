using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

/// <summary>A scripted two-step move: sideways by <see cref="speed"/> when enabled, up by the same 8 s later. Each enabling repeats it.</summary>
public class RotateAround : Behaviour
{
    public float speed = 1f;

    public override void OnEnable()
    {
        Transform.Translate(new Vector3(speed, 0, 0));
        Invoke(nameof(Move), 8f);
    }

    public void Move()
    {
        Transform.Translate(new Vector3(0, speed, 0));
        Invoke(nameof(nextmove), 0.2f);
    }

    public void nextmove() { }
}
