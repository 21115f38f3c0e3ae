using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>The shop's catalogue by page and row id, in the order of the shop table, with the chain's prices applied.</summary>
public sealed class ShopProxy : Proxy, IPackagedTable
{
    public new const string NAME = nameof(ShopProxy);
    public const string Resource = "CSV\\ShopCSV";

    readonly Dictionary<ShopPage, List<ShopData>> pages = [];

    public ShopProxy() : base(NAME) { }

    /// <summary>Reads the packaged table; the start-up's CSV step calls it once a run, so a broken table stops the start-up.</summary>
    public void LoadFile() => Load(CsvTable.ReadRows(Resource));

    /// <summary>Builds the catalogue from record rows; a row whose id its page holds already is dropped with an error.</summary>
    public void Load(IEnumerable<string> rows)
    {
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
