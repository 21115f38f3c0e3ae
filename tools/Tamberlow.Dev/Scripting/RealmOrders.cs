using System.Globalization;

namespace Tamberlow.Dev.Scripting;

/// <summary>
/// Reads the words after <c>realm as</c>: "EMPIRE" march|raze "SETTLEMENT" UNIT COUNT [UNIT COUNT …],
/// "EMPIRE" settle near "SETTLEMENT" "TOWN NAME", "EMPIRE" thieve "SETTLEMENT", "EMPIRE" rename "NEW NAME", or a market
/// order: "EMPIRE" post RESOURCE AMOUNT for RESOURCE AMOUNT (what it pays, then what it asks), "EMPIRE" accept "SELLER"
/// (the seller's newest open offer), "EMPIRE" collect (every caravan of it that has arrived) or "EMPIRE" cancel (its
/// newest open offer), or "EMPIRE" trades N (its trade log, as the game's trade-log screen reads it, holds N rows); on the token market "EMPIRE" list KIND PRICE, "EMPIRE" buy [N] KIND from "SELLER"
/// (N of the seller's offers, mined within one second of the realm's clock) and "EMPIRE" withdraw KIND (KIND: Trinket,
/// Architecture, Clothing, Crest or Border; PRICE in whole gold); "EMPIRE" mail "SUBJECT" "MESSAGE" (to the game's empire)
/// or "EMPIRE" reads "TEXT" [from "SENDER[ID]"] (a mail of the game's empire holding it, and how the reader sees its sender).
/// </summary>
public static class RealmOrders
{
    const string Form = "realm as needs \"EMPIRE\" march|raze \"SETTLEMENT\" and units, e.g. SpearInfantry 20, \"EMPIRE\" settle near \"SETTLEMENT\" \"TOWN NAME\", \"EMPIRE\" thieve|raze \"SETTLEMENT\" (its army there), \"EMPIRE\" rename \"NEW NAME\", \"EMPIRE\" post Wood 100 for Stone 250, \"EMPIRE\" accept \"SELLER\", \"EMPIRE\" collect, \"EMPIRE\" cancel, \"EMPIRE\" trades 1, \"EMPIRE\" mail \"SUBJECT\" \"MESSAGE\" or \"EMPIRE\" reads \"TEXT\" [from \"SENDER[ID]\"].";

    const string TradeForm = "the token market's orders are \"EMPIRE\" list KIND PRICE, \"EMPIRE\" relist KIND PRICE, \"EMPIRE\" buy [N] KIND from \"SELLER\", \"EMPIRE\" withdraw KIND or \"EMPIRE\" equip KIND, with KIND one of Trinket, Architecture, Clothing, Crest, Border (equip: not Trinket).";

    /// <summary>How many purchases one order makes within a second: a handful, each a transaction of its own.</summary>
    public const int MaxBuysInOneSecond = 4;

