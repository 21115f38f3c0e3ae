/*
 * Hands PopupTemplates one builder for each template name. A builder receives the popup and its
 * host object, adds labels and buttons to the popup, and sets the finished widget tree as its
 * Card. Texts and callbacks reach a popup by index, so the order of the Add and AddButton calls is
 * a contract with the callers, separate from the order on the card. Behaviour beyond plain widgets
 * is attached to the host as components.
 */
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The popups every feature shares, declared once: waiting with tips, plain waiting, success, error with try-again and
/// the yes-or-no check. Each lists its labels, images and buttons in the order the popup service fills them.
/// </summary>
public static class SharedPopupTemplates
{
    public const string WaitingTipsPopup = "WaitingTipsPopup";
    public const string WaitingPopup = "WaitingPopup";
    public const string ResultFromTransactionPopup = "ResultFromTransactionPopup";
    public const string ErrorPopup = "ErrorPopup";
    public const string CommonCheckPopup = "CommonCheckPopup";

    /// <summary>
    /// Read anew on each use, so a builder takes the theme current when it runs.
    /// </summary>
    static Theme T => Theme.Current;

    public static void Register()
    {
        // Only the builder methods are passed here; no widget is made by this call.
        PopupTemplates.Register(WaitingTipsPopup, BuildWaitingTips);
        PopupTemplates.Register(WaitingPopup, BuildWaiting);
        PopupTemplates.Register(ResultFromTransactionPopup, BuildResult);
        PopupTemplates.Register(ErrorPopup, BuildError);
        PopupTemplates.Register(CommonCheckPopup, BuildCheck);
    }

    static Widget Card(params Widget[] children)
    {
        var card = Panel(children);
        card.Width = PopupLook.Width;
        card.HAlign = Align.Center;
        card.VAlign = Align.Center;
        return card;
    }

    static Label Centered(Label label)
    {
        label.TextAlign = Align.Center;
        label.HAlign = Align.Stretch;
        return label;
    }

    static Label Heading(UIPopup popup, string name) => Add(popup, Centered(Title("")).Named(name));

    static Label Body(UIPopup popup, string name) => Add(popup, Centered(Text("")).Named(name));

    /// <summary>
    /// A label's index is the number of labels added before it, wherever it later stands on the
    /// card.
    /// </summary>
    static Label Add(UIPopup popup, Label label)
    {
        popup.Labels.Add(label);
        return label;
    }

    /// <summary>
    /// On a disc the theme's Gain colour goes to the disc; without one the icon itself is drawn in
    /// Ink.
    /// </summary>
    static Icon Illustration(string icon, Theme theme, bool onDisc) =>
        onDisc ? new Icon(icon, disc: theme.Gain, size: PopupLook.IllustrationSize) : new Icon(icon, theme.Ink, size: PopupLook.IllustrationSize);

    static Widget Buttons(params Button[] buttons)
    {
        // A single button gets the fixed width and is centred; two or more each fill a share of
        // the stretched row.
        foreach (var b in buttons) b.Width = buttons.Length > 1 ? Length.Fill : PopupLook.ButtonWidth;
        var row = Row(buttons);
        row.HAlign = buttons.Length > 1 ? Align.Stretch : Align.Center;
        return row;
    }

    static void BuildWaitingTips(GameObject host, UIPopup popup)
    {
        var title = Heading(popup, "title");
        // The second text repeats the title for screen readers and the script dump; it takes no room.
        Add(popup, new Label("") { Visible = false });
        var icon = Illustration(TipIllustrations.IconOf(TipType.GeneralTips), T, onDisc: false);
        // Not added to Labels, so positional texts cannot overwrite the tip; the container below
        // holds it instead.
        var tip = Centered(Text("")).Named("tip");
        tip.Fit = TextFit.Wrap;
        var next = new Button("Next tip", ButtonKind.Plain, "light-bulb").Named("nextTip");
        popup.Card = Card(icon, title, tip, next);
        // The container sits on its own child of the host and is given the very button, label and
        // icon that stand on the card.
        var tipsObject = new GameObject(WaitingTipsContainer.ObjectName);
        tipsObject.Transform.SetParent(host.Transform);
        tipsObject.AddComponent(new WaitingTipsContainer { tipsButton = next, tipsContent = tip, tips = new TipsData(GameTips.All), illustration = icon });
        popup.HideOnBackButton = false;
    }

    static void BuildWaiting(GameObject host, UIPopup popup)
    {
        var icon = Illustration("hourglass", T, onDisc: false);
        // Arguments are evaluated from left to right, so the title becomes label 0 and the message
        // label 1; swapping them would swap the texts.
        popup.Card = Card(icon, Heading(popup, "title"), Body(popup, "message"));
        popup.HideOnBackButton = false;
    }

    static void BuildResult(GameObject host, UIPopup popup)
    {
        var icon = Illustration("check-mark", T, onDisc: true);
        var ok = popup.AddButton(new Button("OK").Named("ok"));
        popup.Card = Card(icon, Heading(popup, "title"), Body(popup, "message"), Buttons(ok));
        popup.HideOnOverlayClick = true;
        // Index 0 is the OK button added above, so the listener has to come after AddButton.
        popup.AddButtonListener(0, () => popup.Hide());
    }

    static void BuildError(GameObject host, UIPopup popup)
    {
        // Built directly because Illustration colours its disc with Gain, and an error needs Loss.
        var icon = new Icon("broken-shield", disc: T.Loss, size: PopupLook.IllustrationSize);
        var heading = Heading(popup, "title");
        var message = Body(popup, "message");
        message.Fit = TextFit.Wrap;
        // Added before cancel, so it is button 0 and takes the first callback, although the row
        // below places cancel first.
        var retry = popup.AddButton(new Button("Try again").Named("tryAgain"));
        var cancel = popup.AddButton(new Button("Cancel", ButtonKind.Secondary).Named("cancel"));
        var version = Centered(Caption("")).Named("version");
        popup.Card = Card(icon, Centered(Title("Something went wrong")), heading, message, Buttons(cancel, retry), version);
        host.AddComponent(new ErrorPopupInfo { text = version });
    }

    static void BuildCheck(GameObject host, UIPopup popup)
    {
        var heading = Heading(popup, "title");
        // Holds index 1, so a second positional text lands here and not in the question, which is
        // not in Labels.
        Add(popup, new Label("") { Visible = false });
        var question = Centered(Text("")).Named("question");
        question.Fit = TextFit.Wrap;
        var confirm = popup.AddButton(new Button("Confirm").Named("confirm"));
        var cancel = popup.AddButton(new Button("Cancel", ButtonKind.Secondary).Named("cancel"));
        popup.Card = Card(Illustration("help", T, onDisc: false), heading, question, Buttons(cancel, confirm));
        host.AddComponent(new CommonCheckPopup { text = question });
        // Both answers close through PopupManager, which also takes the popup out of the queue so
        // that the next one can show.
        popup.AddButtonListener(0, () => PopupManager.Hide(popup));
        popup.AddButtonListener(1, () => PopupManager.Hide(popup));
    }
}
