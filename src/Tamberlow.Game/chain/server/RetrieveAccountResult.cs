namespace Tamberlow;

/// <summary>The reply of the account retrieval.</summary>
public sealed class RetrieveAccountResult
{
    public bool MnemoValid { get; set; }

    public string Address { get; set; } = "";

    public string PrivateKey { get; set; } = "";

    public string EthBalance { get; set; } = "";
}
