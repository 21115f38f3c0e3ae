/*
 * Reads which cosmetics the wallet owns and the capital wears, and puts both into the gallery
 * proxy. One command starts the four checks; each derives from a base class whose Execute starts
 * Run, which times the work, awaits the kind's Check, logs a failure and sends the kind's answer.
 * A Check stores the owned map before it handles what is worn, since buildings, units and borders
 * find their worn records in that map. Crests and borders also go to the capital's row of the city
 * table. The checks share the gallery proxy, which must be registered before they run.
 */
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>Runs the four owned-and-equipped checks together: clothing, architecture, crest, border.</summary>
public sealed class CheckOwnedNFTsCommand : SimpleCommand
{
    public const string Name = FirstSyncNames.CheckAllOwnedAndEquippedNfts;

    public override void Execute(INotification notification)
    {
        // New instances on each run, so each check has its own Running task.
        foreach (var check in (SimpleCommand[])[new CheckOwnedAndEquippedClothingCommand(), new CheckOwnedAndEquippedArchitectureCommand(),
                     new CheckOwnedAndEquippedCrestsCommand(), new CheckOwnedAndEquippedBordersCommand()])
        {
            // Execute returns once its check first has to wait for a read, so the four overlap and
            // their answers may come in any order.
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

    /// <summary>
    /// The latest run, which a caller can await; null until Execute is called. A second Execute
    /// replaces it without waiting for or cancelling the first.
    /// </summary>
    public Task? Running { get; private set; }

    /// <summary>
    /// Checks read this inside Check, so a missing proxy is caught and logged by Run and the answer
    /// still goes out.
    /// </summary>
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
            // What Check stored before it threw stays: if the worn read throws, the new owned map
            // is already in the gallery. An OutOfMemoryException passes the filter and faults
            // Running, with no answer sent.
            Log.Error($"{GetType().Name} failed", e);
        }
        // Sent after success and failure alike and carries no result, so a listener cannot tell
        // from it whether the data is new.
        SendNotification(Callback);
        AnalyticsManager.MarkEndTime(Mark, false);
    }

    /// <summary>
    /// Reads one kind and stores it in the gallery. It may throw, as Run catches it, but a read
    /// that only reports failure must leave the stored data alone.
    /// </summary>
    protected abstract Task Check();

    /// <summary>
    /// An id beyond the int range, such as 2147483648, throws an OverflowException instead of
    /// wrapping to another token's id, and that ends the check.
    /// </summary>
    protected static int Id(System.Numerics.BigInteger id) => checked((int)id);

    /// <summary>The owned map of a kind: its free defaults first, then one record a token read, by token id.</summary>
    protected static Dictionary<int, T> Owned<T>(IEnumerable<T> defaults, Func<T, int> tokenOf, IReadOnlyList<System.Numerics.BigInteger> tokenIds, Func<int, int, T> record)
    {
        // A fresh map each time, so tokens the wallet no longer owns drop out. Two defaults with
        // the same id would throw here.
        var map = defaults.ToDictionary(tokenOf);
        // The index i lets the record function read the matching entry of each attribute list, so
        // those lists must run parallel to the token ids. A repeated id overwrites the earlier
        // record.
        for (int i = 0; i < tokenIds.Count; i++) map[Id(tokenIds[i])] = record(i, Id(tokenIds[i]));
        return map;
    }

