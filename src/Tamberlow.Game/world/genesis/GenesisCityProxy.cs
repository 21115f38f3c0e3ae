namespace Tamberlow;

/// <summary>The genesis city whose sale panel is open, as the last check built it.</summary>
public sealed class GenesisCityProxy(string name = GenesisCityProxy.NAME) : Proxy(name)
{
    public new const string NAME = nameof(GenesisCityProxy);

    public GenesisCityData? Record { get; private set; }

    public void SetData(GenesisCityData record) => Record = record;
}
