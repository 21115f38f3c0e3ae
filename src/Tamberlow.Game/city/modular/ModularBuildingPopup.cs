using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>The choice of a town's modular building: one button per type from the Iron Mine on; choosing one closes it.</summary>
public sealed class ModularBuildingPopup : UIPopupBase
{
    public const string Template = "ModularBuildingPopup";

    public List<ModularBuildingButtonItem> ModularBuildingButtons { get; } =
        [.. BuildingKinds.Modular.Select(_ => new ModularBuildingButtonItem())];

    public event Action<BuildingType>? OnSelect;

    /// <summary>Raised when the popup closes, chosen or not.</summary>
    public event Action? onDestroy;

    protected override Widget Build()
    {
        for (int i = 0; i < ModularBuildingButtons.Count; i++)
        {
            ModularBuildingButtons[i].Type = BuildingKinds.Modular[i].Type;
            ModularBuildingButtons[i].OnClick += type =>
            {
                OnSelect?.Invoke(type);
                Close();
            };
        }
        var close = Listed(this, new Button("Close", ButtonKind.Secondary).Named("close"));
        close.Clicked += Close;
        AddHideFinishedListener(() => onDestroy?.Invoke());
        var grid = Compose.Grid(3, [.. ModularBuildingButtons.Select(b => b.Root)]);
        var card = Card(Centered(Compose.Title("Build in the town's plot")), grid, Buttons(close));
        card.Width = Metrics.Popup.ModularCardWidth;
        return card;
    }

    /// <summary>A set flag unlocks its building, a clear one names the policy it waits for, as far as both lists reach.</summary>
    public void SetPolicyChain(IReadOnlyList<bool> flags)
    {
        for (int i = 0; i < Math.Min(flags.Count, ModularBuildingButtons.Count); i++)
        {
            if (flags[i]) ModularBuildingButtons[i].UnlockModularBuilding();
            else ModularBuildingButtons[i].SetPolicyChain(ModularBuildingButtons[i].Type.ToString());
        }
    }

    public void SetExsistBuilding(BuildingType standing)
    {
        foreach (var button in ModularBuildingButtons.Where(b => b.Type == standing)) button.SetExistance();
    }
}
