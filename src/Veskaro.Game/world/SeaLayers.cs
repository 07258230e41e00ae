using Veskaro.Platform.Physics;

namespace Veskaro.Game.world;

/// <summary>The physics layers of the sea scenes.</summary>
public static class SeaLayers
{
    /// <summary>The water's surface: bullets strike it, bodies pass through it.</summary>
    public const int Water = 4;

    /// <summary>Sharks and the other swimmers, and their hit parts.</summary>
    public const int Creatures = 9;

    /// <summary>Names the layers and lets swimmers pass through the water; physics settings start afresh with each run.</summary>
    public static void Apply()
    {
        LayerMask.SetLayerName(Water, "Water");
        LayerMask.SetLayerName(Creatures, "Creatures");
        WorldPhysics.IgnoreLayerCollision(Water, Creatures);
    }
}
