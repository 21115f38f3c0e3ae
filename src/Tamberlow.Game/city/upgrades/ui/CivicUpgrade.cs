using System.Numerics;

namespace Tamberlow;

/// <summary>
/// A civic building's upgrade preview: the read of its next level, the popup that the read's answer opens and the rows
/// of what that level adds. Each civic kind with a preview in the building table has one, a line of
/// <see cref="CivicUpgrades"/>; the read's notification is the kind's preview, and it answers with that name and "_CALLBACK".
/// </summary>
public abstract class CivicUpgrade(BuildingType type)
{
    /// <summary>The chain's fixed-point scale of amounts.</summary>
    public const long Scale = 1_000_000;

    public BuildingType Type => type;

    /// <summary>The notification that reads the next level.</summary>
    public string Read => BuildingKinds.Table.PreviewOf(type) ?? throw new InvalidOperationException($"The {type} has no preview in the building table.");

    /// <summary>The read's answer.</summary>
    public string Answer => Read + "_CALLBACK";

    /// <summary>A fresh read of the next level.</summary>
    public abstract ICommand NewRead();

    /// <summary>The popup for the read's answer, with the cost, duration and values of its rows; none when the body is no such answer.</summary>
    public abstract Shown? Show(object? body);

    /// <summary>Fills the rows of what the next level adds from the values of the read.</summary>
    public abstract void Rows(UpgradePopup popup, BigInteger[] values);

    /// <summary>An answer as the upgrade popup shows it.</summary>
    public sealed record Shown(UpgradePopup Popup, IReadOnlyList<BigInteger> Cost, BigInteger Time, BigInteger[] Values);
}
