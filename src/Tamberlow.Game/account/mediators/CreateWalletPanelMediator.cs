using Tamberlow.Engine.Core;
using Tamberlow.Engine.Views;

namespace Tamberlow;

/// <summary>
/// The new wallet's page: shows the phrase, copies it on request, and leads through the two confirmations. A picture of
/// the phrase is saved only when the player turns that on; after the final confirmation the before-game tutorial starts,
/// or, while it is switched off, the wallet check runs again with the new wallet.
/// </summary>
public sealed class CreateWalletPanelMediator : Mediator
{
    public new const string NAME = nameof(CreateWalletPanelMediator);

    readonly CreateWalletPanelView view;
    string? phrase;
    Popup? current;

    public CreateWalletPanelMediator(CreateWalletPanelView view) : base(NAME, view)
    {
        this.view = view;
        _ = view.Root;
        view.Scroll.Scrolled += _ => UnlockAtEnd();
        // Nothing to copy or confirm until the new wallet's phrase has arrived.
        view.AddShowListener(() => view.UnderstoodButton.Enabled = view.CopyButton.Enabled = phrase != null && view.Scroll.MaxScroll <= 0);
        view.CopyButton.Clicked += () =>
        {
            if (phrase != null) CreateWalletPanelView.CopyToClipboard(phrase);
        };
        view.UnderstoodButton.Clicked += OpenSnapshot;
        // The wallet stays on the device: signing up again shows these same words.
        view.BackButton.Clicked += () => UIEvent.Send("GoRegisterPanel");
    }

    public string? Phrase => phrase;

    public Popup? CurrentPopup => current;

    public override IList<string> ListNotificationInterests() => [CreateAccountCommand.CallbackNotification];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Body is not string shown) return;
        phrase = shown;
        view.SetMnemo(shown);
        view.CopyButton.Enabled = true;
        UnlockAtEnd();
    }

    void UnlockAtEnd()
    {
        if (view.Scroll.ScrollY >= view.Scroll.MaxScroll) view.UnderstoodButton.Enabled = true;
    }

    void OpenSnapshot() => Open(PopupManager.ShowCreateWalletSnapshotPopup(phrase ?? ""), popup =>
    {
        if (popup.SavePicture.IsOn && phrase != null)
        {
            var saved = GameServices.Current.SavePhrasePicture(phrase);
            Log.Line("Media save result: " + (saved != null ? "True " + saved : "False "));
        }
        PopupManager.Hide(current);
        OpenFinal();
    });

    void OpenFinal() => Open(PopupManager.ShowCreateWalletFinalConfirmPopup(phrase ?? ""), _ =>
    {
        PopupManager.Hide(current);
        if (AppSettings.Instance.isTriggerBeforeGameTutorial) SendNotification("START_ASYNC_SCENE", 3);
        else if (GraphManager.Instance != null) GoToNode.GoTo(GoToNode.LoginCheckWalletPanel);
    });

    void Open(ConfirmWalletPopup? popup, Action<ConfirmWalletPopup> confirmed)
    {
        current = popup;
        if (popup == null) return;
        popup.ConfirmButton.Enabled = false;
        popup.CheckBox.SetWithoutNotify(false);
        popup.CheckBox.Changed += on => popup.ConfirmButton.Enabled = on;
        popup.CancelButton.Clicked += () => PopupManager.Hide(popup);
        popup.ConfirmButton.Clicked += () => confirmed(popup);
    }
}
