namespace Tamberlow;

/// <summary>The attack form: the army from the active settlement, with the chain's travel time and food.</summary>
public sealed class BarrackAttackView : BarrackUnitsViewBase
{
    protected override string Heading => "Attack";
    protected override string EnsureText => "Attack";
}
