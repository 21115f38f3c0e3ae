namespace Tamberlow.Dev.Scripting;

/// <summary>
/// What another empire is told to do: march units from its capital to a named settlement (an attack when the settlement is
/// foreign), or rename its capital (the target is then the new name and there are no units).
/// </summary>
public sealed record RealmOrder(string Empire, string Verb, string Target, IReadOnlyList<int> Units)
{
    public bool Equals(RealmOrder? other) =>
        other is not null && Empire == other.Empire && Verb == other.Verb && Target == other.Target && Units.SequenceEqual(other.Units);

    public override int GetHashCode() => HashCode.Combine(Empire, Verb, Target, Units.Count);
}
