/*
 * Builds the "tiles" command tree, whose subcommands query, measure and convert planet tile data
 * and print the answers. Command only declares arguments and actions; an action's work starts when
 * the parser picks its subcommand. Each action runs its body inside Guard, which turns the
 * expected exceptions into one line on standard error and exit code 1. Bodies therefore throw to
 * report a failed lookup or a bad argument instead of returning a code. Tile, Vector and Centre
 * turn raw arguments and table rows into checked ids and vectors, and Invariant keeps the numbers
 * free of the machine's culture.
 */
using System.CommandLine;
using System.Globalization;
using Tamberlow.Planet.Grid;
using Tamberlow.Planet.Records;
using Tamberlow.Planet.Storage;

namespace Tamberlow.Dev.Commands;

/// <summary>./dev tiles: checks of the planet's tables and geometry, one answer a line.</summary>
public static class TilesRun
{
    /// <summary>
    /// Takes a FormattableString so that the numbers are still unformatted when the culture is
    /// applied. An interpolated string joined to another with + is already a plain string and does
    /// not compile here, which is why callers append their joined lists outside the call.
    /// </summary>
    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    public static Command Command()
    {
        // One option object is shared by the subcommands that only read the database, so a change
        // to its default reaches them together. The default path starts at the program's own
        // folder, not at the working directory.
        var db = new Option<string>("--db")
        {
            Description = "The planet database (default: the one shipped beside the program).",
            DefaultValueFactory = _ => Path.Combine(AppContext.BaseDirectory, "content", PlanetDatabase.FileName),
        };
        var tiles = new Command("tiles", "Checks of the planet's tile tables: neighbours, borders, distances, groups and costs.");

        var id = new Argument<int>("TILE") { Description = "A tile id, 0 to 40961." };
        var neighbours = new Command("neighbours", "The six neighbours of a tile by the row formula (-1: a five-sided tile has no sixth).") { id };
        neighbours.SetAction(parse => Guard(() =>
        {
            Console.WriteLine(string.Join(", ", SortedTileNeighborFormula.GetSortedTileNeighbor(parse.GetValue(id), Console.Error.WriteLine)));
        }));
        tiles.Add(neighbours);

        var ids = new Argument<int[]>("TILES") { Description = "The tiles whose outer border is drawn.", Arity = ArgumentArity.OneOrMore };
        var border = new Command("border", "The outer border of a set of tiles: one line a corner loop, with its corner count.") { ids };
        border.SetAction(parse => Guard(() =>
        {
            // Repeated ids are dropped first, so 5 5 6 is treated as the set 5, 6.
            var chosen = parse.GetValue(ids)!.Distinct().ToList();
            // The returned neighbours are not used. The call comes before the border work, so if
            // it throws for a tile, Guard reports that before any loop has been printed.
            foreach (int t in chosen) TileLayout.Neighbors(t);
            // Geometry is handed over as a callback from tile id to centre and corners. The
            // lambda's id is its own parameter and hides the argument of the same name above.
            var loops = new TileBorders(id => (TileGeometry.Centre(id), TileGeometry.Corners(id)), Console.Error.WriteLine).SortVerticesInMultipleHex(chosen);
            foreach (var loop in loops)
                Console.WriteLine(Invariant($"TileID:{loop[0].tileID} corners {loop.Count}: ") + string.Join(" ", loop.Select(n => n.tileID)));
            Console.WriteLine(Invariant($"{loops.Count} loop(s), {loops.Sum(l => l.Count)} corners"));
        }));
        tiles.Add(border);

        var a = new Argument<int>("A") { Description = "The first tile." };
        var b = new Argument<int>("B") { Description = "The second tile." };
        var distance = new Command("distance", "The ring distance between two tiles over the stored neighbour lists (neighbours give 2).") { a, b, db };
        distance.SetAction(parse => Guard(() =>
        {
            var table = LocalDatabaseTool.Read<TileCoordinateData>(parse.GetValue(db)!);
            // The distance itself is discarded here: what the user sees is whatever GetDistance
            // writes through the Console.WriteLine callback. Only the found flag is used, and
            // false becomes an exception so that the command ends with exit code 1.
            var (found, _) = TileDistance.GetDistance(table, Tile(parse.GetValue(a)), Tile(parse.GetValue(b)), Console.WriteLine);
            if (!found) throw new InvalidOperationException("No ring leads from the first tile to the second.");
        }));
        tiles.Add(distance);

        var arc = new Command("arc", "The surface measure between two tile centres (0 for the same tile, the circumference for opposite ones).") { a, b, db };
        arc.SetAction(parse => Guard(() =>
        {
            var table = LocalDatabaseTool.Read<TileCoordinateData>(parse.GetValue(db)!);
            // The tile id serves directly as the index into the table, after Tile has checked its
            // range.
            var p = Centre(table[Tile(parse.GetValue(a))]);
            var q = Centre(table[Tile(parse.GetValue(b))]);
            Console.WriteLine(Invariant($"GetArcDistance{TileArcDistance.GetArcDistance(p, q)}"));
            var (d, dot) = TileArcDistance.GetArcDistance2(p, q);
            Console.WriteLine(Invariant($"dot {dot}"));
            Console.WriteLine(Invariant($"GetArcDistance2 {d}"));
        }));
        tiles.Add(arc);

        var v1 = new Argument<string>("V1") { Description = "The first vector, as X,Y,Z." };
        var v2 = new Argument<string>("V2") { Description = "The second vector, as X,Y,Z." };
        var vectors = new Command("vectors", "The surface measure between two directions given as vectors (0 for one direction, the circumference for opposite ones).") { v1, v2 };
        vectors.SetAction(parse => Guard(() =>
        {
            var (p, q) = (Vector(parse.GetValue(v1)!), Vector(parse.GetValue(v2)!));
            var (d, ua, ub) = TestDistance.GetDistance(p, q);
            Console.WriteLine(Invariant($"Distance: {d} a: {ua} b: {ub}"));
            var (d2, a2, b2, dot) = TestDistance.GetDistance2(p, q);
            Console.WriteLine(Invariant($"Distance: {d2} a: {a2} b: {b2}"));
            Console.WriteLine(Invariant($"dot: {dot}"));
        }));
        tiles.Add(vectors);

        // Shares the ids argument with border, so a change to its arity or help text affects both.
        // Unlike border, this command keeps repeats and order, because the sequence is the path.
        var path = new Command("path", "The path over tiles in the order given: one line a segment, with its points lifted off the ground.") { ids };
        path.SetAction(parse => Guard(() =>
        {
            // The view remembers the tiles and positions it was given, so one instance must serve
            // the whole loop; a new one per tile would have no earlier tile to start a segment
            // from.
            var view = new BattlePathView();
            foreach (int t in parse.GetValue(ids)!)
            {
                // A null answer means there is no segment to print for this tile, and the loop
                // goes on. Otherwise [^2] is the entry before the newest, the segment's start:
                // after 5 and then 6 it reads 5, printed as "5 → 6". The distance is the straight
                // line between the two stored positions, not the length along the points, and
                // 0.### prints 1.25 as 1.25 and 2 as 2.
                if (view.CreateBattlePath(Tile(t), TileGeometry.Centre(t)) is not { } points) continue;
                Console.WriteLine(Invariant($"{view.tileIDs[^2]} → {t}: {points.Length} points, {System.Numerics.Vector3.Distance(view.tilePositions[^2], view.tilePositions[^1]):0.###} apart"));
            }
        }));
        tiles.Add(path);

        var groupId = new Argument<int>("GROUP") { Description = "A land-tile group id." };
        var group = new Command("group", "The tiles of one land-tile group.") { groupId, db };
        group.SetAction(parse => Guard(() =>
        {
            var members = LocalDatabaseTool.GroupTiles(parse.GetValue(db)!, parse.GetValue(groupId));
            Console.WriteLine(Invariant($"{members.Count} tiles: ") + string.Join(" ", members.Select(t => t.ID)));
        }));
        tiles.Add(group);

        var validators = new Command("validators", "How many tiles are neither water nor mountain, where a city may stand.") { db };
        validators.SetAction(parse => Guard(() => Console.WriteLine(Invariant($"{LocalDatabaseTool.CityValidatorTiles(parse.GetValue(db)!).Count} tiles"))));
        tiles.Add(validators);

        var from = new Argument<int>("FROM") { Description = "A constant detail type number." };
        var to = new Argument<int>("TO") { Description = "The tile type its tiles get." };
        // A separate option under the same name, because the shared one has a default. Using that
        // one here would let convert rewrite the shipped database whenever --db was left out; as a
        // required option, its absence stops the command at parsing.
        var target = new Option<string>("--db") { Description = "The planet database to rewrite (named outright: the shipped one is never rewritten by default).", Required = true };
        var convert = new Command("convert", "Rewrites a planet database's tile types: tiles of one constant detail type get another tile type.") { from, to, target };
        // Both type numbers are plain ints, so swapping them would still compile and convert the
        // wrong tiles: the old detail type comes first, the new tile type second.
        convert.SetAction(parse => Guard(() =>
            Console.WriteLine(Invariant($"{LocalDatabaseTool.DoConvert(parse.GetValue(target)!, parse.GetValue(from), parse.GetValue(to), Console.WriteLine)} tiles changed"))));
        tiles.Add(convert);

        var file = new Argument<string>("FILE") { Description = "A JSON list of per-level cost records." };
        var level = new Option<int>("--level") { Description = "The level to show (1 to 50).", DefaultValueFactory = _ => 1 };
        var building = new Option<string>("--building") { Description = "Empire, CityHall, Barracks, Market, Bank, Temple or Workshop.", DefaultValueFactory = _ => "CityHall" };
        var costs = new Command("costs", "Reads a per-level cost table, fills the levels it leaves empty and shows one building's costs at one level.") { file, level, building };
        costs.SetAction(parse => Guard(() =>
        {
            // Load must come before Filter, which reads what was loaded. The parser's messages go
            // to standard error, leaving only the list of costs on standard output, and a null
            // from Filter becomes a failure with exit code 1.
            var parser = new CostTableJsonParser(Console.Error.WriteLine);
            parser.Load(parse.GetValue(file)!);
            var values = parser.Filter(parse.GetValue(level), parse.GetValue(building)!) ?? throw new InvalidOperationException("No such list at that level.");
            Console.WriteLine(string.Join(", ", values.Select(v => v.ToString(CultureInfo.InvariantCulture))));
        }));
        tiles.Add(costs);
        return tiles;
    }

