using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The bank: the five vaults of the capital's bank, each opened at a bank level, the gold ready to collect, and the
/// tariffs page that says how each vault fills. The shown gold follows the vaults within <see cref="CountSeconds"/>
/// whatever the sum, counting down with a coin to the gold counter in each frame that takes gold off (a coin a unit at
/// most); the tip and the collect button follow the vaults themselves, not the count.
/// </summary>
public sealed class BankScreenView : FramedView
{
    public enum BankType { Harvest = 0, Thieving = 1, Market = 2, CreatingNFT = 3, Bounties = 4 }

    public const int ChainUnit = 1_000_000;

    /// <summary>How long the shown gold takes to reach the vaults' gold, from wherever it stands.</summary>
    public const float CountSeconds = 1.5f;

    /// <summary>The frame that a step without a time stands for.</summary>
    public const float FrameSeconds = 1f / 60;

    /// <summary>A coin's flight to the gold counter, and the part of it in which it grows and brightens.</summary>
    public const float FlySeconds = 0.5f, GrowSeconds = 0.45f;

    /// <summary>A flying coin's size at its start, against the collect button's icon, and its opacity there.</summary>
    public const float goldScale = 0.75f, StartOpacity = 0.1f;

    /// <summary>Where the coins fly: the gold counter of the HUD, when one stands.</summary>
    public static Func<Widget?>? TargetGold { get; internal set; }
    public const string NoGoldText = "No Gold To Collect.", ReadyText = "Ready To Collect!";

    /// <summary>The bank level that opens each vault, in row order.</summary>
    public static readonly int[] DefaultLockLevels =
    [
        Balance.Effects.BankHarvestVaultLevel, Balance.Effects.BankLootVaultLevel, Balance.Effects.BankTradeVaultLevel,
        Balance.Effects.BankCraftVaultLevel, Balance.Effects.BankBountyVaultLevel,
    ];

    public readonly List<BankItem> bankItems =
    [
        new(BankType.Harvest, "Harvest", GameIcons.Architectures[ArchitectureType.Fields]),
        new(BankType.Thieving, "Thieving", GameIcons.Thieve),
        new(BankType.Market, "Market", GameIcons.Buildings[BuildingType.Market]),
        new(BankType.CreatingNFT, "Crafting", "hammer-nails"),
        new(BankType.Bounties, "Bounties", "laurels-trophy"),
    ];

    public int[] lockLv = [.. DefaultLockLevels];

    readonly Button harvestButton = new Button("Collect", ButtonKind.Primary, GameIcons.Resources[ResourcesType.Gold]).Named("collect");
    readonly Button detailButton = new Button("Tariffs", ButtonKind.Secondary, "scroll-unfurled").Named("tariffs");
    readonly Button backButton = new Button("Back to the bank", ButtonKind.Secondary, "return-arrow").Named("back");
    readonly Label harvestGold = Amount("+0").Named("gold");
    readonly Label tip = Caption(NoGoldText).Named("tip");
    readonly Label level = Caption("");
    Widget? vaultsPage, tariffsPage;

    /// <summary>The vaults shown.</summary>
    public BankData Data { get; private set; } = new();

    public int BankLv { get; private set; }

    /// <summary>Whole gold shown, and the whole gold it moves to.</summary>
    public long displayGold { get; private set; }

    public long bankGold { get; private set; }

    // The count runs from this shown gold, and has run this long.
    long countFrom;
    float counted;

    /// <summary>Coins sent flying to the gold counter since the screen started.</summary>
    public int CoinsFlown { get; private set; }

    /// <summary>Whether a claim is on its way: the button stays off until the chain answers.</summary>
    public bool Claiming { get; set; }

    public Button HarvestButton => harvestButton;

    public Button DetailButton => detailButton;

    protected override Widget Build()
    {
        harvestButton.Width = Length.Fill;
        detailButton.Width = Length.Fill;
        backButton.Width = Length.Fill;
        harvestButton.Clicked += () => HarvestPressed?.Invoke();
        detailButton.Clicked += EnterBankTariffs;
        backButton.Clicked += EnterBankScreen;
        var ready = PanelRow(Icons.Ink(GameIcons.Resources[ResourcesType.Gold], Theme.Current.IconDisc), Column(harvestGold, tip).Sized(Length.Fill, Length.Auto));
        // Two lines: the row grows to hold the amount and the tip under it.
        ready.Height = Length.Auto;
        ready.Padding = new Thickness(Theme.Current.Gap, Theme.Current.SmallGap);
        vaultsPage = Column([Title("Bank"), level, .. bankItems.Select(i => i.Root), ready, harvestButton, Spacer(), detailButton]).Sized(Length.Fill, Length.Fill);
        tariffsPage = Column([Title("Bank Tariffs"), .. TariffRows(), Spacer(), backButton]).Sized(Length.Fill, Length.Fill);
        tariffsPage.Visible = false;
        var page = Panel(Stack(vaultsPage, tariffsPage).Sized(Length.Fill, Length.Fill));
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        Init();
        return page;
    }

