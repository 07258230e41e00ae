namespace Veskaro.Game.world;

/// <summary>
/// The object tags the game's rules read. A tag is the rules' way of telling what a thing is
/// (whose kill counts, who must not be hit), so every use goes through these names.
/// </summary>
public static class Tags
{
    public const string Player = "Player";
    public const string MainCamera = "MainCamera";

    /// <summary>Sharks and soldiers: the kill counts, the body flinches, long shots get the bullet camera.</summary>
    public const string Enemy = "Enemy";

    /// <summary>Hunter-mode creatures: the kill counts.</summary>
    public const string Hunt = "Hunt";

    /// <summary>Innocents: a death fails the game.</summary>
    public const string Civilian = "civilian";

    /// <summary>Campaign figures that report no kill.</summary>
    public const string Prisoner = "prisoner";
    public const string Boatman = "boatman";

    public const string Drop = "drop";
    public const string Target = "target";
    public const string BulletPart = "bulletpart";

    /// <summary>The ring course's gates.</summary>
    public const string Ring = "ring";

    /// <summary>The sea's surface.</summary>
    public const string Water = "Water";
}
