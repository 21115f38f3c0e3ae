using System.Numerics;

namespace Tamberlow.Engine.Rendering;

/// <summary>
/// The corners of a mosaic mesh's faces. A face's three corners each take one of three parts (0, 1 and 2, a different
/// one each), and a corner keeps its part in every face it belongs to where it can, so that neighbouring faces share
/// their corners. A plain face splits into the three pieces nearest each corner, each in its corner's colour and light:
/// a plain colour for each of three cells that meet, in one triangle where the cells' own tops would take four or more
/// each. A blended face shades from corner to corner and is lit by its first corner's normal, as a faceted face is.
/// </summary>
public static class Mosaic
{
    /// <summary>
    /// A corner: its part, whether its face is blended and whether its piece is hidden (no <paramref name="color"/>:
    /// what lies beneath shows there) ride in the alpha's low bits.
    /// </summary>
    public static Vertex Corner(Vector3 position, Vector3 normal, Vector3? color, int part, bool blended)
    {
        int code = part | (blended ? 4 : 0) | (color == null ? 8 : 0);
        return new(position, normal, Vertex.Pack(color ?? Vector3.Zero, code / 255f));
    }
}
