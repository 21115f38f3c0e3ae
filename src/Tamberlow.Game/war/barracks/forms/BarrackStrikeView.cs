namespace Tamberlow;

/// <summary>The strike-first form: the units that sally against the army besieging the settlement.</summary>
public sealed class BarrackStrikeView : ReleaseFormView
{
    protected override string Heading => "Strike First";
    protected override string EnsureText => "Strike";
}
