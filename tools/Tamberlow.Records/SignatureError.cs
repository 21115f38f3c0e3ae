namespace Tamberlow.Records;

/// <summary>A fault in a signature file, with the 1-based line it was found on.</summary>
internal sealed class SignatureError
{
    public SignatureError(int line, string message)
    {
        Line = line;
        Message = message;
    }

    public int Line { get; }

    public string Message { get; }
}
