namespace Veskaro.Platform.Serialization;

/// <summary>A stream that is not the NRBF payload its reader expects: damaged, truncated, too large or of another shape.</summary>
public sealed class NrbfPayloadException : Exception
{
    public NrbfPayloadException(string message, Exception? inner = null) : base(message, inner) { }
}
