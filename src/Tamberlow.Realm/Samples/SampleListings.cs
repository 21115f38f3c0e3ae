using Tamberlow.Realm.Chain;

namespace Tamberlow.Realm.Samples;

/// <summary>
/// A token that a sample empire puts up on the token market of a new local realm: its kind (the market's key), what the
/// operator mints for it (a trinket's type; a cosmetic's culture or figure, paint, and building, unit, shape or border
/// type) and its asking price in whole gold.
/// </summary>
internal sealed record SampleListing(string Kind, int A, int B, int C, int D, long Price);

/// <summary>The sample empires' listings, by the empire's place in the sample table, so that a new player finds a market of several kinds.</summary>
internal static class SampleListings
{
    // Trinket: A = type. Border: A inner paint, B outer paint, C border type. Crest: A figure, B its paint, C shape,
    // D its paint. Architecture and clothing: A culture, B paint, C building or unit type. Paints: 1 Red, 2 Blue,
    // 3 Yellow, 4 Green, 6 Tan, 8 Black, 9 White, 12 Gold.
    static readonly SampleListing[][] ByEmpire =
    [
        [new("Trinket", 3, 0, 0, 0, 25), new("Border", 1, 2, 1, 0, 1500)],
        [new("Trinket", 5, 0, 0, 0, 1500), new("Crest", 2, 3, 1, 2, 120)],
        [new("Trinket", 8, 0, 0, 0, 60), new("Architecture", 2, 4, 3, 0, 2000)],
        [new("Trinket", 12, 0, 0, 0, 90), new("Clothing", 3, 1, 3, 0, 300)],
        [new("Trinket", 3, 0, 0, 0, 40), new("Border", 4, 9, 1, 0, 250)],
        [new("Trinket", 17, 0, 0, 0, 999), new("Crest", 5, 12, 2, 8, 450)],
        [new("Architecture", 4, 2, 0, 0, 2500), new("Trinket", 20, 0, 0, 0, 75)],
        [new("Clothing", 2, 8, 5, 0, 700), new("Trinket", 9, 0, 0, 0, 150), new("Border", 12, 8, 2, 0, 3000)],
        [new("Trinket", 14, 0, 0, 0, 220), new("Crest", 6, 1, 3, 6, 180)],
        [new("Architecture", 6, 12, 5, 0, 5000), new("Trinket", 25, 0, 0, 0, 400), new("Clothing", 5, 3, 0, 0, 350)],
        [new("Trinket", 30, 0, 0, 0, 1200), new("Border", 3, 1, 1, 0, 800)],
        [new("Crest", 1, 9, 4, 1, 2500), new("Trinket", 41, 0, 0, 0, 2200), new("Architecture", 8, 3, 6, 0, 9000)],
    ];

    public static IReadOnlyList<SampleListing> Of(int sample) => sample < ByEmpire.Length ? ByEmpire[sample] : [];

    /// <summary>The token contract of a kind, by its role name.</summary>
    public static string TokenRole(string kind) => kind switch
    {
        "Trinket" => "TamberTrinketOwnership",
        "Architecture" => "TamberArchitecturesOwnership",
        "Clothing" => "TamberClothingOwnership",
        "Crest" => "TamberCrestsOwnership",
        _ => "TamberBordersOwnership",
    };

    /// <summary>The operator's mint of a listing's token to its owner: the role that mints and the call.</summary>
    public static (string Role, string Call) Mint(SampleListing l, string owner) => l.Kind switch
    {
        "Trinket" => ("TamberTrinketCrafter", AbiCall.Encode("mintTrinket(address,uint256,uint256)", owner, l.A, 0)),
        "Architecture" => ("TamberArchitecturesOwnership", AbiCall.Encode("mintArchitectureReceiver(address,uint8,uint8,uint16)", owner, l.A, l.B, l.C)),
        "Clothing" => ("TamberClothingOwnership", AbiCall.Encode("mintClothingReceiver(address,uint8,uint8,uint16)", owner, l.A, l.B, l.C)),
        "Crest" => ("TamberCrestsOwnership", AbiCall.Encode("mintCrestReceiver(address,uint16,uint8,uint16,uint8)", owner, l.A, l.B, l.C, l.D)),
        _ => ("TamberBordersOwnership", AbiCall.Encode("mintBorderReceiver(address,uint8,uint8,uint16)", owner, l.A, l.B, l.C)),
    };
}
