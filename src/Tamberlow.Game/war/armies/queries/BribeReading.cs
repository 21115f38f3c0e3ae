namespace Tamberlow;

/// <summary>
/// The bribe as read: the countdown's seconds (0 when over; none when it could not be read) and the price in whole gold
/// (none when it could not be read).
/// </summary>
public sealed record BribeReading(BribeAsk Ask, float? Countdown, int? Cost);
