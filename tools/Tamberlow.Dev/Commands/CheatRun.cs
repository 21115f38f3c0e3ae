/*
 * Turns key=value words into fields of a GoldenFinger and runs one privileged contract call with
 * it. Two tables drive everything: Fields says how a key is parsed and stored, Operations says
 * which keys a call takes and what it runs. Command builds one subcommand for each operation, and
 * Run carries it out in a fixed order: words, realm settings, operator's key, wallet, then the
 * call. The outcome is an exit code, 0 when the call went through and 1 otherwise.
 */
using System.CommandLine;
using System.Globalization;
using System.Numerics;
using Tamberlow.Desktop;
using Tamberlow.Dev.Scripting;
using Tamberlow.Realm;
using Capitals = TB.Contracts.TamberCapitalOwnership.ContractDefinition;

namespace Tamberlow.Dev.Commands;

/// <summary>
/// ./dev cheat: the cheat panel's operations against a running realm, its fields given as key=value words, signed with
/// the operator's key that a local realm keeps beside its realm.json.
/// </summary>
public static class CheatRun
{
    /// <summary>
    /// Set parses the word's text and stores it in the GoldenFinger; text that is no number makes
    /// Whole throw, which Run turns into a message and exit code 1.
    /// </summary>
    sealed record Field(string Key, string Help, Action<GoldenFinger, string> Set);

    /// <summary>
    /// Keys is both the list of words that Run accepts and the source of the help text, so each of
    /// its entries must match a Key in Fields. MintsToPlayer makes Run look up the empire's owner
    /// when no player was given.
    /// </summary>
    sealed record Operation(string Name, string Help, string[] Keys, Func<GoldenFinger, Task<bool>> Run, bool MintsToPlayer = false);

    /// <summary>
    /// A key may serve several operations: building is the building to level for one and the
    /// building to dress for another. Keys must stay unique, since lookups take the first match.
    /// </summary>
    static readonly Field[] Fields =
    [
        new("empire", "empire id (its capital's token id)", (g, v) => g.empireID = Whole("empire", v)),
        new("town", "town id, 0 for the capital (default 0)", (g, v) => g.townID = Whole("town", v)),
        new("units", "eleven unit counts in unit-type order, comma-separated", (g, v) => g.units = List("units", v)),
        new("resources", "whole amounts of food, wood, stone, metal, inspiration, gold, comma-separated", (g, v) => g.resources = List("resources", v)),
        new("building", "building type number (also the building an architecture dresses)", (g, v) => g.buildingID = Whole("building", v)),
        new("level", "building level", (g, v) => g.buildingLevel = Whole("level", v)),
        new("culture", "culture id", (g, v) => g.culture = Whole("culture", v)),
        new("color", "colour id", (g, v) => g.color = Whole("color", v)),
        new("unit", "unit type a clothing dresses", (g, v) => g.unitID = Whole("unit", v)),
        new("figure", "crest figure shape id", (g, v) => g.foregroundShape = Whole("figure", v)),
        new("figure-color", "crest figure colour id", (g, v) => g.foregroundColor = Whole("figure-color", v)),
        new("field", "crest background shape id", (g, v) => g.backGroundShape = Whole("field", v)),
        new("field-color", "crest background colour id", (g, v) => g.backGroundColor = Whole("field-color", v)),
        new("border", "border type id", (g, v) => g.borderType = Whole("border", v)),
        new("inner", "border inner colour id", (g, v) => g.innerColor = Whole("inner", v)),
        new("outer", "border outer colour id", (g, v) => g.outerColor = Whole("outer", v)),
        new("trinket", "trinket type", (g, v) => g.trinketType = Whole("trinket", v)),
        new("movement", "movement id", (g, v) => g.movementId = Whole("movement", v)),
        new("milestone", "milestone key, e.g. BattlesWon", (g, v) => g.msId = v),
        new("value", "amount added to the milestone statistic", (g, v) => g.value = Whole("value", v)),
        new("player", "wallet that receives a cosmetic or trinket (default: the owner of empire)", (g, v) => g.player = v),
    ];

    /// <summary>
    /// Run does not ask for missing keys: one left out keeps the value the GoldenFinger started
    /// with. A new operation needs only a row here, plus a row in Fields for a key not yet there.
    /// </summary>
    static readonly Operation[] Operations =
    [
        new("mint", "Mints units into a settlement, then lists its unit balances.", ["empire", "town", "units"], g => g.MintUnits()),
        new("burn", "Burns units of a settlement, then lists its unit balances.", ["empire", "town", "units"], g => g.BurnUnits()),
        new("grant", "Grants whole resources to an empire (times 1,000,000 on chain), then lists its balances.", ["empire", "resources"], g => g.GrantResources()),
        new("spend", "Spends whole resources of an empire, then lists its balances.", ["empire", "resources"], g => g.SpendResources()),
        new("level", "Sets a building's level outright.", ["empire", "town", "building", "level"], g => g.SetBuildingLevel()),
        new("architecture", "Mints an architecture without cost.", ["empire", "player", "culture", "color", "building"], g => g.CraftArchitectureWithoutCost(), true),
        new("clothing", "Mints a clothing without cost.", ["empire", "player", "culture", "color", "unit"], g => g.CraftClothingWithoutCost(), true),
        new("crest", "Mints a crest without cost.", ["empire", "player", "figure", "figure-color", "field", "field-color"], g => g.CraftCrestWithoutCost(), true),
        new("border", "Mints a border without cost.", ["empire", "player", "border", "inner", "outer"], g => g.CraftBorderWithoutCost(), true),
        new("trinket", "Mints a trinket.", ["empire", "player", "trinket"], g => g.CraftTrinket(), true),
        new("rush", "Makes an army on the move arrive now.", ["movement"], g => g.RushMovement()),
        new("stat", "Raises an empire's milestone statistic.", ["empire", "milestone", "value"], g => g.IncreaseStatMs()),
        new("movements", "Lists an empire's movement ids.", ["empire"], async g =>
        {
            // An empire without movements prints nothing and still counts as a success.
            foreach (int id in await g.GetMovementsId()) Console.WriteLine(id.ToString(CultureInfo.InvariantCulture));
            return true;
        }),
    ];

