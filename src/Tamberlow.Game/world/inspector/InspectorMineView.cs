using System.Numerics;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The inspector of one of the player's settlements: besides the common values, its name, which may be changed for a fee.</summary>
public sealed class InspectorMineView : InspectorView
{
    public static readonly string RenameCost = Util.Amount(Balance.Empire.RenameGold);

    readonly AccountTextInput nameInput = new AccountTextInput("Settlement name").Named("nameInput");
    readonly Label cost = new Label("", Theme.Current.AmountText).Named("cost");
    readonly AccountInputField nameField;

    public InspectorMineView()
    {
        nameField = new AccountInputField(nameInput) { MaxUtf8Bytes = CityNameUtility.MaxBytes };
        nameInput.EditEnded += EndEdit;
    }

    /// <summary>The shown settlement.</summary>
    public CityData? cityData { get; private set; }

    /// <summary>Whether a move to this settlement is possible (the empire has a town and it is not the selected settlement).</summary>
    public bool MoveAllowed { get; private set; }

    /// <summary>A new valid name was entered: the tile and the name.</summary>
    public Action<int, string>? actEndEdit;

    public AccountTextInput NameInput => nameInput;


    protected override string Kind => cityData is TownData ? "Your town" : "Your capital";

    protected override IEnumerable<Widget> ExtraRows()
    {
        var gold = Icons.Resource(ResourcesType.Gold, Metrics.Inspector.FeeIcon);
        var fee = Caption("Renaming costs");
        fee.VAlign = cost.VAlign = gold.VAlign = Align.Center;
        cost.Width = Length.Auto;
        var feeRow = Row(fee, Spacer(), gold, cost);
        feeRow.Height = Metrics.Inspector.FeeRow;
        // The field renames when its edit ends (Enter, or a click elsewhere): the caption says so, as nothing else on
        // the panel shows that the name is the way to a rename.
        var how = Caption("Rename: type a new name and press Enter").Named("renameHint");
        how.Fit = TextFit.Wrap;
        how.Width = Length.Fill;
        return [how, nameInput, feeRow];
    }

    public void Init(Vector3 worldPos, CityData city, bool moveAllowed)
    {
        cityData = city;
        MoveAllowed = moveAllowed;
        BeginLoading(worldPos, city.CityName);
    }

    protected override void ClearValues()
    {
        nameInput.Text = "";
        cost.Text = "";
    }

    public void RefreshData(InspectorData data)
    {
        ShowCommon(data);
        nameInput.Text = cityData?.CityName ?? "";
        cost.Text = RenameCost;
    }

    /// <summary>The chain took a new name for the shown settlement: the title, the field and the record follow.</summary>
    public void Renamed(string name)
    {
        if (cityData != null) cityData.CityName = name;
        title.Text = name;
        nameInput.Text = name;
    }

    /// <summary>The empire's capital took a new name, which the owner row shows once the values are in.</summary>
    public void OwnerRenamed(string name)
    {
        if (owner.Text.Length > 0) owner.Text = CityNameUtility.Clean(name);
    }

    /// <summary>Puts a name back into the field (a cancelled rename).</summary>
    public void SetName(string? name) => nameInput.Text = name ?? "";

    /// <summary>An edit of the name ended with this text: a new valid name goes on to the rename, anything else is ignored.</summary>
    public void EndEdit(string text)
    {
        if (cityData == null || string.IsNullOrWhiteSpace(text)) return;
        if (text == (cityData.CityName ?? "").Replace("\0", "")) return;
        if (!nameField.Verify(text)) return;
        actEndEdit?.Invoke(cityData.TileID, text);
    }
}
