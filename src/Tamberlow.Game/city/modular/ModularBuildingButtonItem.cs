using System.Text.RegularExpressions;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>One modular building to choose: its icon and name; a building whose policy is not enacted says so, and the standing one is marked.</summary>
public sealed partial class ModularBuildingButtonItem
{
    public const string PolicyChainText = "Enact ## first";

    readonly Button itemButton = new("", ButtonKind.Plain);
    readonly Icon icon = new(GameIcons.EmptySlot, Theme.Current.OnNavy, GameTheme.IconBackdrop, Theme.Current.IconDisc);
    readonly Label caption = Text("");
    readonly Label note = Caption("").Named("note");

    public ModularBuildingButtonItem()
    {
        caption.Fit = TextFit.Shrink;
        itemButton.Layout = new LinearLayout(true);
        itemButton.Background = Theme.Current.PanelRow;
        itemButton.Padding = new Thickness(Theme.Current.SmallGap);
        itemButton.Width = Length.Fill;
        itemButton.Add(icon);
        itemButton.Add(Column(caption, note).Sized(Length.Fill, Length.Auto));
        note.Visible = false;
        itemButton.Clicked += () => OnClick?.Invoke(type);
    }

    BuildingType type;

    public BuildingType Type
    {
        get => type;
        set
        {
            type = value;
            icon.IconName = SpritesPoolManager.GetIconBuilding(value) ?? "";
            caption.Text = Spaced(value.ToString());
            itemButton.Name = value.ToString();
        }
    }

    public Widget Root => itemButton;

    public bool Interactable => itemButton.Enabled;

    public event Action<BuildingType>? OnClick;

    /// <summary>The building already stands in the slot: it cannot be chosen again.</summary>
    public void SetExistance()
    {
        itemButton.EnableUnless("It stands here already.");
        itemButton.Opacity = 0.5f;
        note.Text = "Standing here";
        note.Visible = true;
    }

    public void UnlockModularBuilding()
    {
        itemButton.EnableUnless(null);
        note.Visible = false;
    }

    /// <summary>The building waits for its policy, which the note names.</summary>
    public void SetPolicyChain(string typeName)
    {
        note.Text = PolicyChainText.Replace("##", Spaced(typeName), StringComparison.Ordinal);
        note.Visible = true;
        itemButton.EnableUnless(note.Text);
    }

    static string Spaced(string name) => LowerUpper().Replace(name, "$1 $2");

    [GeneratedRegex("([a-z])([A-Z])")]
    private static partial Regex LowerUpper();
}
