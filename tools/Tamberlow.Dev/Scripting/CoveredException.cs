namespace Tamberlow.Dev.Scripting;

/// <summary>A press whose control lies under another one; the runner waits a little for a fading veil before it gives up.</summary>
public sealed class CoveredException(int line, string message) : ScriptException(line, message);
