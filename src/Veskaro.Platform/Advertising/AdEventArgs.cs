namespace Veskaro.Platform.Advertising;

/// <summary>A load that failed; its text form is the error's.</summary>
public sealed class AdFailedToLoadEventArgs : EventArgs
{
    public AdFailedToLoadEventArgs(AdError error) => LoadAdError = error;

    public AdError LoadAdError { get; }

    public override string ToString() => LoadAdError.ToString();
}

/// <summary>A full-screen ad that could not be shown; its text form is the error's.</summary>
public sealed class AdErrorEventArgs : EventArgs
{
    public AdErrorEventArgs(AdError error) => AdError = error;

    public AdError AdError { get; }

    public override string ToString() => AdError.ToString();
}

/// <summary>What a rewarded video pays by the network's own reckoning; the game decides what it really grants.</summary>
public sealed class Reward : EventArgs
{
    public Reward(string type, double amount)
    {
        Type = type;
        Amount = amount;
    }

    public string Type { get; }

    public double Amount { get; }

    public override string ToString() => $"{Amount} {Type}";
}

/// <summary>Passed to the initialisation callback.</summary>
public sealed class InitializationStatus
{
    public InitializationStatus(string description) => Description = description;

    public string Description { get; }

    public override string ToString() => Description;
}
