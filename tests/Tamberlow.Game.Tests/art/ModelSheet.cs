using System.Numerics;
using SkiaSharp;
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Game.Tests.Art;

/// <summary>
/// Lays models out in a labelled grid on grass under the game's sun, draws it in the real window off screen and checks that
/// every cell shows something; the picture is written to the sheets folder for a person to look at.
/// </summary>
sealed class ModelSheet(string name, float cell, float rowSpacing = 1.3f)
{
    readonly List<(int Row, int Col, Mesh Mesh, float Scale, Matrix4x4 Place)> items = [];
    readonly SortedDictionary<int, string> rows = [];
    readonly SortedDictionary<int, string> cols = [];

    /// <summary>Where the sheet's picture goes: TAMBERLOW_MODEL_SHEETS when set, else a temporary folder of its own.</summary>
    string Folder => TestPictures.Folder("sheet-" + name, "TAMBERLOW_MODEL_SHEETS");

    /// <summary>Adds a mesh to a cell at a scale, placed within the cell; a cell is centred on its first mesh.</summary>
    public void Add(int row, int col, Mesh mesh, float scale = 1, Matrix4x4? place = null) => items.Add((row, col, mesh, scale, place ?? Matrix4x4.Identity));

    /// <summary>The scale at which a mesh's widest side spans <paramref name="share"/> of a cell.</summary>
    public float Fit(Mesh mesh, float share)
    {
        var size = mesh.Bounds.Extents * 2;
        return share * cell / MathF.Max(0.01f, MathF.Max(size.X, MathF.Max(size.Z, size.Y)));
    }

    public void Row(int row, string label) => rows[row] = label;

    public void Column(int col, string label) => cols[col] = label;

    int RowCount => items.Max(i => i.Row) + 1;

    int ColCount => items.Max(i => i.Col) + 1;

    Vector3 Centre(int row, int col) => new((col - (ColCount - 1) / 2f) * cell, 0, (row - (RowCount - 1) / 2f) * cell * rowSpacing);

    /// <summary>Draws the sheet in the host, saves it, and returns the cells that showed nothing but grass.</summary>
    public List<string> Draw(EngineHost host)
    {
        Camera camera = null!;
        var groups = items.GroupBy(i => (i.Row, i.Col)).ToList();
        SceneManager.Register(0, name, scene =>
        {
            var sun = new GameObject("Sun", scene);
            sun.Transform.LookAt(new Vector3(0.55f, -0.75f, -0.45f), Vector3.UnitY);
            sun.AddComponent<Light>();
            float w = ColCount * cell, d = RowCount * cell * rowSpacing;
            new GameObject("Ground", scene).AddComponent<MeshRenderer>().Mesh =
                new MeshBuilder().Box(new Vector3(0, -0.05f, 0), new Vector3(w + cell, 0.1f, d + cell), MeshBuilder.Hex("#9CC456")).Build("ground");
            foreach (var group in groups)
            {
                var centre = Centre(group.Key.Row, group.Key.Col);
                // A cell's meshes share one scale, taken from the first, so parts placed together stay together.
                var first = group.First();
                float scale = first.Scale;
                var c = first.Mesh.Bounds.Center;
                foreach (var item in group)
                {
                    var o = new GameObject(item.Mesh.Name, scene);
                    o.AddComponent<MeshRenderer>().Mesh = item.Mesh;
                    o.Transform.LocalPosition = centre + new Vector3(-c.X * scale, 0, -c.Z * scale) + Vector3.Transform(Vector3.Zero, item.Place) * scale;
                    Matrix4x4.Decompose(item.Place, out _, out var turn, out _);
                    o.Transform.LocalRotation = turn;
                    o.Transform.LocalScale = new Vector3(scale);
                }
            }
            var eye = new GameObject("Camera", scene);
            float fov = 24;
            float aspect = host.Size.Width / (float)host.Size.Height;
            var look = Vector3.Normalize(new Vector3(0, 1.0f, 1));
            float reach = Reach(look, fov, aspect, w / 2, d / 2, MathF.Min(cell * 0.7f, 4));
            eye.Transform.LocalPosition = look * reach;
            eye.Transform.LookAt(Vector3.Zero, Vector3.UnitY);
            camera = eye.AddComponent<Camera>();
            camera.FieldOfView = fov;
            camera.FarClip = reach * 3;
            camera.NearClip = 1;
            camera.BackgroundColor = MeshBuilder.Hex("#2D5CA3");
        });
        var loading = SceneManager.LoadSceneAsync(name);
        if (!host.RunUntil(() => loading.IsCompleted, TimeSpan.FromSeconds(20))) throw new TimeoutException($"The sheet {name} did not load.");
        host.RunFrame();
        host.RunFrame();
        using var frame = host.ReadFrame();
        var empty = new List<string>();
        foreach (var group in groups)
        {
            var p = camera.WorldToScreenPoint(Centre(group.Key.Row, group.Key.Col));
            if (CountModelPixels(frame, (int)p.X, (int)p.Y, (int)(camera.WorldToScreenPoint(Centre(group.Key.Row, group.Key.Col) + new Vector3(cell * 0.4f, 0, 0)).X - p.X)) < 40)
                empty.Add($"{Label(rows, group.Key.Row)} / {Label(cols, group.Key.Col)}");
        }
        Save(frame, camera);
        return empty;
    }

