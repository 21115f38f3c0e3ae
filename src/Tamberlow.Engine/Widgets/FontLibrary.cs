using System.Collections.Concurrent;
using SkiaSharp;
using Tamberlow.Engine.Core;

namespace Tamberlow.Engine.Widgets;

/// <summary>
/// The interface's typefaces, loaded from the .woff files that the build copies into <c>fonts/</c>.
/// The files are split by script, so a character takes the first file of its face that has it, then the emoji files
/// (names that players choose carry emoji), else a system font found by hand.
/// </summary>
public sealed class FontLibrary
{
    static readonly Lazy<FontLibrary> shared = new(() => Load(Path.Combine(AppContext.BaseDirectory, "fonts")));

    readonly Dictionary<FontFace, SKTypeface[]> faces;
    readonly SKTypeface[] emoji;
    readonly ConcurrentDictionary<SKTypeface, SKFont> probes = new();
    readonly ConcurrentDictionary<(FontFace, int), SKTypeface> fallback = new();

    FontLibrary(Dictionary<FontFace, SKTypeface[]> faces, SKTypeface[] emoji)
    {
        this.faces = faces;
        this.emoji = emoji;
    }

    public static FontLibrary Shared => shared.Value;

    /// <summary>True when the interface's own fonts were found (a build without them draws with system fonts).</summary>
    public bool HasOwnFonts => faces.Values.All(f => f.Length > 0);

    public static FontLibrary Load(string folder)
    {
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.woff").Order(StringComparer.Ordinal).ToArray() : [];
        SKTypeface[] Pick(string family, int weight) =>
        [
            .. files.Where(f => Path.GetFileName(f).StartsWith(family + "-", StringComparison.Ordinal) && Path.GetFileName(f).EndsWith($"-{weight}-normal.woff", StringComparison.Ordinal))
                .OrderBy(f => Path.GetFileName(f).Contains("-latin-", StringComparison.Ordinal) ? 0 : 1)
                // A lambda, not the method group: that would take the indexed Select and open face i of the i-th file.
                .Select(f => SKTypeface.FromFile(f)).Where(t => t != null),
        ];
        var map = new Dictionary<FontFace, SKTypeface[]>
        {
            [FontFace.Title] = Pick("cinzel", 800),
            [FontFace.Heavy] = Pick("nunito", 900),
            [FontFace.Bold] = Pick("nunito", 800),
        };
        var library = new FontLibrary(map, Pick("noto-emoji", 700));
        if (!library.HasOwnFonts) Log.Line($"Interface fonts not found in {folder}; drawing with system fonts.");
        return library;
    }

    static int Weight(FontFace face) => face == FontFace.Heavy ? 900 : 800;

    /// <summary>The typeface that draws <paramref name="codepoint"/> in <paramref name="face"/>.</summary>
    public SKTypeface For(FontFace face, int codepoint)
    {
        foreach (var typeface in faces[face].Concat(emoji))
            if (probes.GetOrAdd(typeface, t => new SKFont(t)).ContainsGlyph(codepoint)) return typeface;
        return fallback.GetOrAdd((face, codepoint), key =>
            SKFontManager.Default.MatchCharacter(null, Weight(key.Item1), (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright, null, key.Item2)
            ?? Primary(key.Item1));
    }

    /// <summary>Whether some font, loaded or of the system, has a glyph for <paramref name="codepoint"/>.</summary>
    public bool CanDraw(FontFace face, int codepoint) => probes.GetOrAdd(For(face, codepoint), t => new SKFont(t)).ContainsGlyph(codepoint);

    /// <summary>The face's main typeface (its Latin file), or the system default.</summary>
    public SKTypeface Primary(FontFace face) =>
        faces[face].Length > 0 ? faces[face][0] : SKFontManager.Default.MatchFamily(null, new SKFontStyle(Weight(face), 5, SKFontStyleSlant.Upright)) ?? SKTypeface.Default;
}
