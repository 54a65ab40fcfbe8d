/*
 * Compiles one lighting shader from its two source texts and looks up its uniform locations once.
 * SetLight then sends the light and camera position, while Uniforms sends the values that differ
 * per part. Dispose unloads the program only while the window is open.
 */
using System.Numerics;
using Orbiqa.Engine;
using Raylib_cs;

namespace Orbiqa.Host.Gpu;

/// <summary>One compiled program of our lighting, with its per-part uniforms and the light it was last given.</summary>
internal sealed class LitProgram : IDisposable
{
    public readonly Shader Shader;
    public readonly LitUniforms Uniforms;
    readonly int _lightDir, _intensity, _viewPos;

    public LitProgram(string vertex, string fragment, string name)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(Shader)) Log.Error($"Art: the {name} shader did not compile; its parts fall back to flat colours");
        _lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        _intensity = Raylib.GetShaderLocation(Shader, "lightIntensity");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        Uniforms = new LitUniforms(Shader);
    }

    public int Location(string uniform) => Raylib.GetShaderLocation(Shader, uniform);

    /// <summary>
    /// The direction points from the surface towards the light, since the fragment shader takes its
    /// dot product with the normal; it may have any non-zero length because the shader normalises
    /// it.
    /// </summary>
    public void SetLight(Vector3 direction, float intensity, Vector3 cameraPos)
    {
        Raylib.SetShaderValue(Shader, _lightDir, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _intensity, intensity, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _viewPos, cameraPos, ShaderUniformDataType.Vec3);
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady()) Raylib.UnloadShader(Shader);
    }
}
