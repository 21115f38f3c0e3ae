using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>Runs the four owned-and-equipped checks together: clothing, architecture, crest, border.</summary>
public sealed class CheckOwnedNFTsCommand : SimpleCommand
{
    public const string Name = FirstSyncNames.CheckAllOwnedAndEquippedNfts;

    public override void Execute(INotification notification)
    {
        foreach (var check in (SimpleCommand[])[new CheckOwnedAndEquippedClothingCommand(), new CheckOwnedAndEquippedArchitectureCommand(),
                     new CheckOwnedAndEquippedCrestsCommand(), new CheckOwnedAndEquippedBordersCommand()])
        {
            check.Execute(notification);
        }
    }
}

/// <summary>
/// The course of one owned-and-equipped check: read what the wallet owns of a kind and what the empire wears of it,
/// with the free defaults beside the owned tokens, into the gallery proxy. A failed or cancelled read keeps the data
/// the proxy held; a worn token that the owned map lacks is that slot's free default. The answer is always sent.
/// </summary>
public abstract class OwnedAndEquippedCheck : SimpleCommand
{
    protected abstract string Mark { get; }
    protected abstract string Callback { get; }

    public Task? Running { get; private set; }

    protected static WorkshopGalleryProxy Gallery => TB_Facade.GetProxy<WorkshopGalleryProxy>() ?? throw new InvalidOperationException("The gallery proxy is not registered.");

    public override void Execute(INotification notification) => Running = Run();

    async Task Run()
    {
        AnalyticsManager.MarkStartTime(Mark);
        try
        {
            await Check();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"{GetType().Name} failed", e);
        }
        SendNotification(Callback);
        AnalyticsManager.MarkEndTime(Mark, false);
    }

    protected abstract Task Check();

    protected static int Id(System.Numerics.BigInteger id) => checked((int)id);
}

public sealed class CheckOwnedAndEquippedArchitectureCommand : OwnedAndEquippedCheck
{
    public const string Name = "CHECK_OWNED_AND_EQUIPPED_ARCH";

    protected override string Mark => "CheckOwnedAndEquippedArchitecture";
    protected override string Callback => FirstSyncNames.ArchitectureAnswer;

    /// <summary>The kinds of the equipped list: the nine slots but Market and Temple.</summary>
    static readonly (int Slot, ArchitectureType Kind)[] Slots =
    [
        (0, ArchitectureType.CityHall), (1, ArchitectureType.Workshop), (2, ArchitectureType.Bank), (3, ArchitectureType.Warehouse),
        (4, ArchitectureType.Barracks), (7, ArchitectureType.Walls), (8, ArchitectureType.Houses),
    ];

    protected override async Task Check()
    {
        var gallery = Gallery;
        var (ok, owned) = await NFTUtility.GetArchitecturesOfOwner(WalletManager.ActiveWallet);
        if (ok && owned != null)
        {
            var map = CosmeticDefaults.Architectures().ToDictionary(a => a.TokenID);
            for (int i = 0; i < owned.TokenIds.Count; i++)
            {
                map[Id(owned.TokenIds[i])] = new ArchitectureTypeData
                {
                    TokenID = Id(owned.TokenIds[i]),
                    CityType = (Culture)(int)owned.Cultures[i],
                    ArchitecturePaint = (Colors)(int)owned.Colours[i],
                    ArchitectureType = (ArchitectureType)(int)owned.BuildingIds[i],
                };
            }
            gallery.SetOwnedArchitecture(map);
        }

        var (okWorn, worn) = await NFTUtility.GetEquippedArchitecturesOfOwner(MyCitiesDataProxy.CapitalCityID);
        if (!okWorn || worn == null) return;
        var list = new List<ArchitectureTypeData>();
        foreach (var (slot, kind) in Slots)
        {
            int id = slot < worn.TokenIds.Count ? Id(worn.TokenIds[slot]) : 0;
            list.Add(id != 0 && gallery.OwnedArchitectureTypeDatas.TryGetValue(id, out var record)
                ? record
                : gallery.OwnedArchitectureTypeDatas.GetValueOrDefault(-(int)kind) ?? CosmeticDefaults.Architecture(kind));
        }
        gallery.SetEquipedArchitecture(list);
    }
}

public sealed class CheckOwnedAndEquippedClothingCommand : OwnedAndEquippedCheck
{
    public const string Name = "CHECK_OWNED_AND_EQUIPPED_CLOTH";

    protected override string Mark => "CheckOwnedAndEquippedClothing";
    protected override string Callback => FirstSyncNames.ClothingAnswer;

