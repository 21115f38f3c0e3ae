using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>"PleaseUpdate In Review": a newer version is announced but not yet out; the player can only leave.</summary>
public sealed class PleaseUpdateInReviewView() : StartNoticeView("Update on its way", Text)
{
    public const string Text = "A newer version of Tamberlow is on its way and will be out soon. Please come back once it is released.";

    readonly Button leave = new("Quit", ButtonKind.Secondary);

    protected override Button[] Buttons => [leave];

    public Button LeaveButton => leave;
}
