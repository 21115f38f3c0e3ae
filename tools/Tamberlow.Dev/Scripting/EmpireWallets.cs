using System.Globalization;
using System.Numerics;
using Nethereum.RPC.Eth.DTOs;
using Nethereum.Signer;
using Nethereum.Web3;
using Nethereum.Web3.Accounts;
using CapitalData = TB.Contracts.TamberCapitalDataManager.ContractDefinition;
using Capitals = TB.Contracts.TamberCapitalOwnership.ContractDefinition;
using Market = TB.Contracts.TamberMarket.ContractDefinition;
using Missions = TB.Contracts.TamberMissions.ContractDefinition;
using Missions2 = TB.Contracts.TamberMissionsTwo.ContractDefinition;
using Movement = TB.Contracts.TamberUnitMovement.ContractDefinition;
using Resources = TB.Contracts.TamberResourceOwnership.ContractDefinition;

namespace Tamberlow.Dev.Scripting;

/// <summary>
/// Lets the other empires of a local realm act in a script: the realm keeps its sample empires' keys in its folder, and
/// an order of one is signed with the key that owns that empire and sent through the realm's gateway like any player's.
/// The runner never holds the operator's key for this, and no key is written or logged. Orders that wait for an army's
/// arrival move the realm's clock past it with <paramref name="skipClock"/>, as a script's skip does.
/// </summary>
public sealed partial class EmpireWallets(string realmFolder, Func<long, Task> skipClock)
{
    /// <summary>The fight's outcome is drawn in the block that mines it, so the estimate of an earlier block may fall short.</summary>
    const int FightGas = 3_000_000;

    readonly Dictionary<BigInteger, Web3> byEmpire = [];
    readonly Dictionary<BigInteger, string> keys = [];

    /// <summary>
    /// Carries out the order and waits for its transactions; a refusal raises with the contract's reason. Answers what was
    /// done, in a line for the script's output.
    /// </summary>
    public async Task<string> Run(RealmOrder order)
    {
        var capital = MapLook.OthersCapital(order.Empire) ?? throw new InvalidOperationException($"No empire of this world has a capital called \"{order.Empire}\".");
        var web3 = await WalletOf(capital.CityID, order.Empire);
        switch (order.Verb)
        {
            case "rename":
                // The same call the game's inspector makes for its own capital; the contract takes the fee from this empire's gold.
                await Send(web3, ContractType.TamberCapitalDataManager, new CapitalData.SetCapitalNameFunction { CapitalId = capital.CityID, CityName = order.Target });
                return $"\"{order.Empire}\" renamed its capital \"{order.Target}\"";
            case "settle":
                return await Settle(web3, capital, order);
            case "raze":
                return await Raze(web3, capital, order);
            case "thieve":
                return await Thieve(web3, capital, order);
            case "trades":
                return await TradeLog(capital, order);
            case "post" or "accept" or "collect" or "cancel":
                return await Trade(web3, capital, order);
            case "list" or "relist" or "buy" or "withdraw" or "equip":
                return await TradeTokens(web3, capital, order);
            case "mail":
                return await Mail(capital, order);
            case "reads":
                return await Reads(capital, order);
        }
        int target = MapLook.TileOf(order.Target) ?? throw new InvalidOperationException($"The map shows no settlement called \"{order.Target}\".");
        await March(web3, capital, target, order.Units);
        return $"\"{order.Empire}\" marched on \"{order.Target}\"";
    }

    /// <summary>A Settler marches alone to the nearest tile around the named settlement that takes a town, and founds it there.</summary>
    async Task<string> Settle(Web3 web3, CityData capital, RealmOrder order)
    {
        int site = await MapLook.FreeSiteNear(order.Target);
        var settler = new int[CityData.UnitTypeCount];
        settler[(int)UnitType.Settler] = 1;
        var movement = await March(web3, capital, site, settler, arrive: true);
        await Send(web3, ContractType.TamberMissionsTwo, new Missions2.SettleFunction { MovementId = movement, Name = order.Name! });
        return string.Create(CultureInfo.InvariantCulture, $"\"{order.Empire}\" founded \"{order.Name}\" on tile {site}");
    }

