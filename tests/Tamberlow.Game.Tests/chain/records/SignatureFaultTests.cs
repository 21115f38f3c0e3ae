/*
 * Runs the record generator on small signature texts held in memory and inspects its diagnostics
 * and generated sources. The theory gives one faulty text at a time and checks message, severity,
 * path and line. The remaining tests use several files, or one of another kind, to check how far a
 * fault reaches. GeneratorHarness.Generate takes pairs of file name and text and returns both
 * results in one run object.
 */
using Microsoft.CodeAnalysis;

namespace Tamberlow.Game.Tests.Chain.Records;

/// <summary>A faulty signature file fails the build with a message on the faulty line, and makes none of its records.</summary>
public class SignatureFaultTests
{
    [Theory]
    [InlineData("function f(uint256 a)", 1, "declares no contract")]
    [InlineData("contract A\ncontract B", 2, "declares one contract")]
    [InlineData("contract A\nmodifier onlyOwner()", 2, "expected 'contract', 'struct', 'function' or 'event'")]
    [InlineData("contract A\nfunction f(uint257 a)", 2, "unknown type 'uint257'")]
    [InlineData("contract A\nfunction f(Missing m)", 2, "unknown type 'Missing'")]
    [InlineData("contract A\nfunction f(uint256[0] a)", 2, "unknown type")]
    [InlineData("contract A\nfunction f(uint256 indexed a)", 2, "only event fields can be indexed")]
    [InlineData("contract A\nfunction f(uint256 a b)", 2, "a parameter is a type")]
    [InlineData("contract A\nfunction f()\nfunction f(uint256 a)", 3, "declared twice")]
    [InlineData("contract A\nfunction _f()\nfunction f()", 3, "the record 'FFunction' would be made twice")]
    [InlineData("contract A\nfunction f(uint256 a, uint256 _a)", 2, "share the property 'A'")]
    [InlineData("contract A\nfunction f(uint256 _gas)", 2, "would hide the message's own member")]
    [InlineData("contract A\nfunction f() returns (uint256, bool) no-output", 2, "exactly one result")]
    [InlineData("contract A\nfunction f() gas 0", 2, "positive whole number")]
    [InlineData("contract A\nfunction f() payable", 2, "unexpected 'payable'")]
    [InlineData("contract A\nstruct S(uint256)", 2, "needs a name")]
    [InlineData("contract A\nevent E(uint256 indexed a, uint256 indexed b, uint256 indexed c, uint256 indexed d)", 2, "more than three")]
    public void Reports_the_fault_on_its_line(string text, int line, string message)
    {
        var run = GeneratorHarness.Generate(("A.sig", text));

        // The predicate demands exactly one diagnostic with this fragment, but lets others stand
        // beside it.
        var fault = Assert.Single(run.Diagnostics, d => d.GetMessage().Contains(message, StringComparison.Ordinal));
        Assert.Equal(DiagnosticSeverity.Error, fault.Severity);
        Assert.Equal("A.sig", fault.Location.GetLineSpan().Path);
        // Roslyn counts lines from 0, so one is added to match the row.
        Assert.Equal(line, fault.Location.GetLineSpan().StartLinePosition.Line + 1);
        Assert.DoesNotContain(run.Sources, s => s.HintName == "A.g.cs");
    }

    [Fact]
    public void A_faulty_file_leaves_the_other_contracts_generated()
    {
        // ABI integer widths are multiples of 8, which makes uint9 an unknown type and spoils the
        // first file only.
        var run = GeneratorHarness.Generate(("Bad.sig", "contract Bad\nfunction f(uint9 x)"), ("Good.sig", "contract Good\nfunction g()"));

        Assert.Single(run.Diagnostics);
        // The shared BindingSets source is still made for the good contract. Ordinal sorting keeps
        // the comparison independent of generation order and culture.
        Assert.Equal(["BindingSets.g.cs", "Good.g.cs"], run.Sources.Select(s => s.HintName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_same_contract_in_two_files_is_refused()
    {
        // Each file is valid alone, so the clash shows only when both are seen together; the
        // second file takes the blame.
        var run = GeneratorHarness.Generate(("One.sig", "contract Same"), ("Two.sig", "contract Same"));

        var fault = Assert.Single(run.Diagnostics);
        Assert.Equal("TBREC002", fault.Id);
        Assert.Equal("Two.sig", fault.Location.GetLineSpan().Path);
    }

    [Fact]
    public void Files_of_other_kinds_are_not_read()
    {
        var run = GeneratorHarness.Generate(("notes.txt", "not a signature"));

        // Not even the shared BindingSets source is made when no signature file is present.
        Assert.Empty(run.Diagnostics);
        Assert.Empty(run.Sources);
    }
}
