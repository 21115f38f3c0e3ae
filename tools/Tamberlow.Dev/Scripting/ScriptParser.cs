/*
 * Turns the text of a play script into ScriptCommand records and carries none of them out.
 * ParseAll walks the lines, skips blank and comment lines and hands the rest to Parse, which has
 * Split cut a line into words that remember whether they stood in quotes. Parse then picks a
 * command by the verb and the shape of its arguments, with small helpers reading targets, numbers,
 * enum names and operator grants; orders of other empires go on to RealmOrders. Whatever does not
 * fit raises a ScriptException with the line's number. Nothing is kept between calls, so lines can
 * be parsed in any order.
 */
using System.Globalization;
using System.Text;
using Tamberlow.Planet.Records;

namespace Tamberlow.Dev.Scripting;

/// <summary>Reads play scripts: one command a line, "#" starts a comment line, texts in double quotes.</summary>
public static class ScriptParser
{
    /// <summary>
    /// Used by wait, gone, sync and crashed lines that name no time; still has its own shorter
    /// default, and sleep must name its time.
    /// </summary>
    public const double DefaultWaitSeconds = 30;

    /// <summary>How long a still line waits for the screen to come to rest when it names no time.</summary>
    public const double StillSeconds = 10;

    /// <summary>
    /// Takes one command line; the number is only carried into the command and into error messages.
    /// Comment lines must be filtered out before, as ParseAll does: here "# note" would be read as
    /// the unknown verb "#" and throw.
    /// </summary>
    public static ScriptCommand Parse(string text, int line)
    {
        var words = Split(text, line);
        if (words.Count == 0) throw new ScriptException(line, "An empty line is not a command.");
        // Verbs are compared exactly, so "Click" is not "click". The names of resources, units and
        // buildings further on are matched in any case.
        string verb = words[0].Value;
        // Without the verb, args[0] in the arms below is the second word of the line.
        var args = words.Skip(1).ToList();
        // Arms are tried from top to bottom and the first whose verb and guard both hold wins, so
        // a narrow form must stand above the broad one. Below the plain click arm, click
        // settlement "Rome" would be read as a point and fail because "settlement" is not a
        // number; likewise realm as "X" give Wood 5 must be met before the general realm as arm,
        // since RealmOrders knows no give. A guard that is false passes the line on, down to the
        // unknown-command error, while a guard that calls Number can itself throw.
        return verb switch
        {
            "click" when args.Count == 2 && args[0] is { Quoted: false, Value: "settlement" } && args[1].Quoted => new TapSettlementCommand(line, args[1].Value),
            "click" when args is [{ Quoted: false, Value: "tile" }, { Quoted: false, Value: "near" }, { Quoted: true } near, { Quoted: false, Value: "free" }] => new TapFreeTileCommand(line, near.Value),
            "click" => new ClickCommand(line, ParseTarget(args, line, verb)),
            "point" => new PointCommand(line, ParseTarget(args, line, verb)),
            "hold" when args.Count >= 2 => new HoldCommand(line, ParseTarget(args[..^1], line, verb), Number(args[^1], line)),
            "drag" when args.Count == 4 => new DragCommand(line, F(args[0], line), F(args[1], line), F(args[2], line), F(args[3], line)),
            "wheel" when args.Count == 1 => new WheelCommand(line, F(args[0], line)),
            "wheel" when args is [_, { Quoted: false, Value: "map" }] => new WheelCommand(line, F(args[0], line), OverMap: true),
            "wheel" when args.Count == 3 => new WheelCommand(line, F(args[0], line), new System.Numerics.Vector2(F(args[1], line), F(args[2], line))),
            "key" when args.Count == 1 => new KeyCommand(line, args[0].Value),
            "scroll" when args is [{ Quoted: false } list, { Quoted: false, Value: "to" }, var shown] =>
                new ScrollToCommand(line, ParseTarget([list], line, verb), ParseTarget([shown], line, verb)),
            "scroll" when args.Count >= 2 && args[^1].Value == "end" => new ScrollCommand(line, ParseTarget(args[..^1], line, verb), true),
            "type" when args.Count == 1 && args[0].Quoted => new TypeCommand(line, args[0].Value),
            "wait" when args.Count is 1 or 2 && args[0].Quoted => new WaitCommand(line, args[0].Value, Seconds(args, line)),
            "wait" when args.Count is 2 or 3 && args[0] is { Quoted: false } shows && shows.Value.StartsWith('#') && shows.Value.Length > 1 && args[1].Quoted =>
                new WaitShowsCommand(line, Target.OfId(shows.Value[1..]), args[1].Value, args.Count == 3 ? Number(args[2], line) : DefaultWaitSeconds),
            "wait" when args.Count is 1 or 2 && args[0] is { Quoted: false } id && id.Value.StartsWith('#') && id.Value.Length > 1 =>
                new WaitEnabledCommand(line, Target.OfId(id.Value[1..]), Seconds(args, line)),
            "gone" when args.Count is 1 or 2 && args[0].Quoted => new GoneCommand(line, args[0].Value, Seconds(args, line)),
            "gone" when args.Count is 1 or 2 && args[0] is { Quoted: false } gone && gone.Value.StartsWith('#') && gone.Value.Length > 1 =>
                new GoneIdCommand(line, Target.OfId(gone.Value[1..]), Seconds(args, line)),
            "sync" when args.Count <= 1 => new SyncCommand(line, args.Count == 1 ? Number(args[0], line) : DefaultWaitSeconds),
            "sleep" when args.Count == 1 => new SleepCommand(line, Number(args[0], line)),
            "still" when args.Count <= 1 => new StillCommand(line, args.Count == 1 ? Number(args[0], line) : StillSeconds),
            "skip" when args.Count == 1 => new SkipCommand(line, (long)Number(args[0], line)),
            "shot" when args.Count == 1 => new ShotCommand(line, SafeName(args[0].Value, line)),
            "shot" when args is [_, { Quoted: false, Value: "now" }] => new ShotCommand(line, SafeName(args[0].Value, line), Now: true),
            "dump" when args.Count == 0 => new DumpCommand(line),
            "restart" when args.Count == 0 => new RestartCommand(line, false),
            "restart" when args.Count == 1 && args[0] is { Quoted: false, Value: "fresh" } => new RestartCommand(line, true),
            "restart" when args is [{ Quoted: false, Value: "without" }, { Quoted: false, Value: "player-database" }] => new RestartCommand(line, false, WithoutPlayerDatabase: true),
            "realm" when args.Count == 1 && args[0] is { Quoted: false, Value: "stop" or "start" } => new RealmCommand(line, args[0].Value == "start"),
            "realm" when args is [{ Quoted: false, Value: "kill" }] => new RealmKillCommand(line, RealmKillMoment.Now),
            "realm" when args is [{ Quoted: false, Value: "kill" }, { Quoted: false, Value: "at-send" or "after-send" } moment] =>
                new RealmKillCommand(line, moment.Value == "at-send" ? RealmKillMoment.AtSend : RealmKillMoment.AfterSend),
            "crash" when args.Count == 0 => new CrashCommand(line, null),
            "crash" when args is [{ Quoted: false, Value: "writing" }, { Quoted: false, Value: "keys" or "preferences" or "purchases" } file] => new CrashCommand(line, file.Value),
            "crash" when args is [{ Quoted: false, Value: "writing" }, { Quoted: false, Value: "keys" or "preferences" or "purchases" } file, { Quoted: false } nth]
                && int.TryParse(nth.Value, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int count) && count >= 1 =>
                new CrashCommand(line, file.Value, count),
            "crashed" when args.Count <= 1 => new CrashedCommand(line, args.Count == 1 ? Number(args[0], line) : DefaultWaitSeconds),
            "realm" when args is [{ Quoted: false, Value: "as" }, { Quoted: true } empire, { Quoted: false, Value: "give" }, _, _] => Grant(args[2..], line) with { Empire = empire.Value },
            "realm" when args is [{ Quoted: false, Value: "town" }, { Quoted: true, Value.Length: > 0 } town] => new GrantCommand(line, GrantKind.Town, -1, 1, Name: town.Value),
            "wait" when args.Count is 2 or 3 && args[0] is { Quoted: false } kind && TypeNamed<NameBarKind>(kind.Value) is { } barKind && args[1].Quoted =>
                new WaitBarCommand(line, barKind, args[1].Value, args.Count == 3 ? Number(args[2], line) : DefaultWaitSeconds),
            "before-game-tutorial" when args is [{ Quoted: false, Value: "on" or "off" } state] => new TutorialSwitchCommand(line, nameof(AppSettings.isTriggerBeforeGameTutorial), state.Value == "on"),
            "guided-tutorial" when args is [{ Quoted: false, Value: "on" or "off" } state] => new TutorialSwitchCommand(line, nameof(AppSettings.isTriggerTutorial), state.Value == "on"),
            "wallet" when args is [{ Quoted: false, Value: "mark" or "unchanged" } check] => new WalletCommand(line, check.Value == "mark"),
            "realm" when args.Count >= 2 && args[0] is { Quoted: false, Value: "as" } => new OrderAsCommand(line, RealmOrders.Parse(args.Skip(1).Select(w => (w.Value, w.Quoted)).ToList(), line)),
            "realm" when args.Count == 3 && args[0] is { Quoted: false, Value: "give" or "level" } => Grant(args, line),
            "realm" when args is [{ Quoted: false, Value: "level" }, _, _, { Quoted: false, Value: "in" }, { Quoted: true, Value.Length: > 0 } town] =>
                Grant(args[..3], line) with { Name = town.Value },
            "realm" when args.Count == 3 && args[0] is { Quoted: false, Value: "vault" } => Vault(args, line),
            "realm" when args is [{ Quoted: false, Value: "gold" }, { Quoted: false } gold] && Number(gold, line) is >= 0 and var n && n == Math.Floor(n) =>
                new GrantCommand(line, GrantKind.Stock, (int)ResourcesType.Gold, (long)n * 1_000_000),
            "realm" when args is [{ Quoted: false, Value: "stock" }, { Quoted: false } kind, { Quoted: false } held] => Stock(kind, held, line),
            "realm" when args is [{ Quoted: false, Value: "give" }, { Quoted: false, Value: "trinket" }, { Quoted: false } trinket, { Quoted: false } count] =>
                TypeNamed<TrinketType>(trinket.Value) is { } type && type != TrinketType.INVALIDTYPE && Number(count, line) is var n && n >= 1 && n == Math.Floor(n)
                    ? new GrantCommand(line, GrantKind.Trinket, (int)type, (long)n)
                    : throw new ScriptException(line, $"realm give trinket needs a trinket (names as in TrinketType, e.g. RedPaint) and a whole number above 0."),
            "realm" when args is [{ Quoted: false, Value: "stat" }, { Quoted: false } key, var by] =>
                TypeNamed<PersistentMilestones>(key.Value) is { } statistic && Number(by, line) is var amount && amount >= 1 && amount == Math.Floor(amount)
                    ? new GrantCommand(line, GrantKind.Statistic, (int)statistic, (long)amount)
                    : throw new ScriptException(line, "realm stat needs a milestone statistic (FoodHarvested, SpearInfRecruited, ...) and a whole number above 0."),
            "realm" when args is [{ Quoted: false, Value: "cycle" }, var ago] =>
                Number(ago, line) is var seconds && seconds >= 0 && seconds == Math.Floor(seconds)
                    ? new GrantCommand(line, GrantKind.Cycle, 0, (long)seconds)
                    : throw new ScriptException(line, "realm cycle needs the whole seconds since the daily cycle began."),
            "realm" when args is [{ Quoted: false, Value: "policy" }, { Quoted: false } policy] =>
                TypeNamed<PolicyIDs>(policy.Value) is { } id && id != PolicyIDs.INVALIDPOLICY
                    ? new GrantCommand(line, GrantKind.Policy, (int)id, 1)
                    : throw new ScriptException(line, $"\"{policy.Value}\" is not a policy (names as in PolicyIDs, e.g. Conquest)."),
            "realm" when args is [{ Quoted: false, Value: "town" }, { Quoted: true } town, { Quoted: false, Value: "beside" }, { Quoted: false } terrain] =>
                TypeNamed<HarvestType>(terrain.Value) is { } near && near < HarvestType.Capital && town.Value.Trim().Length > 0
                    ? new GrantCommand(line, GrantKind.Town, (int)near, 1, Name: town.Value)
                    : throw new ScriptException(line, "realm town needs a name and a terrain (Water, Desert, Grasslands, Hill, Mountain, Forest)."),
            "remember" when args is [{ Quoted: false } name, { Quoted: false } target] && target.Value.StartsWith('#') && target.Value.Length > 1 =>
                new RememberCommand(line, name.Value, Target.OfId(target.Value[1..])),
            "expect" when args is [{ Quoted: false } target, { Quoted: false, Value: "above" }, { Quoted: false } name] && target.Value.StartsWith('#') && target.Value.Length > 1 =>
                new ExpectCommand(line, Target.OfId(target.Value[1..]), name.Value),
            "expect" when args is [{ Quoted: false } target, { Quoted: true } shown] && target.Value.StartsWith('#') && target.Value.Length > 1 =>
                new ExpectShowsCommand(line, Target.OfId(target.Value[1..]), shown.Value),
            "expect" when args is [{ Quoted: false } target, { Quoted: false, Value: "disabled" }] && target.Value.StartsWith('#') && target.Value.Length > 1 =>
                new ExpectDisabledCommand(line, Target.OfId(target.Value[1..])),
            "notice" when args is [{ Quoted: false, Value: "pending" or "none" } kind, { Quoted: true } notice] => new NoticeCommand(line, notice.Value, kind.Value == "pending"),
            "expect" when args is [{ Quoted: false, Value: "window" }, { Quoted: false, Value: "inside" }] => new ExpectWindowCommand(line),
            "expect" when args is [{ Quoted: false, Value: "window" }, { Quoted: false } w, { Quoted: false } h] => new ExpectWindowCommand(line, (int)Number(w, line), (int)Number(h, line)),
            "window" when args.Count == 2 => new WindowCommand(line, (int)Number(args[0], line), (int)Number(args[1], line)),
            "random" when args.Count >= 3 && args[1] is { Quoted: false, Value: "seed" } && (args.Count == 3 || args[3] is { Quoted: false, Value: "avoid" } && args.Count > 4 && args[4..].All(a => a.Quoted)) =>
                new RandomCommand(line, (int)Number(args[0], line), (int)Number(args[2], line), [.. args.Skip(4).Select(a => a.Value)]),
            "samples" when args.Count == 1 && args[0] is { Quoted: false, Value: "hostile" } => new HostileSamplesCommand(line),
            _ => throw new ScriptException(line, $"\"{text.Trim()}\" is not a command this script runner knows."),
        };
    }

