using Tamberlow.Engine.Views;

namespace Tamberlow;

/// <summary>
/// Opens the battle result popup of a record, queued: victory or defeat by the player's side, with its jingle before
/// the music returns, the grade of the losses, the outcome's words and the plunder; more info opens the battle's row.
/// </summary>
public static class BattleResultPopup
{
    static PopupHost? registered;

    /// <summary>Adds the war popups' templates to the popup service once per host.</summary>
    public static void Register()
    {
        var host = PopupManager.Host;
        if (registered == host) return;
        host.Register(AttackResultPopUp.VictoryTemplate, () => Declared(new AttackResultPopUp(victory: true)));
        host.Register(AttackResultPopUp.DefeatTemplate, () => Declared(new AttackResultPopUp(victory: false)));
        WarPopups.Register(host);
        registered = host;
    }

    static Popup Declared(Popup popup)
    {
        _ = popup.Root;
        return popup;
    }

    public static AttackResultPopUp Show(BattleData battle)
    {
        Register();
        var (won, grade, _) = BattleResultGrade.Of(battle);
        var popup = (AttackResultPopUp)PopupManager.Host.Create(won ? AttackResultPopUp.VictoryTemplate : AttackResultPopUp.DefeatTemplate)!;
        popup.AddShowListener(() => AudioManager.Instance.TriggerSound(won ? SoundName.VictoryRegular : SoundName.DefeatRegular, PlaylistName.BGM, false, 1f));
        popup.SetType(grade);
        popup.SetResultType(battle.ResultType, MissionBattle.ResultName(battle));
        popup.SetResource(battle.PlunderedResource);
        popup.MoreInfo.Clicked += () => WarPopups.ShowMoreInfo(battle);
        PopupManager.Host.Show(popup, addToQueue: true);
        return popup;
    }
}
