/*
 * Supplies the fixed tables from which the planet's coarse land shape is made: round land masses
 * tagged by continent, and round seas to be cut out of them. Both lists are built once, when the
 * class is initialised, and hold data without logic. Latitude is positive to the north and
 * longitude to the east, matching the axes that FixedTrig.Direction uses. Editing a row moves or
 * resizes land, so a planet generated afterwards can differ from one already stored.
 */
using Tamberlow.Planet.Records;

namespace Tamberlow.Planet.Terrain;

/// <summary>
/// Where the seven continents lie: each is a cluster of round masses placed roughly where its name puts it,
/// which the generator then roughens with noise. Latitude and longitude in degrees, radius in degrees of arc.
/// </summary>
public static class ContinentLayout
{
    /// <summary>
    /// Arguments run latitude, longitude, radius; they are plain doubles, so swapping two would
    /// still compile. The first row, centred at latitude 62 with radius 15, reaches from 47 to 77
    /// along its meridian. The second centre is about 13 degrees away with radius 14, so the two
    /// circles overlap and form one mass. A small circle set apart, such as Africa's at -19, 47
    /// with radius 3, makes an island. Antarctica's first circle lies 4 degrees from the pole with
    /// radius 12, so it covers the pole.
    /// </summary>
    public static IReadOnlyList<ContinentBlob> Blobs { get; } =
    [
        new(ContinentType.NorthAmerica, 62, -108, 15),
        new(ContinentType.NorthAmerica, 50, -98, 14),
        new(ContinentType.NorthAmerica, 39, -94, 12),
        new(ContinentType.NorthAmerica, 33, -108, 8),
        new(ContinentType.NorthAmerica, 21, -101, 6),
        new(ContinentType.NorthAmerica, 13, -87, 4),
        new(ContinentType.NorthAmerica, 70, -80, 8),
        new(ContinentType.NorthAmerica, 64, -152, 8),
        new(ContinentType.NorthAmerica, 73, -40, 9),
        new(ContinentType.SouthAmerica, -5, -62, 14),
        new(ContinentType.SouthAmerica, -17, -53, 11),
        new(ContinentType.SouthAmerica, -29, -63, 8),
        new(ContinentType.SouthAmerica, -42, -69, 6),
        new(ContinentType.SouthAmerica, 5, -70, 8),
        new(ContinentType.Europe, 50, 12, 9),
        new(ContinentType.Europe, 57, 28, 9),
        new(ContinentType.Europe, 45, 24, 6),
        new(ContinentType.Europe, 40, -4, 5),
        new(ContinentType.Europe, 63, 15, 6),
        new(ContinentType.Europe, 54, -3, 3),
        new(ContinentType.Europe, 42, 13, 3),
        new(ContinentType.Africa, 13, 2, 13),
        new(ContinentType.Africa, 15, 25, 13),
        new(ContinentType.Africa, 27, 14, 11),
        new(ContinentType.Africa, 0, 22, 11),
        new(ContinentType.Africa, -14, 27, 10),
        new(ContinentType.Africa, -27, 24, 7),
        new(ContinentType.Africa, 8, 41, 6),
        new(ContinentType.Africa, -19, 47, 3),
        new(ContinentType.Asia, 56, 88, 16),
        new(ContinentType.Asia, 61, 128, 13),
        new(ContinentType.Asia, 46, 72, 11),
        new(ContinentType.Asia, 35, 104, 12),
        new(ContinentType.Asia, 22, 78, 8),
        new(ContinentType.Asia, 15, 102, 6),
        new(ContinentType.Asia, 32, 52, 8),
        new(ContinentType.Asia, 23, 46, 7),
        new(ContinentType.Asia, 64, 160, 8),
        new(ContinentType.Asia, 36, 138, 3),
        new(ContinentType.Australia, -25, 134, 11),
        new(ContinentType.Australia, -18, 145, 5),
        new(ContinentType.Australia, -34, 146, 4),
        new(ContinentType.Australia, -3, 116, 5),
        new(ContinentType.Australia, -6, 142, 4),
        new(ContinentType.Australia, -42, 172, 3),
        new(ContinentType.Antarctica, -86, 0, 12),
        new(ContinentType.Antarctica, -77, 60, 10),
        new(ContinentType.Antarctica, -78, 140, 10),
        new(ContinentType.Antarctica, -79, -100, 9),
        new(ContinentType.Antarctica, -70, -62, 4),
    ];

    /// <summary>Inland seas and gulfs cut out of the land masses: latitude, longitude and radius in degrees.</summary>
    public static IReadOnlyList<(double Latitude, double Longitude, double Radius)> Seas { get; } =
    [
        (37, 16, 6),
        (34, 27, 4),
        (40, 4, 3),
        (24, -90, 7),
        (60, -86, 6),
        (43, 34, 3),
    ];
}
