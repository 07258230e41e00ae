namespace Veskaro.Bench.Progress;

/// <summary>
/// The reference formatter refuses to run unless the process allows it. The bench project's build
/// allows it, but BenchmarkDotNet runs each benchmark from a project it generates, so the
/// benchmarks turn the switch on themselves before the formatter's first use.
/// </summary>
internal static class ReferenceFormatterSwitch
{
    public static void Allow() =>
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
}
