using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>The shop's catalogue by page and row id, in the order of the shop table, with the chain's prices applied.</summary>
public sealed class ShopProxy : Proxy
{
    public new const string NAME = nameof(ShopProxy);
    public const string Resource = "CSV\\ShopCSV";

    readonly Dictionary<ShopPage, List<ShopData>> loaded = [];
    bool isLoaded;

    public ShopProxy() : base(NAME) { }

    /// <summary>The catalogue, read from the packaged table at its first use in a run.</summary>
    Dictionary<ShopPage, List<ShopData>> pages
    {
        get
        {
            if (!isLoaded) LoadFile();
            return loaded;
        }
    }

    public void LoadFile() => Load(CsvTable.ReadRows(Resource));

    /// <summary>Builds the catalogue from record rows; a row whose id its page holds already is dropped with an error.</summary>
    public void Load(IEnumerable<string> rows)
    {
        isLoaded = true;
        var pages = loaded;
        pages.Clear();
        foreach (var line in rows)
        {
            var row = ShopData.Parse(Util.SplitCSV(line));
            if (!pages.TryGetValue(row.Type, out var page)) pages[row.Type] = page = [];
            if (page.Any(r => r.ID == row.ID))
            {
                Log.Error($"ShopData load shopData error(is Exsit):{row.Type},{row.ID}");
                continue;
            }
            page.Add(row);
        }
        Log.Line("ShopData load shopData completed");
    }

    /// <summary>The page's rows; of trinkets and cosmetics only those on sale.</summary>
    public List<ShopData> GetTypeData(ShopPage page)
    {
        var rows = pages.TryGetValue(page, out var list) ? list : throw new KeyNotFoundException($"The shop has no page {page}.");
        return page is ShopPage.Trinkets or ShopPage.NFTs ? [.. rows.Where(r => r.IsActive)] : [.. rows];
    }

    public ShopData GetData(ShopPage page, int id) =>
        pages.TryGetValue(page, out var list) ? list.First(r => r.ID == id) : throw new KeyNotFoundException($"The shop has no page {page}.");

    /// <summary>A trinket's row, on sale or not.</summary>
    public ShopData? FindTrinket(int trinketId) => pages.TryGetValue(ShopPage.Trinkets, out var list) ? list.FirstOrDefault(r => r.IsTrinket && r.SubType == trinketId) : null;

    public ShopData? Find(ShopPage page, int id) => pages.TryGetValue(page, out var list) ? list.FirstOrDefault(r => r.ID == id) : null;

    public void UpdateById(ShopPage page, int id, float price, int discountFlag, float discountValue)
    {
        if (Find(page, id) is { } row) row.Update(price, discountFlag, discountValue);
        else Log.Error($"ShopProxy UpdateById error: PageType({page}), id({id})");
    }

    public void Update(ShopPage page, int subType, float price, int discountFlag, float discountValue)
    {
        var row = pages.TryGetValue(page, out var list) ? list.FirstOrDefault(r => r.SubType == subType) : null;
        if (row != null) row.Update(price, discountFlag, discountValue);
        else Log.Error($"ShopProxy Update error: PageType({page}), SubType({subType})");
    }
}

/// <summary>A trinket type as the trinket table names it.</summary>
public sealed record TrinketDefinition(int Id, int Category, string Name, string Icon, Quality Quality)
{
    public const int Blueprints = 3;
}

/// <summary>Each trinket type's name from the trinket table, and its rarity as the chain's rarity table gives it.</summary>
public sealed class TrinketRarityProxy : Proxy
{
    public new const string NAME = nameof(TrinketRarityProxy);
    public const string Resource = "CSV\\TrinketsCSV";

    readonly Dictionary<int, Quality> rarities = [];
    Dictionary<int, TrinketDefinition>? definitions;

    public TrinketRarityProxy() : base(NAME) { }

    public void UpdateTrinketRarity(int trinketId, Quality quality) => rarities[trinketId] = quality;

    /// <summary>A trinket's rarity: the chain's, else the table's, else the given one.</summary>
    public Quality RarityOf(int trinketId, Quality fallback) =>
        rarities.TryGetValue(trinketId, out var q) ? q : Definition(trinketId)?.Quality ?? fallback;

    /// <summary>A trinket type's definition; none for a type that the table does not know.</summary>
    public TrinketDefinition? Definition(int trinketId) => Definitions().GetValueOrDefault(trinketId);

    Dictionary<int, TrinketDefinition> Definitions()
    {
        if (definitions != null) return definitions;
        definitions = [];
        try
        {
            foreach (var row in CsvTable.ReadRows(Resource))
            {
                var f = Util.SplitCSV(row);
                if (f.Count < 5 || !int.TryParse(f[0], System.Globalization.CultureInfo.InvariantCulture, out int id)) continue;
                _ = int.TryParse(f[1], System.Globalization.CultureInfo.InvariantCulture, out int category);
                _ = int.TryParse(f[4], System.Globalization.CultureInfo.InvariantCulture, out int quality);
                definitions[id] = new TrinketDefinition(id, category, f[2], f[3], (Quality)quality);
            }
        }
        catch (IOException e)
        {
            Log.Error("TrinketRarityProxy: the trinket table cannot be read", e);
        }
        return definitions;
    }
}
