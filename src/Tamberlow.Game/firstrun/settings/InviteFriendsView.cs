using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The invite page on the tablet frame: copies the game's web address for the player to pass on.</summary>
public sealed class InviteFriendsView : FramedView
{
    readonly Label address = Caption("");

    public Button copyToLink { get; } = new("Copy the game's address");

    public string Address => address.Text;

    protected override Widget Build()
    {
        copyToLink.Width = Length.Fill;
        var note = Caption("Send it to a friend: the game starts with one command, on its own local realm.");
        note.Fit = TextFit.Wrap;
        note.Width = Length.Fill;
        var page = Panel(Title("Invite friends"), note, address, copyToLink, Spacer());
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    protected override void Awake()
    {
        base.Awake();
        _ = Root;
        copyToLink.Clicked += () => GameUi.Current?.Platform.SetClipboardText(GuideLinks.Website);
        AddShowListener(() => address.Text = GuideLinks.Website);
        LoadShowPreset(Engine.Views.ViewAnimation.Category, "MoveFromBottom");
    }
}