    /// <summary>
    /// Commands are parsed one at a time as the caller enumerates, so a bad line throws only when
    /// it is reached, after the commands before it were handed out. To check a whole script before
    /// playing it, enumerate it to the end first.
    /// </summary>
    public static IEnumerable<ScriptCommand> ParseAll(IEnumerable<string> lines)
    {
        int n = 0;
        foreach (var raw in lines)
        {
            n++;
            string text = raw.Trim();
            // Tests the trimmed text, so an indented "#" also starts a comment. A "#" later in the
            // line does not, because there it begins a control's id, as in click #View/field.
            if (text.Length == 0 || text.StartsWith('#')) continue;
            yield return Parse(text, n);
        }
    }

    static Target ParseTarget(List<Word> args, int line, string verb)
    {
        // Quotes are looked at first, so "#1" in quotes is visible text and not an id.
        if (args.Count == 1 && args[0].Quoted) return Target.OfText(args[0].Value);
        // The id is stored without its "#". A lone "#" fails the length test and ends in the error
        // below.
        if (args.Count == 1 && args[0].Value.StartsWith('#') && args[0].Value.Length > 1) return Target.OfId(args[0].Value[1..]);
        // Two words are a point: 120 45.5 gives X 120 and Y 45.5, and a quoted word is refused by
        // Number. Callers with a trailing argument cut it off first, so hold 10 20 2 arrives here
        // as 10 20.
        if (args.Count == 2) return Target.OfPoint(F(args[0], line), F(args[1], line));
        throw new ScriptException(line, $"{verb} needs a \"text\", a #id or a point X Y.");
    }

