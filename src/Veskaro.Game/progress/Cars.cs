using Veskaro.Platform.Engine;

namespace Veskaro.Game.progress;

/// <summary>One gun of the weapon definitions: its template, whose clip size and ammo pack the upgrades set.</summary>
public sealed class Cars
{
    public GameObject? Gun;
}