    /// <summary>
    /// What a kind worn a slot at a time wears: the owned record of each slot's token, or for no token or one the map
    /// lacks the slot's free default (token id minus the slot's kind).
    /// </summary>
    protected static List<T> Worn<T>(IReadOnlyList<System.Numerics.BigInteger> tokenIds, IEnumerable<(int Slot, int Kind)> slots, Dictionary<int, T> owned, Func<int, T> fallback)
        where T : class
    {
        var list = new List<T>();
        foreach (var (slot, kind) in slots)
        {
            // A list shorter than the slot number counts as no token: with five tokens, slot 7
            // gives 0.
            int id = slot < tokenIds.Count ? Id(tokenIds[slot]) : 0;
            // Token 41 in a slot of kind 3 gives record 41 if owned; otherwise the map's entry -3,
            // and only if that is absent too, the fallback. Every slot thus adds one entry, in the
            // order of the slots.
            list.Add(id != 0 && owned.TryGetValue(id, out var record) ? record : owned.GetValueOrDefault(-kind) ?? fallback(kind));
        }
        return list;
    }
}

/// <summary>
/// The gallery's map is read again for the worn looks, so they resolve against the new map or,
/// after a failed read, the one kept.
/// </summary>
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
            gallery.SetOwnedArchitecture(Owned(CosmeticDefaults.Architectures(), a => a.TokenID, owned.TokenIds, (i, id) => new ArchitectureTypeData
            {
                TokenID = id,
                CityType = (Culture)(int)owned.Cultures[i],
                ArchitecturePaint = (Colors)(int)owned.Colours[i],
                ArchitectureType = (ArchitectureType)(int)owned.BuildingIds[i],
            }));
        }

        var (okWorn, worn) = await NFTUtility.GetEquippedArchitecturesOfOwner(MyCitiesDataProxy.CapitalCityID);
        if (!okWorn || worn == null) return;
        gallery.SetEquipedArchitecture(Worn(worn.TokenIds, Slots.Select(s => (s.Slot, (int)s.Kind)), gallery.OwnedArchitectureTypeDatas,
            kind => CosmeticDefaults.Architecture((ArchitectureType)kind)));
    }
}

/// <summary>
/// Takes one slot for each unit type, numbered by the type itself, and builds a missing default
/// with the negated type as its id.
/// </summary>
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
            gallery.SetOwnedClothing(Owned(CosmeticDefaults.Clothing(), c => c.TokenID, owned.TokenIds, (i, id) => new ClothingTypeData
            {
                TokenID = id,
                CityType = (Culture)(int)owned.Cultures[i],
                ClothingPaint = (Colors)(int)owned.Colours[i],
                UnitType = (UnitType)(int)owned.UnitIds[i],
            }));
        }

        var (okWorn, worn) = await NFTUtility.GetEquippedClothingsOfOwner(MyCitiesDataProxy.CapitalCityID);
        if (!okWorn || worn == null) return;
        gallery.SetEquipedClothing(Worn(worn.TokenIds, Enum.GetValues<UnitType>().Select(u => ((int)u, (int)u)), gallery.OwnedClothingTypeDatas,
            kind => new ClothingTypeData((UnitType)kind) { TokenID = -kind }));
    }
}

/// <summary>
/// The worn crest comes complete from its own read, so unlike the other kinds it needs no match in
/// the owned map.
/// </summary>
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
            gallery.SetOwnedCrest(Owned([CosmeticDefaults.Crest()], c => c.TokenID, owned.TokenIds, (i, id) => new CrestTypeData
            {
                TokenID = id,
                CrestShapeType = (CrestShapeType)owned.Backgrounds[i],
                CrestFigureType = (CrestPatternType)owned.Foregrounds[i],
                ShapePaint = (Colors)owned.BackgroundColours[i],
                FigurePaint = (Colors)owned.ForegroundColours[i],
            }));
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

/// <summary>
/// A worn border missing from the owned map only logs a warning and leaves the equipped border as
/// it was; there is no fall back to the default here.
/// </summary>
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
            gallery.SetOwnedBorder(Owned([CosmeticDefaults.Border()], b => b.TokenID, owned.TokenIds, (i, id) => new BorderTypeData
            {
                TokenID = id,
                InnerLayer = (Colors)owned.InnerColours[i],
                Outlayer = (Colors)owned.OuterColours[i],
                BorderType = (BorderType)owned.BorderTypes[i],
            }));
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
