using Tamberlow.Engine.Views;

namespace Tamberlow;

/// <summary>The barracks' popups: their templates, added to the popup service once per host, and how each opens.</summary>
public static class WarPopups
{
    public const string MoreInfoTemplate = "BarracksAttackMissionMoreInfoPopup";

    static PopupHost? registered;

    /// <summary>Adds every barracks template, the battle results included, to the popup service's host.</summary>
    public static void Register()
    {
        var host = PopupManager.Host;
        if (registered == host) return;
        Add(host, AttackResultPopUp.VictoryTemplate, () => new AttackResultPopUp(victory: true));
        Add(host, AttackResultPopUp.DefeatTemplate, () => new AttackResultPopUp(victory: false));
        Add(host, MoreInfoTemplate, () => new BarracksAttackMissionMoreInfoPopup());
        Add(host, BarracksAttackConfirmPopup.AttackTemplate, () => new BarracksAttackConfirmPopup());
        Add(host, BarrackMovementConfirmPopup.Template, () => new BarrackMovementConfirmPopup());
        Add(host, BarrackRecruitConfirmPopup.Template, () => new BarrackRecruitConfirmPopup());
        Add(host, BarracksDisbandConfirmPopup.Template, () => new BarracksDisbandConfirmPopup());
        Add(host, BarracksAttackPopup.Template, () => new BarracksAttackPopup());
        Add(host, MovementConfirmPopup.Template, () => new MovementConfirmPopup());
        Add(host, SettleConfirmPopup.Template, () => new SettleConfirmPopup());
        Add(host, BarracksBribeConfirmPopup.Template, () => new BarracksBribeConfirmPopup());
        Add(host, BarracksStrikeConfirmPopup.Template, () => new BarracksStrikeConfirmPopup());
        foreach (var notice in new[] { BarracksMoveNoticePopup.TowardTemplate, BarracksMoveNoticePopup.BesiegingTemplate, BarracksMoveNoticePopup.ArrivedTemplate })
            Add(host, notice, () => new BarracksMoveNoticePopup(notice));
        registered = host;
    }

    static void Add(PopupHost host, string template, Func<Popup> make) => host.Register(template, () =>
    {
        var popup = make();
        _ = popup.Root;
        return popup;
    });

    /// <summary>A fresh popup of a barracks template, not yet shown.</summary>
    public static T Create<T>(string template) where T : Popup
    {
        Register();
        return (T)PopupManager.Host.Create(template)!;
    }

    /// <summary>Opens a barracks popup, queued or at once.</summary>
    public static T Show<T>(string template, bool queued, Action<T>? fill = null) where T : Popup
    {
        var popup = Create<T>(template);
        fill?.Invoke(popup);
        PopupManager.Show(popup, addToPopupQueue: queued);
        return popup;
    }

    /// <summary>The battle as an unfolded battle-log row, over whatever is open.</summary>
    public static BarracksAttackMissionMoreInfoPopup ShowMoreInfo(BattleData battle) =>
        Show<BarracksAttackMissionMoreInfoPopup>(MoreInfoTemplate, queued: false, p => p.SetBattleData(battle));

    /// <summary>The resolve popup of an arrived attack, with all four missions usable until its caller says otherwise.</summary>
    public static BarracksAttackPopup ShowBarracksAttack() => Show<BarracksAttackPopup>(BarracksAttackPopup.Template, queued: false, p => p.EnableAll());

    public static BarracksMoveNoticePopup ShowNotice(string template, UnitMovementData movement) =>
        Show<BarracksMoveNoticePopup>(template, queued: true, p => p.SetData(movement));
}
