namespace Tamberlow;

/// <summary>The answer: taken or free; none when the read failed.</summary>
public sealed record MigrationTileAnswer(MigrationTileAsk Ask, bool? Occupied);
