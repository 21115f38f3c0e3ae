using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>
/// What a claim gave, one reward a showing behind the opened chest: a resource or a unit type with "+" and its amount in
/// thousands, or a trinket by name. OK shows the next reward; after the last it closes.
/// </summary>
public sealed class MilestoneRewardPopup : UIPopupBase
{
    public const string Template = "MilestoneRewardPopup";

    readonly Label name = Centered(Title("")).Named("name");
    readonly Label number = Centered(Amount("")).Named("number");
    readonly Label kind = Centered(Caption("")).Named("kind");
    readonly Icon picture = new(MilestoneIcons.Chests, Theme.Current.OnNavy, size: PopupLook.IllustrationSize);
    readonly Icon item = new(MilestoneIcons.Quests, disc: GameTheme.QuestReward);
    readonly Button ok = new Button("OK").Named("ok");
    IReadOnlyList<MilestonesRewardPopupData> lines = [];
    int index;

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
        return Card(Header(picture, Mood.Good), kind, item, name, number, Buttons(ok));
    }

    /// <summary>Takes the claim's reward lines and shows the first.</summary>
    public void Refresh(MilestoneView.PageType page, IReadOnlyList<MilestonesRewardPopupData> rewards)
    {
        Page = page;
        lines = rewards;
        index = 0;
        RefreshItem();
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
                number.Text = "+" + Util.FormatToK(line.num, true);
                kind.Text = "Resources";
                break;
            case RewardType.Unit:
                name.Text = Util.AddSpace(((UnitType)line.id).ToString());
                item.IconName = SpritesPoolManager.GetClothingTypeIcon(line.id) ?? MilestoneIcons.Quests;
                item.Disc = GameTheme.QuestReward;
                number.Text = "+" + Util.FormatToK(line.num, true);
                kind.Text = "Units";
                break;
            default:
                // The trinket as its shared definition names it, with its quality in the quality's colour.
                var trinket = TrinketsDataManager.GetTrinketsData(line.id);
                if (trinket == null) Tamberlow.Engine.Core.Log.Error($"MilestoneRewardPopup Refresh error: trinketId( {line.id} )");
                name.Text = trinket == null ? "Trinket " + line.id.ToString(System.Globalization.CultureInfo.InvariantCulture) : ShopLook.TrinketTitle(trinket.GetTrinketName(), trinket);
                item.IconName = MilestoneIcons.Trinkets;
                item.Disc = GameTheme.QuestReward;
                number.Text = "";
                kind.Text = trinket == null ? "Trinket" : ShopPopups.QualityText(trinket.quality);
                if (trinket != null) kind.Style = kind.Style.WithColor(ShopLook.QualityColor(trinket.quality));
                break;
        }
        number.Visible = line.rewardType is RewardType.Resource or RewardType.Unit;
    }

    void OnNext()
    {
        index++;
        if (index >= lines.Count) PopupManager.Hide(this);
        else RefreshItem();
    }
}
