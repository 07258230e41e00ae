namespace Veskaro.Platform.Engine;

public abstract partial class Behaviour
{
    /// <summary>
    /// For an object that lives the whole run, called from its creation callback: the first live copy
    /// becomes <paramref name="instance"/> and survives scene loads (true); a copy met later destroys its
    /// object and leaves the one in use alone (false).
    /// </summary>
    protected bool KeepFirstForRun<T>(ref T? instance) where T : Behaviour
    {
        if (IsAlive(instance) && !ReferenceEquals(instance, this))
        {
            Destroy(GameObject);
            return false;
        }
        instance = (T)this;
        DontDestroyOnLoad(GameObject);
        return true;
    }
}
