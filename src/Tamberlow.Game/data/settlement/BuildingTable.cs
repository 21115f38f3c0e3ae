using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// The look-ups into a table of building kinds. Every question that code once answered by a switch on the building or by
/// comparing codes ("after the temple is modular") is answered here from the rows, so a new kind answers them all.
/// </summary>
public sealed class BuildingTable(IReadOnlyList<BuildingKind> rows)
{
    /// <summary>The icon of a town's free plot.</summary>
    public const string EmptySlotIcon = GameIcons.EmptySlot;

    public IReadOnlyList<BuildingKind> Rows => rows;

    /// <summary>A town's plot without a modular building: the code after the last kind.</summary>
    public BuildingType EmptySlot => (BuildingType)rows.Count;

    /// <summary>The modular kinds, in code order.</summary>
    public IReadOnlyList<BuildingKind> Modular { get; } = [.. rows.Where(r => r.Modular)];

    /// <summary>The civic kinds (every one that is not modular), in code order.</summary>
    public IReadOnlyList<BuildingKind> Civic { get; } = [.. rows.Where(r => !r.Modular)];

    /// <summary>The slots of a settlement's upgrade panel: its civic kinds by their place on the city page; a town's last slot is its plot.</summary>
    public IReadOnlyList<BuildingType> CityPage(bool capital) =>
    [
        .. Civic.Where(k => capital ? !k.TownOnly : !k.CapitalOnly).OrderBy(k => k.Page).Select(k => k.Type),
        .. capital ? [] : new[] { EmptySlot },
    ];

    /// <summary>The row of a code; none for the empty slot or a code outside the table.</summary>
    public BuildingKind? Of(BuildingType type) => (uint)type < (uint)rows.Count ? rows[(int)type] : null;

    public bool IsBuilding(BuildingType type) => Of(type) != null;

    public bool IsModular(BuildingType type) => Of(type)?.Modular == true;

    /// <summary>A modular kind or the empty slot: what a town's plot may hold.</summary>
    public bool IsPlot(BuildingType type) => IsModular(type) || type == EmptySlot;

    public string? IconOf(BuildingType type) => type == EmptySlot ? EmptySlotIcon : Of(type)?.Icon;

    /// <summary>The navigation event of the kind's screen.</summary>
    public string? ScreenOf(BuildingType type) => Of(type)?.Screen;

    /// <summary>The notification that reads what the kind's next level costs and gives; none for a kind without a preview.</summary>
    public string? PreviewOf(BuildingType type) => Of(type)?.Preview;

    /// <summary>The notification sent, with the empire's id, once a level of the kind is built; none for most.</summary>
    public string? BuiltOf(BuildingType type) => Of(type)?.Built;

    /// <summary>The terrain a modular kind works; none for one that works no tile or is no modular kind.</summary>
    public TileType? TerrainOf(BuildingType type) => Of(type)?.Terrain;

    public ModularInput InputOf(BuildingType type) => Of(type)?.Input ?? ModularInput.None;

    /// <summary>The modular kind that a policy unlocks; none when it unlocks no building.</summary>
    public BuildingKind? UnlockedBy(int policy) => Modular.FirstOrDefault(k => k.Policy == policy);

    /// <summary>The index into a settlement's levels; a code that is no building has no level.</summary>
    public int LevelIndex(BuildingType type) =>
        IsBuilding(type) ? (int)type : throw new IndexOutOfRangeException($"No level for building type {(int)type}.");
}
