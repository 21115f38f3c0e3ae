/*
 * Turns battle notifications into calls on the one view it holds. Init has to come first: it
 * brings that view and wires its two buttons, and until then the other notifications do nothing.
 * Presses travel the opposite way, from the view to the current Battle.
 */
namespace Tamberlow;

/// <summary>Drives the replay's overlay from the battle scene's notifications, and hands its Skip to the running replay.</summary>
public sealed class BattleMediator() : Mediator(NAME)
{
    public new const string NAME = "BattleMediator";

    public BattleView? View { get; private set; }

    public override IList<string> ListNotificationInterests() =>
    [
        BattleNotes.Init, BattleNotes.Start, BattleNotes.BlackScreen, BattleNotes.StartFight, BattleNotes.Victory,
        BattleNotes.Defeat, BattleNotes.Over, BattleNotes.Skip,
    ];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == BattleNotes.Init)
        {
            // A body that is not a BattleView leaves null here, so later notifications are dropped
            // until another Init.
            View = notification.Body as BattleView;
            ViewComponent = View;
            if (View != null)
            {
                View.onSkip = OnSkip;
                // Battle.instance is read at the press, not at Init, so with no battle then the
                // press does nothing.
                View.onContinue = () => Battle.instance?.OnContinue();
            }
            return;
        }
        var view = View;
        if (view == null) return;
        switch (notification.Name)
        {
            case BattleNotes.Start:
                view.BattleStart();
                break;
            case BattleNotes.BlackScreen:
                view.BlackScreen();
                break;
            case BattleNotes.Victory or BattleNotes.Defeat:
                // Without a battle or record both names are null, and ShowResult falls back to its
                // fixed line.
                var record = Battle.instance?.Record;
                view.ShowResult(notification.Name == BattleNotes.Victory, record?.AttackerName, record?.DefenderName);
                break;
            case BattleNotes.Over:
                view.BattleOver();
                break;
        }
    }

    static void OnSkip() => Battle.instance?.OnSkip();
}
