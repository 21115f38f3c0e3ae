/*
 * Runs the workshop's commands against a chain that fails, and checks what reaches the rest of the
 * game. The constructor puts in a chain factory that counts and then throws, and a probe mediator
 * that records the callbacks in answers. A test executes a command, awaits its Running task and
 * then looks at the answers, the open popups and the gallery's state. Some tests replace the
 * trinket definitions, the wallet or the launch configuration as well and put them back in a
 * finally block, because these are shared with other tests.
 */
using Tamberlow.Engine.Animation;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class WorkshopOrderTests : AppStateTest
{
    // Made after the base has reset the shared state, which a field's initializer would run before.
    readonly WorkshopGalleryProxy gallery;
    /// <summary>
    /// The callbacks heard by the probe, in the order they were sent.
    /// </summary>
    readonly List<(string Name, object? Body)> answers = [];
    /// <summary>
    /// Calls for the chain made from this test's own flow, as told by Asking.
    /// </summary>
    int chainCalls;

    /// <summary>
    /// The test whose flow asks for the chain: work that an earlier test left running reaches the same shared services, and
    /// its calls must not count as this test's.
    /// </summary>
    static readonly AsyncLocal<WorkshopOrderTests?> Asking = new();

    public WorkshopOrderTests()
    {
        gallery = new();
        // Popups are static state, so ones left by another test would turn up in OpenTexts.
        PopupManager.Reset();
        // Every transaction fails at the chain layer, as a node that cannot be reached does.
        GameServices.Current = GameServices.Current with
        {
            Chain = () =>
            {
                // Counted before the throw, so a failed attempt counts too. A call from another
                // test's flow still fails but leaves the number alone.
                if (Asking.Value == this) chainCalls++;
                throw new InvalidOperationException("no node");
            },
        };
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterProxy(gallery);
        facade.RegisterMediator(new ProbeMediator("WorkshopProbe", MintNftCommand.Callback, EquipNames.EquipBorderCallback,
            EquipNames.EquipArchitectureCallback, EquipNames.EquipClothingCallback, ForgeNames.DoForgeCallback)
        { OnHandle = n => answers.Add((n.Name, n.Body)) });
    }

    /// <summary>
    /// Popups and tweens outlive the test object and are cleared while the base's services are
    /// still in place.
    /// </summary>
    public override void Dispose()
    {
        PopupManager.Reset();
        Tweener.Shared.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Moves the shared animations on by one second before reading, then takes the last label of
    /// each open popup as its message.
    /// </summary>
    static string[] OpenTexts()
    {
        Tweener.Shared.Tick(1);
        return [.. PopupManager.Host.Open.Select(p => p.Labels[^1].Text)];
    }

    [Fact]
    public async Task Taking_off_a_free_default_sends_nothing_and_answers_at_once()
    {
        // Set before the command starts, because an AsyncLocal value flows into work begun after
        // it; without it chainCalls would stay 0 and prove nothing.
        Asking.Value = this;
        gallery.SetOwnedBorder(new() { [0] = CosmeticDefaults.Border() });
        var command = EquipOrders.Border();
        // Token 0 is the free border, which the chain knows nothing of, so the command has to
        // answer with the same 0 without asking for it.
        command.Execute(new Notification(EquipNames.EquipBorder, 0));
        // Execute returns before the work is done; Running is the task to wait for before checking
        // anything.
        await command.Running!;
        Assert.Equal(0, chainCalls);
        Assert.Equal((EquipNames.EquipBorderCallback, (object?)0), Assert.Single(answers));

        gallery.SetEquipedArchitecture(CosmeticDefaults.Architectures());
        var free = CosmeticDefaults.Architecture(ArchitectureType.Workshop);
        var architecture = EquipOrders.Architecture();
        architecture.Execute(new Notification(EquipNames.EquipArchitecture, free));
        await architecture.Running!;
        Assert.Equal(0, chainCalls);
        // The chosen object itself is stored, not a copy.
        Assert.Same(free, gallery.GetEquipedTokenIDByArchitectureType(ArchitectureType.Workshop));

        // Before the clothing check has filled the equipped list, the chosen free default still takes its place.
        var archer = new ClothingTypeData(UnitType.Archer) { TokenID = -(int)UnitType.Archer };
        var clothing = EquipOrders.Clothing();
        clothing.Execute(new Notification(EquipNames.EquipClothing, archer));
        await clothing.Running!;
        Assert.Equal(0, chainCalls);
        Assert.Same(archer, gallery.GetEquippedClothingData(UnitType.Archer));
        // The list began empty and now holds the other free looks too. Their token ids are the
        // negated unit type numbers, so the first three are 0, -1 and -2.
        Assert.Equal([0, -1, -2], gallery.GetEquipedClothingDatas().Take(3).Select(c => c.TokenID));
        Assert.Contains((EquipNames.EquipClothingCallback, (object?)archer), answers);
    }

    [Fact]
    public async Task The_trinket_and_workshop_reads_answer_when_the_chain_layer_raises()
    {
        // An open wallet, but no address for the helper or the forge: the chain layer raises instead of answering.
        ChainConfig.Launch = new NetConfig { URL = "http://127.0.0.1:1/", chainId = 31337, contractAddress = [] };
        // Addresses are reset along with each change of the launch configuration, here and again
        // in the finally block, so that the next read goes by the new one.
        TBWeb3.ResetAddresses();
        await WalletManager.RetrieveAccount("abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon about");
        var paint = new TrinketData { id = TrinketType.RedPaint, itemIcon = "Tr_Paints_Red", amount = 2, tokenId = [4, 9] };
        TrinketsDataManager.Use([paint]);
        var heard = new List<(string, object?)>();
        TB_Facade.GetInstance()!.RegisterMediator(new ProbeMediator("ReadsProbe", CheckOwnedTrinketsCommand.Callback, ForgeNames.SyncWorkshopDataCallback)
        { OnHandle = n => heard.Add((n.Name, n.Body)) });
        try
        {
            // The two reads are awaited one after the other, which fixes the order of the answers
            // compared below.
            var trinkets = new CheckOwnedTrinketsCommand();
            trinkets.Execute(new Notification(CheckOwnedTrinketsCommand.Name));
            await trinkets.Running!;
            var workshop = new SyncWorkshopDataCommand();
            workshop.Execute(new Notification(ForgeNames.SyncWorkshopData));
            await workshop.Running!;
            // A failed read is still answered, once each: null for the trinkets and false for the
            // workshop. Listeners that wait for the callback are thus released, and the amount and
            // tokens stay as they were.
            Assert.Equal([(CheckOwnedTrinketsCommand.Callback, null), (ForgeNames.SyncWorkshopDataCallback, (object?)false)], heard);
            Assert.Equal(2ul, paint.amount);
            Assert.Equal([4, 9], paint.tokenId);
        }
        finally
        {
            TrinketsDataManager.Use(null);
            WalletManager.Close();
            ChainConfig.Launch = new NetConfig();
            TBWeb3.ResetAddresses();
        }
    }

    [Fact]
    public void A_successful_equip_shows_the_chosen_piece_although_the_owned_list_was_replaced_meanwhile()
    {
        // Calls a non-public step of the command by name, to place something between the choice
        // and the answer. Renaming Capture or Answer still compiles but fails here at run time.
        static void Run(object command, string step, int body) =>
            command.GetType().GetMethod(step, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.Invoke(command, [body]);
        gallery.SetOwnedBorder(new() { [7] = new BorderTypeData { TokenID = 7, InnerLayer = Colors.Red, Outlayer = Colors.Blue } });
        gallery.SetOwnedCrest(new() { [8] = new CrestTypeData { TokenID = 8, CrestFigureType = CrestPatternType.FleurDeLis } });
        var border = EquipOrders.Border();
        var crest = EquipOrders.Crest();
        // The order starts with the choice; a read of the owned lists replaces them before the chain answers.
        Run(border, "Capture", 7);
        Run(crest, "Capture", 8);
        // Tokens 7 and 8 can no longer be found among the owned pieces, so the answer has to use
        // what Capture kept and not look them up again.
        gallery.SetOwnedBorder([]);
        gallery.SetOwnedCrest([]);
        try
        {
            Run(border, "Answer", 7);
            Run(crest, "Answer", 8);
            Assert.Equal((7, Colors.Red), (gallery.GetEquippedBorderDatas(copy: false).TokenID, gallery.GetEquippedBorderDatas(copy: false).InnerLayer));
            Assert.Equal((8, CrestPatternType.FleurDeLis), (gallery.GetEquippedCrest(copy: false).TokenID, gallery.GetEquippedCrest(copy: false).CrestFigureType));
        }
        finally
        {
            // The equipped pieces are kept in the saved settings: the free defaults go back, for the tests after this one.
            gallery.SetEquippedBorderData(CosmeticDefaults.Border());
            gallery.SetEquippedCrestData(CosmeticDefaults.Crest());
        }
    }

    [Fact]
    public void A_token_the_wallet_does_not_hold_is_looked_up_as_none_and_equipped_as_the_free_default()
    {
        gallery.SetOwnedBorder(new() { [3] = new BorderTypeData { TokenID = 3, InnerLayer = Colors.Red, Outlayer = Colors.Blue } });
        // Equipping by number goes through the owned pieces, so token 3 has to be in that list
        // first.
        gallery.SetEquippedBorderData(3);
        Assert.Equal(3, gallery.GetEquippedBorderData());
        // Token 99 is not owned. Equipping it puts on the free default instead of failing or
        // keeping token 3, whereas the plain look-ups below give null.
        gallery.SetEquippedBorderData(99);
        Assert.Equal(CosmeticDefaults.Border().Name, gallery.GetEquippedBorderDatas(copy: false).Name);
        Assert.Null(gallery.GetCrestTypeDataByTokenID(99));
        gallery.SetEquippedCrestData(99);
        Assert.Equal(CosmeticDefaults.Crest().CrestFigureType, gallery.GetEquippedCrest(copy: false).CrestFigureType);
        Assert.Null(gallery.GetEquipedClothingDataByTokenID(99));
        Assert.Null(gallery.GetEquipedDataByTokenID(99));
    }

    [Fact]
    public async Task The_worlds_looks_answer_and_keep_their_maps_when_every_read_throws()
    {
        var table = new CityDataTableProxy();
        TB_Facade.GetInstance()!.RegisterProxy(table);
        var border = new BorderTypeData { TokenID = 4, InnerLayer = Colors.Red, Outlayer = Colors.Blue };
        // The map is filled beforehand, so that a failed read which cleared or replaced it would
        // be noticed.
        table.SetBorderDatas(new() { [7] = border });
        int answered = 0;
        TB_Facade.GetInstance()!.RegisterMediator(new ProbeMediator("LooksProbe", CheckEquippedNFTsOfAllEmpiresCommand.Callback) { OnHandle = _ => answered++ });
        // No wallet is open: the chain client itself throws before any read is sent.
        var command = new CheckEquippedNFTsOfAllEmpiresCommand();
        command.Execute(new Notification(CheckEquippedNFTsOfAllEmpiresCommand.Name));
        await command.Running!;
        // One answer for the command as a whole, however many of its reads fail, and key 7 still
        // leads to the same border object.
        Assert.Equal(1, answered);
        Assert.Same(border, table.GetBorderData(7));
    }

    [Theory]
    [InlineData(3, "Failed to equip! Try again.")]
    public async Task A_failing_equip_shows_its_text_in_the_snack_bar_and_keeps_the_equipped_border(int token, string text)
    {
        Asking.Value = this;
        var worn = CosmeticDefaults.Border();
        // The border has to be owned and differ from the worn one, so that the order really goes
        // to the chain.
        gallery.SetOwnedBorder(new() { [0] = worn, [token] = new BorderTypeData { TokenID = token, Outlayer = Colors.Red } });
        gallery.SetEquippedBorderData(worn);
        var command = EquipOrders.Border();
        command.Execute(new Notification(EquipNames.EquipBorder, token));
        await command.Running!;
        // The chain is asked once and the order is not repeated by itself. The player sees the
        // text, the worn border stays the same object, and no callback is sent, unlike in the free
        // default's case.
        Assert.Equal(1, chainCalls);
        Assert.Equal([text], OpenTexts());
        Assert.Same(worn, gallery.GetEquippedBorderDatas(false));
        Assert.Empty(answers);
    }

    /// <summary>A node that answers every call with the same ABI words.</summary>
    sealed class StubNode(params System.Numerics.BigInteger[] words) : HttpMessageHandler
    {
        /// <summary>
        /// Ignores which method was called and answers in JSON-RPC form, repeating the request's id
        /// as raw text so that a number stays a number.
        /// </summary>
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            using var call = System.Text.Json.JsonDocument.Parse(await request.Content!.ReadAsStringAsync(cancellationToken));
            // An ABI word is 32 bytes, or 64 hex digits. Formatting a BigInteger may put an extra
            // 0 before a high leading digit, so the last 64 digits are taken.
            string result = "0x" + string.Concat(words.Select(w => w.ToString("x64", System.Globalization.CultureInfo.InvariantCulture)[^64..]));
            string reply = $"{{\"jsonrpc\":\"2.0\",\"id\":{call.RootElement.GetProperty("id").GetRawText()},\"result\":\"{result}\"}}";
            return new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new StringContent(reply, System.Text.Encoding.UTF8, "application/json") };
        }
    }

    /// <summary>
    /// Each row breaks one rule and keeps the other. In the first the counts match, but 4294967296
    /// is one more than 32 bits can hold; in the second the ids are small, but two tokens face one
    /// type.
    /// </summary>
    public static TheoryData<long[], long[]> BadTrinketReplies => new()
    {
        // A token id beyond 32 bits.
        { [4, 1L << 32], [73, 73] },
        // Fewer types than tokens.
        { [4, 9], [73] },
    };

    /// <summary>
    /// The reply is laid out by hand. With two tokens, the first array starts at byte 64, after the
    /// two offset words, and the second at 64 + 32 * 3 = 160, after the first one's length and its
    /// two values. The bad reply must be refused as a whole: taking over its good entries would
    /// leave holdings that match neither the old state nor the chain.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadTrinketReplies))]
    public async Task A_bad_trinket_reply_keeps_the_holdings_and_the_trinket_reads_still_answer(long[] tokens, long[] types)
    {
        // The reply of getAllOwnedTrinketsInfo: the offsets of the two arrays, then each with its length.
        System.Numerics.BigInteger[] words =
        [
            0x40, 0x40 + 32 * (1 + tokens.Length), tokens.Length, .. tokens.Select(t => (System.Numerics.BigInteger)t),
            types.Length, .. types.Select(t => (System.Numerics.BigInteger)t),
        ];
        // The helper has an address here, so the read gets as far as a reply. The reply comes from
        // StubNode within the process, and the URL is not contacted.
        ChainConfig.Launch = new NetConfig
        {
            URL = "http://127.0.0.1:1/",
            chainId = 31337,
            contractAddress = [new ContractToAddress(nameof(ContractType.TamberNFTHelper), "0x5FbDB2315678afecb367f032d93F642f64180aa3")],
        };
        TBWeb3.ResetAddresses();
        GameServices.Current = GameServices.Current with { RpcHandler = new StubNode(words) };
        await WalletManager.RetrieveAccount("abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon about");
        var paint = new TrinketData { id = TrinketType.RedPaint, itemIcon = "Tr_Paints_Red", amount = 2, tokenId = [4, 9] };
        TrinketsDataManager.Use([paint]);
        // The proxy is registered so that the command could store holdings; unchanged amounts then
        // come from refusing the reply, not from having nowhere to put it.
        TB_Facade.GetInstance()!.RegisterProxy(new TrinketProxy());
        var heard = new List<(string, object?)>();
        TB_Facade.GetInstance()!.RegisterMediator(new ProbeMediator("TrinketsProbe", CheckOwnedTrinketsCommand.Callback, TokenMarketNames.CheckSellChoicesAnswer)
        { OnHandle = n => heard.Add((n.Name, n.Body)) });
        try
        {
            var check = new CheckOwnedTrinketsCommand();
            check.Execute(new Notification(CheckOwnedTrinketsCommand.Name));
            await check.Running!;
            Assert.Equal(2ul, paint.amount);
            Assert.Equal([4, 9], paint.tokenId);
            // The sell gallery's read of the same reply ends its loading with "could not be read".
            var choices = new CheckSellChoicesCommand();
            choices.Execute(new Notification(CheckSellChoicesCommand.Name, NFTType.Trinket));
            await choices.Running!;
            // The null inside SellChoices sets a failed read apart from an empty list, which would
            // mean that there is nothing to sell.
            Assert.Equal([(CheckOwnedTrinketsCommand.Callback, null), (TokenMarketNames.CheckSellChoicesAnswer, (object?)new SellChoices(NFTType.Trinket, null))], heard);
        }
        finally
        {
            TrinketsDataManager.Use(null);
            WalletManager.Close();
            ChainConfig.Launch = new NetConfig();
            TBWeb3.ResetAddresses();
        }
    }

    [Fact]
    public async Task A_failing_craft_answers_its_own_list_with_false_after_Crafting_failed()
    {
        // The order is itself a list of five entries: what to mint, the figure with its paint, and
        // the shape with its paint.
        List<object> crest = [MintNftType.MintCrest, CrestPatternType.Crown, Colors.Gold, CrestShapeType.Banner, Colors.Black];
        var command = new MintNftCommand();
        command.Execute(new Notification(MintNftCommand.Name, crest));
        await command.Running!;
        Assert.Equal(["Crafting failed!"], OpenTexts());
        // The answer is the very list that was sent, with the result added as a sixth entry. A
        // sender can so recognise its own order by reference and read success or failure from the
        // end.
        var (name, body) = Assert.Single(answers);
        Assert.Equal(MintNftCommand.Callback, name);
        Assert.Same(crest, body);
        Assert.Equal(6, crest.Count);
        Assert.Equal(false, crest[^1]);
    }
}
