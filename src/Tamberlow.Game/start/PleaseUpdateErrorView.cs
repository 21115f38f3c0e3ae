using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>"PleaseUpdateError": no usable configuration, or a version that cannot be read; try again fetches and compares anew.</summary>
public sealed class PleaseUpdateErrorView() : StartNoticeView("Version check failed", Text)
{
    public const string Text = "The game could not check its version with the realm. Please check that the realm is running and try again.";

    readonly Button leave = new("Quit", ButtonKind.Secondary);
    readonly Button retry = new("Try again", ButtonKind.Primary, GameIcons.Retry);

    protected override Button[] Buttons => [leave, retry];

    public Button LeaveButton => leave;

    public Button RetryButton => retry;
}
