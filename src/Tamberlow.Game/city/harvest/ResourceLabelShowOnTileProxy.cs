namespace Tamberlow;

/// <summary>The own settlements whose harvest label is shown: tile id to the settlement's position (0 the capital, then the towns).</summary>
public class ResourceLabelShowOnTileProxy : Proxy
{
    public new const string NAME = "ResourceLabelShowOnTileProxy";

    public ResourceLabelShowOnTileProxy(string name = NAME) : base(name) { }

    public Dictionary<int, int> hasResourceLabelTile { get; } = [];
}
