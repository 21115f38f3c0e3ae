using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Input;

namespace Tamberlow.Dev.Scripting;

/// <summary>The map's part of the runner: a named settlement found, brought into view and tapped as a player does it.</summary>
public sealed partial class ScriptRunner
{
    /// <summary>The zoom at which a settlement is tapped: in the close view, where every name bar in view shows.</summary>
    const float TapZoom = 0.22f;

    /// <summary>Drags and wheel steps before giving up on bringing a settlement into view.</summary>
    const int MapMoves = 60;

    /// <summary>Moves after which the camera is flown to the settlement instead of steered further by hand.</summary>
    const int FlyAfterMoves = 30;

    /// <summary>How far a settlement may move on screen from one frame to the next and still count as standing still, and how many frames it is watched.</summary>
    const float StillPixels = 2;
    const int StillFrames = 240;

    /// <summary>How long a settlement that the map does not know yet is waited for: a sync pass or two after its founding.</summary>
    const double KnownSeconds = 20;

    /// <summary>
    /// Turns the planet with drags of the pointer and zooms with the wheel until the settlement stands near the middle of
    /// the free area at a close zoom, then presses at its tile; a press that the interface would take fails.
    /// </summary>
    async Task TapSettlement(int line, string name)
    {
        await Until(line, () => driver.Sight(name) != null, KnownSeconds, $"The map shows no settlement called \"{name}\" (waited {Seconds(KnownSeconds)} s).");
        await TapInView(line, name, () => driver.Sight(name) ?? throw new ScriptException(line, $"The map shows no settlement called \"{name}\"."));
    }

