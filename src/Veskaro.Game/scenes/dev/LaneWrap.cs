using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.scenes.dev;

/// <summary>Keeps a boat of the development set on its lane (along Z): past the lane's far end it comes round again from the near one.</summary>
public sealed class LaneWrap : Behaviour
{
    public float Near = 30f, Far = 300f;

    public override void Update()
    {
        var p = Transform.Position;
        if (p.Z > Far) Transform.Position = p with { Z = Near };
        else if (p.Z < Near) Transform.Position = p with { Z = Far };
    }
}
