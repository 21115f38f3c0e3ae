/*
 * Lays out a page of buttons, one leading to the getting-started panel and four opening outside
 * addresses. Awake wires the clicks once and registers ShowLinks as a show listener, which hides a
 * button whose address is empty. Addresses come from GuideLinks whenever they are needed; the view
 * keeps no copy of them.
 */
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The guide page on the tablet frame: the game's website, wiki, community chat and social page, each in the browser.</summary>
public sealed class GuideView : FramedView
{
    public Button website { get; } = new("Website", ButtonKind.Secondary);
    public Button wiki { get; } = new("Wiki", ButtonKind.Secondary);
    public Button Discord { get; } = new("Community chat", ButtonKind.Secondary);
    public Button Twitter { get; } = new("News", ButtonKind.Secondary);
    public Button gettingStarted { get; } = new("Getting started", ButtonKind.Primary);

    protected override Widget Build()
    {
        var page = Panel(Title("Guide"), Paragraph("Learn more about the game and meet other rulers."), gettingStarted, website, wiki, Discord, Twitter, Spacer());
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    protected override void Awake()
    {
        base.Awake();
        _ = Root;
        Link(website, () => GuideLinks.Website);
        Link(wiki, () => GuideLinks.Wiki);
        Link(Discord, () => GuideLinks.Community);
        Link(Twitter, () => GuideLinks.Social);
        gettingStarted.Width = Length.Fill;
        gettingStarted.Clicked += () => UIEvent.Send(GettingStartedMediator.GoGuidePanel);
        // Visibility is worked out on showing rather than in Build, so an address that has changed
        // since the last showing counts. The getting-started button has no address and is left
        // alone.
        AddShowListener(ShowLinks);
        LoadShowPreset(Engine.Views.ViewAnimation.Category, "MoveFromBottom");
    }

    /// <summary>Only the links whose address is set are on the page.</summary>
    public void ShowLinks()
    {
        website.Visible = GuideLinks.Website.Length > 0;
        wiki.Visible = GuideLinks.Wiki.Length > 0;
        Discord.Visible = GuideLinks.Community.Length > 0;
        Twitter.Visible = GuideLinks.Social.Length > 0;
    }

    /// <summary>
    /// Takes a function rather than a string, so the address is read at the tap and not when the
    /// page wakes. An address that is empty by then opens nothing, as GuideLinks.Open checks the
    /// length itself.
    /// </summary>
    static void Link(Button button, Func<string> address)
    {
        button.Width = Length.Fill;
        button.Clicked += () => GuideLinks.Open(address());
    }

    static Label Paragraph(string text)
    {
        var label = Caption(text);
        label.Fit = TextFit.Wrap;
        label.Width = Length.Fill;
        return label;
    }
}
