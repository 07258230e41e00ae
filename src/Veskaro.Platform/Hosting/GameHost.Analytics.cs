using Veskaro.Platform.Analytics;

namespace Veskaro.Platform.Hosting;

public sealed partial class GameHost
{
    private AnalyticsRecorder? _analytics;

    /// <summary>The analytics events logged in this run, oldest first (also appended to analytics.jsonl).</summary>
    public IReadOnlyList<AnalyticsEvent> Analytics => _analytics?.Events ?? (IReadOnlyList<AnalyticsEvent>)Array.Empty<AnalyticsEvent>();

    /// <summary>A fault on the analytics client from now on: its writes fail, or its calls throw.</summary>
    public AnalyticsFault AnalyticsFault
    {
        get => _analytics?.Fault ?? AnalyticsFault.None;
        set => (_analytics ?? throw new InvalidOperationException("Boot the host first.")).Fault = value;
    }

    private void StartAnalytics()
    {
        _analytics = new AnalyticsRecorder(DataDirectory) { Fault = _options.AnalyticsFault };
        AnalyticsClient.Recorder = _analytics;
    }
}
