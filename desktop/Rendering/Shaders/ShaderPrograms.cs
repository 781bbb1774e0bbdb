using Silk.NET.OpenGL;

namespace Tillhaven.Desktop;

/// <summary>Builds the programs of the scene's shaders and of the depth copy, which all link the same way.</summary>
internal static class ShaderPrograms
{
    /// <summary>Compiles and links a vertex and a fragment shader, or says what the driver found wrong.</summary>
    /// <param name="name">What the program is for, in the message of a failure.</param>
    public static uint Link(GL gl, string name, string vertexSource, string fragmentSource)
    {
        uint program = gl.CreateProgram();
        Attach(gl, program, name, ShaderType.VertexShader, vertexSource);
        Attach(gl, program, name, ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The {name} shaders: {gl.GetProgramInfoLog(program)}");

        return program;
    }

    private static void Attach(GL gl, uint program, string name, ShaderType type, string source)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"The {name} {type}: {gl.GetShaderInfoLog(shader)}");

        gl.AttachShader(program, shader);
        gl.DeleteShader(shader);
    }
}
