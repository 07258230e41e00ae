namespace Veskaro.Platform.Analytics;

/// <summary>Faults a test puts on the analytics client.</summary>
public enum AnalyticsFault
{
    None,
    /// <summary>Events are kept in the run's list but their line is not written: logged, play goes on.</summary>
    FailWrites,
    /// <summary>Logging an event throws, as a broken client would; the game's guarded blocks must catch it.</summary>
    Throw,
}
