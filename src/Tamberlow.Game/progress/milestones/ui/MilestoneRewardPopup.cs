using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>
/// What a claim gave, one reward a showing behind the chest, which opens as the popup shows with the rare sound when a
/// trinket of it is rare or better: a resource or a unit type with "+" and its amount in thousands, or a trinket by name
/// with its own icon. OK shows the next reward; after the last it closes.
/// </summary>
public sealed class MilestoneRewardPopup : UIPopupBase
{
    public const string Template = "MilestoneRewardPopup";

    readonly Label name = Centered(Title("")).Named("name");
    readonly Label number = Centered(Amount("")).Named("number");
    readonly Label kind = Centered(Caption("")).Named("kind");
    readonly Icon picture = new(MilestoneIcons.Chests, Theme.Current.OnNavy, size: PopupLook.IllustrationSize);
    readonly Icon item = new Icon(MilestoneIcons.Quests, disc: GameTheme.QuestReward).Named("item");
    readonly ModelPreview chest = new ModelPreview().Named("chest");
    readonly Button ok = new Button("OK").Named("ok");
    IReadOnlyList<MilestonesRewardPopupData> lines = [];
    int index;
    Timer? opening;

    /// <summary>How long after the showing the chest opens.</summary>
    public const float OpenAt = 0.4f;

    /// <summary>The sound that the last opening played: "OpenChestCommon" or "OpenChestRare"; none before it opened.</summary>
    public string? SoundPlayed { get; private set; }

    /// <summary>The chest in the header.</summary>
    public ModelPreview Chest => chest;

    /// <summary>The page the claim was made on.</summary>
    public MilestoneView.PageType Page { get; private set; }

    public int Index => index;

    protected override Widget Build()
    {
        Labels.Add(name);
        Labels.Add(number);
        Labels.Add(kind);
        ok.Clicked += OnNext;
        item.HAlign = Align.Center;
        picture.Visible = false;
        chest.Width = Length.Fill;
        chest.Height = Length.Fill;
        return Card(Header(picture, Mood.Good, behind: chest), kind, item, name, number, Buttons(ok));
    }

    /// <summary>Takes the claim's reward lines and shows the first.</summary>
    public void Refresh(MilestoneView.PageType page, IReadOnlyList<MilestonesRewardPopupData> rewards)
    {
        Page = page;
        lines = rewards;
        index = 0;
        SoundPlayed = null;
        int tier = Tier(rewards);
        chest.Model = ChestModels.Of(tier, opened: false);
        TimerManager.ClearTimer(opening);
        opening = TimerManager.SetTimeout(OpenAt, () => Open(tier));
        RefreshItem();
    }

    /// <summary>The chest's metal: gold when a trinket of the claim is rare or better, silver for any other trinket, else copper.</summary>
    static int Tier(IReadOnlyList<MilestonesRewardPopupData> rewards)
    {
        var trinkets = rewards.Where(r => r.rewardType == RewardType.Trinket).Select(r => TrinketsDataManager.GetTrinketsData(r.id)).ToList();
        return trinkets.Any(t => t?.quality >= Quality.Rare) ? 2 : trinkets.Count > 0 ? 1 : 0;
    }

    /// <summary>The lid swings up with the chest's sound.</summary>
    public void Open(int tier)
    {
        opening = null;
        chest.Model = ChestModels.Of(tier, opened: true);
        bool common = tier < 2;
        SoundPlayed = common ? "OpenChestCommon" : "OpenChestRare";
        Util.PlaySound(common);
    }

    void RefreshItem()
    {
        if (index >= lines.Count) return;
        var line = lines[index];
        kind.Style = Theme.Current.CaptionText;
        switch (line.rewardType)
        {
            case RewardType.Resource:
                name.Text = ((ResourcesType)line.id).ToString();
                item.IconName = SpritesPoolManager.GetIconResourceBig(line.id) ?? MilestoneIcons.Quests;
                item.Disc = GameTheme.ResourceDisc((ResourcesType)line.id);
                item.Color = Theme.Current.OnNavy;
                number.Text = "+" + Util.FormatToK(line.num, true);
                kind.Text = "Resources";
                break;
            case RewardType.Unit:
                name.Text = Util.AddSpace(((UnitType)line.id).ToString());
                item.IconName = SpritesPoolManager.GetClothingTypeIcon(line.id) ?? MilestoneIcons.Quests;
                item.Disc = GameTheme.QuestReward;
                item.Color = Theme.Current.OnNavy;
                number.Text = "+" + Util.FormatToK(line.num, true);
                kind.Text = "Units";
                break;
            default:
                // The trinket as its shared definition names it, with its quality in the quality's colour.
                var trinket = TrinketsDataManager.GetTrinketsData(line.id);
                if (trinket == null) Tamberlow.Engine.Core.Log.Error($"MilestoneRewardPopup Refresh error: trinketId( {line.id} )");
                name.Text = trinket == null ? ((TrinketType)line.id).ToString() : ShopLook.TrinketTitle(trinket.GetTrinketName(), trinket);
                if (trinket != null) ShopPopups.ShowTrinket(item, trinket.id, trinket.quality);
                else (item.IconName, item.Disc, item.Color) = (MilestoneIcons.Trinkets, GameTheme.QuestReward, Theme.Current.OnNavy);
                number.Text = "";
                kind.Text = trinket == null ? "Trinket" : ShopPopups.QualityText(trinket.quality);
                if (trinket != null) kind.Style = kind.Style.WithColor(GameTheme.Quality(trinket.quality));
                break;
        }
        number.Visible = line.rewardType is RewardType.Resource or RewardType.Unit;
    }

    void OnNext()
    {
        index++;
        if (index >= lines.Count)
        {
            TimerManager.ClearTimer(opening);
            opening = null;
            PopupManager.Hide(this);
        }
        else RefreshItem();
    }
}
