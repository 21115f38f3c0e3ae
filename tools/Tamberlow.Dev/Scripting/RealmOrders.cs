using System.Globalization;

namespace Tamberlow.Dev.Scripting;

/// <summary>
/// Reads the words after <c>realm as</c>: "EMPIRE" march|raze "SETTLEMENT" UNIT COUNT [UNIT COUNT …],
/// "EMPIRE" settle near "SETTLEMENT" "TOWN NAME", "EMPIRE" thieve "SETTLEMENT", "EMPIRE" rename "NEW NAME",
/// "EMPIRE" mail "SUBJECT" "MESSAGE" (to the game's empire) or "EMPIRE" reads "TEXT" (a mail of the game's empire holding it).
/// </summary>
public static class RealmOrders
{
    const string Form = "realm as needs \"EMPIRE\" march|raze \"SETTLEMENT\" and units, e.g. SpearInfantry 20, \"EMPIRE\" settle near \"SETTLEMENT\" \"TOWN NAME\", \"EMPIRE\" thieve \"SETTLEMENT\", \"EMPIRE\" rename \"NEW NAME\", \"EMPIRE\" mail \"SUBJECT\" \"MESSAGE\", or \"EMPIRE\" reads \"TEXT\".";

    public static RealmOrder Parse(IReadOnlyList<(string Value, bool Quoted)> words, int line)
    {
        if (words is [{ Quoted: true } empire, { Quoted: false, Value: "rename" }, { Quoted: true } name])
            return name.Value.Length > 0 ? new RealmOrder(empire.Value, "rename", name.Value, []) : throw new ScriptException(line, Form);
        if (words is [{ Quoted: true } writer, { Quoted: false, Value: "mail" }, { Quoted: true } title, { Quoted: true } message])
            return message.Value.Length > 0 ? new RealmOrder(writer.Value, "mail", title.Value, [], message.Value) : throw new ScriptException(line, Form);
        if (words is [{ Quoted: true } reader, { Quoted: false, Value: "reads" }, { Quoted: true } text])
            return text.Value.Length > 0 ? new RealmOrder(reader.Value, "reads", text.Value, []) : throw new ScriptException(line, Form);
        if (words is [{ Quoted: true } thief, { Quoted: false, Value: "thieve" }, { Quoted: true } victim])
            return new RealmOrder(thief.Value, "thieve", victim.Value, []);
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
}
