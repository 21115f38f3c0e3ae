/*
 * Turns the text of a signature file into a ContractSignature in two passes. Parse first reads
 * line by line, matching each declaration with a regular expression and handing parameter lists
 * and function tails to helpers. Validate then checks what needs the whole file: record names that
 * collide, unknown types and clashing properties. Both passes add to one shared error list instead
 * of stopping, so a single run reports as many faults as it can, and a contract is returned only
 * if that list is empty.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Text.RegularExpressions;

namespace Tamberlow.Records;

/// <summary>
/// Reads a signature file: one declaration a line, Solidity-like.
/// <code>
/// # comment
/// contract TamberBank
/// struct Offer(address seller, uint256 tokenId)
/// function getVaultBalances(uint256 _empireId) returns (uint256[5] vaultBalances)
/// function raidVaults(uint256 _empireId) returns (uint256) no-output
/// function raze(uint256 _movementId) gas 6000000
/// event Burn(uint256 townId indexed, string name)
/// </code>
/// </summary>
internal static class SignatureParser
{
    private const string Identifier = @"[A-Za-z_][A-Za-z0-9_]*";

    /// <summary>
    /// Parameter lists cannot contain parentheses, so the first pair ends the inputs and what
    /// follows lands in rest. "function raidVaults(uint256 _empireId) returns (uint256) no-output"
    /// gives params "uint256 _empireId" and rest "returns (uint256) no-output".
    /// </summary>
    private static readonly Regex Declaration = new Regex(
        @"^(?<kind>function|event|struct)\s+(?<name>" + Identifier + @")\s*\((?<params>[^()]*)\)\s*(?<rest>.*)$",
        RegexOptions.CultureInvariant);

    /// <summary>
    /// This and the next two patterns each take one clause off the front of a function's tail and
    /// leave the remainder in rest for the next match.
    /// </summary>
    private static readonly Regex Returns = new Regex(@"^returns\s*\((?<params>[^()]*)\)\s*(?<rest>.*)$", RegexOptions.CultureInvariant);

    private static readonly Regex Gas = new Regex(@"^gas\s+(?<gas>[0-9]+)\s*(?<rest>.*)$", RegexOptions.CultureInvariant);

    private static readonly Regex NoOutput = new Regex(@"^no-output\s*(?<rest>.*)$", RegexOptions.CultureInvariant);

    private static readonly Regex Contract = new Regex(@"^contract\s+(?<name>" + Identifier + @")$", RegexOptions.CultureInvariant);

    /// <summary>Members of the client library's function message that an input property must not hide.</summary>
    private static readonly HashSet<string> MessageMembers = new HashSet<string>
    {
        "AmountToSend", "Gas", "GasPrice", "FromAddress", "Nonce", "MaxFeePerGas", "MaxPriorityFeePerGas", "TransactionType",
        "AccessList", "AuthorisationList",
    };

    private static readonly Regex Name = new Regex("^" + Identifier + "$", RegexOptions.CultureInvariant);

    /// <summary>Parses the text; returns the contract, or null when the file has faults, which are then all in <paramref name="errors"/>.</summary>
    public static ContractSignature? Parse(string text, List<SignatureError> errors)
    {
        string? contract = null;
        var structs = new List<StructSignature>();
        var functions = new List<FunctionSignature>();
        var events = new List<EventSignature>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Trimming also removes the '\r' that splitting on '\n' leaves behind in files with
            // Windows line ends.
            var line = StripComment(lines[i]);
            var lineNumber = i + 1;
            if (line.Length == 0)
                continue;
            var contractMatch = Contract.Match(line);
            if (contractMatch.Success)
            {
                if (contract != null)
                    errors.Add(new SignatureError(lineNumber, "a signature file declares one contract; '" + contract + "' is already declared"));
                contract = contractMatch.Groups["name"].Value;
                continue;
            }
            var match = Declaration.Match(line);
            if (!match.Success)
            {
                errors.Add(new SignatureError(lineNumber, "expected 'contract', 'struct', 'function' or 'event', found '" + line + "'"));
                continue;
            }
            var kind = match.Groups["kind"].Value;
            var name = match.Groups["name"].Value;
            var parameters = ParseParameters(match.Groups["params"].Value, kind == "event", lineNumber, errors);
            var rest = match.Groups["rest"].Value;
            if (kind == "function")
            {
                var function = ParseFunctionTail(name, parameters, rest, lineNumber, errors);
                // Null comes back only after an error was recorded, so a skipped function can't go
                // unnoticed.
                if (function != null)
                    functions.Add(function);
                continue;
            }
            // The declaration is still kept after this error, so that Validate can check it and
            // types that refer to the struct still resolve.
            if (rest.Length > 0)
                errors.Add(new SignatureError(lineNumber, "unexpected '" + rest + "' after the " + kind + " '" + name + "'"));
            if (kind == "event")
                events.Add(new EventSignature(name, parameters, lineNumber));
            else
                structs.Add(new StructSignature(name, parameters, lineNumber));
        }
        if (contract == null)
            errors.Add(new SignatureError(1, "the file declares no contract (a line 'contract Name')"));
        var result = new ContractSignature(contract ?? "", structs, functions, events);
        // Runs even when lines have failed. A struct whose line did not parse is missing here, so
        // its uses are reported as unknown types too.
        Validate(result, errors);
        return errors.Count == 0 ? result : null;
    }

    private static string StripComment(string line)
    {
        var hash = line.IndexOf('#');
        return (hash < 0 ? line : line.Substring(0, hash)).Trim();
    }

    /// <summary>
    /// Reads "returns" once, at the front, then "no-output" and "gas" in either order. In "gas 5
    /// returns (bool)" the returns clause comes too late and is refused as unexpected.
    /// </summary>
    private static FunctionSignature? ParseFunctionTail(string name, List<SolidityParameter> inputs, string rest, int line,
        List<SignatureError> errors)
    {
        var outputs = new List<SolidityParameter>();
        var hasOutputRecord = true;
        long? gas = null;
        var returns = Returns.Match(rest);
        if (returns.Success)
        {
            outputs = ParseParameters(returns.Groups["params"].Value, false, line, errors);
            if (outputs.Count == 0)
                errors.Add(new SignatureError(line, "'returns ()' lists no result; leave 'returns' out instead"));
            rest = returns.Groups["rest"].Value;
        }
        // Each pass either removes a clause, at least a keyword long, or returns, so the loop
        // ends.
        while (rest.Length > 0)
        {
            var noOutput = NoOutput.Match(rest);
            var gasMatch = Gas.Match(rest);
            if (noOutput.Success)
            {
                // The result itself stays in Outputs; only its record is dropped. A function
                // without "returns" has no results and fails here as well.
                if (outputs.Count != 1)
                    errors.Add(new SignatureError(line, "'no-output' needs exactly one result on '" + name + "'"));
                hasOutputRecord = false;
                rest = noOutput.Groups["rest"].Value;
            }
            else if (gasMatch.Success)
            {
                // The pattern lets only digits through, so what fails here is zero or a number too
                // large for a long.
                if (!long.TryParse(gasMatch.Groups["gas"].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var limit) || limit <= 0)
                    errors.Add(new SignatureError(line, "the gas limit of '" + name + "' must be a positive whole number"));
                else
                    gas = limit;
                rest = gasMatch.Groups["rest"].Value;
            }
            else
            {
                errors.Add(new SignatureError(line, "unexpected '" + rest + "' after the function '" + name + "'"));
                return null;
            }
        }
        // A function without results gets no output record, even though the flag starts out true.
        return new FunctionSignature(name, inputs, outputs, hasOutputRecord && outputs.Count > 0, gas, line);
    }

    /// <summary>
    /// Splits on commas and then on white space. "uint256 townId indexed" loses the word "indexed"
    /// and leaves a type and a name. Blank text means no parameters, but a stray comma leaves an
    /// empty entry, which is an error.
    /// </summary>
    private static List<SolidityParameter> ParseParameters(string text, bool allowIndexed, int line, List<SignatureError> errors)
    {
        var result = new List<SolidityParameter>();
        if (text.Trim().Length == 0)
            return result;
        foreach (var entry in text.Split(','))
        {
            var words = entry.Split((char[]?)null, System.StringSplitOptions.RemoveEmptyEntries).ToList();
            var indexed = words.Remove("indexed");
            if (indexed && !allowIndexed)
                errors.Add(new SignatureError(line, "only event fields can be indexed: '" + entry.Trim() + "'"));
            if (words.Count == 0 || words.Count > 2 || (words.Count == 2 && !Name.IsMatch(words[1])))
            {
                errors.Add(new SignatureError(line, "a parameter is a type, an optional name and, for events, 'indexed': '" + entry.Trim() + "'"));
                continue;
            }
            // Aliases are spelled out here, uint[3] becoming uint256[3], so later code meets just
            // one spelling. A missing name is kept as an empty string.
            result.Add(new SolidityParameter(SolidityTypes.Normalise(words[0]), words.Count == 2 ? words[1] : "", indexed));
        }
        return result;
    }

    private static void Validate(ContractSignature contract, List<SignatureError> errors)
    {
        // Collected before any type is checked, so a struct may be used above the line that
        // declares it.
        var structNames = new HashSet<string>(contract.Structs.Select(s => s.Name));
        var records = new Dictionary<string, int>();
        // Structs, functions, events and the deployment share one set of record names. A struct
        // BurnEventDTO therefore clashes with an event Burn, and functions raze and _raze both
        // claim RazeFunction.
        void Claim(string record, int line)
        {
            if (records.TryGetValue(record, out var first))
                errors.Add(new SignatureError(line, "the record '" + record + "' would be made twice (first on line " + first.ToString(CultureInfo.InvariantCulture) + ")"));
            else
                records[record] = line;
        }
        if (contract.Name.Length > 0)
            Claim(RecordNames.Deployment(contract.Name), 1);
        foreach (var s in contract.Structs)
        {
            Claim(s.Name, s.Line);
            if (s.Fields.Count == 0)
                errors.Add(new SignatureError(s.Line, "the struct '" + s.Name + "' has no fields"));
            CheckParameters(s.Fields, structNames, s.Line, errors);
            // C# forbids a member named like its enclosing type. In a struct Offer, a field offer
            // would become the property Offer.
            if (s.Fields.Select((p, i) => RecordNames.Property(p, i + 1)).Contains(s.Name))
                errors.Add(new SignatureError(s.Line, "a field of the struct '" + s.Name + "' may not share its name"));
            if (s.Fields.Any(f => f.Name.Length == 0))
                errors.Add(new SignatureError(s.Line, "every field of the struct '" + s.Name + "' needs a name"));
        }
        var functionNames = new HashSet<string>();
        foreach (var f in contract.Functions)
        {
            // Overloads are refused even if their inputs differ, since record names come from the
            // function name alone.
            if (!functionNames.Add(f.Name))
                errors.Add(new SignatureError(f.Line, "the function '" + f.Name + "' is declared twice"));
            Claim(RecordNames.Function(f.Name), f.Line);
            if (f.HasOutputRecord)
                Claim(RecordNames.Output(f.Name), f.Line);
            CheckParameters(f.Inputs, structNames, f.Line, errors);
            // Compares the finished property name, so an input written gas or _gas is caught as
            // Gas.
            foreach (var clash in f.Inputs.Select((p, i) => RecordNames.Property(p, i + 1)).Where(MessageMembers.Contains))
                errors.Add(new SignatureError(f.Line, "the input property '" + clash + "' of '" + f.Name + "' would hide the message's own member"));
            CheckParameters(f.Outputs, structNames, f.Line, errors);
        }
        foreach (var e in contract.Events)
        {
            Claim(RecordNames.Event(e.Name), e.Line);
            CheckParameters(e.Fields, structNames, e.Line, errors);
            // A log entry has four topics at most, and the first holds the hash of the event's
            // signature.
            if (e.Fields.Count(p => p.Indexed) > 3)
                errors.Add(new SignatureError(e.Line, "the event '" + e.Name + "' indexes more than three fields"));
        }
    }

    private static void CheckParameters(IReadOnlyList<SolidityParameter> parameters, HashSet<string> structNames, int line,
        List<SignatureError> errors)
    {
        var properties = new HashSet<string>();
        for (var i = 0; i < parameters.Count; i++)
        {
            var p = parameters[i];
            SolidityTypes.Split(p.Type, out var element, out var suffix);
            // The suffix and the element are checked apart: uint256[0] fails on its suffix, uint7
            // on its element.
            if (!SolidityTypes.IsArraySuffix(suffix) || !(SolidityTypes.IsElementary(element) || structNames.Contains(element)))
                errors.Add(new SignatureError(line, "unknown type '" + p.Type + "'"));
            // Unnamed parameters differ by position, as ReturnValue1 and ReturnValue2, while owner
            // and _owner both become Owner and collide.
            if (!properties.Add(RecordNames.Property(p, i + 1)))
                errors.Add(new SignatureError(line, "two parameters would share the property '" + RecordNames.Property(p, i + 1) + "'"));
        }
    }
}
