using Veskaro.Platform.Engine;

namespace Veskaro.Game.progress;

/// <summary>The part variants of one gun model, indexes 0-3: scopes, magazines and grips.</summary>
[Serializable]
public sealed class Gunparts
{
    public GameObject?[] scope = new GameObject?[4];
    public GameObject?[] maxine = new GameObject?[4];
    public GameObject?[] grip = new GameObject?[4];
}
