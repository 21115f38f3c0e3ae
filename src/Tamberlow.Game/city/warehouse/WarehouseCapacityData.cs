using System.Numerics;

namespace Tamberlow;

/// <summary>The empire's storage limit of each resource in millionths, as the chain holds them.</summary>
public class WarehouseCapacityData
{
    public BigInteger Food { get; set; }
    public BigInteger Wood { get; set; }
    public BigInteger Stone { get; set; }
    public BigInteger Metal { get; set; }
    public BigInteger Inspiration { get; set; }
    /// <summary>Carried, not shown.</summary>
    public BigInteger Gold { get; set; }

    /// <summary>The five stored resources' limits, food to inspiration.</summary>
    public BigInteger[] GetCapacity() => [Food, Wood, Stone, Metal, Inspiration];
}
