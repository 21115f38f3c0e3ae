namespace Tamberlow.Dev.Scripting;

/// <summary>One line of a play script, parsed.</summary>
public abstract record ScriptCommand(int Line);

/// <summary>What a command points at: a control by visible text or by id (#View/field), or a window point.</summary>
public sealed record Target(string? Text, string? Id, float X, float Y)
{
    public static Target OfText(string text) => new(text, null, 0, 0);

    public static Target OfId(string id) => new(null, id, 0, 0);

    public static Target OfPoint(float x, float y) => new(null, null, x, y);

    public bool IsPoint => Text == null && Id == null;

    public override string ToString() => Text != null ? $"\"{Text}\"" : Id != null ? $"#{Id}" : $"{X} {Y}";
}

public sealed record ClickCommand(int Line, Target Target) : ScriptCommand(Line);

public sealed record HoldCommand(int Line, Target Target, double Seconds) : ScriptCommand(Line);

/// <summary>The pointer moved onto a control or point and left resting there, unpressed (its tooltip shows after the delay).</summary>
public sealed record PointCommand(int Line, Target Target) : ScriptCommand(Line);

public sealed record DragCommand(int Line, float X1, float Y1, float X2, float Y2) : ScriptCommand(Line);

/// <summary>
/// The wheel turned where the pointer is, or first moved to a point; over the map, it turns at the pointer or beside the
/// interface that lies there (a name bar or a panel would take it instead).
/// </summary>
public sealed record WheelCommand(int Line, float Delta, System.Numerics.Vector2? At = null, bool OverMap = false) : ScriptCommand(Line);

public sealed record KeyCommand(int Line, string Key) : ScriptCommand(Line);

public sealed record ScrollCommand(int Line, Target Target, bool ToEnd) : ScriptCommand(Line);

/// <summary>Turns the wheel over the list that holds <paramref name="List"/> until <paramref name="Shown"/> lies in view.</summary>
public sealed record ScrollToCommand(int Line, Target List, Target Shown) : ScriptCommand(Line);

public sealed record TypeCommand(int Line, string Text) : ScriptCommand(Line);

public sealed record WaitCommand(int Line, string Text, double Seconds) : ScriptCommand(Line);

/// <summary>Waits until the control with the id is shown and takes input.</summary>
public sealed record WaitEnabledCommand(int Line, Target Target, double Seconds) : ScriptCommand(Line);

/// <summary>Waits until the control with the id is shown with the text on it (its own, or a text that lies on it).</summary>
public sealed record WaitShowsCommand(int Line, Target Target, string Text, double Seconds) : ScriptCommand(Line);

public sealed record GoneCommand(int Line, string Text, double Seconds) : ScriptCommand(Line);

/// <summary>Waits until no control with that id is shown.</summary>
public sealed record GoneIdCommand(int Line, Target Target, double Seconds) : ScriptCommand(Line);

/// <summary>
/// Waits until a world sync pass that began after this line has ended, so that what the chain holds now (a grant, an
/// order of another empire) has reached the game's screens.
/// </summary>
public sealed record SyncCommand(int Line, double Seconds) : ScriptCommand(Line);

public sealed record SleepCommand(int Line, double Seconds) : ScriptCommand(Line);

/// <summary>
/// Waits until the screen is at rest: no fade, slide or camera flight under way and every control where it was a frame
/// before; fails after <paramref name="Seconds"/> naming what still moved.
/// </summary>
public sealed record StillCommand(int Line, double Seconds) : ScriptCommand(Line);

public sealed record SkipCommand(int Line, long Seconds) : ScriptCommand(Line);

/// <summary>A picture of the window once the screen is still, or with <paramref name="Now"/> at once (a flight caught on its way).</summary>
public sealed record ShotCommand(int Line, string Name, bool Now = false) : ScriptCommand(Line);

public sealed record DumpCommand(int Line) : ScriptCommand(Line);

public sealed record WindowCommand(int Line, int Width, int Height) : ScriptCommand(Line);

/// <summary>expect window inside: the whole window stands in its display's usable area; expect window W H: its size in window coordinates.</summary>
public sealed record ExpectWindowCommand(int Line, int? Width = null, int? Height = null) : ScriptCommand(Line);

