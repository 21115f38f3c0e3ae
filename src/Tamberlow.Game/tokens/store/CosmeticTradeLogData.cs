namespace Tamberlow;

/// <summary>A cosmetic trade; <see cref="typeData"/> is the kind's record.</summary>
public sealed class CosmeticTradeLogData : NFTTradeLogData
{
    public object? typeData { get; set; }
}
