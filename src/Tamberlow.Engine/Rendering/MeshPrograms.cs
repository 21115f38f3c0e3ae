using Silk.NET.OpenGL;

namespace Tamberlow.Engine.Rendering;

/// <summary>How a draw gives its meshes: one mesh, instanced copies, or soft-edged instanced copies.</summary>
enum MeshForm
{
    Single,
    Instanced,
    Soft,
}

/// <summary>
/// One program for each form of draw, sharing their uniforms: a software renderer pays for every attribute and every
/// step of every vertex, so a single mesh fetches no copy rows and only soft copies work out their fade.
/// </summary>
sealed class MeshPrograms : IDisposable
{
    readonly ShaderProgram[] forms;

    /// <summary>
    /// Single, instanced and soft, then single and instanced with flat light for meshes over shared corners, then the
    /// mosaic's, then the cards'.
    /// </summary>
    MeshPrograms(params ShaderProgram[] forms) => this.forms = forms;

    /// <summary>The lit programs, with or without the sun's shadow lookup.</summary>
    public static MeshPrograms Lit(GL gl, bool shadows)
    {
        ShaderProgram Make(MeshForm form, bool faceted = false)
        {
            var (vertex, fragment) = Shaders.Mesh(shadows, form, faceted);
            return new ShaderProgram(gl, vertex, fragment);
        }
        return new(Make(MeshForm.Single), Make(MeshForm.Instanced), Make(MeshForm.Soft), Make(MeshForm.Single, true), Make(MeshForm.Instanced, true),
            new ShaderProgram(gl, Shaders.MosaicVertex, Shaders.MosaicFragment), new ShaderProgram(gl, Shaders.CardVertex, Shaders.CardFragment));
    }

    /// <summary>The depth-only programs of the shadow map; soft copies cast no shadow and draw as plain ones.</summary>
    public static MeshPrograms Depth(GL gl)
    {
        var single = new ShaderProgram(gl, Shaders.Shadow(MeshForm.Single), Shaders.ShadowFragment);
        var instanced = new ShaderProgram(gl, Shaders.Shadow(MeshForm.Instanced), Shaders.ShadowFragment);
        return new(single, instanced);
    }

    /// <summary>The program for a form of draw and a mesh with or without shared corners (depth needs no light, so one serves both).</summary>
    public ShaderProgram this[MeshForm form, bool faceted] =>
        forms[forms.Length == 2 ? Math.Min((int)form, 1) : faceted && form != MeshForm.Soft ? 3 + (int)form : (int)form];

    /// <summary>The program of a mosaic mesh (its depth is drawn as any single mesh's).</summary>
    public ShaderProgram Mosaic => forms.Length == 2 ? forms[0] : forms[5];

    /// <summary>The program of card copies; none for depth, as cards cast no shadow.</summary>
    public ShaderProgram? Card => forms.Length == 2 ? null : forms[6];

    /// <summary>Every program once, for setting the uniforms they share.</summary>
    public ReadOnlySpan<ShaderProgram> All => forms;

    public void Dispose()
    {
        foreach (var program in All) program.Dispose();
    }
}
