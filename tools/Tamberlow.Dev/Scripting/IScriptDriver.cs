using System.Numerics;
using SkiaSharp;
using Tamberlow.Engine.Input;

namespace Tamberlow.Dev.Scripting;

/// <summary>A control as a script sees it: id, visible text, window rectangle, whether it takes input, and whether it stops input to what lies under it.</summary>
public sealed record ControlSnapshot(string Id, string Text, SKRect Rect, bool Enabled, bool Interactive, bool BlocksInput = false)
{
    public Vector2 Centre => new(Rect.MidX, Rect.MidY);
}

/// <summary>The topmost popup on screen, by its template name, and where it lies in the window.</summary>
public sealed record PopupSnapshot(string Name, SKRect Rect);

/// <summary>What the script runner needs of the running game. Everything happens on the main thread between frames.</summary>
public interface IScriptDriver
{
    /// <summary>The visible controls, topmost first.</summary>
    IReadOnlyList<ControlSnapshot> VisibleControls();

    /// <summary>Everything under a window point, topmost first.</summary>
    IReadOnlyList<ControlSnapshot> HitTest(Vector2 point);

    /// <summary>Puts an event in the same queue that the window fills.</summary>
    void Enqueue(InputEvent input);

    /// <summary>Completes after the next frame has been drawn.</summary>
    Task NextFrame();

    /// <summary>Frames the game has drawn so far; a play's slow lines say how many they cost.</summary>
    int DrawnFrames => 0;

    Task SaveScreenshot(string path);

    /// <summary>Moves the local realm's clock on; fails when the game is not on a local realm.</summary>
    Task SkipClock(long seconds);

    void Resize(int width, int height);

    /// <summary>The window's place and size, and the usable area of its display, in window coordinates.</summary>
    (SKRectI Window, SKRectI Usable) WindowPlacement { get; }

    /// <summary>The window's size in pixels.</summary>
    SKSizeI WindowSize { get; }

    /// <summary>The topmost popup that is shown, if any.</summary>
    PopupSnapshot? TopPopup();

    /// <summary>The screen the navigation shows; null on the main map and before the game's navigation exists.</summary>
    string? Screen();

    /// <summary>Every exception that only a catch-all caught since the game started, in order.</summary>
    IReadOnlyList<string> Faults { get; }

    /// <summary>Adds the sample empires with hostile names to the local realm; fails when the game is not on a local realm.</summary>
    Task AddHostileSamples();

    /// <summary>Stops or starts the local realm (same folder and port); fails when the game is not on a local realm.</summary>
    Task SetRealm(bool running);

    /// <summary>How the map shows the settlement of this name now; null when the map knows no such settlement.</summary>
    MapSight? Sight(string settlementName);

    /// <summary>How the map shows this tile now; null when no map is shown.</summary>
    MapSight? SightOfTile(int tile);

    /// <summary>
    /// Flies the camera to the tile with the game's own fly-to, as its lists and home button do; true once the flight
    /// has ended, false when there is no map to fly over.
    /// </summary>
    Task<bool> FlyTo(int tile);

    /// <summary>The nearest tile around the named settlement where the settle picker accepts a town; fails, with the reasons, when none is within reach.</summary>
    Task<int> FreeSiteNear(string settlementName);

    /// <summary>Whether a press at the window point lands on the interface rather than on the map behind it.</summary>
    bool CoversMap(Vector2 point);

    /// <summary>Sends an order of another empire, signed with that empire's own key; fails with the contract's reason. Answers what was done.</summary>
    Task<string> OrderAs(RealmOrder order);

    /// <summary>The name bars that stand in view on the map now (in the map's free area, left of the frame), with the kind of settlement each marks.</summary>
    IReadOnlyList<(string Name, NameBarKind Kind)> ShownNameBars();

    /// <summary>The world sync passes that have begun since the game started.</summary>
    int SyncPassesStarted { get; }

    /// <summary>The world sync passes that have run to their end since the game started.</summary>
    int SyncPassesEnded { get; }

    /// <summary>Has a world sync loop that rests between passes start its next pass now.</summary>
    void WakeSync();

    /// <summary>Whether the picture is still on its way: a fade or a slide of the interface runs, or the camera flies.</summary>
    bool Moving();

    /// <summary>The local notifications scheduled and not yet delivered, each as its title and body.</summary>
    IReadOnlyList<string> PendingNotices();

    /// <summary>How many transactions the game's wallet has sent (pending ones included), and its balance in wei.</summary>
    Task<(BigInteger Sent, BigInteger Balance)> WalletState();

    /// <summary>Has the realm's operator give the capital of the game's wallet resources, units or a building level; fails without the operator's key.</summary>
    Task Grant(GrantCommand grant);
}
