namespace Tamberlow;

/// <summary>The confirm popup of a move or a settle expedition.</summary>
public sealed class BarrackMovementConfirmPopup : BarracksAttackConfirmPopup
{
    public const string Template = "BarrackMovementConfirmPopup";

    protected override string Heading => "Confirm movement";
}
