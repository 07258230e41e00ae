namespace Veskaro.Game.progress;

/// <summary>One bullet pack: owned or not. <c>damage</c> is stored and loaded but nothing uses it.</summary>
/// <remarks>Members, their types and their order are the save file's layout; change none of them.</remarks>
[Serializable]
public class BulletData
{
    public bool unlocked;
    public int damage;
}
