using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>
/// A unit as seen from far off: a few boxes along its longest axis, each the size of that slice of the model and the
/// colour that covers most of it, each drawn as a card facing the eye. A fiftieth of the triangles, and at a few pixels
/// tall it reads the same.
/// </summary>
public static class UnitFarMesh
{
    const int Slices = 3;

    public static Mesh From(Mesh model)
    {
        var b = model.Bounds;
        var size = b.Max - b.Min;
        int axis = size.Y >= size.X && size.Y >= size.Z ? 1 : size.Z >= size.X ? 2 : 0;
        float lo = Get(b.Min, axis), span = MathF.Max(Get(size, axis), 1e-4f);
        var boxes = new (Bounds Box, Dictionary<uint, float> Colours)[Slices];
        for (int s = 0; s < Slices; s++) boxes[s] = (Bounds.Empty, []);
        var v = model.Vertices;
        var ix = model.Indices;
        for (int t = 0; t + 2 < ix.Length; t += 3)
        {
            Vertex a = v[ix[t]], c = v[ix[t + 1]], d = v[ix[t + 2]];
            var centre = (a.Position + c.Position + d.Position) / 3;
            int s = Math.Clamp((int)((Get(centre, axis) - lo) / span * Slices), 0, Slices - 1);
            float area = Vector3.Cross(c.Position - a.Position, d.Position - a.Position).Length() * 0.5f;
            var (box, colours) = boxes[s];
            box = box.Encapsulate(a.Position).Encapsulate(c.Position).Encapsulate(d.Position);
            colours[a.Color] = colours.GetValueOrDefault(a.Color) + area;
            boxes[s] = (box, colours);
        }
        var cards = new List<(Vector3, Vector3, Vector3)>();
        for (int s = 0; s < Slices; s++)
        {
            var (box, colours) = boxes[s];
            if (box.IsEmpty || colours.Count == 0) continue;
            // Slices overlap where parts cross them; each keeps to its own band of the axis.
            float from = lo + span * s / Slices, to = lo + span * (s + 1) / Slices;
            var min = Set(box.Min, axis, MathF.Max(Get(box.Min, axis), from));
            var max = Set(box.Max, axis, MathF.Min(Get(box.Max, axis), to));
            // A slice is mostly narrower than the parts that poke out of it.
            var extent = (max - min) * Shrink(axis);
            cards.Add(((min + max) / 2, Vector3.Max(extent, new Vector3(0.02f)) / 2, Unpack(colours.MaxBy(c => c.Value).Key)));
        }
        return Cards.Of(cards, $"{model.Name} far");
    }

    static Vector3 Shrink(int axis) => axis switch { 0 => new(1, 0.8f, 0.8f), 1 => new(0.8f, 1, 0.8f), _ => new(0.8f, 0.8f, 1) };

    static float Get(Vector3 p, int axis) => axis == 0 ? p.X : axis == 1 ? p.Y : p.Z;

    static Vector3 Set(Vector3 p, int axis, float value) => axis == 0 ? p with { X = value } : axis == 1 ? p with { Y = value } : p with { Z = value };

    static Vector3 Unpack(uint c) => new((c & 255) / 255f, (c >> 8 & 255) / 255f, (c >> 16 & 255) / 255f);
}
