using System.Numerics;

namespace Tamberlow;

/// <summary>
/// The body of every resolve order: the movement id (or the recruit queue index). The answer carries back this very
/// object, so the list drops the row of that id; an order knows no row.
/// </summary>
public class ResolveInfo
{
    public BigInteger index { get; set; }
}
