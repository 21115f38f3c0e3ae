using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// One kind of building, a row of the balance table: its code and name, where it may stand, civic or modular, its icon,
/// its model, the navigation event of its screen, the notification that reads its next level and the one sent once a
/// level is built. A modular building also has the terrain it works, the resource it raises, the policy that unlocks it
/// and what its effect read takes; a civic building its place on the city page, from 1 (0 for a modular one).
/// </summary>
public sealed record BuildingKind(
    BuildingType Type, string Name, bool CapitalOnly, bool TownOnly, bool Modular, string Icon, ArchitectureType Model, string Screen,
    string? Preview, string? Built, TileType? Terrain, ResourcesType? Resource, int Policy, ModularInput Input, int Page = 0);
