using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>One unit counter: its type's icon and a count, with a loss in red or a recruit with a plus; hidden at a start of 0.</summary>
public sealed class BattleLogUnit : Widget
{
    readonly Label text = Amount("0");
    readonly Label loss = Amount("");

    public BattleLogUnit(UnitType type)
    {
        Layout = new LinearLayout(true);
        Spacing = Theme.SmallGap;
        loss.Style = loss.Style with { Color = Theme.LossOnPanel };
        Add(Icons.Unit(type, Theme.Ink, Metrics.Battle.LogUnit));
        Add(text);
        Add(loss);
        Name = type.ToString();
    }

    public int startAmount { get; private set; }
    public int lossAmount { get; private set; }
    public BigInteger recruitAmount { get; private set; }

    public string Shown => text.Text + loss.Text;

    /// <summary>The start count and the loss after it in red; a start of 0 hides the counter.</summary>
    public void SetAmount(int start, int lost)
    {
        (startAmount, lossAmount) = (start, lost);
        Visible = start != 0;
        text.Text = Util.Amount(start);
        loss.Text = "-" + Util.Amount(lost);
    }

    public void SetAmount(BigInteger count)
    {
        recruitAmount = count;
        text.Text = Util.Amount(count);
        loss.Text = "";
    }

    public void SetAddAmount(BigInteger count)
    {
        recruitAmount = count;
        text.Text = "+" + Util.Amount(count);
        loss.Text = "";
    }
}