    /// <summary>realm give RESOURCE|UNIT N, realm level BUILDING N; names as the game's types spell them, any case.</summary>
    static GrantCommand Grant(List<Word> args, int line)
    {
        // Callers pass exactly three words: give or level, then the name, then the amount. The
        // forms with an empire or a town in them slice their arguments down to these three and add
        // the extra name to the returned record.
        string name = args[1].Value;
        double amount = Number(args[2], line);
        // Level 0 is allowed, while a gift must be at least 1. Fractions are refused and not
        // rounded: 2.5 differs from its floor 2 and throws.
        if (args[1].Quoted || amount != Math.Floor(amount) || amount < (args[0].Value == "level" ? 0 : 1))
            throw new ScriptException(line, $"realm {args[0].Value} needs a name and a whole number{(args[0].Value == "level" ? "" : " above 0")}.");
        // Both outcomes leave the method, so the lines after this one deal with give alone.
        // EmptySlot is a member of the enum but is refused as a building; the list in the message
        // drops the enum's highest-valued name.
        if (args[0].Value == "level")
            return TypeNamed<BuildingType>(name) is { } building && building != BuildingType.EmptySlot
                ? new GrantCommand(line, GrantKind.Level, (int)building, (long)amount)
                : throw new ScriptException(line, $"\"{name}\" is not a building ({string.Join(", ", Enum.GetNames<BuildingType>()[..^1])}).");
        // Resources are tried before units, so a name found in both enums would mean the resource.
        // The amount stays in whole units here, whereas Vault and Stock scale theirs to
        // millionths.
        if (TypeNamed<ResourcesType>(name) is { } resource) return new GrantCommand(line, GrantKind.Resource, (int)resource, (long)amount);
        if (TypeNamed<UnitType>(name) is { } unit) return new GrantCommand(line, GrantKind.Units, (int)unit, (long)amount);
        throw new ScriptException(line, $"\"{name}\" is neither a resource ({string.Join(", ", Enum.GetNames<ResourcesType>())}) nor a unit type.");
    }

