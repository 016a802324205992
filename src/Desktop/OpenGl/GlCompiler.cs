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
        string messages = Attach(gl, program, ShaderType.VertexShader, $"{Version}#define VERTEX\n{pass.VertexSource}")
            + Attach(gl, program, ShaderType.FragmentShader, Version + fragment);
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0)
        {
            return program;
        }

        Log.Error($"The shader '{pass.ShaderName}' does not compile:\n{messages}{gl.GetProgramInfoLog(program)}");
        gl.DeleteProgram(program);
        return 0;
    }

    private static string Attach(GL gl, uint program, ShaderType stage, string source)
    {
        uint shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        string messages = gl.GetShaderInfoLog(shader);
        gl.AttachShader(program, shader);
        gl.DeleteShader(shader);
        return messages;
    }
}
