using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Engine;
using Raylib_cs;

namespace Orbiqa.Host.Gpu;

/// <summary>
/// The per-part uniforms of the lighting shader. Only our code writes this program's uniforms, so a value equal to
/// the last one sent is skipped: most neighbouring parts share a finish and a colour.
/// </summary>
internal sealed unsafe class LitUniforms
{
    readonly int _emissive, _shininess, _rim, _uvOffset, _colour, _mvp, _model, _normal;
    float _lastEmissive = float.NaN, _lastShininess = float.NaN, _lastRim = float.NaN;
    Vector2 _lastUvOffset = new(float.NaN);
    Vector4 _lastColour = new(float.NaN);

    public LitUniforms(Shader shader)
    {
        _emissive = Raylib.GetShaderLocation(shader, "emissive");
        _shininess = Raylib.GetShaderLocation(shader, "shininess");
        _rim = Raylib.GetShaderLocation(shader, "rim");
        _uvOffset = Raylib.GetShaderLocation(shader, "uvOffset");
        _colour = Raylib.GetShaderLocation(shader, "colDiffuse");
        _mvp = Raylib.GetShaderLocation(shader, "mvp");
        _model = Raylib.GetShaderLocation(shader, "matModel");
        _normal = Raylib.GetShaderLocation(shader, "matNormal");
    }

    /// <summary>Call with the shader enabled.</summary>
    public void SetFinish(Finish finish, Vector2 uvOffset)
    {
        bool additive = (finish & Finish.Additive) != 0;
        Set(_emissive, ref _lastEmissive, additive || (finish & Finish.Glow) != 0 ? 1f : 0f);
        Set(_shininess, ref _lastShininess, (finish & Finish.Shiny) != 0 ? 32f : 0f);
        Set(_rim, ref _lastRim, (finish & Finish.Rim) != 0 ? 0.45f : 0f);
        if (uvOffset != _lastUvOffset && _uvOffset >= 0)
        {
            _lastUvOffset = uvOffset;
            Rlgl.SetUniform(_uvOffset, &uvOffset, (int)ShaderUniformDataType.Vec2, 1);
        }
    }

    public void SetColour(Color4 colour)
    {
        var c = Vector4.Clamp(new Vector4(colour.R, colour.G, colour.B, colour.A), Vector4.Zero, Vector4.One);
        if (c == _lastColour || _colour < 0) return;
        _lastColour = c;
        Rlgl.SetUniform(_colour, &c, (int)ShaderUniformDataType.Vec4, 1);
    }

    /// <summary>Model, normal and model-view-projection matrices for a part; the window library keeps them in transposed form.</summary>
    public void SetMatrices(in Matrix4x4 model)
    {
        var world = model * Matrix4x4.Transpose(Rlgl.GetMatrixTransform());
        var viewProjection = Matrix4x4.Transpose(Rlgl.GetMatrixModelview()) * Matrix4x4.Transpose(Rlgl.GetMatrixProjection());
        if (_mvp >= 0) Rlgl.SetUniformMatrix(_mvp, Matrix4x4.Transpose(world * viewProjection));
        if (_model >= 0) Rlgl.SetUniformMatrix(_model, Matrix4x4.Transpose(world));
        // The inverse transpose of the model matrix, which in the library's transposed form is the plain inverse.
        if (_normal >= 0 && Matrix4x4.Invert(world, out var inverse)) Rlgl.SetUniformMatrix(_normal, inverse);
    }

    static void Set(int location, ref float last, float value)
    {
        if (value == last || location < 0) return;
        last = value;
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
    }
}
