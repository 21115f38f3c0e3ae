namespace Tamberlow;

/// <summary>
/// The features installed in this run, in the order their screens and registrations go: the game's root installs
/// them when its assembly loads, so every registry, test and tool sees the same list.
/// </summary>
public static class FeatureSet
{
    public static IReadOnlyList<GameFeature> Installed { get; internal set; } = [];

    /// <summary>The commands of every installed feature, in order.</summary>
    public static IEnumerable<(string Name, Func<ICommand> Create)> Commands => Installed.SelectMany(f => f.Commands);
}
