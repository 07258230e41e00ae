namespace Veskaro.Platform.Advertising;

/// <summary>Why an ad failed to load or to show. The text form is what goes into logs.</summary>
public sealed class AdError
{
    public const string NetworkDomain = "veskaro.testads";

    public const int InternalError = 0;
    public const int InvalidRequest = 1;
    public const int NetworkError = 2;
    public const int NoFill = 3;
    public const int NotReady = 4;
    public const int AlreadyShowing = 5;

    public AdError(int code, string message, string domain = NetworkDomain)
    {
        Code = code;
        Message = message;
        Domain = domain;
    }

    public int Code { get; }

    public string Message { get; }

    public string Domain { get; }

    public override string ToString() => $"{Message} (code {Code}, {Domain})";
}
