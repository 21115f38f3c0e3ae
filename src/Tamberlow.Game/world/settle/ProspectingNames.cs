namespace Tamberlow;

/// <summary>The marks of the settle-target picker; each name is also its template's name.</summary>
public enum ProspectingNames
{
    ProspectingAdjacentWater = 0,
    ProspectingAdjacentDesert = 1,
    ProspectingAdjacentGrassland = 2,
    ProspectingAdjacentHill = 3,
    ProspectingAdjacentMountain = 4,
    ProspectingAdjacentForest = 5,
    ProspectingTarget = 6,
    ProspectingDesertIcon = 7,
    ProspectingGrassIcon = 8,
    ProspectingHillIcon = 9,
    ProspectingForbidden = 10,
    ProspectingForestIcon = 11,
}
