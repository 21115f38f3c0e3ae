namespace Tamberlow;

/// <summary>Whether the capital's tile is taken in a world that the capital may move to.</summary>
public sealed record MigrationTileAsk(int TileId, int WorldId);