    /// <summary>
    /// A word's position is the vault number put into the command: harvest is 0, loot 1, up to
    /// bounty at 4. Reordering the words changes which number each one sends. They must stay in
    /// lower case, because Vault lowers the typed word before it looks it up.
    /// </summary>
    static readonly string[] Vaults = ["harvest", "loot", "trade", "craft", "bounty"];

    /// <summary>realm vault harvest|loot|trade|craft|bounty GOLD: the operator puts gold (to the millionth) in a vault of the capital's bank.</summary>
    static GrantCommand Vault(List<Word> args, int line)
    {
        // Gives -1 for an unknown word, which the check below turns into the error that lists the
        // vaults.
        int vault = Array.IndexOf(Vaults, args[1].Value.ToLowerInvariant());
        double gold = Number(args[2], line);
        if (args[1].Quoted || vault < 0 || gold <= 0)
            throw new ScriptException(line, $"realm vault needs a vault ({string.Join(", ", Vaults)}) and an amount of gold above 0.");
        // Gold travels in millionths, so 2.5 becomes 2,500,000. Rounding matters because a decimal
        // fraction may be held slightly too low as a double, and a bare cast would then lose a
        // millionth. Number's limit of 1e9 keeps the product within 1e15, well inside a long.
        return new GrantCommand(line, GrantKind.Vault, vault, (long)Math.Round(gold * 1_000_000));
    }

