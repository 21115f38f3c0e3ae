namespace Tamberlow;

/// <summary>
/// Crafts one cosmetic through its kind's crafter. The body names the kind in element 0 and then the attributes; the
/// answer is the same list with the success flag appended, which every craft screen hears and only the one of that
/// kind acts on. The screen shows its own waiting popup and progress; a failure shows "Crafting failed!".
/// </summary>
public sealed class MintNftCommand : CosmeticOrderCommand<List<object>>
{
    public const string Name = "MINT_NFT";
    public const string Callback = Name + "_CALLBACK";

    protected override string FailureText => "Crafting failed!";

    protected override string? WaitingText(List<object> body) => null;

    protected override Task<Sent> Deliver(List<object> body)
    {
        int At(int i) => Convert.ToInt32(body[i], System.Globalization.CultureInfo.InvariantCulture);
        string wallet = WalletManager.ActiveWallet;
        int empire = MyCitiesDataProxy.CapitalCityID;
        return (MintNftType)At(0) switch
        {
            MintNftType.MintArchitecture => Transact(ContractType.TamberArchitectureCrafter, NFTUtility.MintArchitecture(wallet, empire, At(1), At(2), At(3))),
            MintNftType.MintClothing => Transact(ContractType.TamberClothingCrafter, NFTUtility.MintClothing(wallet, empire, At(1), At(2), At(3))),
            MintNftType.MintBorder => Transact(ContractType.TamberBorderCrafter, NFTUtility.MintBorder(wallet, empire, At(1), At(2), At(3))),
            MintNftType.MintCrest => Transact(ContractType.TamberCrestCrafter, NFTUtility.MintCrest(wallet, empire, At(1), At(2), At(3), At(4))),
            var other => Task.FromResult(Sent.Refused($"No crafter makes {other}.")),
        };
    }

    /// <summary>The craft whose send broke off on the way, with its body: whether it was mined is known only by asking.</summary>
    public static (OrderInDoubt Order, List<object> Body)? Unsettled { get; private set; }

    /// <summary>The craft in doubt is settled or let go.</summary>
    public static void Forget() => Unsettled = null;

    protected override void Answer(List<object> body)
    {
        Unsettled = null;
        body.Add(true);
        SendNotification(Callback, body);
        AnalyticsManager.Custom("NFT_CRAFT_BY_TYPE", "nft_type", Convert.ToInt32(body[0], System.Globalization.CultureInfo.InvariantCulture));
    }

    protected override void Refused(List<object> body)
    {
        Unsettled = TBWeb3.InDoubt is { } doubt ? (doubt, [.. body]) : null;
        body.Add(false);
        SendNotification(Callback, body);
    }
}
