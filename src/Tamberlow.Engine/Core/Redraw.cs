namespace Tamberlow.Engine.Core;

/// <summary>
/// Whether the next frame has anything new to show. Whatever changes what is on screen asks for a frame here (a widget
/// to repaint, a transform, a mesh, a camera, a light or a setting of the sky), and the frame loop draws only when one
/// was asked for. Changes made by slow ambient motion (clouds, walkers) ask for an ambient frame, which the loop draws
/// at a lower rate of its own when nothing else moves, and not at all while <see cref="AmbientHidden"/> holds.
/// </summary>
public static class Redraw
{
    static int ambientDepth;
    static volatile bool wanted, ambientWanted;

    /// <summary>A frame was asked for since the loop last took the requests.</summary>
    public static bool Wanted => wanted;

    /// <summary>An ambient frame was asked for since the loop last took the requests.</summary>
    public static bool AmbientWanted => ambientWanted;

    /// <summary>True while a page covers the scenes, so that their ambient motion need not be drawn (the host asks its interface).</summary>
    public static Func<bool>? AmbientHidden { get; set; }

    /// <summary>Something on screen changed: the next frame is drawn (inside <see cref="BeginAmbient"/>, at the ambient rate).</summary>
    public static void Request()
    {
        if (ambientDepth > 0) ambientWanted = true;
        else wanted = true;
    }

    /// <summary>Sets a field and asks for a frame when its value changed; true when it did.</summary>
    public static bool Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return false;
        field = value;
        Request();
        return true;
    }

    /// <summary>Until the matching <see cref="EndAmbient"/>, every change asks for an ambient frame only.</summary>
    public static void BeginAmbient() => ambientDepth++;

    public static void EndAmbient() => ambientDepth = Math.Max(0, ambientDepth - 1);

    /// <summary>The requests since the last call, cleared (the loop calls it once a frame).</summary>
    public static (bool Frame, bool Ambient) Take()
    {
        var taken = (wanted, ambientWanted);
        wanted = ambientWanted = false;
        return taken;
    }

    /// <summary>Forgets every request (tests and a fresh start).</summary>
    public static void Reset()
    {
        wanted = ambientWanted = false;
        ambientDepth = 0;
        AmbientHidden = null;
    }
}
