namespace Veskaro.Game.progress;

/// <summary>One achievement: its condition met, and its reward collected.</summary>
/// <remarks>Members, their types and their order are the save file's layout; change none of them.</remarks>
[Serializable]
public class AchievementData
{
    public bool unlocked;
    public bool claimed;
}
