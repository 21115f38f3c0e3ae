namespace Tamberlow;

/// <summary>The game's table of building kinds, generated from the balance table (the rows are in the generated half).</summary>
public static partial class BuildingKinds
{
    /// <summary>The balance table's building kinds, in code order.</summary>
    public static IReadOnlyList<BuildingKind> Rows { get; } = TableRows();

    public static BuildingTable Table { get; } = new(Rows);

    public static BuildingKind? Of(BuildingType type) => Table.Of(type);

    public static bool IsModular(BuildingType type) => Table.IsModular(type);

    /// <summary>The modular kinds, in code order.</summary>
    public static IReadOnlyList<BuildingKind> Modular => Table.Modular;

    /// <summary>The kinds that are not modular, in code order.</summary>
    public static IReadOnlyList<BuildingKind> Civic => Table.Civic;
}
