using Nethereum.ABI.FunctionEncoding.Attributes;
using Nethereum.Contracts;
using TB.Contracts;

namespace Tamberlow.Game.Tests.Chain.Records;

/// <summary>The generated records of the game, found by what they derive from, not by their names.</summary>
internal static class GameRecords
{
    /// <summary>Records that callers create: every generated type but the bases and the struct records.</summary>
    public static IEnumerable<Type> All { get; } = typeof(BindingSets).Assembly.GetTypes()
        .Where(t => t.Namespace is { } ns && ns.StartsWith("TB.Contracts.", StringComparison.Ordinal) && ns.EndsWith(".ContractDefinition", StringComparison.Ordinal))
        .Where(t => t.IsClass && !t.IsAbstract && !t.Name.EndsWith("Base", StringComparison.Ordinal))
        .ToList();

    public static IEnumerable<Type> Calls => All.Where(typeof(FunctionMessage).IsAssignableFrom);

    public static IEnumerable<Type> Outputs => All.Where(typeof(IFunctionOutputDTO).IsAssignableFrom);

    public static IEnumerable<Type> Events => All.Where(typeof(IEventDTO).IsAssignableFrom);

    public static IEnumerable<Type> Deployments => All.Where(typeof(ContractDeploymentMessage).IsAssignableFrom);

    /// <summary>The contract whose binding set holds a record.</summary>
    public static string ContractOf(Type record) => record.Namespace!.Split('.')[2];
}
