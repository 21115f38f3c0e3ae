namespace Tamberlow.Dev.Scripting;

/// <summary>Adds the sample empires with hostile names (markup, emoji, right-to-left text, control characters) to the local realm.</summary>
public sealed record HostileSamplesCommand(int Line) : ScriptCommand(Line);