    /// <summary>The nearest distance along <paramref name="look"/> from which the whole grid, to a height, stays in view.</summary>
    static float Reach(Vector3 look, float fov, float aspect, float halfW, float halfD, float height)
    {
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(fov * MathF.PI / 180, aspect, 0.1f, 10000);
        Vector3[] corners = [new(-halfW, 0, -halfD), new(halfW, 0, -halfD), new(-halfW, 0, halfD), new(halfW, 0, halfD),
            new(-halfW, height, -halfD), new(halfW, height, -halfD), new(-halfW, height, halfD), new(halfW, height, halfD)];
        float near = 1, far = 5000;
        for (int i = 0; i < 40; i++)
        {
            float mid = (near + far) / 2;
            var vp = Matrix4x4.CreateLookAt(look * mid, Vector3.Zero, Vector3.UnitY) * projection;
            bool fits = corners.All(c =>
            {
                var p = Vector4.Transform(new Vector4(c, 1), vp);
                return p.W > 0 && MathF.Abs(p.X / p.W) < 0.9f && MathF.Abs(p.Y / p.W) < 0.88f;
            });
            if (fits) far = mid;
            else near = mid;
        }
        return far;
    }

    static string Label(SortedDictionary<int, string> labels, int i) => labels.TryGetValue(i, out var s) ? s : i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Pixels in a square about the cell's foot that are neither grass nor its shadow.</summary>
    static int CountModelPixels(SKBitmap frame, int cx, int cy, int half)
    {
        int count = 0;
        for (int y = Math.Max(0, cy - half * 2); y < Math.Min(frame.Height, cy + half / 2); y++)
            for (int x = Math.Max(0, cx - half); x < Math.Min(frame.Width, cx + half); x++)
            {
                var c = frame.GetPixel(x, y);
                bool grass = c.Green > c.Red + 12 && c.Green > c.Blue + 12;
                bool sky = c.Blue > c.Red + 40 && c.Blue > c.Green;
                if (!grass && !sky) count++;
            }
        return count;
    }

    void Save(SKBitmap frame, Camera camera)
    {
        using var canvas = new SKCanvas(frame);
        using var font = new SKFont(SKTypeface.Default, 14);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var shade = new SKPaint { Color = new SKColor(0, 0, 0, 150) };
        foreach (var (row, label) in rows)
        {
            var p = camera.WorldToScreenPoint(Centre(row, 0) + new Vector3(-cell * 0.5f, 0, 0));
            canvas.DrawRect(2, p.Y - 14, font.MeasureText(label) + 6, 18, shade);
            canvas.DrawText(label, 5, p.Y, SKTextAlign.Left, font, ink);
        }
        foreach (var (col, label) in cols)
        {
            var p = camera.WorldToScreenPoint(Centre(RowCount - 1, col) + new Vector3(0, 0, cell * 0.6f));
            float tw = font.MeasureText(label);
            canvas.DrawRect(p.X - tw / 2 - 3, p.Y + 4, tw + 6, 18, shade);
            canvas.DrawText(label, p.X - tw / 2, p.Y + 18, SKTextAlign.Left, font, ink);
        }
        using var data = frame.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(Folder, name + ".png"), data.ToArray());
    }
}
