/*
 * Shows a policy in progress as its name, the time left and a finish button, by overriding the
 * hooks that CityHallPictureItem calls. SetData resets the row and hands on to the base, whose
 * clock reports through SetTextProgress until CompleteProgress unlocks the button. A click leaves
 * through ActReslove.
 */
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The city hall's picture of the policy in progress: its name, the time left, and the resolve button once done.</summary>
public sealed class CityHallPictureTextItem : CityHallPictureItem
{
    readonly Label textName = Text("");
    readonly Label textProgress = Caption("");
    readonly Label objComplete = Caption("Ready!");
    readonly Button btnReslove = new Button("Finish", ButtonKind.Primary, "check-mark").Named("resolve");

    public CityHallPictureTextItem() : base(1.4f)
    {
        textName.Fit = TextFit.Shrink;
        objComplete.Style = Theme.Current.CaptionText.WithColor(GameTheme.Ready);
        btnReslove.Sized(Length.Fill, Theme.Current.SmallButtonHeight);
        btnReslove.Clicked += () => ActReslove?.Invoke();
        Root = Row(imgNormal, Column(textName, growth, Row(textProgress, objComplete), btnReslove).Sized(Length.Fill, Length.Auto));
        Root.Width = Length.Fill;
        // Runs last because it reaches SetActive, which hides Root and so needs it assigned.
        SetData(null, false, 0);
    }

    public Widget Root { get; }

    public Action? ActReslove;

    public string Name => textName.Text;

    public override void SetActive(bool shown)
    {
        base.SetActive(shown);
        Root.Visible = shown;
    }

    public override void SetData(PolicyData? policy, bool inProgress, long now)
    {
        // These resets come before the base call: for a policy in progress it runs UpdateProgress
        // at once, which shows the time or completes the policy, and resetting afterwards would
        // undo that.
        textProgress.Visible = false;
        objComplete.Visible = false;
        btnReslove.EnableUnless(NotYet);
        base.SetData(policy, inProgress, now);
    }

    const string NotYet = "The policy is still being enacted: its time shows beside it.";

    protected override void SetName(string name) => textName.Text = name;

    protected override void CompleteProgress()
    {
        base.CompleteProgress();
        btnReslove.EnableUnless(null);
        objComplete.Visible = true;
        textProgress.Visible = false;
    }

    protected override void SetTextProgress(string text)
    {
        textProgress.Text = text;
        textProgress.Visible = true;
    }
}
