namespace Tamberlow;

/// <summary>A migration order: the empire (its capital's id), the world it moves to, and whether a random tile is taken there.</summary>
public sealed record MigrationData(bool isRandom, int empireId, int worldId);
