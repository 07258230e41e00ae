namespace Veskaro.Game.content;

/// <summary>Where a Campaign target waits: compass bearing from the player's post (degrees, 0 ahead) and distance.</summary>
public readonly record struct TargetSpot(float Bearing, float Distance);

/// <summary>One authored Campaign level: what it takes to win it and where its targets wait.</summary>
public sealed record CampaignLevel(int TotalEnemyForKilled, int hp, int damage, TargetSpot[] Targets);

/// <summary>
/// The twenty Campaign levels. Each level asks for a few more kills or tougher targets than the one
/// before, and always leaves spare shots: the free allowance of a Campaign game is 15 bullets.
/// </summary>
public static class CampaignLevels
{
    /// <summary>The bullets every player has in a Campaign game, whatever packs they own.</summary>
    public const int FreeBullets = 15;

    public static readonly CampaignLevel[] All =
    {
        new(3, 100, 100, new TargetSpot[] { new(-10, 45), new(5, 60), new(20, 50) }),
        new(3, 100, 100, new TargetSpot[] { new(-25, 60), new(0, 75), new(25, 65) }),
        new(3, 100, 100, new TargetSpot[] { new(-15, 40), new(10, 55), new(30, 45) }),
        new(4, 100, 100, new TargetSpot[] { new(-30, 70), new(-10, 90), new(10, 80), new(30, 95) }),
        new(4, 100, 100, new TargetSpot[] { new(-35, 60), new(-5, 110), new(15, 85), new(40, 70) }),
        new(4, 100, 100, new TargetSpot[] { new(-20, 45), new(-5, 60), new(10, 50), new(25, 65) }),
        new(5, 100, 100, new TargetSpot[] { new(-40, 80), new(-20, 105), new(0, 120), new(20, 100), new(40, 85) }),
        new(5, 100, 100, new TargetSpot[] { new(-30, 90), new(-15, 130), new(0, 110), new(15, 140), new(30, 95) }),
        new(5, 120, 100, new TargetSpot[] { new(-45, 70), new(-20, 120), new(5, 150), new(25, 115), new(45, 80) }),
        new(5, 120, 100, new TargetSpot[] { new(-35, 100), new(-10, 160), new(10, 135), new(30, 155), new(50, 90) }),
        new(5, 150, 100, new TargetSpot[] { new(-40, 110), new(-15, 140), new(0, 165), new(20, 125), new(40, 150) }),
        new(5, 150, 100, new TargetSpot[] { new(-50, 90), new(-25, 170), new(0, 120), new(25, 175), new(50, 100) }),
        new(6, 150, 100, new TargetSpot[] { new(-45, 80), new(-25, 130), new(-5, 180), new(10, 150), new(30, 120), new(50, 95) }),
        new(6, 150, 100, new TargetSpot[] { new(-40, 140), new(-20, 185), new(0, 160), new(20, 190), new(35, 130), new(55, 110) }),
        new(6, 180, 100, new TargetSpot[] { new(-55, 100), new(-30, 150), new(-10, 195), new(15, 170), new(35, 140), new(55, 120) }),
        new(6, 180, 100, new TargetSpot[] { new(-50, 120), new(-25, 200), new(-5, 170), new(15, 210), new(35, 160), new(60, 130) }),
        new(7, 180, 100, new TargetSpot[] { new(-60, 90), new(-40, 140), new(-20, 190), new(0, 215), new(20, 180), new(40, 150), new(60, 110) }),
        new(7, 200, 100, new TargetSpot[] { new(-55, 130), new(-35, 170), new(-15, 220), new(5, 200), new(25, 230), new(45, 160), new(65, 120) }),
        new(7, 200, 100, new TargetSpot[] { new(-60, 150), new(-40, 210), new(-20, 180), new(0, 240), new(20, 200), new(40, 225), new(60, 140) }),
        new(7, 200, 100, new TargetSpot[] { new(-65, 120), new(-45, 190), new(-25, 240), new(-5, 210), new(15, 250), new(40, 200), new(65, 160) }),
    };

    /// <summary>Shots a target of this level needs (bullet damage against its hit points, rounded up).</summary>
    public static int ShotsPerTarget(CampaignLevel level) => (level.hp + level.damage - 1) / level.damage;
}
