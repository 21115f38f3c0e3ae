namespace Tamberlow.Dev.Scripting;

/// <summary>
/// What another empire is told to do: march units from its capital to a named settlement (an attack when the settlement is
/// foreign), raze a named town with an army (march, the clock moved past the arrival, the raze), found a town called
/// <see cref="Name"/> on the nearest free tile around the settlement named by the target (a Settler's march, the clock, the
/// settling), resolve its army that has arrived at a named settlement by thieving there, or rename its capital (the target is then the new name and there are no units).
/// </summary>
public sealed record RealmOrder(string Empire, string Verb, string Target, IReadOnlyList<int> Units, string? Name = null)
{
    public bool Equals(RealmOrder? other) =>
        other is not null && Empire == other.Empire && Verb == other.Verb && Target == other.Target && Name == other.Name && Units.SequenceEqual(other.Units);

    public override int GetHashCode() => HashCode.Combine(Empire, Verb, Target, Name, Units.Count);
}
