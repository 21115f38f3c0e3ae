namespace Tamberlow.Realm.Samples;

/// <summary>A market offer of a sample empire: whole units of one resource (0 Food … 5 Gold) for another.</summary>
internal sealed record SampleOffer(int Give, int GiveAmount, int Get, int GetAmount);
