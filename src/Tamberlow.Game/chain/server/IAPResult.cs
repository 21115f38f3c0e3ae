namespace Tamberlow;

/// <summary>The reply of the receipt check.</summary>
public sealed class IAPResult
{
    public Validation VerifyStatus { get; set; }

    public string service { get; set; } = "";

    public string empireId { get; set; } = "";

    public string message { get; set; } = "";
}
