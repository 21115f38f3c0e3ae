using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The worlds of the chosen region that a capital can move to, with the player's own world shown apart and not choosable.</summary>
public sealed class MigrationServerView() : WorldListView("Migration")
{
    readonly Label currentHeading = Caption("Your capital's world");

    /// <summary>The player's current world, shown only when it lies in the listed region.</summary>
    public ServerItem CurrentServerItem { get; } = new();

    protected override IEnumerable<Widget> BuildIntro()
    {
        CurrentServerItem.Button.Text = "Current";
        HideCurrent();
        return [Paragraph("Move your capital to another world of this region. Worlds fill in order."), currentHeading, CurrentServerItem.Widget];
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
        HideCurrent();
        Clear();
    }

    void HideCurrent() => currentHeading.Visible = CurrentServerItem.Widget.Visible = false;
}
