using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The worlds of the chosen region that a capital can move to, with the player's own world shown apart and not choosable.</summary>
public sealed class MigrationServerView : AccountPageView
{
    readonly Label title = Title("Migration");
    readonly Widget container = Column();
    readonly Label currentHeading = Caption("Your capital's world");

    public Button BackButton { get; } = new("Back", ButtonKind.Secondary) { AnswersEscape = true };

    /// <summary>The player's current world, shown only when it lies in the listed region.</summary>
    public ServerItem CurrentServerItem { get; } = new();

    public IReadOnlyList<Widget> Items => container.Children;

    public void SetTitle(string text) => title.Text = text;

    protected override Widget Build()
    {
        container.Width = Length.Fill;
        container.Spacing = Theme.Current.SmallGap;
        CurrentServerItem.Button.Text = "Current";
        HideCurrent();
        return Card(title, Metrics.Account.WideCardWidth,
            [Paragraph("Move your capital to another world of this region. Worlds fill in order."), currentHeading, CurrentServerItem.Widget, container],
            BackButton);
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

    public void ShowCurrentServerItem(int population, int index)
    {
        _ = Root;
        currentHeading.Visible = CurrentServerItem.Widget.Visible = true;
        CurrentServerItem.SetItem(population, index);
        CurrentServerItem.ShowInfo(true);
    }

    /// <summary>Hides the current world and empties the list.</summary>
    public void OnHide()
    {
        _ = Root;
        HideCurrent();
        foreach (var child in container.Children.ToList()) container.Remove(child);
    }

    void HideCurrent() => currentHeading.Visible = CurrentServerItem.Widget.Visible = false;
}
