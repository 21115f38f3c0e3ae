namespace Tamberlow;

/// <summary>The reply of the account check: the wallet's balance once it is topped up.</summary>
public sealed class CheckAccountResult
{
    public string EthBalance { get; set; } = "";
}
