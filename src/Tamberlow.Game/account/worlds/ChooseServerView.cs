using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The worlds of the chosen region, listed one after another.</summary>
public sealed class ChooseServerView : AccountPageView
{
    readonly Label title = Title("Choose a World");
    readonly Widget container = Column();

    public Button BackButton { get; } = new("Back", ButtonKind.Secondary) { AnswersEscape = true };

    public IReadOnlyList<Widget> Items => container.Children;

    public void SetTitle(string text) => title.Text = text;

    protected override Widget Build()
    {
        container.Width = Length.Fill;
        container.Spacing = Theme.Current.SmallGap;
        return Card(title, Metrics.Account.WideCardWidth, [Paragraph("Worlds fill in order: the last one listed is where new empires settle now."), container], BackButton);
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

    public void Clear()
    {
        _ = Root;
        foreach (var child in container.Children.ToList()) container.Remove(child);
    }
}
