namespace Tamberlow;

/// <summary>
/// The battle result popup of a record: victory or defeat by the player's side, with its jingle before the music
/// returns, the grade of the losses, the outcome's words and the plunder; more info opens the battle's row.
/// </summary>
public static class BattleResultPopup
{
    /// <summary>The filled popup, not yet shown.</summary>
    public static AttackResultPopUp Make(BattleData battle) => Fill(Fresh(BattleResultGrade.Of(battle).Won), battle);

    /// <summary>A fresh victory or defeat popup that plays its jingle when it shows.</summary>
    public static AttackResultPopUp Fresh(bool won)
    {
        var popup = WarPopups.Create<AttackResultPopUp>(won ? AttackResultPopUp.VictoryTemplate : AttackResultPopUp.DefeatTemplate);
        popup.AddShowListener(() => AudioManager.Instance.TriggerSound(won ? SoundName.VictoryRegular : SoundName.DefeatRegular, PlaylistName.BGM, false, 1f));
        return popup;
    }

    public static AttackResultPopUp Fill(AttackResultPopUp popup, BattleData battle)
    {
        popup.SetType(BattleResultGrade.Of(battle).Grade);
        popup.SetResultType(battle.ResultType, MissionBattle.ResultName(battle));
        popup.SetResource(battle.PlunderedResource);
        popup.MoreInfo.Clicked += () => WarPopups.ShowMoreInfo(battle);
        return popup;
    }
}
