using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>
/// The question before opening a chest, then its opening: the chest shakes, opens half a second in, and the won trinket
/// shows with the rare sound for a rare one or better. The popup cannot be closed while the chest opens.
/// </summary>
public sealed class ShopTrinketChestConfirmPopup : UIPopupBase
{
    public const string Template = "ShopTrinketChestConfirmPopup";
    public const float OpeningSeconds = 2.5f, OpenAt = 0.5f, SoundAfterOpen = 1.1f;
    const string OpeningText = "The chest is opening.";
    const int Rocks = 4;
    const float RockDegrees = 6;

    Label? name, content, cost, won, wonQuality;
    Button? confirm, close;
    Icon? chest;
    readonly ModelPreview chestModel = new ModelPreview().Named("chest");
    ShopData? row;
    readonly List<Timer> timers = [];

    /// <summary>The chest drawn in the header: closed, then open once it has opened.</summary>
    public ModelPreview ChestModel => chestModel;

    /// <summary>The won trinket's icon, shown below the open chest.</summary>
    public Icon WonPicture => chest!;

    /// <summary>The chest's tier of a shop row: its id less one, as the opening sends it.</summary>
    static int Tier(ShopData data) => data.ID - 1;

    public Button ConfirmButton => confirm!;

    public Label CostText => cost!;

    /// <summary>Whether the chest is opening: nothing closes the popup meanwhile.</summary>
    public bool Opening { get; private set; }

    /// <summary>The sound that the last opening played: "OpenChestCommon" or "OpenChestRare".</summary>
    public string? SoundPlayed { get; private set; }

    protected override Widget Build()
    {
        name = Centered(Compose.Title("")).Named("name");
        content = Centered(Compose.Caption("")).Named("content");
        content.Fit = TextFit.Wrap;
        cost = Centered(Compose.Text("")).Named("cost");
        won = Centered(Compose.Title("")).Named("won");
        wonQuality = Centered(Compose.Caption("")).Named("wonQuality");
        chest = new Icon("sparkles", size: Theme.Current.IconDisc * 1.4f).Named("picture");
        var header = Illustration("locked-chest");
        header.Visible = false;
        chestModel.Width = Length.Fill;
        chestModel.Height = Length.Fill;
        confirm = Listed(this, new Button("Open").Named("confirm"));
        close = Listed(this, new Button("Close", ButtonKind.Secondary).Named("close"));
        confirm.Clicked += () =>
        {
            Tamberlow.Engine.Core.Log.Line("ShopTrinketCommonConfirmPopup OPEN_TRINKETBOX");
            if (row != null) TB_Facade.SendNtf(ShopNames.OpenTrinketBox, Tier(row));
        };
        close.Clicked += () =>
        {
            if (Opening) return;
            Clear();
            Close();
        };
        return Card(Header(header, behind: chestModel), name, content, chest, won, wonQuality, cost, Buttons(close, confirm));
    }

    public void Refresh(ShopData data)
    {
        _ = Root;
        row = data;
        name!.Text = data.Name + " Trinket Chest";
        content!.Text = data.Content;
        won!.Text = wonQuality!.Text = "";
        // Nothing is won yet: the two lines take no room until the chest opens.
        won.Visible = wonQuality.Visible = false;
        chestModel.Model = ChestModels.Of(Tier(data), opened: false);
        chestModel.Tilt = 0;
        chest!.Visible = false;
        ShopPopups.ApplyCost(cost!, confirm!, data.Price, decimals: true);
    }

    public void OnCallback(bool success, int trinketId)
    {
        Tamberlow.Engine.Core.Log.Line($"ShopMediator OPEN_TRINKETBOX_CALLBACK: {success}, {trinketId}");
        if (!success) return;
        var trinket = TrinketsDataManager.GetTrinketsData(trinketId);
        if (trinket == null)
        {
            // The chest opened and its gold is taken: the popup closes rather than offer to pay again.
            Tamberlow.Engine.Core.Log.Line($"The opened chest's trinket {trinketId} is not known here; the inventory shows it.");
            Close();
            return;
        }
        var quality = trinket.quality;
        Opening = true;
        confirm!.EnableUnless(OpeningText);
        close!.EnableUnless(OpeningText);
        TB_Facade.SendNtf(TabletKeyboardMediator.DisableButtons);
        bool common = quality < Quality.Rare;
        // It rocks from side to side, then the lid swings up on the won trinket.
        for (int i = 0; i < Rocks; i++)
        {
            float tilt = i % 2 == 0 ? RockDegrees : -RockDegrees;
            timers.Add(TimerManager.SetTimeout(OpenAt * i / Rocks, () => chestModel.Tilt = tilt));
        }
        timers.Add(TimerManager.SetTimeout(OpenAt, () =>
        {
            ShowOpened(trinket);
            timers.Add(TimerManager.SetTimeout(SoundAfterOpen, () =>
            {
                SoundPlayed = common ? "OpenChestCommon" : "OpenChestRare";
                Util.PlaySound(common);
                ShowWon(trinket);
            }));
        }));
        timers.Add(TimerManager.SetTimeout(OpeningSeconds, () =>
        {
            Opening = false;
            close!.EnableUnless(null);
            if (row != null) ShopPopups.ApplyCost(cost!, confirm!, row.Price, decimals: true);
            TB_Facade.SendNtf(TabletKeyboardMediator.EnableButtons);
        }));
    }

    /// <summary>The lid up and the won trinket's icon below the chest.</summary>
    public void ShowOpened(TrinketData trinket)
    {
        chestModel.Tilt = 0;
        if (row != null) chestModel.Model = ChestModels.Of(Tier(row), opened: true);
        ShopPopups.ShowTrinket(chest!, trinket.id, trinket.quality);
        chest!.Visible = true;
    }

    /// <summary>The won trinket's name and quality below the chest.</summary>
    public void ShowWon(TrinketData trinket)
    {
        won!.Text = ShopLook.TrinketTitle(trinket.GetTrinketName(), trinket);
        wonQuality!.Text = ShopPopups.QualityText(trinket.quality);
        wonQuality.Style = wonQuality.Style.WithColor(GameTheme.Quality(trinket.quality));
        won.Visible = wonQuality.Visible = true;
    }

    void Clear()
    {
        foreach (var timer in timers) TimerManager.ClearTimer(timer);
        timers.Clear();
        if (Opening) TB_Facade.SendNtf(TabletKeyboardMediator.EnableButtons);
        Opening = false;
    }
}
