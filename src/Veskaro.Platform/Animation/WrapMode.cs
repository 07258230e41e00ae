namespace Veskaro.Platform.Animation;

/// <summary>What a clip does at its end.</summary>
public enum WrapMode
{
    /// <summary>Stops (and rewinds).</summary>
    Once,
    Loop,
    /// <summary>Plays forwards and backwards in turn.</summary>
    PingPong,
    /// <summary>Holds its last pose and keeps playing.</summary>
    ClampForever,
}
