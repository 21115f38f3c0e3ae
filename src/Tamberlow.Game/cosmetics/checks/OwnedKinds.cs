/*
 * Describes the four cosmetic kinds as data for one generic check, which calls a kind's owned
 * read, stores the resulting map through its setter and then runs its worn read. That order
 * matters, because buildings, units and borders look up their worn tokens in the gallery's owned
 * map. The reads are lambdas, so the active wallet and the capital are taken anew on each run, not
 * when this class is initialised. The factory methods wrap a shared kind in a new check.
 */
using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The four owned-and-equipped checks, each the one check given its kind. Building and unit looks are worn a slot at a
/// time, and a worn token that the owned map lacks is that slot's free default; the crest and the border are worn one
/// at a time and go to the capital's row of the city table too.
/// </summary>
public static class OwnedKinds
{
    /// <summary>The kinds of the equipped building looks: the nine slots but Market and Temple.</summary>
    static readonly (int Slot, int Kind)[] ArchitectureSlots =
    [
        (0, (int)ArchitectureType.CityHall), (1, (int)ArchitectureType.Workshop), (2, (int)ArchitectureType.Bank), (3, (int)ArchitectureType.Warehouse),
        (4, (int)ArchitectureType.Barracks), (7, (int)ArchitectureType.Walls), (8, (int)ArchitectureType.Houses),
    ];

    /// <summary>
    /// The owned read gives null unless it both succeeded and returned data; the check then skips
    /// the setter, so the gallery keeps its map, and still runs the worn read.
    /// </summary>
    public static readonly OwnedKind<ArchitectureTypeData> Architecture = new("CheckOwnedAndEquippedArchitecture", FirstSyncNames.ArchitectureAnswer,
        async () => await NFTUtility.GetArchitecturesOfOwner(WalletManager.ActiveWallet) is (true, { } owned)
            ? new(owned.TokenIds, (i, id) => new ArchitectureTypeData
            {
                TokenID = id,
                CityType = (Culture)(int)owned.Cultures[i],
                ArchitecturePaint = (Colors)(int)owned.Colours[i],
                ArchitectureType = (ArchitectureType)(int)owned.BuildingIds[i],
            })
            : null,
        CosmeticDefaults.Architectures, a => a.TokenID, (gallery, owned) => gallery.SetOwnedArchitecture(owned),
        async gallery =>
        {
            // Returning early leaves the equipped looks as they were, where going on with no
            // tokens would reset each slot to its default.
            if (await NFTUtility.GetEquippedArchitecturesOfOwner(MyCitiesDataProxy.CapitalCityID) is not (true, { } worn)) return;
            // Yields seven looks in the order of the slot table, so index 5 is Walls, though its
            // token sits in slot 7.
            gallery.SetEquipedArchitecture(Worn(worn.TokenIds, ArchitectureSlots, gallery.OwnedArchitectureTypeDatas, kind => CosmeticDefaults.Architecture((ArchitectureType)kind)));
        });

    /// <summary>
    /// The record function runs later, when the check builds its map, and picks entry i from each
    /// attribute list, so these lists must run parallel to the token ids.
    /// </summary>
    public static readonly OwnedKind<ClothingTypeData> Clothing = new("CheckOwnedAndEquippedClothing", FirstSyncNames.ClothingAnswer,
        async () => await NFTUtility.GetClothingsOfOwner(WalletManager.ActiveWallet) is (true, { } owned)
            ? new(owned.TokenIds, (i, id) => new ClothingTypeData
            {
                TokenID = id,
                CityType = (Culture)(int)owned.Cultures[i],
                ClothingPaint = (Colors)(int)owned.Colours[i],
                UnitType = (UnitType)(int)owned.UnitIds[i],
            })
            : null,
        CosmeticDefaults.Clothing, c => c.TokenID, (gallery, owned) => gallery.SetOwnedClothing(owned),
        async gallery =>
        {
            if (await NFTUtility.GetEquippedClothingsOfOwner(MyCitiesDataProxy.CapitalCityID) is not (true, { } worn)) return;
            // Slot and kind are the same number here: unit 3 reads token 3 and falls back to id
            // -3, the id the last-resort record gets as well.
            gallery.SetEquipedClothing(Worn(worn.TokenIds, Enum.GetValues<UnitType>().Select(u => ((int)u, (int)u)), gallery.OwnedClothingTypeDatas,
                kind => new ClothingTypeData((UnitType)kind) { TokenID = -kind }));
        });