    /// <summary>
    /// Passes a valid id through unchanged so that it can be used inline. The upper bound is
    /// exclusive: with the 40962 tiles that the help text's range implies, 40961 passes and 40962
    /// throws.
    /// </summary>
    static int Tile(int id) => id is >= 0 and < TileLayout.TileCount ? id : throw new ArgumentOutOfRangeException(nameof(id), Invariant($"There is no tile {id}: tiles run 0 to {TileLayout.TileCount - 1}."));

    /// <summary>
    /// Needs exactly three invariant numbers: "1,0,0" gives a vector, while "1,0" has two parts and
    /// throws. A decimal comma would count as a separator, so fractions need a point. The length is
    /// kept as typed, so "2,0,0" is not scaled to 1.
    /// </summary>
    static System.Numerics.Vector3 Vector(string text)
    {
        var parts = text.Split(',');
        if (parts.Length != 3 || !parts.All(p => float.TryParse(p, NumberStyles.Float, CultureInfo.InvariantCulture, out _)))
            throw new ArgumentException(Invariant($"\"{text}\" is not a vector: write three numbers as X,Y,Z."));
        return new(float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture), float.Parse(parts[2], CultureInfo.InvariantCulture));
    }

    static System.Numerics.Vector3 Centre(TileCoordinateData t) => new(t.X, t.Y, t.Z);

    /// <summary>
    /// The returned number becomes the command's exit code. Exception types outside the filter pass
    /// through to the caller, so a body that can fail in a new way needs its type added here. Lines
    /// printed before a failure stay on standard output.
    /// </summary>
    static int Guard(Action body)
    {
        try
        {
            body();
            return 0;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IOException or InvalidDataException or System.Text.Json.JsonException)
        {
            // .NET appends " (Parameter 'id')" to the message of an out-of-range argument; the
            // split cuts it off so that the user reads only the sentence.
            Console.Error.WriteLine(e is ArgumentOutOfRangeException range ? range.Message.Split(" (Parameter")[0] : e.Message);
            return 1;
        }
    }
}
