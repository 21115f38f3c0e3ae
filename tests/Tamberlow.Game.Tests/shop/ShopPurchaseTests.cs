/*
 * Follows shop purchases from the command that sends them to the popup that tells the player, with
 * no wallet open. The failure test runs whole commands and awaits them; the chest test calls the
 * command's private steps by reflection with receipts built by hand. The remaining tests put
 * trinket definitions into TrinketsDataManager where they need them, open a popup and read its
 * widgets, moving time on with SceneManager.Tick where something is animated. Popups and
 * definitions are static, so the constructor and Dispose clear them around each test, while the
 * probe records the notifications sent.
 */
using System.Numerics;
using System.Reflection;
using Nethereum.ABI.Encoders;
using Nethereum.Contracts;
using Nethereum.Hex.HexConvertors.Extensions;
using Nethereum.RPC.Eth.DTOs;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;
using TB.Contracts.TamberIAP.ContractDefinition;

namespace Tamberlow.Game.Tests;

/// <summary>The purchases' failures as the player reads them, the chest's won trinket, and the shared trinket definitions on the screens.</summary>
[Collection(AppStateCollection.Name)]
public sealed class ShopPurchaseTests : AppStateTest
{
    /// <summary>
    /// Received keeps the notifications in the order they came, which the failure test compares.
    /// </summary>
    readonly ProbeMediator probe = new("ShopProbe", ShopNames.PurchaseShopItemAnswer, ShopNames.OpenTrinketBoxAnswer, ShopNames.PurchaseNftAnswer,
        SyncMyCityResourcesCommand.Name, ShopNames.CheckOwnedTrinkets);

    public ShopPurchaseTests()
    {
        PopupManager.Reset();
        TB_Facade.GetInstance()!.RegisterMediator(probe);
    }

    public override void Dispose()
    {
        PopupManager.Reset();
        // Drops the definitions a test put in, so that the next one does not read them.
        TrinketsDataManager.Use(null);
        base.Dispose();
    }

