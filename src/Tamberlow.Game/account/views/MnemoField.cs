using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The twelve words of a phrase, numbered, in three columns of four.</summary>
public sealed class MnemoField
{
    public const int Places = 12;

    readonly Label[] words = [.. Enumerable.Range(0, Places).Select(_ => Text(""))];

    public IReadOnlyList<Label> Words => words;

    public Widget Build()
    {
        var cells = words.Select((word, i) =>
        {
            var number = Caption((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + ".");
            number.Width = Metrics.Account.WordNumberWidth;
            var cell = PanelRow(number, word);
            cell.Width = Length.Fill;
            return (Widget)cell;
        }).ToArray();
        var grid = Grid(3, cells);
        grid.Width = Length.Fill;
        return grid;
    }

    /// <summary>
    /// Fills the places from the phrase: each blank ends a word, which keeps its blank; the twelfth place takes the rest.
    /// Places the phrase does not reach keep what they showed.
    /// </summary>
    public void SetMnemo(string? phrase)
    {
        if (phrase == null) return;
        int place = 0;
        var current = new System.Text.StringBuilder();
        foreach (char c in phrase)
        {
            current.Append(c);
            if (place < Places - 1 && c == ' ')
            {
                words[place++].Text = current.ToString();
                current.Clear();
            }
            else if (place == Places - 1) words[place].Text = current.ToString();
        }
    }

    public void ShowMnemo(bool show)
    {
        foreach (var word in words) word.Visible = show;
    }
}
