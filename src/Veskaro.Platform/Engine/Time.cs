namespace Veskaro.Platform.Engine;

/// <summary>The engine's clocks. Game time is real time times <see cref="TimeScale"/>; the host advances both once per frame.</summary>
public static class Time
{
    /// <summary>A frame's real delta never exceeds this, so a stall does not explode physics.</summary>
    public const float MaximumDeltaTime = 0.1f;

    /// <summary>At most this many fixed steps run in one frame, however far behind the physics is.</summary>
    public const int MaxFixedStepsPerFrame = 10;

    private static float _timeScale = 1f;
    private static float _fixedDeltaTime = 0.02f;

    internal static double GameTimeD;
    internal static double RealTimeD;
    internal static double FixedTimeD;
    internal static float Delta;
    internal static float UnscaledDelta;
    internal static int Frames;
    internal static bool InFixedStep;

    /// <summary>0 stops game time, deferred calls, routine waits and fixed steps; 1 is normal speed.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is 0 or more.");
            _timeScale = value;
        }
    }

    /// <summary>Scaled seconds since start-up.</summary>
    public static float GameTime => (float)GameTimeD;

    /// <summary>The game clock at full precision: what the routines' waits compare against.</summary>
    public static double GameTimeAsDouble => GameTimeD;

    /// <summary>Game seconds of this frame; inside a fixed step, the fixed step's length.</summary>
    public static float DeltaTime => InFixedStep ? _fixedDeltaTime : Delta;

    public static float UnscaledTime => (float)RealTimeD;

    public static float RealtimeSinceStartup => (float)RealTimeD;

    public static float UnscaledDeltaTime => UnscaledDelta;

    /// <summary>Game time at the current (or last) fixed step.</summary>
    public static float FixedTime => (float)FixedTimeD;

    public static float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            if (float.IsNaN(value) || value < 0.0001f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step is at least 0.0001 s.");
            _fixedDeltaTime = value;
        }
    }

    public static int FrameCount => Frames;

    [ResetsPerRun]
    internal static void Reset()
    {
        _timeScale = 1f;
        _fixedDeltaTime = 0.02f;
        GameTimeD = RealTimeD = FixedTimeD = 0;
        Delta = UnscaledDelta = 0;
        Frames = 0;
        InFixedStep = false;
    }
}
