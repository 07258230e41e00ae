namespace Veskaro.Platform.Animation;

public enum QueueMode
{
    /// <summary>Starts once every clip now playing has stopped (a looping clip never stops).</summary>
    CompleteOthers,
    /// <summary>Starts at once.</summary>
    PlayNow,
}
