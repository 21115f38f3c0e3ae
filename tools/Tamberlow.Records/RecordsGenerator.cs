/*
 * Runs inside the compiler and turns signature files into C# source. Initialize sets up a pipeline
 * that reads the matching files and collects them into one array, so Emit sees them all together.
 * Emit parses each file, reports its faults as build errors, and adds one source per accepted
 * contract plus one shared source for the whole set. A faulty file yields no records but does not
 * stop the others.
 */
using System.Collections.Generic;
using System.Collections.Immutable;
using System.IO;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Tamberlow.Records;

/// <summary>Generates the contract records from every "*.sig" file given to the compilation as an additional file.</summary>
[Generator(LanguageNames.CSharp)]
public sealed class RecordsGenerator : IIncrementalGenerator
{
    /// <summary>File extension of a signature file.</summary>
    public const string Extension = ".sig";

    /// <summary>
    /// The whole message is the "{0}" argument, because SignatureParser words each fault itself.
    /// </summary>
    private static readonly DiagnosticDescriptor Fault = new DiagnosticDescriptor(
        "TBREC001", "Signature file fault", "{0}", "Tamberlow.Records", DiagnosticSeverity.Error, isEnabledByDefault: true);

    private static readonly DiagnosticDescriptor Duplicate = new DiagnosticDescriptor(
        "TBREC002", "Contract declared twice", "The contract '{0}' is declared in more than one signature file", "Tamberlow.Records",
        DiagnosticSeverity.Error, isEnabledByDefault: true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // Path and text are plain strings, so unedited files compare equal between runs. A file
        // that cannot be read counts as empty and is then reported as declaring no contract.
        var files = context.AdditionalTextsProvider
            .Where(file => file.Path.EndsWith(Extension, System.StringComparison.OrdinalIgnoreCase))
            .Select((file, cancel) => (Path: file.Path, Text: file.GetText(cancel)?.ToString() ?? ""))
            .Collect();
        context.RegisterSourceOutput(files, Emit);
    }

    private static void Emit(SourceProductionContext context, ImmutableArray<(string Path, string Text)> files)
    {
        var contracts = new List<ContractSignature>();
        var seen = new HashSet<string>();
        // Ordinal path order keeps the output the same whatever order the compiler lists the files
        // in, and decides which of two duplicates wins: the first path.
        foreach (var file in files.OrderBy(f => f.Path, System.StringComparer.Ordinal))
        {
            var errors = new List<SignatureError>();
            var contract = SignatureParser.Parse(file.Text, errors);
            foreach (var error in errors)
                context.ReportDiagnostic(Diagnostic.Create(Fault, LineLocation(file.Path, file.Text, error.Line), error.Message));
            if (contract == null)
                continue;
            if (!seen.Add(contract.Name))
            {
                context.ReportDiagnostic(Diagnostic.Create(Duplicate, LineLocation(file.Path, file.Text, 1), contract.Name));
                continue;
            }
            contracts.Add(contract);
            context.AddSource(contract.Name + ".g.cs", SourceText.From(RecordWriter.Write(contract), Encoding.UTF8));
        }
        if (contracts.Count > 0)
            context.AddSource("BindingSets.g.cs", SourceText.From(BindingSetsWriter.Write(contracts), Encoding.UTF8));
    }

    /// <summary>
    /// Clamps the 1-based line into the text; even an empty text has one line, so the index is
    /// valid.
    /// </summary>
    private static Location LineLocation(string path, string text, int line)
    {
        var lines = SourceText.From(text).Lines;
        var index = System.Math.Min(System.Math.Max(line - 1, 0), lines.Count - 1);
        var span = lines[index].Span;
        var position = new LinePositionSpan(new LinePosition(index, 0), new LinePosition(index, span.Length));
        return Location.Create(path, span, position);
    }
}
