using Veskaro.Game.progress;

namespace Veskaro.Game.scenes;

/// <summary>
/// The objects that live from the first scene to the end of the run. Every scene starts by placing
/// them, so whichever scene the game starts in (the first-launch scene, or any scene of a
/// development start) has them before its own objects wake; later scenes find them in use.
/// </summary>
public static class PersistentObjects
{
    public static void Place()
    {
        SingltonClass.AddHolder();
    }
}
