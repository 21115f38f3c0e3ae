namespace Tamberlow;

/// <summary>The confirm popup of a recruit order.</summary>
public sealed class BarrackRecruitConfirmPopup : BarracksAttackConfirmPopup
{
    public const string Template = "BarrackRecruitConfirmPopup";

    protected override string Heading => "Confirm recruitment";
}