    /// <summary>The army marches on the town, the clock passes its arrival, and it razes the town; a raze that is beaten off fails.</summary>
    /// <remarks>Without units, the empire's newest army that has arrived at the town razes it, as thieve does.</remarks>
    async Task<string> Raze(Web3 web3, CityData capital, RealmOrder order)
    {
        int target = MapLook.TileOf(order.Target) ?? throw new InvalidOperationException($"The map shows no settlement called \"{order.Target}\".");
        var movement = order.Units.Any(count => count > 0)
            ? await March(web3, capital, target, order.Units, arrive: true)
            : await ArrivedArmy(web3, capital, target, order);
        await Send(web3, ContractType.TamberMissions, new Missions.RazeFunction { MovementId = movement, Gas = FightGas });
        var (_, town) = await UnitMovementUtility.SettlementOn(target);
        if (!town.IsZero)
            throw new InvalidOperationException($"\"{order.Target}\" beat off the raze of \"{order.Empire}\" and still stands: send a stronger army.");
        return string.Create(CultureInfo.InvariantCulture, $"\"{order.Empire}\" razed \"{order.Target}\" on tile {target}");
    }

    /// <summary>The empire's newest army that has arrived at the named settlement thieves there, as its player's resolve would.</summary>
    async Task<string> Thieve(Web3 web3, CityData capital, RealmOrder order)
    {
        int target = MapLook.TileOf(order.Target) ?? throw new InvalidOperationException($"The map shows no settlement called \"{order.Target}\".");
        var movement = await ArrivedArmy(web3, capital, target, order);
        await Send(web3, ContractType.TamberMissions, new Missions.ThieveFunction { MovementId = movement, Gas = FightGas });
        return string.Create(CultureInfo.InvariantCulture, $"\"{order.Empire}\" thieved at \"{order.Target}\" with army {movement}");
    }

    /// <summary>The empire's newest army that has arrived at the target tile.</summary>
    static async Task<BigInteger> ArrivedArmy(Web3 web3, CityData capital, int target, RealmOrder order)
    {
        var (ok, marching) = await TBWeb3.QueryDeserializingToObject<Movement.GetMovementsOfEmpireFunction, Movement.GetMovementsOfEmpireOutputDTO>(web3,
            ContractType.TamberUnitMovement, new Movement.GetMovementsOfEmpireFunction { EmpireId = capital.CityID });
        if (!ok || marching == null) throw new InvalidOperationException("The empire's armies could not be read.");
        foreach (var movement in Enumerable.Reverse(marching.MovementIds))
        {
            var (okData, data) = await TBWeb3.QueryDeserializingToObject<Movement.GetMovementDataFunction, Movement.GetMovementDataOutputDTO>(web3,
                ContractType.TamberUnitMovement, new Movement.GetMovementDataFunction { MovementId = movement });
            if (!okData || data?.Movement is not { } move || move.ToTile != target) continue;
            var (okArrived, arrived) = await TBWeb3.Query<Movement.GetHasArrivedFunction, bool>(web3, ContractType.TamberUnitMovement,
                new Movement.GetHasArrivedFunction { MovementId = movement });
            if (okArrived && arrived) return movement;
        }
        throw new InvalidOperationException($"\"{order.Empire}\" has no army that has arrived at \"{order.Target}\".");
    }

