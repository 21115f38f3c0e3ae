namespace Tamberlow;

/// <summary>The disband form: units of the active settlement to release, freeing unit capacity.</summary>
public sealed class BarrackDisbandView : ReleaseFormView
{
    protected override string Heading => "Disband";
    protected override string EnsureText => "Disband";
}
