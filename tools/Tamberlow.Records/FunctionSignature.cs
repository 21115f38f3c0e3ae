using System.Collections.Generic;

namespace Tamberlow.Records;

/// <summary>One contract function: name, inputs, results, whether its results get an output record, and a fixed gas limit if it has one.</summary>
internal sealed class FunctionSignature
{
    public FunctionSignature(string name, IReadOnlyList<SolidityParameter> inputs, IReadOnlyList<SolidityParameter> outputs,
        bool hasOutputRecord, long? gasLimit, int line)
    {
        Name = name;
        Inputs = inputs;
        Outputs = outputs;
        HasOutputRecord = hasOutputRecord;
        GasLimit = gasLimit;
        Line = line;
    }

    public string Name { get; }

    public IReadOnlyList<SolidityParameter> Inputs { get; }

    public IReadOnlyList<SolidityParameter> Outputs { get; }

    public bool HasOutputRecord { get; }

    public long? GasLimit { get; }

    public int Line { get; }
}
