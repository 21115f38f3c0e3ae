using System.Numerics;
using Tamberlow.Engine.Views;

namespace Tamberlow;

/// <summary>The barracks' popups: their templates, added to the popup service once per host, and how each opens.</summary>
public static class WarPopups
{
    public const string MoreInfoTemplate = "BarracksAttackMissionMoreInfoPopup";

    static readonly PopupSet set = new(MoreInfoTemplate, host =>
    {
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
        Add(host, ScholarPocketPopup.Template, () => new ScholarPocketPopup());
        foreach (var notice in new[] { BarracksMoveNoticePopup.TowardTemplate, BarracksMoveNoticePopup.BesiegingTemplate, BarracksMoveNoticePopup.ArrivedTemplate })
            Add(host, notice, () => new BarracksMoveNoticePopup(notice));
    });

    /// <summary>Adds every barracks template, the battle results included, to the popup service's host.</summary>
    public static void Register() => set.Ensure();

    static void Add(PopupHost host, string template, Func<Popup> make) => PopupManager.Add(host, template, make);

    /// <summary>A fresh popup of a barracks template, not yet shown.</summary>
    public static T Create<T>(string template) where T : Popup => set.Create<T>(template);

    /// <summary>Opens a barracks popup through the popup service, queued or at once.</summary>
    static T Show<T>(string template, bool queued, Action<T>? fill = null) where T : Popup => set.Show(template, queued, fill);

    /// <summary>The popup service's named operations for the barracks' popups.</summary>
    extension(PopupManager)
    {
        public static BarracksAttackConfirmPopup ShowBarrackAttackConfirm() => Show<BarracksAttackConfirmPopup>(BarracksAttackConfirmPopup.AttackTemplate, queued: true);

        public static BarrackMovementConfirmPopup ShowBarrackMovementConfirm() => Show<BarrackMovementConfirmPopup>(BarrackMovementConfirmPopup.Template, queued: true);

        public static BarrackRecruitConfirmPopup ShowBarrackRecruitConfirm() => Show<BarrackRecruitConfirmPopup>(BarrackRecruitConfirmPopup.Template, queued: true);

        public static BarracksDisbandConfirmPopup ShowBarrackDisbandConfirm() => Show<BarracksDisbandConfirmPopup>(BarracksDisbandConfirmPopup.Template, queued: true);

        /// <summary>The resolve popup of an arrived attack, with all four missions usable until its caller says otherwise.</summary>
        public static BarracksAttackPopup ShowBarracksAttack() => Show<BarracksAttackPopup>(BarracksAttackPopup.Template, queued: false, p => p.EnableAll());

        public static ScholarPocketPopup ShowScholarPocketPopup() => Show<ScholarPocketPopup>(ScholarPocketPopup.Template, queued: true);

        public static MovementConfirmPopup ShowMovementMissionPopup() => Show<MovementConfirmPopup>(MovementConfirmPopup.Template, queued: false);

        public static SettleConfirmPopup ShowBarracksSettleMissionPopup() => Show<SettleConfirmPopup>(SettleConfirmPopup.Template, queued: false);

        public static BarracksStrikeConfirmPopup ShowStrikeFirstPopupConfirm() => Show<BarracksStrikeConfirmPopup>(BarracksStrikeConfirmPopup.Template, queued: false);

        /// <summary>The bribe's question with the besiegers' units and its price in whole gold.</summary>
        public static BarracksBribeConfirmPopup ShowBribePopupConfirm(IReadOnlyList<int> units, BigInteger cost) =>
            Show<BarracksBribeConfirmPopup>(BarracksBribeConfirmPopup.Template, queued: false, p => p.SetInfo(units, cost));

        public static BarracksMoveNoticePopup ShowBarracksMoveTowardPopup(UnitMovementData movement) => Notice(BarracksMoveNoticePopup.TowardTemplate, movement);

        public static BarracksMoveNoticePopup ShowBarracksMoveBesiegingPopup(UnitMovementData movement) => Notice(BarracksMoveNoticePopup.BesiegingTemplate, movement);

        public static BarracksMoveNoticePopup ShowBarracksMoveArrivedPopup(UnitMovementData movement) => Notice(BarracksMoveNoticePopup.ArrivedTemplate, movement);

        /// <summary>A fresh, unshown battle-log row popup; its caller fills it.</summary>
        public static BarracksAttackMissionMoreInfoPopup ShowBarracksAttackMissionMoreInfoPopup() => Create<BarracksAttackMissionMoreInfoPopup>(MoreInfoTemplate);

        /// <summary>The victory popup, queued, with its jingle before the music returns.</summary>
        public static AttackResultPopUp ShowBarracksAttackResultVictory() => PopupManager.Show(BattleResultPopup.Fresh(won: true), addToPopupQueue: true);

        /// <summary>The defeat popup, queued, with its jingle before the music returns.</summary>
        public static AttackResultPopUp ShowBarracksAttackResultDefeat() => PopupManager.Show(BattleResultPopup.Fresh(won: false), addToPopupQueue: true);

        /// <summary>The battle result of a record: victory or defeat by the player's side, graded, with more info.</summary>
        public static AttackResultPopUp ShowResultPopup(BattleData battle) => BattleResultPopup.Fill(
            BattleResultGrade.Of(battle).Won ? PopupManager.ShowBarracksAttackResultVictory() : PopupManager.ShowBarracksAttackResultDefeat(), battle);
    }

    static BarracksMoveNoticePopup Notice(string template, UnitMovementData movement) => Show<BarracksMoveNoticePopup>(template, queued: true, p => p.SetData(movement));

    /// <summary>The battle as an unfolded battle-log row, over whatever is open.</summary>
    public static BarracksAttackMissionMoreInfoPopup ShowMoreInfo(BattleData battle)
    {
        var popup = PopupManager.ShowBarracksAttackMissionMoreInfoPopup();
        popup.SetBattleData(battle);
        PopupManager.Show(popup, addToPopupQueue: false);
        return popup;
    }
}
