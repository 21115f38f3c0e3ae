namespace Tamberlow.Dev.Scripting;

/// <summary>A press whose control is not shown yet, lies under another one or takes no input yet; the runner waits a little before it gives up.</summary>
public sealed class NotPressableException(int line, string message) : ScriptException(line, message);
