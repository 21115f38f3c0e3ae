using System.Numerics;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>One vault of the bank: locked below its bank level (the padlock and that level), else its gold and its share of the total as a bar.</summary>
public sealed class BankItem
{
    readonly Icon lockerIcon = new("padlock", Theme.Current.Ink, size: Theme.Current.CaptionText.Size * 1.4f);
    readonly Label lockLv = Caption("");
    readonly Label goldValue = Amount("0").Named("vaultGold");
    readonly ProgressBar bankProgressor = new();
    readonly Widget valueBox;

    public BankItem(BankScreenView.BankType type, string name, string icon)
    {
        bankType = type;
        valueBox = Row(Icons.Ink(GameIcons.Resources[ResourcesType.Gold], Theme.Current.CaptionText.Size * 1.4f), goldValue);
        var label = Text(name);
        label.Width = Length.Fill;
        bankProgressor.Width = Length.Fill;
        // A slim bar under the name keeps both inside the row; the gold or the padlock stand in a column of one width,
        // so the five bars end at one edge.
        bankProgressor.Height = Theme.Current.ProgressHeight / 2;
        var nameAndBar = Column(label, bankProgressor).Sized(Length.Fill, Length.Auto);
        nameAndBar.Spacing = Theme.Current.SmallGap / 2;
        lockLv.Width = Metrics.Bank.LockLevel;
        lockLv.TextAlign = Align.End;
        var trailing = Stack(Row(lockerIcon, lockLv).Aligned(Align.End, Align.Center), valueBox.Aligned(Align.End, Align.Center))
            .Sized(Metrics.Bank.ValueColumn, Length.Fill);
        Root = PanelRow(Icons.Ink(icon, Theme.Current.IconDisc), nameAndBar, trailing).Named(type.ToString());
    }

    public Widget Root { get; }

    public BankScreenView.BankType bankType { get; }

    public bool isLock { get; private set; }

    /// <summary>The bank level applied.</summary>
    public int Lv { get; private set; }

    /// <summary>The whole gold of all vaults.</summary>
    public long TotalGold { get; private set; }

    /// <summary>The whole gold shown in this vault.</summary>
    public long Value { get; private set; }

    /// <summary>The bank level that opens this vault.</summary>
    public int LockLv { get; private set; }

    public float Bar => bankProgressor.Value;

    public string LockText => lockLv.Text;

    public void SetVaule(BigInteger amount)
    {
        Value = (long)(amount / BankScreenView.ChainUnit);
        goldValue.Text = Util.Amount(Value);
    }

    public void SetLockLv(int level)
    {
        LockLv = level;
        lockLv.Text = Util.LockLevel(level);
    }

    public void SetLv(int level)
    {
        Lv = level;
        isLock = level < LockLv;
        lockerIcon.Visible = lockLv.Visible = isLock;
        valueBox.Visible = !isLock;
    }

    public void SetTotalGold(BigInteger total)
    {
        TotalGold = (long)(total / BankScreenView.ChainUnit);
        bankProgressor.Value = TotalGold <= 0 ? 0 : (float)Value / TotalGold;
    }
}
