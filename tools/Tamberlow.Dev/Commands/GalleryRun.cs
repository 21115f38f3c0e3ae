using Tamberlow.Engine.Host;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Dev.Commands;

/// <summary>./dev gallery: one picture of every page at each window size; fails on clipped or overlapping text.</summary>
public static class GalleryRun
{
    /// <summary>A gallery page: a name, the tree to draw and what to add on top (popups).</summary>
    public sealed record Page(string Name, Func<Widget> Build, Action<Ui>? Prepare = null);

    static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 600), (2560, 1440)];

    /// <summary>The moment every page is drawn at: sample dates and count-downs do not move between runs.</summary>
    static readonly DateTimeOffset Moment = DateTimeOffset.FromUnixTimeSeconds(1_800_000_000);

    /// <summary>Scenes move on by one sixtieth of a second a frame, however long a frame takes to draw.</summary>
    const float Step = 1 / 60f;

    /// <summary>Every page of the gallery: the shared widgets and popups, then each installed feature's pages in order.</summary>
    public static IEnumerable<Page> Pages()
    {
        yield return new("widgets", WidgetGallery.Build);
        // The panel page itself, with its building in the preview band, is drawn among the scene sheets.
        yield return new("widgets-popup", WidgetGallery.BuildPanelPage, WidgetGallery.ShowSamplePopup);
        foreach (var (name, build) in PopupGallery.Pages) yield return new(name, build);
        foreach (var (name, build) in FeatureSet.Installed.SelectMany(f => f.GalleryPages)) yield return new(name, build);
    }

    static IEnumerable<GallerySheet> Sheets => FeatureSet.Installed.SelectMany(f => f.GallerySheets);

    /// <summary>The sheets drawn at each window size, each size in an off-screen host of its own; none without a display.</summary>
    static int SheetsEachSize(string dir, string? only, ref int problems)
    {
        if (!Sheets.Any(s => s.EachSize && Wanted(s.Name, only))) return 0;
        if (EngineHost.DisplayProblem() is { } problem)
        {
            Console.Error.WriteLine($"Scene pages skipped: {problem}");
            return 0;
        }
        int pictures = 0;
        foreach (var (w, h) in Sizes)
        {
            try
            {
                using var host = new EngineHost(new HostOptions { Width = w, Height = h, Offscreen = true, TargetFrameRate = 0, FixedStep = Step, Audio = false });
                foreach (var sheet in Sheets.Where(s => s.EachSize && Wanted(s.Name, only))) pictures += sheet.Render(host, dir, $"{w}x{h}").Count;
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"The scene pages at {w}x{h} could not be drawn: {e.Message}");
                problems++;
            }
        }
        return pictures;
    }

    /// <summary>The sheets drawn once (views, quality levels, model sheets), in an off-screen window of their own.</summary>
    static int SheetsOnce(string dir, string? only, ref int problems)
    {
        if (!Sheets.Any(s => !s.EachSize && Wanted(s.Name, only))) return 0;
        if (EngineHost.DisplayProblem() is { } display)
        {
            Console.Error.WriteLine($"The scene sheets were left out: {display}");
            problems++;
            return 0;
        }
        using var host = new EngineHost(new HostOptions { Title = "gallery", Offscreen = true, TargetFrameRate = 0, FixedStep = Step, Audio = false });
        return Sheets.Where(s => !s.EachSize && Wanted(s.Name, only)).Sum(sheet => sheet.Render(host, dir, "").Count);
    }

    static bool Wanted(string name, string? only) => only == null || name.StartsWith(only, StringComparison.Ordinal);

    public static int Run(string dir, string? only = null)
    {
        Directory.CreateDirectory(dir);
        GameServices.Current = GameServices.Current with { UtcNow = () => Moment };
        int pictures = 0, problems = 0;
        foreach (var page in Pages().Where(p => Wanted(p.Name, only)))
            foreach (var (w, h) in Sizes)
            {
                string file = Path.Combine(dir, $"{page.Name}-{w}x{h}.png");
                IReadOnlyList<TextCheck.Problem> found;
                try
                {
                    found = Gallery.Render(page.Build(), w, h, file, prepare: page.Prepare);
                }
                catch (Exception e)
                {
                    Console.Error.WriteLine($"{page.Name} at {w}x{h} could not be drawn: {e.Message}");
                    problems++;
                    continue;
                }
                pictures++;
                foreach (var p in found)
                {
                    problems++;
                    Console.Error.WriteLine($"{page.Name} at {w}x{h}: {p}");
                }
            }
        pictures += SheetsOnce(dir, only, ref problems);
        pictures += SheetsEachSize(dir, only, ref problems);
        Console.WriteLine($"{pictures} pictures in {Path.GetFullPath(dir)}, {problems} text problems");
        return problems == 0 ? 0 : 1;
    }
}