    protected override async Task Check()
    {
        var gallery = Gallery;
        var (ok, owned) = await NFTUtility.GetClothingsOfOwner(WalletManager.ActiveWallet);
        if (ok && owned != null)
        {
            var map = CosmeticDefaults.Clothing().ToDictionary(c => c.TokenID);
            for (int i = 0; i < owned.TokenIds.Count; i++)
            {
                map[Id(owned.TokenIds[i])] = new ClothingTypeData
                {
                    TokenID = Id(owned.TokenIds[i]),
                    CityType = (Culture)(int)owned.Cultures[i],
                    ClothingPaint = (Colors)(int)owned.Colours[i],
                    UnitType = (UnitType)(int)owned.UnitIds[i],
                };
            }
            gallery.SetOwnedClothing(map);
        }

        var (okWorn, worn) = await NFTUtility.GetEquippedClothingsOfOwner(MyCitiesDataProxy.CapitalCityID);
        if (!okWorn || worn == null) return;
        var list = new List<ClothingTypeData>();
        foreach (var unit in Enum.GetValues<UnitType>())
        {
            int id = (int)unit < worn.TokenIds.Count ? Id(worn.TokenIds[(int)unit]) : 0;
            list.Add(id != 0 && gallery.OwnedClothingTypeDatas.TryGetValue(id, out var record)
                ? record
                : gallery.OwnedClothingTypeDatas.GetValueOrDefault(-(int)unit) ?? new ClothingTypeData(unit) { TokenID = -(int)unit });
        }
        gallery.SetEquipedClothing(list);
    }
}

public sealed class CheckOwnedAndEquippedCrestsCommand : OwnedAndEquippedCheck
{
    public const string Name = "CHECK_OWNED_AND_EQUIPPED_CREST";

    protected override string Mark => "CheckOwnedAndEquippedCrest";
    protected override string Callback => FirstSyncNames.CrestAnswer;

    protected override async Task Check()
    {
        var gallery = Gallery;
        var (ok, owned) = await NFTUtility.GetCrestsOfOwner(WalletManager.ActiveWallet);
        if (ok && owned != null)
        {
            var map = new Dictionary<int, CrestTypeData> { [0] = CosmeticDefaults.Crest() };
            for (int i = 0; i < owned.TokenIds.Count; i++)
            {
                map[Id(owned.TokenIds[i])] = new CrestTypeData
                {
                    TokenID = Id(owned.TokenIds[i]),
                    CrestShapeType = (CrestShapeType)owned.Backgrounds[i],
                    CrestFigureType = (CrestPatternType)owned.Foregrounds[i],
                    ShapePaint = (Colors)owned.BackgroundColours[i],
                    FigurePaint = (Colors)owned.ForegroundColours[i],
                };
            }
            gallery.SetOwnedCrest(map);
        }

        var (okWorn, worn) = await NFTUtility.GetEquippedCrestOfOwner(MyCitiesDataProxy.CapitalCityID);
        if (okWorn && worn != null)
        {
            gallery.SetEquippedCrestData(new CrestTypeData
            {
                TokenID = Id(worn.TokenId),
                CrestShapeType = (CrestShapeType)worn.Background,
                CrestFigureType = (CrestPatternType)worn.Foreground,
                ShapePaint = (Colors)worn.BackgroundColour,
                FigurePaint = (Colors)worn.ForegroundColour,
            });
        }
        TB_Facade.GetProxy<CityDataTableProxy>()?.SetCrestData(MyCitiesDataProxy.CapitalCityID, gallery.GetEquippedCrest(false));
    }
}

public sealed class CheckOwnedAndEquippedBordersCommand : OwnedAndEquippedCheck
{
    public const string Name = "CHECK_OWNED_AND_EQUIPPED_BORDER";

    protected override string Mark => "CheckOwnedAndEquippedBorders";
    protected override string Callback => FirstSyncNames.BorderAnswer;

    protected override async Task Check()
    {
        var gallery = Gallery;
        var (ok, owned) = await NFTUtility.GetBordersOfOwner(WalletManager.ActiveWallet);
        if (ok && owned != null)
        {
            var map = new Dictionary<int, BorderTypeData> { [0] = CosmeticDefaults.Border() };
            for (int i = 0; i < owned.TokenIds.Count; i++)
            {
                map[Id(owned.TokenIds[i])] = new BorderTypeData
                {
                    TokenID = Id(owned.TokenIds[i]),
                    InnerLayer = (Colors)owned.InnerColours[i],
                    Outlayer = (Colors)owned.OuterColours[i],
                    BorderType = (BorderType)owned.BorderTypes[i],
                };
            }
            gallery.SetOwnedBorder(map);
        }

        var (okWorn, worn) = await NFTUtility.GetEquippedBorderOfOwner(MyCitiesDataProxy.CapitalCityID);
        if (okWorn && worn != null)
        {
            if (gallery.GetOwnedBorderData().TryGetValue(Id(worn.TokenId), out var border)) gallery.SetEquippedBorderData(border);
            else Log.Warning("EquippedBorder is missing!");
        }
        TB_Facade.GetProxy<CityDataTableProxy>()?.SetBorderData(MyCitiesDataProxy.CapitalCityID, gallery.GetEquippedBorderDatas(false));
    }
}
