namespace Tamberlow;

/// <summary>
/// One line of a tutorial dialogue: who speaks, what they say, which controls it lights and how it may be passed.
/// The hooks are added by the code that acts on the line and removed by it again.
/// </summary>
public sealed class TutorialTextData
{
    /// <summary>The line; the two characters backslash and n stand for a line break.</summary>
    public string text { get; init; } = "";

    /// <summary>The adviser who speaks, an index into <see cref="TutorialAdvisers"/>; -1 for none.</summary>
    public int characterIndex { get; init; }

    /// <summary>The controls the line lights, by their ids ("View/field"); each is a hole in the grey cover.</summary>
    public IReadOnlyList<string> spotlights { get; init; } = [];

    /// <summary>A press in a hole ends the whole dialogue instead of moving on.</summary>
    public SpotLightEvent spotLightEvent { get; init; }

    /// <summary>The line moves on only when the player presses a lit control.</summary>
    public bool waitingMask { get; init; }

    /// <summary>A tap on the cover may pass this line (in the manual mode of the story).</summary>
    public bool CanClickNext { get; set; }

    /// <summary>Outside the holes the screen is blocked while the line shows.</summary>
    public bool BlockRayCast { get; init; } = true;

    /// <summary>The line starts hidden and waits for code to show it.</summary>
    public bool StartHide { get; init; }

    /// <summary>Seconds the line waits hidden before it shows.</summary>
    public float StartDelay { get; init; }

    /// <summary>After its text is typed the line moves on by itself after <see cref="AutoPlayDelay"/> seconds.</summary>
    public bool AutoPlay { get; init; }

    public float AutoPlayDelay { get; init; }

    /// <summary>The analytics event sent when the line's text is typed out; empty for none.</summary>
    public string AnalyticEvent { get; init; } = "";

    /// <summary>Runs when the dialogue enters the line by stepping forward.</summary>
    public Action? startAction { get; set; }

    /// <summary>Runs when the line's text has been typed out.</summary>
    public Action? endAction { get; set; }
}
