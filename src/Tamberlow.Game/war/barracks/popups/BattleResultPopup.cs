namespace Tamberlow;

/// <summary>
/// Opens the battle result popup of a record, queued: victory or defeat by the player's side, with its jingle before
/// the music returns, the grade of the losses, the outcome's words and the plunder; more info opens the battle's row.
/// </summary>
public static class BattleResultPopup
{
    public static AttackResultPopUp Show(BattleData battle)
    {
        var popup = Make(battle);
        PopupManager.Show(popup, addToPopupQueue: true);
        return popup;
    }

    /// <summary>The filled popup, not yet shown.</summary>
    public static AttackResultPopUp Make(BattleData battle)
    {
        var (won, grade, _) = BattleResultGrade.Of(battle);
        var popup = WarPopups.Create<AttackResultPopUp>(won ? AttackResultPopUp.VictoryTemplate : AttackResultPopUp.DefeatTemplate);
        popup.AddShowListener(() => AudioManager.Instance.TriggerSound(won ? SoundName.VictoryRegular : SoundName.DefeatRegular, PlaylistName.BGM, false, 1f));
        popup.SetType(grade);
        popup.SetResultType(battle.ResultType, MissionBattle.ResultName(battle));
        popup.SetResource(battle.PlunderedResource);
        popup.MoreInfo.Clicked += () => WarPopups.ShowMoreInfo(battle);
        return popup;
    }
}
