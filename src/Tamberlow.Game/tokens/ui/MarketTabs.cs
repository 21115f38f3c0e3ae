using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>A row of tab buttons of which one is chosen; a tap on another chooses it and says so.</summary>
public sealed class MarketTabs
{
    readonly Button[] buttons;

    public MarketTabs(params (string Name, string Text)[] tabs)
    {
        buttons = [.. tabs.Select(t => new Button(t.Text, ButtonKind.Tab).Named(t.Name))];
        for (int i = 0; i < buttons.Length; i++)
        {
            int index = i;
            buttons[i].Width = Length.Fill;
            buttons[i].Clicked += () =>
            {
                if (Current == index) return;
                Select(index);
                Picked?.Invoke(index);
            };
        }
        Select(0);
    }

    public int Current { get; private set; }

    public event Action<int>? Picked;

    public Widget Bar(int columns = 0)
    {
        var bar = new TabRow(columns, buttons);
        bar.Width = Length.Fill;
        // The tab buttons are drawn for a navy bar.
        bar.Background = Theme.Current.Bar;
        bar.Padding = new Thickness(Theme.Current.SmallGap);
        return bar;
    }

    /// <summary>Chooses a tab without telling anyone.</summary>
    public void Select(int index)
    {
        Current = index;
        for (int i = 0; i < buttons.Length; i++) buttons[i].Selected = i == index;
    }
}