/// <summary>
/// Ends the game and starts it again on the same realm: on the same data folder, with <c>fresh</c> on an empty one, or
/// with <c>without player-database</c> on the same folder less the player database, the cache the game rebuilds from chain.
/// </summary>
public sealed record RestartCommand(int Line, bool Fresh, bool WithoutPlayerDatabase = false) : ScriptCommand(Line);

/// <summary>Stops or starts the local realm while the game runs on.</summary>
public sealed record RealmCommand(int Line, bool Running) : ScriptCommand(Line);

/// <summary>Finds a settlement on the map by its name, turns and zooms the planet to it as a player would, and taps its tile.</summary>
public sealed record TapSettlementCommand(int Line, string Name) : ScriptCommand(Line);

/// <summary>
/// Finds the nearest tile around a named settlement, ring by ring, where the game's settle picker would accept a town,
/// brings it into view as a player would, and taps it.
/// </summary>
public sealed record TapFreeTileCommand(int Line, string Near) : ScriptCommand(Line);

/// <summary>An order of another empire, which the runner signs with that empire's own key.</summary>
public sealed record OrderAsCommand(int Line, RealmOrder Order) : ScriptCommand(Line);

/// <summary>What the realm's operator gives the capital of the game's wallet (or, resources and units only, another empire's).</summary>
public enum GrantKind { Resource, Units, Level, Policy, Town, Trinket, Statistic, Cycle, Vault, Stock }

/// <summary>
/// An operator's grant to the capital of the game's wallet, or of the empire whose capital is called <paramref name="Empire"/>:
/// <paramref name="Amount"/> whole units of a resource, that many units of a unit type, a building set to that level, a
/// policy enacted, trinkets of a type for the game's wallet, a town called <paramref name="Name"/> founded on the nearest
/// free tile around the capital (beside the terrain whose harvest type number is <paramref name="Type"/>, or anywhere when
/// it is -1), a milestone statistic raised by that much (in whole units for the resource statistics), or the daily cycles
/// moved so that one began that many seconds ago. <paramref name="Type"/> is otherwise the resource, unit, building,
/// policy or statistic number, or the bank vault whose gold, in millionths, the operator puts in it;
/// the capital's stock of the resource numbered <paramref name="Type"/> is set to exactly <paramref name="Amount"/> millionths.
/// </summary>
public sealed record GrantCommand(int Line, GrantKind Kind, int Type, long Amount, string? Empire = null, string? Name = null) : ScriptCommand(Line);

/// <summary>Waits until a name bar of that kind (capital, town, genesis or ruin) with that name stands in view on the map.</summary>
public sealed record WaitBarCommand(int Line, NameBarKind Kind, string Name, double Seconds) : ScriptCommand(Line);

/// <summary>
/// Notes the game wallet's transaction count and balance (<paramref name="Mark"/>), or fails when either has changed since,
/// so a play shows that a refused order sent and paid nothing.
/// </summary>
public sealed record WalletCommand(int Line, bool Mark) : ScriptCommand(Line);

/// <summary>Switches a part of the tutorial on or off for the rest of the play (a play that signs up without it): a switch of the settings.</summary>
public sealed record TutorialSwitchCommand(int Line, string Setting, bool On) : ScriptCommand(Line);

/// <summary>
/// Fails unless a local notification that the game has scheduled and not yet delivered holds the text in its title or
/// body (<paramref name="Pending"/>), or, with <c>none</c>, when one does.
/// </summary>
public sealed record NoticeCommand(int Line, string Text, bool Pending) : ScriptCommand(Line);

/// <summary>Keeps the number a control shows under a name, for a later <see cref="ExpectCommand"/>.</summary>
public sealed record RememberCommand(int Line, string Name, Target Target) : ScriptCommand(Line);

/// <summary>Fails unless the number a control shows now is above the one remembered under the name.</summary>
public sealed record ExpectCommand(int Line, Target Target, string Name) : ScriptCommand(Line);

/// <summary>Fails unless the control is shown with the text on it (its own, or a text that lies on it).</summary>
public sealed record ExpectShowsCommand(int Line, Target Target, string Text) : ScriptCommand(Line);

/// <summary>Fails unless the control is shown and takes no input.</summary>
public sealed record ExpectDisabledCommand(int Line, Target Target) : ScriptCommand(Line);
