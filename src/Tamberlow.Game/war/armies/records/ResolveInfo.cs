using System.Numerics;

namespace Tamberlow;

/// <summary>
/// The body of every resolve order: the movement id (or the recruit queue index) and the list row it came from.
/// The answer carries back this very object, so the list can drop the row.
/// </summary>
public class ResolveInfo
{
    public BigInteger index { get; set; }
    /// <summary>The row that shows the army or queue; none when the order came from elsewhere.</summary>
    public object? itemGO { get; set; }
}
