using System.Diagnostics;
using Silk.NET.OpenGL;
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Rendering;

/// <summary>
/// The benchmark's measuring mode: every pass of a frame (a clear, the sky, each mesh's draw, a layer of the interface)
/// is timed to the GPU's finish and its written pixels counted, under a label of what it drew. A finish around every draw
/// keeps the renderer from overlapping them, so the sum is more than a frame costs; the shares are what it tells.
/// </summary>
public sealed class PassMeter
{
    /// <summary>The meter that the renderer reports to; none outside the measuring mode.</summary>
    public static PassMeter? Current { get; set; }

    readonly GL? gl;
    readonly uint query;
    readonly Dictionary<string, Pass> passes = new(StringComparer.Ordinal);
    readonly Dictionary<GameObject, string> labels = new(ReferenceEqualityComparer.Instance);
    long start;
    string? open;

    PassMeter(GL? gl)
    {
        this.gl = gl;
        query = gl?.GenQuery() ?? 0;
    }

    /// <summary>What a pass cost over the frames measured: milliseconds, pixels that passed the depth test, draws.</summary>
    public sealed class Pass
    {
        public double Ms;
        public long Pixels;
        public int Draws;
        public long Triangles;
    }

    public IReadOnlyDictionary<string, Pass> Passes => passes;

    /// <summary>The costliest passes of the last <see cref="Measure"/>, the slowest first.</summary>
    public static IReadOnlyList<string> TopLabels { get; private set; } = [];

    /// <summary>Frames counted since the last <see cref="Clear"/>.</summary>
    public int Frames { get; set; }

    public void Clear()
    {
        passes.Clear();
        Frames = 0;
    }

    /// <summary>Starts a pass: what was sent before is finished first, so the pass's time is its own.</summary>
    public void Begin(string label)
    {
        if (open != null) End();
        gl!.Finish();
        open = label;
        gl.BeginQuery(QueryTarget.SamplesPassed, query);
        start = Stopwatch.GetTimestamp();
    }

    public void Begin(GameObject drawn, string prefix = "") => Begin(prefix + Label(drawn));

    public void End(int triangles = 0)
    {
        if (open == null) return;
        gl!.Finish();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        gl.EndQuery(QueryTarget.SamplesPassed);
        gl.GetQueryObject(query, QueryObjectParameterName.Result, out long pixels);
        if (!passes.TryGetValue(open, out var pass)) passes[open] = pass = new Pass();
        pass.Ms += ms;
        pass.Pixels += pixels;
        pass.Draws++;
        pass.Triangles += triangles;
        open = null;
    }

    /// <summary>
    /// What a drawn object is called in the table: the top object of its hierarchy, and the one under it where there is
    /// one, with numbers left out, so that the globe's chunks or a pool's buildings add up under one name.
    /// </summary>
    string Label(GameObject drawn)
    {
        if (labels.TryGetValue(drawn, out var label)) return label;
        var below = drawn.Transform;
        while (below.Parent?.Parent != null) below = below.Parent;
        var top = below.Parent ?? below;
        label = top == below ? Plain(top.GameObject.Name) : $"{Plain(top.GameObject.Name)} / {Plain(below.GameObject.Name)}";
        labels[drawn] = label;
        return label;
    }

    /// <summary>
    /// Measures <paramref name="frames"/> of the host's frames pass by pass: for each pass its milliseconds
    /// a frame and the pixels it wrote a frame as a share of the window's (its overdraw), the slowest first, then the
    /// sums, as figures named after <paramref name="prefix"/>.
    /// </summary>
    public static IReadOnlyList<(string Name, double Value)> Measure(EngineHost host, string prefix, int frames)
    {
        var meter = new PassMeter(host.Gl);
        Current = meter;
        double overhead;
        try
        {
            // What a pass of nothing costs (the two finishes and the query): taken off each pass's time below.
            for (int i = 0; i < 40; i++)
            {
                meter.Begin("");
                meter.End();
            }
            overhead = meter.passes[""].Ms / meter.passes[""].Draws;
            meter.passes.Clear();
            for (int i = 0; i < frames; i++) host.RunFrame();
        }
        finally
        {
            Current = null;
            host.Gl.DeleteQuery(meter.query);
        }
        int windowPixels = host.Size.Width * host.Size.Height;
        int n = Math.Max(meter.Frames, 1);
        var figures = new List<(string, double)>();
        double ms = 0, pixels = 0;
        foreach (var (label, pass) in meter.passes.OrderByDescending(p => p.Value.Ms - p.Value.Draws * overhead))
        {
            string name = $"{prefix}.{label.Replace(' ', '_')}";
            pass.Ms = Math.Max(0, pass.Ms - pass.Draws * overhead);
            figures.Add(($"{name}_ms", pass.Ms / n));
            figures.Add(($"{name}.overdraw", pass.Pixels / (double)n / windowPixels));
            figures.Add(($"{name}.draws", pass.Draws / (double)n));
            if (pass.Triangles > 0) figures.Add(($"{name}.triangles", pass.Triangles / (double)n));
            ms += pass.Ms;
            pixels += pass.Pixels;
        }
        TopLabels = [.. meter.passes.OrderByDescending(p => p.Value.Ms).Select(p => p.Key).Where(MayBeLeftOut).Take(8)];
        figures.Add(($"{prefix}.sum_ms", ms / n));
        figures.Add(($"{prefix}.pass_overhead_ms", overhead));
        figures.Add(($"{prefix}.overdraw", pixels / n / windowPixels));
        return figures;
    }

    /// <summary>The label of the pass that the renderer leaves out (the other way of measuring); none outside it.</summary>
    public static string? LeftOut { get; set; }

    static readonly PassMeter Namer = new(null);

    /// <summary>Whether the drawn object belongs to the pass being left out.</summary>
    public static bool Leaves(GameObject drawn, string prefix = "") =>
        LeftOut is { } label && label == prefix + Namer.Label(drawn);

    /// <summary>
    /// What each of the given passes costs the whole frame: the host's frames measured in alternate rounds with the pass
    /// and without it (each round's mean to the GPU's finish), the difference of the two medians, in milliseconds.
    /// </summary>
    public static IReadOnlyList<(string Name, double Value)> LeaveOut(EngineHost host, string prefix, IEnumerable<string> labels, int frames, int rounds = 5)
    {
        var figures = new List<(string, double)>();
        foreach (string label in labels)
        {
            var with = new double[rounds];
            var without = new double[rounds];
            for (int r = 0; r < rounds; r++)
            {
                with[r] = Round(null);
                without[r] = Round(label);
            }
            Array.Sort(with);
            Array.Sort(without);
            figures.Add(($"{prefix}.{label.Replace(' ', '_')}.saved_ms", with[rounds / 2] - without[rounds / 2]));
        }
        LeftOut = null;
        return figures;

        double Round(string? leftOut)
        {
            LeftOut = leftOut;
            host.RunFrame();
            host.FinishDrawing();
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < frames; i++)
            {
                host.RunFrame();
                host.FinishDrawing();
            }
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
        }
    }

    /// <summary>Whether the renderer can leave the pass out: the scene's draws and the sky's, not a clear, the interface or the swap.</summary>
    static bool MayBeLeftOut(string label) =>
        !label.StartsWith("clear:", StringComparison.Ordinal) && !label.StartsWith("interface:", StringComparison.Ordinal)
        && label is not ("swap" or "blur" or "scaled 3D to the frame");

    static string Plain(string name) => string.Concat(name.Where(c => !char.IsDigit(c))).Trim();
}
