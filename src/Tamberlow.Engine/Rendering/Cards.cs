using System.Numerics;

namespace Tamberlow.Engine.Rendering;

/// <summary>
/// A mesh of cards: each stands for a box, and is drawn as the rectangle that the box covers as seen from the eye, just
/// in front of it, each of its pixels in the light of the box's face that it lies on and those outside the box's
/// outline left out, so that it shows as the box would. Two triangles a box where the box itself takes six that face the
/// eye and four that do not: for crowds of copies a few pixels tall, on a renderer that pays for every triangle that
/// faces the eye. Only copies (instanced) are drawn so; they cast no shadow and take none.
/// </summary>
public static class Cards
{
    /// <summary>
    /// The cards of these boxes (their centres, half sizes and colours), each one's four corners alike but for which
    /// corner they are, carried in the alpha: 1 on the right, 2 at the top.
    /// </summary>
    public static Mesh Of(IReadOnlyList<(Vector3 Centre, Vector3 Half, Vector3 Color)> boxes, string name)
    {
        var vertices = new Vertex[boxes.Count * 4];
        var indices = new uint[boxes.Count * 6];
        for (int b = 0; b < boxes.Count; b++)
        {
            var (centre, half, color) = boxes[b];
            uint first = (uint)(b * 4);
            for (int corner = 0; corner < 4; corner++) vertices[first + corner] = new(centre, Vector3.Abs(half), Vertex.Pack(color, corner / 255f));
            // Counter-clockwise as the eye sees it: foot left, foot right, top right, then top left.
            ReadOnlySpan<uint> quad = [0, 1, 3, 0, 3, 2];
            for (int k = 0; k < 6; k++) indices[b * 6 + k] = first + quad[k];
        }
        return new Mesh(vertices, indices, name) { IsCard = true };
    }

    /// <summary>What the cards can cover: each box's sphere, whichever way the eye looks.</summary>
    internal static Bounds Reach(Vertex[] vertices)
    {
        var bounds = Bounds.Empty;
        foreach (var v in vertices)
        {
            float radius = v.Normal.Length();
            bounds = bounds.Encapsulate(v.Position - new Vector3(radius)).Encapsulate(v.Position + new Vector3(radius));
        }
        return bounds;
    }
}
