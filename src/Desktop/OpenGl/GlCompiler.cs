using Silk.NET.OpenGL;
using Solvaren.Engine.Rendering;

namespace Solvaren.Desktop.OpenGl;

/// <summary>Compiles and links shader passes.</summary>
internal static class GlCompiler
{
    private const string Version = "#version 330 core\n";

    /// <summary>Runs the pass's own main, then drops what is too clear to count as part of a mask.</summary>
    private const string MaskMain = "\n#undef main\nvoid main() { shade(); if (fragColor.a < 0.5) discard; }\n";

    /// <returns>The program, or 0 after logging why there is none.</returns>
    public static uint Link(GL gl, ShaderPass pass, bool shapesMask)
    {
        string fragment = shapesMask ? $"#define main shade\n{pass.FragmentSource}{MaskMain}" : pass.FragmentSource;
        uint program = gl.CreateProgram();
        (uint vertex, string vertexMessages) =
            Attach(gl, program, ShaderType.VertexShader, $"{Version}#define VERTEX\n{pass.VertexSource}");
        (uint fragmentShader, string fragmentMessages) =
            Attach(gl, program, ShaderType.FragmentShader, Version + fragment);
        gl.LinkProgram(program);

        // Each shader is marked for deletion, but the driver keeps it, source and all, for as long as it is
        // attached, and the linked program needs none of it.
        gl.DetachShader(program, vertex);
        gl.DetachShader(program, fragmentShader);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0)
        {
            return program;
        }

        string log = gl.GetProgramInfoLog(program);
        Log.Error($"The shader '{pass.ShaderName}' does not compile:\n{vertexMessages}{fragmentMessages}{log}");
        gl.DeleteProgram(program);
        return 0;
    }

    /// <returns>The shader, already marked for deletion, and what its compiler said.</returns>
    private static (uint Shader, string Messages) Attach(GL gl, uint program, ShaderType stage, string source)
    {
        uint shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        string messages = gl.GetShaderInfoLog(shader);
        gl.AttachShader(program, shader);
        gl.DeleteShader(shader);
        return (shader, messages);
    }
}