    /// <summary>realm stock RESOURCE AMOUNT: the capital's stock of a resource set to exactly that amount, to the millionth.</summary>
    static GrantCommand Stock(Word kind, Word held, int line)
    {
        double amount = Number(held, line);
        // Unlike a grant, 0 is accepted here and leaves the stock empty. The amount is scaled to
        // millionths, so 1.25 becomes 1,250,000. The realm gold arm builds the same kind of
        // command for Gold but takes whole numbers only.
        return TypeNamed<ResourcesType>(kind.Value) is { } resource && amount >= 0
            ? new GrantCommand(line, GrantKind.Stock, (int)resource, (long)Math.Round(amount * 1_000_000))
            : throw new ScriptException(line, $"realm stock needs a resource ({string.Join(", ", Enum.GetNames<ResourcesType>())}) and an amount of 0 or more.");
    }

    /// <summary>
    /// Compares against the declared names, ignoring case, and gives null when none matches, which
    /// callers test with "is { }". Enum.TryParse alone would also accept a number such as "3" or a
    /// comma-separated list, and so let undeclared values through.
    /// </summary>
    static T? TypeNamed<T>(string name) where T : struct, Enum =>
        Enum.GetNames<T>().FirstOrDefault(n => n.Equals(name, StringComparison.OrdinalIgnoreCase)) is { } found ? Enum.Parse<T>(found) : null;

