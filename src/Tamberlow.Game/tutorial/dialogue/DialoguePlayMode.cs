namespace Tamberlow;

/// <summary>How taps move a dialogue on: Auto passes any line that does not wait for its control; Manual only lines that allow it.</summary>
public enum DialoguePlayMode
{
    Manual = 0,
    Auto = 1,
}
