using Tamberlow.Engine.Views;
using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>The barracks' own popups, added to the popup service's templates with the battle result popups.</summary>
public static class WarPopups
{
    public const string MoreInfoTemplate = "BarracksAttackMissionMoreInfoPopup";

    public static void Register(PopupHost host)
    {
        host.Register(MoreInfoTemplate, () => Declared(new BarracksAttackMissionMoreInfoPopup()));
    }

    static Popup Declared(Popup popup)
    {
        _ = popup.Root;
        return popup;
    }

    /// <summary>The battle as an unfolded battle-log row, over whatever is open.</summary>
    public static BarracksAttackMissionMoreInfoPopup ShowMoreInfo(BattleData battle)
    {
        BattleResultPopup.Register();
        var popup = (BarracksAttackMissionMoreInfoPopup)PopupManager.Host.Create(MoreInfoTemplate)!;
        popup.SetBattleData(battle);
        PopupManager.Host.Show(popup);
        return popup;
    }
}
