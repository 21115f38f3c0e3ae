/*
 * Feeds the strike popup sample data: Attach hooks Test to the popup's showings, and each Test
 * call fills both sides and advances four static indices. Every attached popup shares those
 * indices, so the sequence carries on across popups until Reset.
 */
namespace Tamberlow;

/// <summary>The strike popup's upper and lower armies and settlement headers, each list cycling at its own length.</summary>
public static class BarracksStrikeConfirmPopupTest
{
    /// <summary>A settlement header as the strike popup shows it.</summary>
    public sealed record CityNameInfoData(string cityName, CrestTypeData? crestTypeData, bool isCapital, bool isMine);

    /// <summary>
    /// Built once, so a write to one of these arrays would last into later showings.
    /// </summary>
    static readonly int[][] Armies = SampleArmies.Build();

    static readonly CityNameInfoData[] Cities =
    [
        new("shanghai", null, false, false),
        new("wuhan", null, true, true),
        new("ChangSha", null, false, true),
        new("hahahahahaha", null, true, false),
        new("QuietRiverBend", null, false, true),
        new("1H", null, true, true),
        new("B", null, false, false),
        new("Drawn and built by the Tamberlow team", null, true, false),
    ];

    /// <summary>
    /// The lower side starts two entries ahead, so both sides never show the same entry together.
    /// </summary>
    static int infoUpIndex, infoDownIndex = 2, cityNameInfoUpIndex, cityNameInfoDownIndex = 2;

    public static void Attach(BarracksStrikeConfirmPopup popup) => popup.AddShowListener(() => Test(popup));

    public static void Test(BarracksStrikeConfirmPopup popup)
    {
        // Wrapping precedes use because the increments below can leave an index at its list's
        // length. From the start, the lower army (seven entries) wraps on the sixth showing, the
        // lower header (eight) on the seventh.
        if (infoUpIndex >= Armies.Length) infoUpIndex = 0;
        if (infoDownIndex >= Armies.Length) infoDownIndex = 0;
        if (cityNameInfoUpIndex >= Cities.Length) cityNameInfoUpIndex = 0;
        if (cityNameInfoDownIndex >= Cities.Length) cityNameInfoDownIndex = 0;
        _ = popup.Root;
        popup.SetUpUnitsInfo(Armies[infoUpIndex]);
        var up = Cities[cityNameInfoUpIndex];
        popup.SetUpCityInfo(up.cityName, up.isCapital, up.isMine);
        popup.SetDownUnitsInfo(Armies[infoDownIndex]);
        var down = Cities[cityNameInfoDownIndex];
        popup.SetDownCityInfo(down.cityName, down.isCapital, down.isMine);
        infoUpIndex++;
        infoDownIndex++;
        cityNameInfoUpIndex++;
        cityNameInfoDownIndex++;
    }

    /// <summary>
    /// Keep these values equal to the field initialisers.
    /// </summary>
    public static void Reset() => (infoUpIndex, infoDownIndex, cityNameInfoUpIndex, cityNameInfoDownIndex) = (0, 2, 0, 2);
}
