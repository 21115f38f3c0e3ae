namespace Tamberlow.Realm.Contracts;

/// <summary>One of the operator's wiring calls: <c>Target.Function(address of Argument)</c>.</summary>
public sealed record WiringCall(string Target, string Function, string Argument)
{
    /// <summary>The call data, with <paramref name="argumentAddress"/> as the one address argument.</summary>
    public string CallData(string argumentAddress) => Chain.AbiCall.Encode(Function + "(address)", argumentAddress);

    public override string ToString() => $"{Target}.{Function}({Argument})";
}
