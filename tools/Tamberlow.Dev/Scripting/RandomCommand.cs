namespace Tamberlow.Dev.Scripting;

/// <summary>
/// A seeded run of random presses, drags, keys and clock skips; controls whose text holds one of <paramref name="Avoid"/> are
/// never pressed, and a screen or popup whose name holds one is left at once.
/// </summary>
public sealed record RandomCommand(int Line, int Steps, int Seed, IReadOnlyList<string> Avoid) : ScriptCommand(Line)
{
    public bool Equals(RandomCommand? other) =>
        other is not null && Line == other.Line && Steps == other.Steps && Seed == other.Seed && Avoid.SequenceEqual(other.Avoid);

    public override int GetHashCode() => HashCode.Combine(Line, Steps, Seed, Avoid.Count);
}
