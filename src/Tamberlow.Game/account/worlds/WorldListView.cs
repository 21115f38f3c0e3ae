using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>A page that lists the worlds of a region one after another, each with its population and a button.</summary>
public abstract class WorldListView(string heading) : AccountPageView
{
    readonly Label title = Title(heading);
    readonly Widget container = Column();

    public Button BackButton { get; } = new("Back", ButtonKind.Secondary) { AnswersEscape = true };

    public IReadOnlyList<Widget> Items => container.Children;

    public void SetTitle(string text) => title.Text = text;

    /// <summary>Builds the card's words above the list and, where a page has them, what stands between them and it.</summary>
    protected abstract IEnumerable<Widget> BuildIntro();

    protected override Widget Build()
    {
        container.Width = Length.Fill;
        container.Spacing = Theme.Current.SmallGap;
        return Card(title, Metrics.Account.WideCardWidth, [.. BuildIntro(), container], BackButton);
    }

    public ServerItem CreateServerItem(int population, int index)
    {
        _ = Root;
        var item = new ServerItem();
        item.SetItem(population, index);
        item.ShowLoading();
        container.Add(item.Widget);
        return item;
    }

    /// <summary>A world of the list as the region's read gives it, whose button chooses it.</summary>
    public ServerItem AddWorld(int population, int index, Action choose)
    {
        var item = CreateServerItem(0, index);
        item.Button.Clicked += choose;
        item.ShowInfo(false);
        item.SetItem(population, index);
        return item;
    }

    public void Clear()
    {
        _ = Root;
        foreach (var child in container.Children.ToList()) container.Remove(child);
    }
}