    /// <summary>The tariffs page: where each vault's gold comes from and the bank level that opens it.</summary>
    static IEnumerable<Widget> TariffRows()
    {
        string share = (Balance.Effects.BankSharePermillePerLevel / 10f).ToString("0.#", CultureInfo.InvariantCulture);
        string[] how =
        [
            $"{share}% a bank level of every harvest, in gold.",
            $"{share}% a bank level of the plunder of every won thieve.",
            $"{share}% a bank level of the goods of every collected trade.",
            $"{share}% a bank level of what every craft costs.",
            $"{Balance.Effects.BankBountyGoldPerUnit} gold for every attacker beaten in defence.",
        ];
        string[] names = ["Harvest", "Thieving", "Market", "Crafting", "Bounties"];
        for (int i = 0; i < how.Length; i++)
        {
            var text = Caption(how[i]);
            text.Fit = TextFit.Wrap;
            text.Width = Length.Fill;
            var heading = Text(names[i] + ", from bank level " + DefaultLockLevels[i].ToString(CultureInfo.InvariantCulture));
            yield return Column(heading, text).Sized(Length.Fill, Length.Auto).Named("tariff" + i.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The collect button was pressed.</summary>
    public event Action? HarvestPressed;

    public void Init()
    {
        SetLv(0);
        Data.Gold = 0;
        SetGoldText(0);
        CheckHarvestButton();
    }

    public void RefreshUI(BankData data)
    {
        CountTo((long)(data.Gold / ChainUnit));
        Data = data;
        BigInteger[] values = [data.HarvestGold, data.LootGold, data.TradeGold, data.CraftGold, data.BountyGold];
        for (int i = 0; i < bankItems.Count; i++) bankItems[i].SetVaule(values[i]);
        foreach (var item in bankItems) item.SetTotalGold(data.Gold);
        CheckHarvestButton();
    }

    public void SetLv(int bankLevel)
    {
        Log.Line($"SetBankLv:{bankLevel}");
        BankLv = bankLevel;
        level.Text = bankLevel > 0 ? "Bank level " + bankLevel.ToString(CultureInfo.InvariantCulture) : "No bank built yet";
        for (int i = 0; i < bankItems.Count; i++)
        {
            bool listed = i < lockLv.Length;
            bankItems[i].SetLockLv(listed ? lockLv[i] : 0);
            bankItems[i].SetLv(listed ? bankLevel : 0);
        }
    }

    /// <summary>The collect: the vaults are empty, and the shown gold counts down to 0 from now.</summary>
    public void DoHarvestGold()
    {
        Data.Gold = 0;
        CountTo(0);
        CheckHarvestButton();
    }

    void CountTo(long gold)
    {
        if (gold == bankGold) return;
        (bankGold, countFrom, counted) = (gold, displayGold, 0);
    }

    /// <summary>One frame of the count: the shown gold moves toward the vaults' gold, so that it is there <see cref="CountSeconds"/> after the count began.</summary>
    public void Step(float seconds = FrameSeconds)
    {
        if (displayGold == bankGold) return;
        counted = Math.Min(CountSeconds, counted + seconds);
        long next = countFrom + (long)Math.Round((bankGold - countFrom) * (double)(counted / CountSeconds));
        if (next < displayGold) GoldFly();
        displayGold = next;
        SetGoldText(displayGold);
    }

    protected override void Update(float deltaTime) => Step(deltaTime);

    public void SetGoldText(long gold) => harvestGold.Text = "+" + Util.Amount(gold);

    public void CheckHarvestButton()
    {
        harvestButton.EnableUnless(Claiming ? "Collecting the gold." : bankGold == 0 ? NoGoldText : null);
        tip.Text = bankGold != 0 ? ReadyText : NoGoldText;
    }

    /// <summary>Coins on their way now.</summary>
    public int CoinsInFlight { get; private set; }

    /// <summary>
    /// A coin leaves the collect button for the gold counter on the layer above the screens, growing to the counter's
    /// size and brightening as it goes, and is gone on arrival; the counter itself follows the resources' next read.
    /// </summary>
    void GoldFly()
    {
        CoinsFlown++;
        var layer = Root.Layer;
        if (TargetGold?.Invoke() is not { } target || layer == null || !target.Visible) return;
        var from = harvestButton.VisualFrame;
        var to = target.VisualFrame;
        float size = Theme.Current.IconDisc * goldScale;
        var coin = new Icon(GameIcons.Resources[ResourcesType.Gold], Theme.Current.OnDisc, GameTheme.ResourceDisc(ResourcesType.Gold), size).Aligned(Align.Start, Align.Start);
        coin.Opacity = StartOpacity;
        coin.PassesPointer = true;
        coin.Offset = new Point(from.MidX - size / 2, from.MidY - size / 2);
        layer.Root.Add(coin);
        CoinsInFlight++;
        float end = Math.Max(to.Width, to.Height);
        coin.MoveTo(new Point(to.MidX - end / 2, to.MidY - end / 2), FlySeconds).SetEase(Ease.OutQuart).OnComplete(() =>
        {
            coin.Parent?.Remove(coin);
            CoinsInFlight--;
        });
        coin.FadeTo(1, GrowSeconds).SetEase(Ease.OutQuart);
        coin.SizeTo(new Size(end, end), GrowSeconds).SetEase(Ease.OutQuart);
    }

    public void EnterBankTariffs()
    {
        if (vaultsPage == null || tariffsPage == null) return;
        vaultsPage.Visible = false;
        tariffsPage.Visible = true;
    }

    public void EnterBankScreen()
    {
        if (vaultsPage == null || tariffsPage == null) return;
        vaultsPage.Visible = true;
        tariffsPage.Visible = false;
    }
}
