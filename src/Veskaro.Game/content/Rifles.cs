namespace Veskaro.Game.content;

/// <summary>One rifle of the player's: what it carries and how it shoots.</summary>
public sealed record RifleStats(string Name, int Damage, int ClipSize, float FireRate, float ReloadTime, float[] ZoomFOV, float Recoil);

/// <summary>The five rifles by gun number; a Campaign level sets the bullet's damage itself.</summary>
public static class Rifles
{
    public static readonly RifleStats[] All =
    {
        new("Harbour Carbine", 100, 5, 1.2f, 2.2f, new[] { 60f, 30f, 15f, 8f }, 1.6f),
        new("Reef Marksman", 120, 6, 1.1f, 2.0f, new[] { 60f, 28f, 14f, 7f, 4f }, 1.5f),
        new("Tidebreaker", 150, 6, 1.0f, 1.9f, new[] { 60f, 26f, 12f, 6f, 3.5f }, 1.4f),
        new("Deepwater .50", 200, 7, 0.9f, 1.8f, new[] { 60f, 24f, 11f, 5f, 3f }, 1.8f),
        new("Leviathan", 250, 8, 0.8f, 1.6f, new[] { 60f, 22f, 10f, 4.5f, 2.5f }, 1.7f),
    };
}
