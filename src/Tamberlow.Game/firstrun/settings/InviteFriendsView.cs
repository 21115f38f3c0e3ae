using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The invite page on the tablet frame: copies the game's web address for the player to pass on, over rows that unfold
/// to say how a friend starts and how friends play on one planet.
/// </summary>
public sealed class InviteFriendsView : FramedView
{
    const string NoAddress = "This game has no website address to copy.";

    readonly Label address = Caption("").Named("address");

    /// <summary>The questions of the unfolding rows with their answers.</summary>
    public static readonly IReadOnlyList<(string Question, string Answer)> Questions =
    [
        ("How does a friend start?", "They run ./play on their own machine. It brings a realm of its own, so they can found an empire at once."),
        ("How do we share a planet?", "One of you runs ./play host and hands out its realm.json; the others join with ./play --realm realm.json."),
        ("How do we talk?", "Empires of one realm write to each other: open Mail on the main panel and pick the empire."),
    ];

    readonly InviteFriendsItem[] rows = [.. Questions.Select((q, i) => new InviteFriendsItem(q.Question, q.Answer).Named("row" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)))];

    public IReadOnlyList<InviteFriendsItem> Rows => rows;

    public Button copyToLink { get; } = new Button("Copy the game's address").Named("copyToLink");

    protected override Widget Build()
    {
        copyToLink.Width = Length.Fill;
        var note = Caption("Send it to a friend: the game starts with one command, on its own local realm.");
        note.Fit = TextFit.Wrap;
        note.Width = Length.Fill;
        var page = Panel([Title("Invite friends"), note, address, copyToLink, .. rows, Spacer()]);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        ShowAddress();
        return page;
    }

    protected override void Awake()
    {
        base.Awake();
        _ = Root;
        copyToLink.Clicked += () => GameUi.Current?.Platform.SetClipboardText(GuideLinks.Website);
        AddShowListener(ShowAddress);
        AddHideListener(() =>
        {
            foreach (var row in rows) row.OnDisable();
        });
        LoadShowPreset(Engine.Views.ViewAnimation.Category, "MoveFromBottom");
    }

    // Filled at once as well as at each showing, so the address never stands as an empty line under the caption.
    void ShowAddress()
    {
        // Without a website address the page still says how a friend starts; there is only nothing to copy.
        bool any = GuideLinks.Website.Length > 0;
        address.Text = any ? GuideLinks.Website : NoAddress;
        copyToLink.Enabled = any;
        copyToLink.DisabledReason = any ? null : NoAddress;
    }
}