    /// <summary>
    /// A market order of the empire, through the same calls the game makes: post an offer (what it pays, then what it
    /// asks), accept the named seller's newest open offer, collect every caravan that has arrived, or cancel its own
    /// newest open offer.
    /// </summary>
    async Task<string> Trade(Web3 web3, CityData capital, RealmOrder order)
    {
        BigInteger empire = capital.CityID;
        switch (order.Verb)
        {
            case "post":
                var u = order.Units;
                await Send(web3, ContractType.TamberMarket, new Market.PostOfferFunction { EmpireId = empire, ResourceToGive = [u[0], u[1]], ResourceToGet = [u[2], u[3]] });
                return string.Create(CultureInfo.InvariantCulture, $"\"{order.Empire}\" offers {u[1]} {(ResourcesType)u[0]} for {u[3]} {(ResourcesType)u[2]}");
            case "accept":
                var seller = MapLook.Capital(order.Target) ?? throw new InvalidOperationException($"No empire of this world has a capital called \"{order.Target}\".");
                var world = await WorldPages.PendingOffers(async (start, count) => (await TBWeb3.QueryDeserializingToObject<Market.GetPendingOffersOfWorldPageFunction, Market.GetPendingOffersOfWorldPageOutputDTO>(web3,
                    ContractType.TamberMarket, new Market.GetPendingOffersOfWorldPageFunction { WorldId = capital.WorldId, EmpireId = empire, Start = start, Count = count })).Output)
                    ?? throw new InvalidOperationException("The world's offers could not be read.");
                var offered = world.OfferIds.Where((_, i) => world.SellerEmpireIds[i] == seller.CityID).ToList();
                if (offered.Count == 0) throw new InvalidOperationException($"\"{order.Target}\" has no open offer.");
                await Send(web3, ContractType.TamberMarket, new Market.AcceptOfferFunction { OfferId = offered.Max(), BuyerEmpireId = empire });
                return string.Create(CultureInfo.InvariantCulture, $"\"{order.Empire}\" accepted offer {offered.Max()} of \"{order.Target}\"");
            case "cancel":
                var (okOwn, own) = await TBWeb3.QueryDeserializingToObject<Market.GetAllPendingOffersOfEmpireFunction, Market.GetAllPendingOffersOfEmpireOutputDTO>(web3,
                    ContractType.TamberMarket, new Market.GetAllPendingOffersOfEmpireFunction { EmpireId = empire });
                if (!okOwn || own is not { OfferIds.Count: > 0 }) throw new InvalidOperationException($"\"{order.Empire}\" has no open offer.");
                await Send(web3, ContractType.TamberMarket, new Market.CancelOfferFunction { OfferId = own.OfferIds.Max(), EmpireId = empire });
                return string.Create(CultureInfo.InvariantCulture, $"\"{order.Empire}\" cancelled offer {own.OfferIds.Max()}");
        }
        var (okActive, active) = await TBWeb3.QueryDeserializingToObject<Market.GetAllActiveOffersOfEmpireFunction, Market.GetAllActiveOffersOfEmpireOutputDTO>(web3,
            ContractType.TamberMarket, new Market.GetAllActiveOffersOfEmpireFunction { EmpireId = empire });
        if (!okActive || active == null) throw new InvalidOperationException("The empire's caravans could not be read.");
        long now = (long)(await web3.Eth.Blocks.GetBlockWithTransactionsHashesByNumber.SendRequestAsync(Nethereum.RPC.Eth.DTOs.BlockParameter.CreateLatest())).Timestamp.Value;
        var arrived = Enumerable.Range(0, active.OfferIds.Count).Where(i => (long)active.EndTimes[i] <= now).ToList();
        if (arrived.Count == 0) throw new InvalidOperationException($"\"{order.Empire}\" has no caravan that has arrived.");
        // What the caravans bring, in millionths: the buyer's payment to the seller, the seller's goods to the buyer.
        var expected = new BigInteger[CityData.ResourceCount];
        foreach (int i in arrived)
        {
            var side = OfferRecords.DecodeSide(active.SellerNames[i] == capital.CityName ? active.ResourceToGets[i] : active.ResourceToGives[i]);
            expected[side[0]] += side[1] * (BigInteger)CityData.FixedPointUnit;
        }
        var before = await Balances(web3, empire);
        foreach (int i in arrived) await Send(web3, ContractType.TamberMarket, new Market.ResolveOfferFunction { OfferId = active.OfferIds[i], EmpireId = empire });
        var after = await Balances(web3, empire);
        var changed = Enumerable.Range(0, expected.Length).Select(r => after[r] - before[r]).ToArray();
        string Listed(BigInteger[] amounts) => string.Join(", ", amounts.Select((a, r) => (a, r)).Where(x => !x.a.IsZero)
            .Select(x => string.Create(CultureInfo.InvariantCulture, $"{(decimal)x.a / CityData.FixedPointUnit:+#,0.######;-#,0.######} {(ResourcesType)x.r}")));
        if (!changed.SequenceEqual(expected))
            throw new InvalidOperationException($"\"{order.Empire}\" collected {arrived.Count} caravan(s), and its stock moved by {Listed(changed)}, not by {Listed(expected)}.");
        return string.Create(CultureInfo.InvariantCulture, $"\"{order.Empire}\" collected {arrived.Count} caravan(s): {Listed(changed)}");
    }

    static async Task<List<BigInteger>> Balances(Web3 web3, BigInteger empire) =>
        await web3.Eth.GetContractQueryHandler<Resources.GetResourceBalancesFunction>()
            .QueryAsync<List<BigInteger>>(TBWeb3.GetAddressByName(ContractType.TamberResourceOwnership), new Resources.GetResourceBalancesFunction { EmpireId = empire });

