using System.Text.Json;
using System.Text.Json.Serialization;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The outside marketplace where genesis cities trade: which of their tokens a configured wallet holds, and the page of
/// one token. The listing comes from the game's setting, or else the realm's own list; without a page base no page is offered.
/// </summary>
public static class GenesisMarketplace
{
    public const string FailedLine = "OpenSea Request Failed.";

    static readonly HttpClient client = new() { Timeout = TimeSpan.FromSeconds(20) };

    /// <summary>The asset-listing endpoint, the wallet whose tokens it lists, and the base of a token's page (ending in "/").</summary>
    public static (string AssetsUrl, string Wallet, string ItemUrl) Settings
    {
        get
        {
            if (GameServices.Current.GenesisMarket is { } set) return set;
            var app = AppSettings.Instance;
            string assets = app.MarketplaceAssetsUrl.Length > 0 ? app.MarketplaceAssetsUrl : RealmSettings.MarketplaceUrl;
            return (assets, app.MarketplaceWallet, app.MarketplaceItemUrl);
        }
    }

    /// <summary>The page of a token, or none when the token or the page base is missing.</summary>
    public static string? ItemPage(int urlIndex) =>
        urlIndex == 0 || string.IsNullOrEmpty(Settings.ItemUrl) ? null : Settings.ItemUrl + urlIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The listing request: the endpoint with the owner, the order and the page as its query, values escaped.</summary>
    public static string? RequestUrl()
    {
        var (assets, wallet, _) = Settings;
        if (string.IsNullOrEmpty(assets)) return null;
        return $"{assets}?owner={Uri.EscapeDataString(wallet)}&order_direction=desc&offset=0&limit=50";
    }

    /// <summary>The token ids of the wallet's genesis cities in reply order; none when the request fails or is not configured.</summary>
    public static async Task<List<int>?> OwnedTokens()
    {
        if (RequestUrl() is not { } url) return null;
        try
        {
            using var reply = await client.GetAsync(url);
            if (!reply.IsSuccessStatusCode)
            {
                Log.Line(FailedLine);
                return null;
            }
            return Parse(await reply.Content.ReadAsStringAsync());
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or JsonException)
        {
            Log.Line(FailedLine);
            return null;
        }
    }

    /// <summary>The token ids of a listing reply, in order; other keys are ignored.</summary>
    public static List<int> Parse(string json) =>
        [.. (JsonSerializer.Deserialize<AssetRoot>(json)?.assets ?? []).Select(a => a.token_id)];

    sealed class AssetRoot
    {
        [JsonPropertyName("assets")]
        public List<GenesisCity>? assets { get; set; }
    }

    sealed class GenesisCity
    {
        [JsonPropertyName("token_id")]
        public int token_id { get; set; }

        [JsonPropertyName("num_sales")]
        public int num_sales { get; set; }
    }
}