    /// <summary>
    /// The single default is wrapped in a list because the check expects a sequence it can key by
    /// token id.
    /// </summary>
    public static readonly OwnedKind<CrestTypeData> Crest = new("CheckOwnedAndEquippedCrest", FirstSyncNames.CrestAnswer,
        async () => await NFTUtility.GetCrestsOfOwner(WalletManager.ActiveWallet) is (true, { } owned)
            ? new(owned.TokenIds, (i, id) => new CrestTypeData
            {
                TokenID = id,
                CrestShapeType = (CrestShapeType)owned.Backgrounds[i],
                CrestFigureType = (CrestPatternType)owned.Foregrounds[i],
                ShapePaint = (Colors)owned.BackgroundColours[i],
                FigurePaint = (Colors)owned.ForegroundColours[i],
            })
            : null,
        () => [CosmeticDefaults.Crest()], c => c.TokenID, (gallery, owned) => gallery.SetOwnedCrest(owned),
        async gallery =>
        {
            if (await NFTUtility.GetEquippedCrestOfOwner(MyCitiesDataProxy.CapitalCityID) is (true, { } worn))
            {
                // The worn reply carries the crest's shapes and paints, so the record is made from
                // it without the owned map.
                gallery.SetEquippedCrestData(new CrestTypeData
                {
                    TokenID = Id(worn.TokenId),
                    CrestShapeType = (CrestShapeType)worn.Background,
                    CrestFigureType = (CrestPatternType)worn.Foreground,
                    ShapePaint = (Colors)worn.BackgroundColour,
                    FigurePaint = (Colors)worn.ForegroundColour,
                });
            }
            // Also reached when the worn read failed, passing on the crest the gallery still
            // holds; without a registered city table it does nothing.
            TB_Facade.GetProxy<CityDataTableProxy>()?.SetCrestData(MyCitiesDataProxy.CapitalCityID, gallery.GetEquippedCrest(false));
        });

    public static readonly OwnedKind<BorderTypeData> Border = new("CheckOwnedAndEquippedBorders", FirstSyncNames.BorderAnswer,
        async () => await NFTUtility.GetBordersOfOwner(WalletManager.ActiveWallet) is (true, { } owned)
            ? new(owned.TokenIds, (i, id) => new BorderTypeData
            {
                TokenID = id,
                InnerLayer = (Colors)owned.InnerColours[i],
                Outlayer = (Colors)owned.OuterColours[i],
                BorderType = (BorderType)owned.BorderTypes[i],
            })
            : null,
        () => [CosmeticDefaults.Border()], b => b.TokenID, (gallery, owned) => gallery.SetOwnedBorder(owned),
        async gallery =>
        {
            if (await NFTUtility.GetEquippedBorderOfOwner(MyCitiesDataProxy.CapitalCityID) is (true, { } worn))
            {
                // An unknown token keeps the previous equipped border, and the city row below is
                // then written with what the gallery reports.
                if (gallery.GetOwnedBorderData().TryGetValue(Id(worn.TokenId), out var border)) gallery.SetEquippedBorderData(border);
                else Log.Warning("EquippedBorder is missing!");
            }
            TB_Facade.GetProxy<CityDataTableProxy>()?.SetBorderData(MyCitiesDataProxy.CapitalCityID, gallery.GetEquippedBorderDatas(false));
        });

    /// <summary>
    /// Each call makes a new check with its own Running task, while the kind it is given is shared
    /// and holds no state of a run.
    /// </summary>
    public static OwnedAndEquippedCheck<ArchitectureTypeData> CheckArchitecture() => new(Architecture);

    public static OwnedAndEquippedCheck<ClothingTypeData> CheckClothing() => new(Clothing);

    public static OwnedAndEquippedCheck<CrestTypeData> CheckCrest() => new(Crest);

    public static OwnedAndEquippedCheck<BorderTypeData> CheckBorder() => new(Border);

    /// <summary>A token id as read, which always fits the game's ids.</summary>
    public static int Id(BigInteger id) => checked((int)id);

    /// <summary>
    /// What a kind worn a slot at a time wears: the owned record of each slot's token, or for no token or one the map
    /// lacks the slot's free default (token id minus the slot's kind).
    /// </summary>
    static List<T> Worn<T>(IReadOnlyList<BigInteger> tokenIds, IEnumerable<(int Slot, int Kind)> slots, Dictionary<int, T> owned, Func<int, T> fallback)
        where T : class
    {
        var list = new List<T>();
        foreach (var (slot, kind) in slots)
        {
            // Zero stands for no token, and so does a slot past the end of the list. An id too
            // large for an int throws, so no list is stored and the check logs the failure.
            int id = slot < tokenIds.Count ? Id(tokenIds[slot]) : 0;
            // For kind 3, token 41 gives its owned record; with token 0 or an unowned 41 the map's
            // entry -3 is used. The fallback serves a map without that default, so no null enters
            // the list as long as the fallback gives a record.
            list.Add(id != 0 && owned.TryGetValue(id, out var record) ? record : owned.GetValueOrDefault(-kind) ?? fallback(kind));
        }
        return list;
    }
}
