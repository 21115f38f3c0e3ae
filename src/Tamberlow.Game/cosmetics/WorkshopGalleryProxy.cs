using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The player's cosmetics: every owned record of the four kinds, free defaults included, and what the empire has equipped.
/// The last equipped crest and border are kept in the preferences, so a start shows them before the chain has answered.
/// Records are shared, not copied; the checks replace maps and lists whole.
/// </summary>
public sealed class WorkshopGalleryProxy : Proxy
{
    public new const string NAME = "WorkshopGalleryProxy";

    public WorkshopGalleryProxy() : base(NAME)
    {
        if (PlayerPrefsManager.GetCrestDatas() is { } crest) EquippedCrestTypeData = Util.DeepClone(crest);
        if (PlayerPrefsManager.GetBorderDatas() is { } border) EquippedBorderTypeDatas = Util.DeepClone(border);
    }

    public Dictionary<int, ArchitectureTypeData> OwnedArchitectureTypeDatas { get; private set; } = [];
    public List<ArchitectureTypeData> EquipedArchitectureTypeDatas { get; private set; } = [];
    public Dictionary<int, ClothingTypeData> OwnedClothingTypeDatas { get; private set; } = [];
    public List<ClothingTypeData> EquipedClothingTypeDatas { get; private set; } = [];
    public Dictionary<int, CrestTypeData> OwnedCrestTypeDatas { get; private set; } = [];
    public CrestTypeData EquippedCrestTypeData { get; private set; } = CosmeticDefaults.Crest();
    public Dictionary<int, BorderTypeData> OwnedBorderTypeDatas { get; private set; } = [];
    public BorderTypeData EquippedBorderTypeDatas { get; private set; } = CosmeticDefaults.Border();

    /// <summary>The border that a workshop screen shows on the planet instead of the equipped one, until it ends the preview.</summary>
    public BorderTypeData? BorderPreview { get; set; }

    public void SetOwnedArchitecture(Dictionary<int, ArchitectureTypeData> owned) => OwnedArchitectureTypeDatas = owned;

    public void SetEquipedArchitecture(List<ArchitectureTypeData> equipped) => EquipedArchitectureTypeDatas = equipped;

    public List<ArchitectureTypeData> GetEquipedArchitectureDatas() => EquipedArchitectureTypeDatas;

    public List<ArchitectureTypeData> GetArchitectureDatabyBuildingType(ArchitectureType kind) =>
        [.. OwnedArchitectureTypeDatas.Values.Where(a => a.ArchitectureType == kind)];

