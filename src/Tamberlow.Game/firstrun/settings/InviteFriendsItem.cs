using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// A row of the invite page that a tap unfolds: folded it shows its question, unfolded the question and its answer. The
/// height slides between the two in a fifth of a second; the row counts as unfolded only once the slide has ended, so a
/// tap during the unfolding unfolds it again.
/// </summary>
public sealed class InviteFriendsItem : Widget
{
    public const float SlideSeconds = 0.2f;

    readonly Widget collapsedUI, expandedUI;
    Tween? slide;

    public InviteFriendsItem(string question, string answer)
    {
        collapsedUI = Row(Line(question), Chevron(-90)).Named("collapsedUI");
        var text = Caption(answer);
        text.Fit = TextFit.Wrap;
        text.Width = Length.Fill;
        expandedUI = Column(Row(Line(question), Chevron(0)), text).Named("expandedUI");
        expandedUI.Spacing = Theme.Current.SmallGap;
        foreach (var part in new[] { collapsedUI, expandedUI }) part.Width = Length.Fill;
        Add(collapsedUI);
        Add(expandedUI);
        Background = Theme.Current.PanelRow;
        Layout = new LinearLayout(false);
        ClipChildren = true;
        Width = Length.Fill;
        // A row starts folded, at once.
        Fold(animated: false);
    }

    public bool isExpanded { get; private set; }

    public override bool Interactive => EnabledInHierarchy;

    /// <summary>A tap unfolds a folded row and folds an unfolded one.</summary>
    public void Toggle()
    {
        if (isExpanded) Collapse();
        else Expand();
    }

    public void Expand()
    {
        Inset(Metrics.Invite.InsetExpanded);
        collapsedUI.Visible = false;
        expandedUI.Visible = true;
        Slide(Metrics.Invite.RowExpanded, () => isExpanded = true);
    }

    public void Collapse() => Fold(animated: true);

    /// <summary>The page went: the row folds again.</summary>
    public void OnDisable() => Fold(animated: true);

    void Fold(bool animated)
    {
        Inset(Metrics.Invite.InsetCollapsed);
        expandedUI.Visible = false;
        collapsedUI.Visible = true;
        if (!animated)
        {
            slide?.Kill();
            isExpanded = false;
            Height = Metrics.Invite.RowCollapsed;
            return;
        }
        Slide(Metrics.Invite.RowCollapsed, () =>
        {
            isExpanded = false;
            Height = Metrics.Invite.RowCollapsed;
        });
    }

    void Inset(float inset) => Padding = new Thickness(Theme.Current.Gap, inset);

    void Slide(float height, Action done)
    {
        slide?.Kill();
        float from = Height.Kind == LengthKind.Fixed ? Height.Value : Metrics.Invite.RowCollapsed;
        slide = WidgetTweens.For(this).To(from, height, SlideSeconds, v => Height = v, this).OnComplete(done);
    }

    protected override void OnPointerUp(Point point, bool inside)
    {
        if (inside) Toggle();
    }

    static Label Line(string text)
    {
        var line = Text(text);
        line.Fit = TextFit.Shrink;
        line.Width = Length.Fill;
        line.VAlign = Align.Center;
        return line;
    }

    static Icon Chevron(float rotation)
    {
        return new Icon("plain-arrow", Theme.Current.Ink, size: Theme.Current.SmallButtonHeight * 0.45f) { Rotation = rotation, VAlign = Align.Center };
    }
}
