namespace Veskaro.Platform.Analytics;

/// <summary>One logged event: its name and the wall-clock moment (UTC) it was logged.</summary>
public readonly record struct AnalyticsEvent(string Name, DateTimeOffset Time);