    /// <summary>
    /// The empire's trade log read from the market's trade events, as seller and then as buyer, as the game's trade-log
    /// screen reads it; fails unless it holds as many rows as the order says. Answers the rows.
    /// </summary>
    static async Task<string> TradeLog(CityData capital, RealmOrder order)
    {
        var rows = new List<string>();
        foreach (bool asSeller in new[] { true, false })
            foreach (var (trade, _) in await MarketUtility.Trades(capital.WorldId, capital.CityID, asSeller))
            {
                string seller = await CitiesTownsUtility.GetCapitalCityName(checked((int)trade.SellerEmpireId));
                string buyer = await CitiesTownsUtility.GetCapitalCityName(checked((int)trade.BuyerEmpireId));
                rows.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{seller} gave {trade.ResourceToGive[1]} {(ResourcesType)(int)trade.ResourceToGive[0]} to {buyer} for {trade.ResourceToGet[1]} {(ResourcesType)(int)trade.ResourceToGet[0]}"));
            }
        string log = rows.Count == 0 ? "no trades" : string.Join("; ", rows);
        if (rows.Count != order.Units[0])
            throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture, $"The trade log of \"{order.Empire}\" holds {rows.Count} rows, not {order.Units[0]}: {log}."));
        return $"The trade log of \"{order.Empire}\": {log}";
    }

    /// <summary>The empire writes to the game's empire through the realm's mail function, signed with its own key.</summary>
    async Task<string> Mail(CityData capital, RealmOrder order)
    {
        string body = System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["fromEmpireId"] = capital.CityID.ToString(CultureInfo.InvariantCulture),
            ["toEmpireId"] = MyCitiesDataProxy.CapitalCityID.ToString(CultureInfo.InvariantCulture),
            ["title"] = order.Target,
            ["message"] = order.Name!,
            ["status"] = "",
        });
        var (failed, reply) = await ServerUtility.Post(InboxUtility.SendUrl, body, RequestSigner.WithWallet(keys[capital.CityID]));
        if (failed) throw new InvalidOperationException($"The realm refused the mail of \"{order.Empire}\": {reply}");
        return $"\"{order.Empire}\" wrote \"{order.Target}\" to empire {MyCitiesDataProxy.CapitalCityID.ToString(CultureInfo.InvariantCulture)}";
    }

    /// <summary>
    /// The empire reads its own inbox, as an outside client would, and finds exactly one mail of the game's empire whose
    /// subject or message is the text; answers how that empire sees the sender.
    /// </summary>
    async Task<string> Reads(CityData capital, RealmOrder order)
    {
        string body = System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { ["fromEmpireId"] = capital.CityID.ToString(CultureInfo.InvariantCulture) });
        var inbox = await ServerUtility.Post<List<InboxItem>>(InboxUtility.QueryUrl, body, RequestSigner.WithWallet(keys[capital.CityID]))
            ?? throw new InvalidOperationException($"The inbox of \"{order.Empire}\" could not be read.");
        string player = MyCitiesDataProxy.CapitalCityID.ToString(CultureInfo.InvariantCulture);
        var found = inbox.Where(m => m.InboxData.FromEmpireId == player && (m.InboxData.Title == order.Target || m.InboxData.Message == order.Target)).ToList();
        // Once: a mail that a lost answer made the game send again would be there twice.
        if (found is not [var mail])
            throw new InvalidOperationException($"The inbox of \"{order.Empire}\" holds {found.Count} mails from empire {player} that read \"{order.Target}\" ({inbox.Count} mails), not one.");
        string sender = TB_Facade.GetProxy<CityDataTableProxy>()?.GetCityNameByEmpireId(MyCitiesDataProxy.CapitalCityID) + "[" + player + "]";
        if (order.Name is { } expected && sender != expected)
            throw new InvalidOperationException($"\"{order.Empire}\" has mail {mail.Id} from {sender}, not from {expected}.");
        return $"\"{order.Empire}\" has mail {mail.Id} from {sender}: \"{mail.InboxData.Title}\"";
    }

    /// <summary>Starts the army from the capital; with <paramref name="arrive"/> moves the clock past its arrival. Answers the movement's id.</summary>
    async Task<BigInteger> March(Web3 web3, CityData capital, int target, IReadOnlyList<int> units, bool arrive = false)
    {
        List<BigInteger> army = [.. units.Select(count => new BigInteger(count))];
        var call = SendArmyCommand.Call(new SendMovementData { EmpireID = capital.CityID, FromTile = capital.TileID, ToTile = target, Units = army });
        await Send(web3, ContractType.TamberUnitMovement, call);
        var (ok, marching) = await TBWeb3.QueryDeserializingToObject<Movement.GetMovementsOfEmpireFunction, Movement.GetMovementsOfEmpireOutputDTO>(web3,
            ContractType.TamberUnitMovement, new Movement.GetMovementsOfEmpireFunction { EmpireId = capital.CityID });
        if (!ok || marching is not { MovementIds: [.., var movement] }) throw new InvalidOperationException("The army's movement could not be read back.");
        if (!arrive) return movement;
        ulong travel = await UnitMovementUtility.GetTravelTime(capital.TileID, target, army);
        if (travel == 0) throw new InvalidOperationException("The army's travel time could not be read.");
        await skipClock((long)travel + 5);
        return movement;
    }

    /// <summary>The private key of the wallet that owns the empire, among the realm's sample empires' keys.</summary>
    public async Task<string> KeyOf(BigInteger empire)
    {
        await WalletOf(empire, "empire " + empire.ToString(CultureInfo.InvariantCulture));
        return keys[empire];
    }

    async Task<Web3> WalletOf(BigInteger empire, string name)
    {
        if (byEmpire.TryGetValue(empire, out var known)) return known;
        var files = Directory.Exists(realmFolder) ? Directory.GetFiles(realmFolder, "sample-*.key") : [];
        if (files.Length == 0) throw new InvalidOperationException("The realm's folder holds no keys of other empires.");
        var config = ChainConfig.Launch;
        string? owner = null;
        foreach (string file in files.Order(StringComparer.Ordinal))
        {
            var key = new EthECKey(File.ReadAllText(file).Trim());
            var web3 = new Web3(new Account(key, config.chainId), config.URL);
            web3.TransactionManager.UseLegacyAsDefault = config.IsLegacyMode;
            if (owner == null)
            {
                var (ok, address) = await TBWeb3.Query<Capitals.OwnerOfFunction, string>(web3, ContractType.TamberCapitalOwnership, new Capitals.OwnerOfFunction { TokenId = empire });
                if (!ok || address == null) throw new InvalidOperationException($"The owner of \"{name}\" could not be read.");
                owner = address;
            }
            if (!string.Equals(key.GetPublicAddress(), owner, StringComparison.OrdinalIgnoreCase)) continue;
            byEmpire[empire] = web3;
            keys[empire] = key.GetPrivateKey();
            return web3;
        }
        throw new InvalidOperationException($"The realm holds no key of the wallet that owns \"{name}\".");
    }

    /// <summary>Tops the wallet up from the realm's faucet when it runs low, as every player's is.</summary>
    static async Task TopUp(Web3 web3)
    {
        string address = web3.TransactionManager.Account.Address;
        var balance = await web3.Eth.GetBalance.SendRequestAsync(address);
        if (Web3.Convert.FromWei(balance.Value) < WalletManager.FaucetAmount)
            await FaucetServerUtility.CheckBalanceAndSendETH(address);
    }

    /// <summary>Tops the wallet up when it runs low, then sends; answers the mined transaction's receipt.</summary>
    static async Task<TransactionReceipt> Send<TFunction>(Web3 web3, ContractType role, TFunction call) where TFunction : Nethereum.Contracts.FunctionMessage, new()
    {
        await TopUp(web3);
        var handler = web3.Eth.GetContractTransactionHandler<TFunction>();
        string contract = TBWeb3.GetAddressByName(role);
        try
        {
            await handler.EstimateGasAsync(contract, call);
        }
        catch (Exception e) when (ChainErrors.RevertReason(e) is { } reason)
        {
            throw new InvalidOperationException($"The realm refused the order: {reason}", e);
        }
        using var timeout = new CancellationTokenSource(GameServices.Current.ReceiptTimeout);
        var receipt = await handler.SendRequestAndWaitForReceiptAsync(contract, call, timeout.Token);
        if (receipt.Failed()) throw new InvalidOperationException($"The order's transaction failed on chain ({receipt.TransactionHash}).");
        return receipt;
    }
}
