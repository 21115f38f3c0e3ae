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

    MeshPrograms(ShaderProgram single, ShaderProgram instanced, ShaderProgram soft) => forms = [single, instanced, soft];

    /// <summary>The lit programs, with or without the sun's shadow lookup.</summary>
    public static MeshPrograms Lit(GL gl, bool shadows)
    {
        ShaderProgram Make(MeshForm form)
        {
            var (vertex, fragment) = Shaders.Mesh(shadows, form);
            return new ShaderProgram(gl, vertex, fragment);
        }
        return new(Make(MeshForm.Single), Make(MeshForm.Instanced), Make(MeshForm.Soft));
    }

    /// <summary>The depth-only programs of the shadow map; soft copies cast no shadow and draw as plain ones.</summary>
    public static MeshPrograms Depth(GL gl)
    {
        var instanced = new ShaderProgram(gl, Shaders.Shadow(MeshForm.Instanced), Shaders.ShadowFragment);
        return new(new ShaderProgram(gl, Shaders.Shadow(MeshForm.Single), Shaders.ShadowFragment), instanced, instanced);
    }

    public ShaderProgram this[MeshForm form] => forms[(int)form];

    /// <summary>Every program once (the soft form may be the instanced one), for setting the uniforms they share.</summary>
    public ReadOnlySpan<ShaderProgram> All => forms[2] == forms[1] ? forms.AsSpan(0, 2) : forms;

    public void Dispose()
    {
        foreach (var program in All) program.Dispose();
    }
}
