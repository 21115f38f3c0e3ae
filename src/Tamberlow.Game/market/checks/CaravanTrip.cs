namespace Tamberlow;

/// <summary>A caravan's trip between two tiles, and the answer to give it to: the seconds, or none when the read failed.</summary>
public sealed record CaravanTrip(int FromTile, int ToTile, Action<long?> Answer);
