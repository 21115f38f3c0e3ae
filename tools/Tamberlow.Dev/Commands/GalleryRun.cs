using Tamberlow.Engine.Host;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Dev.Commands;

/// <summary>./dev gallery: one picture of every page at each window size; fails on clipped or overlapping text.</summary>
public static class GalleryRun
{
    /// <summary>A gallery page: a name, the tree to draw and what to add on top (popups).</summary>
    public sealed record Page(string Name, Func<Widget> Build, Action<Ui>? Prepare = null);

    static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 600), (2560, 1440)];

    /// <summary>Every page of the gallery; each feature adds its screens and popups here.</summary>
    public static IEnumerable<Page> Pages()
    {
        yield return new("widgets", WidgetGallery.Build);
        yield return new("widgets-panel", WidgetGallery.BuildPanelPage);
        yield return new("widgets-popup", WidgetGallery.BuildPanelPage, WidgetGallery.ShowSamplePopup);
        foreach (var (name, build) in PopupGallery.Pages) yield return new(name, build);
        foreach (var (name, build) in AccountGallery.Pages()) yield return new(name, build);
        yield return new("loading", LoadingPage);
        foreach (var (name, build) in StartSceneGallery.Pages) yield return new(name, build);
        foreach (var (name, build) in FirstRunGallery.Pages) yield return new(name, build);
        foreach (var (name, build) in BattleGuideGallery.Pages) yield return new(name, build);
        foreach (var (name, build) in WarGallery.Pages) yield return new(name, build);
        foreach (var (name, build) in FeatureSet.Installed.SelectMany(f => f.GalleryPages)) yield return new(name, build);
        foreach (var (name, build) in MapGallery.Pages) yield return new(name, build);
        yield return new("map-marks", NameBarGallery.Page);
    }

    /// <summary>Pages of 3D scenes, drawn by the real renderer offscreen; none without a display.</summary>
    static int ScenePages(string dir, ref int problems)
    {
        if (Tamberlow.Engine.Host.EngineHost.DisplayProblem() is { } problem)
        {
            Console.Error.WriteLine($"Scene pages skipped: {problem}");
            return 0;
        }
        int pictures = 0;
        foreach (var (w, h) in Sizes)
        {
            try
            {
                using var host = new Tamberlow.Engine.Host.EngineHost(new Tamberlow.Engine.Host.HostOptions { Width = w, Height = h, Offscreen = true, TargetFrameRate = 0, Audio = false });
                pictures += BattleGallery.Render(host, dir, $"{w}x{h}").Count;
                pictures += UnitCardGallery.Render(host, dir, $"{w}x{h}").Count;
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"The battle pages at {w}x{h} could not be drawn: {e.Message}");
                problems++;
            }
        }
        return pictures;
    }

    static Widget LoadingPage()
    {
        var view = new LoadingScrollbarView();
        view.SetLoadingProcress(0.8f);
        view.EngineView.Show(instant: true);
        return view.Root;
    }

    /// <summary>The map's pictures (views, quality levels, model sheets), drawn in an off-screen window of their own.</summary>
    static int WorldPictures(string dir, ref int problems)
    {
        if (EngineHost.DisplayProblem() is { } display)
        {
            Console.Error.WriteLine($"The map's pictures were left out: {display}");
            problems++;
            return 0;
        }
        using var host = new EngineHost(new HostOptions { Title = "gallery", Offscreen = true, TargetFrameRate = 0, Audio = false });
        return WorldGallery.Run(host, dir).Count;
    }

    public static int Run(string dir)
    {
        Directory.CreateDirectory(dir);
        int pictures = 0, problems = 0;
        foreach (var page in Pages())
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
        pictures += WorldPictures(dir, ref problems);
        pictures += ScenePages(dir, ref problems);
        Console.WriteLine($"{pictures} pictures in {Path.GetFullPath(dir)}, {problems} text problems");
        return problems == 0 ? 0 : 1;
    }
}