    public static RealmOrder Parse(IReadOnlyList<(string Value, bool Quoted)> words, int line)
    {
        if (words is [{ Quoted: true }, { Quoted: false, Value: "list" or "relist" or "buy" or "withdraw" or "equip" }, ..])
            return TokenOrder(words, line);
        if (words is [{ Quoted: true } empire, { Quoted: false, Value: "rename" }, { Quoted: true } name])
            return name.Value.Length > 0 ? new RealmOrder(empire.Value, "rename", name.Value, []) : throw new ScriptException(line, Form);
        if (words is [{ Quoted: true } trader, { Quoted: false, Value: "collect" or "cancel" } verb])
            return new RealmOrder(trader.Value, verb.Value, "", []);
        if (words is [{ Quoted: true } owner, { Quoted: false, Value: "trades" }, { Quoted: false } trades])
            return int.TryParse(trades.Value, NumberStyles.None, CultureInfo.InvariantCulture, out int rows)
                ? new RealmOrder(owner.Value, "trades", "", [rows])
                : throw new ScriptException(line, $"\"{trades.Value}\" is not a whole number of trades.");
        if (words is [{ Quoted: true } buyer, { Quoted: false, Value: "accept" }, { Quoted: true } seller])
            return new RealmOrder(buyer.Value, "accept", seller.Value, []);
        if (words is [{ Quoted: true } poster, { Quoted: false, Value: "post" }, { Quoted: false } pay, { Quoted: false } paid, { Quoted: false, Value: "for" }, { Quoted: false } ask, { Quoted: false } asked])
            return new RealmOrder(poster.Value, "post", "", [(int)Resource(pay.Value, line), Amount(paid.Value, line), (int)Resource(ask.Value, line), Amount(asked.Value, line)]);
        if (words is [{ Quoted: true } writer, { Quoted: false, Value: "mail" }, { Quoted: true } title, { Quoted: true } message])
            return message.Value.Length > 0 ? new RealmOrder(writer.Value, "mail", title.Value, [], message.Value) : throw new ScriptException(line, Form);
        if (words is [{ Quoted: true } reader, { Quoted: false, Value: "reads" }, { Quoted: true } text])
            return text.Value.Length > 0 ? new RealmOrder(reader.Value, "reads", text.Value, []) : throw new ScriptException(line, Form);
        if (words is [{ Quoted: true } recipient, { Quoted: false, Value: "reads" }, { Quoted: true } read, { Quoted: false, Value: "from" }, { Quoted: true } sender])
            return read.Value.Length > 0 && sender.Value.Length > 0 ? new RealmOrder(recipient.Value, "reads", read.Value, [], sender.Value) : throw new ScriptException(line, Form);
        if (words is [{ Quoted: true } thief, { Quoted: false, Value: "thieve" or "raze" } mission, { Quoted: true } victim])
            return new RealmOrder(thief.Value, mission.Value, victim.Value, []);
        if (words is [{ Quoted: true } settler, { Quoted: false, Value: "settle" }, { Quoted: false, Value: "near" }, { Quoted: true } near, { Quoted: true } town])
            return town.Value.Length > 0 ? new RealmOrder(settler.Value, "settle", near.Value, [], town.Value) : throw new ScriptException(line, Form);
        if (words.Count < 5 || !words[0].Quoted || words[1] is not { Quoted: false, Value: "march" or "raze" } || !words[2].Quoted || (words.Count - 3) % 2 != 0)
            throw new ScriptException(line, Form);
        var units = new int[CityData.UnitTypeCount];
        for (int i = 3; i < words.Count; i += 2)
        {
            if (words[i].Quoted || !Enum.TryParse<UnitType>(words[i].Value, ignoreCase: false, out var type) || !Enum.IsDefined(type))
                throw new ScriptException(line, $"\"{words[i].Value}\" is not a unit type ({string.Join(", ", Enum.GetNames<UnitType>())}).");
            if (words[i + 1].Quoted || !int.TryParse(words[i + 1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count <= 0 || count > 1_000_000)
                throw new ScriptException(line, $"\"{words[i + 1].Value}\" is not a count of units.");
            units[(int)type] += count;
        }
        return new RealmOrder(words[0].Value, words[1].Value, words[2].Value, units);
    }

    static ResourcesType Resource(string word, int line) =>
        Enum.TryParse<ResourcesType>(word, ignoreCase: false, out var type) && Enum.IsDefined(type) && type != ResourcesType.Gold
            ? type
            : throw new ScriptException(line, $"\"{word}\" is not a traded resource (Food, Wood, Stone, Metal, Inspiration).");

    static int Amount(string word, int line) =>
        int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int amount) && amount > 0
            ? amount
            : throw new ScriptException(line, $"\"{word}\" is not a whole amount above 0.");

    /// <summary>A token order: list names the kind and the price, buy the kind and the seller, withdraw and equip the kind.</summary>
    static RealmOrder TokenOrder(IReadOnlyList<(string Value, bool Quoted)> words, int line)
    {
        static bool IsKind((string Value, bool Quoted) w) => !w.Quoted && Enum.TryParse<NFTType>(w.Value, ignoreCase: false, out var k) && Enum.IsDefined(k) && !int.TryParse(w.Value, out _);
        switch (words)
        {
            case [var empire, (_, false) verb, var kind, (var price, false)] when verb.Value is "list" or "relist" && IsKind(kind)
                && ulong.TryParse(price, NumberStyles.None, CultureInfo.InvariantCulture, out _):
                return new RealmOrder(empire.Value, verb.Value, kind.Value, [], price);
            case [var empire, (_, false) verb, var kind, ("from", false), (var seller, true)] when verb.Value == "buy" && IsKind(kind):
                return new RealmOrder(empire.Value, "buy", seller, [], kind.Value);
            case [var empire, (_, false) verb, (var n, false), var kind, ("from", false), (var seller, true)] when verb.Value == "buy" && IsKind(kind)
                && int.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out int count) && count is >= 1 and <= MaxBuysInOneSecond:
                return new RealmOrder(empire.Value, "buy", seller, [count], kind.Value);
            case [var empire, (_, false) verb, var kind] when verb.Value == "withdraw" && IsKind(kind):
                return new RealmOrder(empire.Value, "withdraw", kind.Value, []);
            case [var empire, (_, false) verb, var kind] when verb.Value == "equip" && IsKind(kind) && kind.Value != nameof(NFTType.Trinket):
                return new RealmOrder(empire.Value, "equip", kind.Value, []);
            default:
                throw new ScriptException(line, TradeForm);
        }
    }
}