    /// <summary>Taps, as <see cref="TapSettlement"/> does, the nearest tile around a settlement that takes a town.</summary>
    async Task TapFreeTile(int line, string near)
    {
        int tile;
        try
        {
            tile = await driver.FreeSiteNear(near);
        }
        catch (InvalidOperationException e)
        {
            throw new ScriptException(line, e.Message);
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"line {line}: tile {tile} near \"{near}\" takes a town"));
        string label = string.Create(CultureInfo.InvariantCulture, $"tile {tile}");
        await TapInView(line, label, () => driver.SightOfTile(tile) ?? throw new ScriptException(line, "No map is shown."));
    }

    async Task TapInView(int line, string name, Func<MapSight> sightNow)
    {
        // The camera keeps its target off the poles, the more so the farther out it is: a settlement far north or south
        // may not come nearer the middle by dragging, so a drag that brought it no nearer is followed by a step in.
        float? lastDistance = null;
        bool climbing = false;
        for (int step = 0; step < MapMoves; step++)
        {
            var sight = sightNow();
            if (step == FlyAfterMoves)
            {
                // Near a pole, dragging and zooming can go round in circles: the game's own fly-to, which its lists and
                // home button use, brings the camera over the tile, and the steering goes on from there.
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"line {line}: \"{name}\" not in view after {step} moves; the camera flies to tile {sight.Tile}"));
                if (await driver.FlyTo(sight.Tile)) sight = sightNow();
                lastDistance = null;
                climbing = false;
            }
            var centre = MapLook.Centre(sight.Free);
            float reach = MathF.Min(sight.Free.Width, sight.Free.Height);
            bool shown = sight.Tappable && sight.Free.Contains(sight.Screen.X, sight.Screen.Y) && !driver.CoversMap(sight.Screen);
            float distance = Vector2.Distance(sight.Screen, centre);
            bool stuck = sight.Tappable && lastDistance is { } before && distance > before - reach * 0.02f;
            bool centred = shown && distance < reach * 0.2f;
            lastDistance = null;
            if (sight.Tappable) climbing = climbing && !centred;
            if ((centred || (shown && stuck)) && sight.Zoom <= TapZoom + 0.01f)
            {
                // The picture may still be sliding (a frame going down gives the window back, and the camera follows
                // the free area's middle): the tap comes once the settlement stands still, where a player would tap it.
                if (await Sliding(sightNow)) continue;
                await TapMap(line, sight.Screen, name);
                return;
            }
            if (stuck && sight.Zoom > TapZoom + 0.01f)
            {
                // Nearer in, the camera may look farther north and south.
                climbing = true;
                await Wheel(centre, 2);
            }
            else if (!sight.Tappable && sight.Zoom < 0.98f && !climbing)
                await Wheel(centre, -3);
            else if (!centred)
            {
                if (sight.Tappable) lastDistance = distance;
                // Everything moves by the pointer's move: a drag through the free area's middle carries the settlement
                // towards it by at most a good part of the free area a step.
                var move = sight.Tappable ? centre - sight.Screen : -sight.Toward * reach;
                if (move.Length() > reach * 0.6f) move = Vector2.Normalize(move) * reach * 0.6f;
                await DragMap(centre - move / 2, centre + move / 2);
            }
            else
                await Wheel(centre, 2);
        }
        var last = sightNow();
        throw new ScriptException(line, string.Create(CultureInfo.InvariantCulture,
            $"\"{name}\" could not be brought into view in {MapMoves} moves (last at {last.Screen.X:0} {last.Screen.Y:0}, zoom {last.Zoom:0.00}, {(last.Tappable ? "tappable" : "not tappable")})."));
    }

    /// <summary>
    /// Whether the settlement still moves on screen: it is watched frame by frame, for up to <see cref="StillFrames"/>
    /// frames, until it stays within <see cref="StillPixels"/> from one frame to the next.
    /// </summary>
    async Task<bool> Sliding(Func<MapSight> sightNow)
    {
        var before = sightNow().Screen;
        for (int frame = 0; frame < StillFrames; frame++)
        {
            await driver.NextFrame();
            var now = sightNow().Screen;
            if (Vector2.Distance(before, now) <= StillPixels) return frame > 0;
            before = now;
        }
        return true;
    }

    async Task TapMap(int line, Vector2 point, string name)
    {
        if (driver.CoversMap(point))
            throw new NotPressableException(line, string.Create(CultureInfo.InvariantCulture, $"\"{name}\" at {point.X:0} {point.Y:0} is covered by the interface."));
        await Press(line, Target.OfPoint(point.X, point.Y), 0);
    }

    /// <summary>A drag that starts on the planet, beside anything of the interface that would take it instead.</summary>
    async Task DragMap(Vector2 from, Vector2 to)
    {
        var step = Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X)) * 40;
        for (int i = 0; i < 6 && driver.CoversMap(from); i++)
        {
            from += step;
            to += step;
        }
        await Drag(from, to);
        await driver.NextFrame();
    }

    /// <summary>
    /// The point itself when nothing of the interface lies on it, else the nearest free one on rings of 40 px around it,
    /// as a player moves the mouse off a name bar to zoom the map.
    /// </summary>
    Vector2 BesideInterface(int line, Vector2 at)
    {
        if (!driver.CoversMap(at)) return at;
        var size = driver.WindowSize;
        for (int ring = 1; ring <= 12; ring++)
            for (int i = 0; i < 8 * ring; i++)
            {
                float angle = MathF.Tau * i / (8 * ring);
                var point = at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 40 * ring;
                if (point.X >= 0 && point.Y >= 0 && point.X < size.Width && point.Y < size.Height && !driver.CoversMap(point)) return point;
            }
        throw new ScriptException(line, string.Create(CultureInfo.InvariantCulture, $"The interface covers the map all round {at.X:0} {at.Y:0}."));
    }

    async Task Wheel(Vector2 at, float delta)
    {
        Pointer = at;
        driver.Enqueue(new PointerEvent(PointerPhase.Move, at, PointerButton.None));
        driver.Enqueue(new WheelEvent(at, delta));
        await driver.NextFrame();
        await driver.NextFrame();
    }
}
