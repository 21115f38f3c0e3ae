namespace Tamberlow;

/// <summary>The network settings in force for this run (the launch configuration, read from the realm).</summary>
public static class ChainConfig
{
    public static NetConfig Launch { get; internal set; } = new();
}
