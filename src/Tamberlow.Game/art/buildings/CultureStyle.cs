using System.Numerics;

namespace Tamberlow;

/// <summary>How one culture builds and dresses: roof forms, wall, trim, wood and cloth colours, its headgear, and whether it raises its halls on earth mounds.</summary>
public sealed record CultureStyle(
    Culture Culture,
    RoofForm Roof,
    RoofForm TowerRoof,
    Vector3 Wall,
    Vector3 Trim,
    Vector3 Wood,
    Vector3 RoofColor,
    Vector3 Cloth,
    Vector3 Skin,
    Headgear Headgear,
    bool Mounds = false);
