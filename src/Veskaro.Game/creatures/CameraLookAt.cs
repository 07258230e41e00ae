using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

/// <summary>Keeps its object turned to look at a target.</summary>
public class CameraLookAt : Behaviour
{
    public GameObject? target;

    public override void Update()
    {
        if (target is not null && IsAlive(target)) Transform.LookAt(target.Transform.Position);
    }
}