    public ArchitectureTypeData? GetEquipedDataByTokenID(int tokenId)
    {
        if (OwnedArchitectureTypeDatas.TryGetValue(tokenId, out var found)) return found;
        Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "GetEquipedDataByTokenID {0} is NULL", tokenId));
        return null;
    }

    public ArchitectureTypeData? GetEquipedTokenIDByArchitectureType(ArchitectureType kind) =>
        EquipedArchitectureTypeDatas.FirstOrDefault(a => a.ArchitectureType == kind);

    public void SubstituteEquipedData(ArchitectureTypeData data)
    {
        int at = EquipedArchitectureTypeDatas.FindIndex(a => a.ArchitectureType == data.ArchitectureType);
        if (at >= 0) EquipedArchitectureTypeDatas[at] = data;
    }

    public void SetOwnedClothing(Dictionary<int, ClothingTypeData> owned) => OwnedClothingTypeDatas = owned;

    public void SetEquipedClothing(List<ClothingTypeData> equipped) => EquipedClothingTypeDatas = equipped;

    public List<ClothingTypeData> GetEquipedClothingDatas() => EquipedClothingTypeDatas;

    public ClothingTypeData? GetEquipedClothingDataByTokenID(int tokenId) => OwnedClothingTypeDatas.GetValueOrDefault(tokenId);

    /// <summary>The equipped clothing of a unit type; outside the list a Standard, Tan stand-in with token id 0.</summary>
    public ClothingTypeData GetEquippedClothingData(UnitType unitType) =>
        (int)unitType >= 0 && (int)unitType < EquipedClothingTypeDatas.Count
            ? EquipedClothingTypeDatas[(int)unitType]
            : new ClothingTypeData { TokenID = 0, CityType = Culture.Standard, ClothingPaint = Colors.Tan, UnitType = unitType };

    public List<ClothingTypeData> GetClothingDatabyUnitType(UnitType unitType) =>
        [.. OwnedClothingTypeDatas.Values.Where(c => c.UnitType == unitType)];

    public ClothingTypeData? GetEquipedTokenIDbyUnitType(UnitType unitType) => EquipedClothingTypeDatas.FirstOrDefault(c => c.UnitType == unitType);

    /// <summary>
    /// Puts the record at its unit type's place in the equipped list. A list that the check could not fill yet is first
    /// made up to that place with the free defaults, as the check makes them; a unit type below 0 changes nothing.
    /// </summary>
    public void SubstituteClothingEquipedData(ClothingTypeData data)
    {
        int at = (int)data.UnitType;
        if (at < 0) return;
        while (EquipedClothingTypeDatas.Count <= at)
        {
            int kind = EquipedClothingTypeDatas.Count;
            EquipedClothingTypeDatas.Add(OwnedClothingTypeDatas.GetValueOrDefault(-kind) ?? new ClothingTypeData((UnitType)kind) { TokenID = -kind });
        }
        EquipedClothingTypeDatas[at] = data;
    }

    public void SetOwnedCrest(Dictionary<int, CrestTypeData> owned) => OwnedCrestTypeDatas = owned;

    public Dictionary<int, CrestTypeData> GetOwnedCrest() => OwnedCrestTypeDatas;

    public void SetEquippedCrestData(CrestTypeData crest)
    {
        EquippedCrestTypeData = crest;
        PlayerPrefsManager.SaveCrestDatas(crest);
    }

    /// <summary>Equips an owned crest by its token; a token the wallet does not hold is the free default.</summary>
    public void SetEquippedCrestData(int tokenId) => SetEquippedCrestData(GetCrestTypeDataByTokenID(tokenId) ?? CosmeticDefaults.Crest());

    /// <summary>The equipped crest itself, or with <paramref name="copy"/> a new record with its fields.</summary>
    public CrestTypeData GetEquippedCrest(bool copy) => copy ? Util.DeepClone(EquippedCrestTypeData) : EquippedCrestTypeData;

    /// <summary>An owned crest by its token; none for a token the wallet does not hold.</summary>
    public CrestTypeData? GetCrestTypeDataByTokenID(int tokenId) => OwnedCrestTypeDatas.GetValueOrDefault(tokenId);

    public void SetOwnedBorder(Dictionary<int, BorderTypeData> owned) => OwnedBorderTypeDatas = owned;

    public Dictionary<int, BorderTypeData> GetOwnedBorderData() => OwnedBorderTypeDatas;

    public void SetEquippedBorderData(BorderTypeData border)
    {
        EquippedBorderTypeDatas = border;
        PlayerPrefsManager.SaveBorderDatas(border);
    }

    /// <summary>Equips an owned border by its token; a token the wallet does not hold is the free default.</summary>
    public void SetEquippedBorderData(int tokenId) => SetEquippedBorderData(OwnedBorderTypeDatas.GetValueOrDefault(tokenId) ?? CosmeticDefaults.Border());

    public BorderTypeData GetEquippedBorderDatas(bool copy) => copy ? Util.DeepClone(EquippedBorderTypeDatas) : EquippedBorderTypeDatas;

    public int GetEquippedBorderData() => EquippedBorderTypeDatas.TokenID;

    /// <summary>Whether the player owns any real token (a record with a token id above 0) of any kind.</summary>
    public bool CheckOwnedNFTsCount() =>
        OwnedArchitectureTypeDatas.Values.Any(r => r.TokenID > 0) || OwnedBorderTypeDatas.Values.Any(r => r.TokenID > 0)
        || OwnedClothingTypeDatas.Values.Any(r => r.TokenID > 0) || OwnedCrestTypeDatas.Values.Any(r => r.TokenID > 0);
}
