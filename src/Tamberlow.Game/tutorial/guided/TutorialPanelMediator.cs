using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Puts tutorial steps on the overlay: a shown step starts its dialogue there, a hidden one takes the overlay away, and
/// the end of the dialogue completes the step, and the bubble's button closes the page's guide for good.
/// </summary>
public sealed class TutorialPanelMediator : Mediator
{
    public new const string NAME = "TutorialPanelMediator";

    readonly TutorialPanelView view;

    public TutorialPanelMediator(TutorialPanelView view) : base(NAME, view)
    {
        this.view = view;
        view.onActComplete = OnComplete;
        view.onActBack = OnBack;
    }

    /// <summary>The step of the last show.</summary>
    public TutorialRGData? data { get; private set; }

    public override void OnRegister() => Log.Line("TutorialPanelMediator OnRegister!");

    public override void OnRemove() => Log.Line("TutorialPanelMediator OnRemove!");

    public override IList<string> ListNotificationInterests() => [TutorialNames.ShowTutorial, TutorialNames.HideTutorial];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case TutorialNames.ShowTutorial:
                data = notification.Body as TutorialRGData;
                view.Show();
                view.Refresh(data);
                break;
            case TutorialNames.HideTutorial:
                view.Hide();
                break;
        }
    }

    void OnComplete() => TutorialManager.Complete(data);

    void OnBack()
    {
        view.dialoguePlay.Abandon();
        TutorialManager.PutOff(data);
    }
}
