namespace Veskaro.Platform.Advertising;

/// <summary>The advertising client's entry point. Ads themselves are made with their constructors.</summary>
public static class AdvertisingClient
{
    /// <summary>Starts the client; <paramref name="onComplete"/> runs in a later frame, on the main thread.</summary>
    public static void Initialize(Action<InitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        SimulatedAdNetwork.Current.Initialize(onComplete);
    }

    /// <summary>The network behind the client (the simulated one; no ad ever leaves the machine).</summary>
    public static SimulatedAdNetwork Network => SimulatedAdNetwork.Current;
}