    /// <summary>
    /// In order: how to make the command, the notification's body, the first paragraph of the
    /// error, and the answer the screen waits for. A factory is passed so that the command is built
    /// inside the test, on the main thread.
    /// </summary>
    public static TheoryData<Func<ICommand>, object, string, string> Failures => new()
    {
        { () => new PurchaseShopItemCommand(), 7, PurchaseShopItemCommand.FailureMessage, ShopNames.PurchaseShopItemAnswer },
        { () => new OpenTrinketBoxCommand(), 0, OpenTrinketBoxCommand.FailureMessage, ShopNames.OpenTrinketBoxAnswer },
        { () => new PurchaseNFTCommand(), new PurchaseCosmeticData(9, PageNFTType.Border, "5|1"), PurchaseNFTCommand.FailureMessage, ShopNames.PurchaseNftAnswer },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_purchase_says_so_with_the_reason_below_and_offers_no_try_again(Func<ICommand> make, object body, string text, string answer) => OnMainThread(async () =>
    {
        // No wallet is open, so the send fails on the way, as a dead network does.
        var command = make();
        // Execute only starts the order. The task in Running is awaited next, by reflection
        // because ICommand is all the test knows of the type; without it the checks would run too
        // early.
        command.Execute(new Notification("", body));
        await (Task)command.GetType().GetProperty("Running")!.GetValue(command)!;

        var error = Assert.Single(PopupManager.Host.Open, p => p is ErrorPopup && !p.IsHiding);
        // The command's own sentence comes first, then a blank line and the general network text
        // as the reason.
        Assert.Equal(text + "\n\n" + OrderCommand<NoBody>.NetworkText, error.Labels[1].Text);
        // The first button is the try-again, hidden here because a purchase is not to be repeated
        // from the error; the second closes it.
        Assert.False(error.Buttons[0].Visible);
        // The screen gets its answer before the resources are read again. Take leaves out whatever
        // follows these two.
        Assert.Equal([answer, SyncMyCityResourcesCommand.Name], probe.Received.Take(2));
        error.Buttons[1].Click();
        // No waiting popup may stay behind once the error is closed, or it would cover the shop.
        Assert.DoesNotContain(PopupManager.Host.Open, p => p is WaitingTipsPopup && !p.IsHiding);
    });

    /// <summary>
    /// The method is private, so renaming it or changing its parameters breaks this at run time,
    /// not when compiling. A null result means that there is no error to show.
    /// </summary>
    static Task<string?> ReadBack(OpenTrinketBoxCommand command, TransactionReceipt receipt) =>
        (Task<string?>)typeof(OpenTrinketBoxCommand).GetMethod("ReadBack", BindingFlags.NonPublic | BindingFlags.Instance)!.Invoke(command, [0, receipt])!;

    /// <summary>
    /// Builds the log as a node returns it: the event's signature hash and the indexed empire as
    /// topics, the trinket as data. Numbers are padded to 32 bytes, so trinket 12 is 0x, 62 zeros
    /// and 0c.
    /// </summary>
    static FilterLog TrinketBoxLog(BigInteger empire, BigInteger trinket)
    {
        var signature = EventExtensions.GetEventABI<TrinketBoxEventEventDTO>().Sha3Signature;
        var encoder = new IntTypeEncoder();
        return new FilterLog
        {
            Topics = ["0x" + signature, encoder.EncodeInt(empire).ToHex(true)],
            Data = encoder.EncodeInt(trinket).ToHex(true),
        };
    }

    [Fact]
    public async Task A_mined_chest_is_an_opened_chest_even_when_neither_its_receipt_nor_its_block_names_the_trinket()
    {
        var command = new OpenTrinketBoxCommand();
        // Reading this log must give no error text, and neither must the empty receipt below.
        Assert.Null(await ReadBack(command, new TransactionReceipt { Logs = [TrinketBoxLog(9, 12)] }));
        // No wallet is open, so the look-up in the block fails as well: the chest still opened, and the player reads so.
        Assert.Null(await ReadBack(command, new TransactionReceipt { Logs = [], BlockNumber = new Nethereum.Hex.HexTypes.HexBigInteger(5), TransactionHash = "0x01" }));
        object? answer = null;
        // Keeps the first answer's body: other notifications give null and leave the variable
        // open, and later ones no longer change it.
        probe.OnHandle = n => answer ??= n.Name == ShopNames.OpenTrinketBoxAnswer ? n.Body : null;
        // Called on the command that has read both receipts, since the answer is given from what
        // those reads left in it.
        typeof(OpenTrinketBoxCommand).GetMethod("Answer", BindingFlags.NonPublic | BindingFlags.Instance)!.Invoke(command, [0]);
        Assert.Contains(PopupManager.Host.Open, p => p.Labels.Any(l => l.Text == OpenTrinketBoxCommand.OpenedUnseenText));
        // True with trinket 0 says that the chest opened but its trinket is not known. The body
        // has to be a (bool, int) tuple for the comparison to hold.
        Assert.Equal((true, 0), answer);
    }

    [Fact]
    public void The_chains_rarity_is_what_the_shops_trinket_row_and_popup_show()
    {
        TrinketsDataManager.Use([new TrinketData { id = (TrinketType)7, trinketName = "Leather", itemIcon = "Tr_Leather", quality = Quality.Common }]);
        // Has to follow Use, which brings in the definition that this changes.
        TrinketsDataManager.UpdateTrinketRarity(7, (int)Quality.UltraRare);
        // The row still says Common, so the popup's ULTRA RARE can come only from the definition
        // found through sub type 7.
        var row = new ShopData { Type = ShopPage.Trinkets, ID = 4, SubType = 7, Name = "Leather", Quality = Quality.Common, Price = 150 };
        var popup = PopupManager.ShowShopTrinketCommonConfirmPopup(row);
        Assert.Equal("ULTRA RARE", popup.Widget<Engine.Widgets.Label>("quality").Text);
    }

    [Fact]
    public void A_quest_rewards_trinket_shows_its_name_blueprint_line_and_quality()
    {
        // The reward below names its trinket by the same id, 12; the Blueprints category gives the
        // second line under the name.
        TrinketsDataManager.Use([new TrinketData { id = (TrinketType)12, category = TrinketCategory.Blueprints, trinketName = "Forge Plan", quality = Quality.UltraRare }]);
        var popup = PopupManager.ShowMilestoneRewardPopup(MilestoneView.PageType.DailyQuest, [new MilestonesRewardPopupData(RewardType.Trinket, 12, 1)])!;
        // The "name" label holds both lines, and the "kind" label shows the quality.
        Assert.Equal(("Forge Plan\nBlueprint Trinket", "ULTRA RARE"),
            (popup.Widget<Engine.Widgets.Label>("name").Text, popup.Widget<Engine.Widgets.Label>("kind").Text));
    }

    [Fact]
    public void A_trinket_shows_its_own_icon_on_its_qualitys_disc_in_the_shop_and_in_a_quest_reward()
    {
        TrinketsDataManager.Use(
        [
            new TrinketData { id = TrinketType.Leather, trinketName = "Leather", quality = Quality.Rare },
            new TrinketData { id = TrinketType.Steel, trinketName = "Steel", quality = Quality.UltraRare },
        ]);
        // Sub type 7 has to be Leather's number, as the reward's 12 further down has to be
        // Steel's.
        var shop = PopupManager.ShowShopTrinketCommonConfirmPopup(new ShopData { Type = ShopPage.Trinkets, ID = 4, SubType = 7, Name = "Leather", Quality = Quality.Rare, Price = 150 });
        Assert.Equal((TrinketIcons.Of(TrinketType.Leather), GameTheme.Quality(Quality.Rare)), (shop.Picture.IconName, shop.Picture.Disc));

        // Two rewards are shown one after the other in the same popup, the trinket first.
        var reward = PopupManager.ShowMilestoneRewardPopup(MilestoneView.PageType.DailyQuest,
            [new MilestonesRewardPopupData(RewardType.Trinket, 12, 1), new MilestonesRewardPopupData(RewardType.Resource, 0, 300)])!;
        var item = reward.Widget<Engine.Widgets.Icon>("item");
        Assert.Equal((TrinketIcons.Of(TrinketType.Steel), GameTheme.Quality(Quality.UltraRare)), (item.IconName, item.Disc));
        reward.Widget<Engine.Widgets.Button>("ok").Click();
        // After the click the same icon widget shows the resource, so the trinket's picture and
        // colour must not linger on it.
        Assert.Equal(Theme.Current.OnNavy, item.Color);
        Assert.NotEqual(TrinketIcons.Of(TrinketType.Steel), item.IconName);
    }

    [Theory]
    [InlineData(Quality.Common, "OpenChestCommon")]
    [InlineData(Quality.Rare, "OpenChestRare")]
    public void A_chest_opens_on_the_won_trinket_with_the_sound_of_its_quality(Quality quality, string sound)
    {
        // Only the definition's quality differs between the cases, so the sound has to follow the
        // won trinket and not the chest.
        TrinketsDataManager.Use([new TrinketData { id = TrinketType.Crown, trinketName = "Crown", quality = quality }]);
        var popup = PopupManager.ShowShopTrinketChestConfirmPopup(new ShopData { Type = ShopPage.Trinkets, ID = 3, SubType = 0, Name = "Golden", Price = 3000 });
        // Chest models count from zero: the row with id 3 uses model 2.
        Assert.Same(ChestModels.Of(2, opened: false), popup.ChestModel.Model);
        Assert.False(popup.WonPicture.Visible);

        // Plays the part of the purchase's answer: success, and the id of the trinket won.
        popup.OnCallback(true, (int)TrinketType.Crown);
        Assert.True(popup.Opening);
        // Thirty steps of 0.1 make three seconds of scene time, without real waiting, in which the
        // opening has to finish.
        for (int i = 0; i < 30; i++) SceneManager.Tick(0.1f);

        Assert.Same(ChestModels.Of(2, opened: true), popup.ChestModel.Model);
        // The tilt is back at exactly zero: the chest has come to rest and does not stop in
        // mid-shake.
        Assert.Equal((true, TrinketIcons.Of(TrinketType.Crown), 0f), (popup.WonPicture.Visible, popup.WonPicture.IconName, popup.ChestModel.Tilt));
        Assert.Equal(sound, popup.SoundPlayed);
        Assert.False(popup.Opening);
    }

    [Theory]
    [InlineData(Quality.Common, "OpenChestCommon")]
    [InlineData(Quality.UltraRare, "OpenChestRare")]
    public void A_quest_rewards_chest_opens_as_it_shows_with_the_sound_of_its_best_trinket(Quality quality, string sound)
    {
        TrinketsDataManager.Use([new TrinketData { id = TrinketType.Steel, trinketName = "Steel", quality = quality }]);
        // The trinket stands second, behind a resource, so the sound cannot simply come from the
        // first reward.
        var popup = PopupManager.ShowMilestoneRewardPopup(MilestoneView.PageType.Military,
            [new MilestonesRewardPopupData(RewardType.Resource, 0, 300), new MilestonesRewardPopupData(RewardType.Trinket, 12, 1)])!;
        // Nothing sounds when the popup is made; the chest opens during the second of ticks that
        // follows.
        Assert.Null(popup.SoundPlayed);
        for (int i = 0; i < 10; i++) SceneManager.Tick(0.1f);
        Assert.Equal(sound, popup.SoundPlayed);
        Assert.NotNull(popup.Chest.Model);
    }

    /// <summary>
    /// A border has no model, and "4|x" cannot be read as numbers: both keep the illustration
    /// instead of failing.
    /// </summary>
    [Theory]
    [InlineData(PageNFTType.Architecture, "4|0|12", true)]
    [InlineData(PageNFTType.Unit, "1|0|1", true)]
    [InlineData(PageNFTType.Border, "5|1", false)]
    [InlineData(PageNFTType.Architecture, "4|x", false)]
    public void A_cosmetic_popup_shows_a_building_or_unit_look_as_its_model_and_keeps_the_illustration_otherwise(PageNFTType kind, string parameters, bool modelled)
    {
        var popup = PopupManager.ShowShopNFTCommonConfirmPopup(new ShopData { Type = ShopPage.NFTs, ID = 7, SubType = (int)kind, Name = "Look", Quality = Quality.Rare, Price = 2000, Params = parameters });
        Assert.Equal(modelled, popup.Model.Model != null);
        // Single demands that the crown exists in every case, so beside a model it is hidden, not
        // removed.
        Assert.Equal(!modelled, popup.Root.Descendants().OfType<Engine.Widgets.Icon>().Single(i => i.IconName == "crown").Visible);
    }
}