    /// <summary>
    /// Reads the time from the second argument, for forms with one word before it. Forms with two
    /// words before the time read their third argument themselves.
    /// </summary>
    static double Seconds(List<Word> args, int line) => args.Count == 2 ? Number(args[1], line) : DefaultWaitSeconds;

    /// <summary>
    /// Narrowing to float keeps about seven significant digits, ample for window coordinates and
    /// wheel turns.
    /// </summary>
    static float F(Word w, int line) => (float)Number(w, line);

    /// <summary>
    /// The one gate for numbers read from a line's words by this class, apart from the crash count.
    /// The invariant culture makes 1.5 read alike on every machine, and 1e3 is accepted as 1000.
    /// The limit of 1e9 either way keeps the callers' casts to int and long in range. Negative
    /// values and fractions pass, so callers that mind must check; where one merely casts, as skip
    /// does, 1.9 becomes 1.
    /// </summary>
    static double Number(Word w, int line) =>
        !w.Quoted && double.TryParse(w.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && double.IsFinite(v) && v >= -1e9 && v <= 1e9
            ? v
            : throw new ScriptException(line, $"\"{w.Value}\" is not a number.");

    /// <summary>
    /// Without slashes a picture's name cannot lead into another folder, and the ban on a leading
    /// dot rules out ".." and hidden files. Dots further in are fine, as in menu.2; 80 characters
    /// pass and 81 do not.
    /// </summary>
    static string SafeName(string name, int line) =>
        name.Length > 0 && name.Length <= 80 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.') && !name.StartsWith('.')
            ? name
            : throw new ScriptException(line, $"\"{name}\" is not a usable picture name (letters, digits, - _ . only).");

    /// <summary>
    /// Quoted tells a text from a keyword, so click "settlement" seeks a control with that text
    /// while a bare settlement can be part of a command's form. Value holds the text without its
    /// quotes and with escapes resolved. The type is private, so Parse turns words into tuples for
    /// RealmOrders.
    /// </summary>
    readonly record struct Word(string Value, bool Quoted);

    /// <summary>
    /// Scans once from left to right, with i at the next unread character. A line of nothing but
    /// white space gives an empty list, which Parse refuses.
    /// </summary>
    static List<Word> Split(string text, int line)
    {
        var words = new List<Word>();
        int i = 0;
        while (i < text.Length)
        {
            if (char.IsWhiteSpace(text[i])) { i++; continue; }
            // A quotation mark opens a text only where a word begins; within a bare word it is an
            // ordinary character, so a"b" is one word. After a closing mark the next word may
            // follow without a space.
            if (text[i] == '"')
            {
                var sb = new StringBuilder();
                i++;
                // Needed because i stands at the end of the line both when the last character
                // closed the text and when the mark is missing.
                bool closed = false;
                while (i < text.Length)
                {
                    char c = text[i++];
                    // A backslash makes the next character literal, except that \n becomes a line
                    // break: "a\"b" yields a"b, and \\ yields one backslash. A backslash at the
                    // very end of the line has nothing to escape and is kept, but the text is then
                    // unclosed and throws below.
                    if (c == '\\' && i < text.Length) { sb.Append(text[i] switch { 'n' => '\n', var o => o }); i++; }
                    else if (c == '"') { closed = true; break; }
                    else sb.Append(c);
                }
                if (!closed) throw new ScriptException(line, "A text is missing its closing quotation mark.");
                // An empty pair of quotes still adds a word, so it counts as an argument; type ""
                // parses to an empty text. Forms that need a non-empty one check the length
                // themselves.
                words.Add(new Word(sb.ToString(), true));
            }
            else
            {
                int start = i;
                while (i < text.Length && !char.IsWhiteSpace(text[i])) i++;
                // A bare word is taken as written up to the next white space, with no escapes, so
                // its backslashes stay.
                words.Add(new Word(text[start..i], false));
            }
        }
        return words;
    }
}

/// <summary>A script line that could not be parsed or carried out.</summary>
public class ScriptException(int line, string message) : Exception($"line {line}: {message}")
{
    /// <summary>
    /// Also stands at the front of the message; kept apart so that a handler can use the number
    /// without reading it out of the text.
    /// </summary>
    public int Line { get; } = line;
}
