/*
 * Compiles a vertex and a fragment source, links them into one program and sets its uniforms by
 * name. A failed compile or link throws with the driver's log, so a constructed instance is
 * linked. Call Use before Set, because the uniform calls write to whichever program is current.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Tamberlow.Engine.Rendering;

/// <summary>A linked GLSL program with its uniform locations looked up once.</summary>
sealed class ShaderProgram : IDisposable
{
    readonly GL gl;
    readonly Dictionary<string, int> locations = [];

    public ShaderProgram(GL gl, string vertex, string fragment)
    {
        this.gl = gl;
        uint vs = Compile(ShaderType.VertexShader, vertex), fs = Compile(ShaderType.FragmentShader, fragment);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vs);
        gl.AttachShader(Handle, fs);
        gl.LinkProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out int linked);
        // The program still holds both shaders, so this only marks them: GL frees them once the
        // program is deleted.
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        if (linked == 0) throw new InvalidOperationException($"A shader program did not link: {gl.GetProgramInfoLog(Handle)}");
    }

    public uint Handle { get; }

    uint Compile(ShaderType type, string source)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out int ok);
        if (ok == 0) throw new InvalidOperationException($"A {type} did not compile: {gl.GetShaderInfoLog(shader)}");
        return shader;
    }

    public void Use() => gl.UseProgram(Handle);

    /// <summary>
    /// GL gives -1 for a name the linked program has no active uniform for, and that is cached too.
    /// Uniform calls ignore -1, so ScreenPasses.DrawSky can set uHorizon even on the program whose
    /// source leaves the gradient out.
    /// </summary>
    int Location(string name)
    {
        if (!locations.TryGetValue(name, out int location))
            locations[name] = location = gl.GetUniformLocation(Handle, name);
        return location;
    }

    public void Set(string name, float value) => gl.Uniform1(Location(name), value);

    /// <summary>
    /// Samplers take their texture unit through this overload: Set("uTexture", 0) reads from
    /// TextureUnit.Texture0. The argument's type picks the overload, and GL rejects a float for a
    /// sampler or an int uniform.
    /// </summary>
    public void Set(string name, int value) => gl.Uniform1(Location(name), value);

    public void Set(string name, Vector3 value) => gl.Uniform3(Location(name), value.X, value.Y, value.Z);

    public void Set(string name, Vector2 value) => gl.Uniform2(Location(name), value.X, value.Y);

    public void Set(string name, Vector4 value) => gl.Uniform4(Location(name), value.X, value.Y, value.Z, value.W);

    /// <summary>Uploaded as stored: GLSL reads a row-vector matrix as its transpose, so shaders multiply matrix * vector.</summary>
    public unsafe void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Location(name), 1, false, (float*)&value);

    public void Dispose() => gl.DeleteProgram(Handle);
}
