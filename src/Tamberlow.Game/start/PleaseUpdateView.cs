using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>"PleaseUpdate": a newer version is in the store; the player updates (where the store's address is set) or leaves.</summary>
public sealed class PleaseUpdateView() : StartNoticeView("Update available", Text)
{
    public const string Text = "A newer version of Tamberlow is out. Please update the game to keep playing.";

    readonly Button leave = new("Quit", ButtonKind.Secondary);
    readonly Button update = new("Update");

    protected override Button[] Buttons => UpdateChecker.CanOpenStore ? [leave, update] : [leave];

    public Button LeaveButton => leave;

    public Button UpdateButton => update;
}