    public static Command Command(Option<string?> dataDir)
    {
        var realm = new Option<string?>("--realm") { Description = "The realm.json of the realm (default: the local realm of the data folder)." };
        var cheat = new Command("cheat", "Privileged contract calls of the realm's operator, for developers. The realm must be running.");
        foreach (var op in Operations)
        {
            // First throws for a key that Fields lacks, so a misspelt key in Operations fails as
            // soon as the command tree is built, whichever command was asked for.
            var words = new Argument<string[]>("FIELDS") { Description = "key=value words: " + string.Join("; ", op.Keys.Select(k => $"{k}: {Fields.First(f => f.Key == k).Help}")), Arity = ArgumentArity.ZeroOrMore };
            var command = new Command(op.Name, op.Help) { words, realm, dataDir };
            // An explicit --realm wins; only without it is the data folder resolved and its local
            // realm taken.
            command.SetAction(parse => Run(op, parse.GetValue(words) ?? [],
                parse.GetValue(realm) ?? Path.Combine(DataFolder.Resolve(parse.GetValue(dataDir)), RealmInfo.FolderName, RealmInfo.ConfigFileName)));
            cheat.Add(command);
        }
        return cheat;
    }

    /// <summary>
    /// Words are parsed before the realm file is read, so a mistyped field ends the command before
    /// any contract call.
    /// </summary>
    static int Run(Operation op, string[] words, string realmFile)
    {
        try
        {
            var finger = new GoldenFinger(Console.WriteLine);
            foreach (string word in words)
            {
                // The split is at the first equals sign: "town=0" gives at = 4, key "town" and
                // value "0". A word without the sign (-1) or starting with it (0) is refused
                // below, as is a key that belongs only to other operations.
                int at = word.IndexOf('=', StringComparison.Ordinal);
                string key = at > 0 ? word[..at] : word;
                if (at <= 0 || !op.Keys.Contains(key))
                    throw new ArgumentException($"\"{word}\" is not one of {op.Name}'s fields ({string.Join(", ", op.Keys.Select(k => k + "=…"))}).");
                // A key given twice keeps its last value, as each Set assigns anew.
                Fields.First(f => f.Key == key).Set(finger, word[(at + 1)..]);
            }
            var config = RealmSettings.Load(realmFile);
            // This must come before the two steps below: the wallet and the web3 that OwnerOf
            // queries with are read from the finger only once it has the operator's key.
            finger.GetPermissions(OperatorGrants.OperatorKey(realmFile), config.chainId);
            // The services are shared by the whole process; the copy swaps the wallet alone and
            // keeps the others.
            GameServices.Current = GameServices.Current with { Wallet = finger.Wallet! };
            if (op.MintsToPlayer && finger.player.Length == 0) finger.player = OwnerOf(finger).GetAwaiter().GetResult();
            // GetResult rethrows the call's own exception instead of an AggregateException, which
            // the catch clauses below depend on.
            bool ok = op.Run(finger).GetAwaiter().GetResult();
            if (!ok) Console.Error.WriteLine($"The {op.Name} did not go through.");
            return ok ? 0 : 1;
        }
        catch (ContractRefusedException e)
        {
            Console.Error.WriteLine($"The realm refused the {op.Name}: {e.Message}");
            return 1;
        }
        catch (HttpRequestException e)
        {
            Console.Error.WriteLine($"The realm of {realmFile} does not answer ({e.Message}); start it with ./play host or a game.");
            return 1;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or OverflowException)
        {
            // These types carry the messages for bad words and for an empire without an owner; an
            // exception of a type not caught here leaves the method.
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    /// <summary>
    /// The empire id doubles as the capital's token id, so the token's owner is the wallet to mint
    /// to.
    /// </summary>
    static async Task<string> OwnerOf(GoldenFinger finger)
    {
        var (ok, owner) = await TBWeb3.Query<Capitals.OwnerOfFunction, string>(finger.web3!, ContractType.TamberCapitalOwnership, new Capitals.OwnerOfFunction { TokenId = finger.empireID });
        return ok && !string.IsNullOrEmpty(owner) ? owner : throw new InvalidOperationException($"Empire {finger.empireID} has no owner to mint to: give player=0x….");
    }

    /// <summary>
    /// A sign and surrounding spaces are allowed, but no decimal point or thousands separator: "-3"
    /// passes, "2.5" does not. A number beyond the range of int, such as 3000000000, gets the same
    /// message.
    /// </summary>
    static int Whole(string key, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : throw new ArgumentException($"{key}={text}: not a whole number.");

    /// <summary>
    /// "5, 0,12" gives 5, 0 and 12. Empty parts are kept and then refused by Whole, so "5,,12"
    /// fails instead of shifting the later counts by one place.
    /// </summary>
    static List<int> List(string key, string text) => [.. text.Split(',', StringSplitOptions.TrimEntries).Select(part => Whole(key, part))];
}
