using System.Numerics;
using Orbiqa.Art.Meshes;
using Orbiqa.Art.Rendering;
using Orbiqa.Engine;
using Raylib_cs;

namespace Orbiqa.Host.Gpu;

/// <summary>
/// Draws the art's parts with our lit shader: picks the texture, colour and finish, sets the GL state the finish needs
/// and puts it back afterwards, so the host's own drawing is never left in an odd state. Parts are drawn straight
/// from their vertex arrays, leaving the shader bound: unchanged uniforms are not sent again and no per-part program
/// switch or texture-unit sweep is paid.
/// </summary>
internal sealed unsafe class GpuArtRenderer : ArtRenderer, IDisposable
{
    public readonly GpuMeshes Meshes;
    public readonly GpuTextures Textures;

    const int ColourAttribute = 3, AttributeVec4 = 3;
    static readonly float* White = AllocWhite();

    readonly Shader _shader;
    readonly LitUniforms _uniforms;
    readonly int _locLightDir, _locIntensity, _locViewPos;

    public GpuArtRenderer() : base(new PrimitiveShapes())
    {
        Meshes = new GpuMeshes(Shapes);
        Textures = new GpuTextures();
        _shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (!Raylib.IsShaderValid(_shader)) Log.Error("Art: the lighting shader did not compile; models fall back to flat colours");
        _locLightDir = Raylib.GetShaderLocation(_shader, "lightDir");
        _locIntensity = Raylib.GetShaderLocation(_shader, "lightIntensity");
        _locViewPos = Raylib.GetShaderLocation(_shader, "viewPos");
        _uniforms = new LitUniforms(_shader);
        SetLight(Vector3.Normalize(new Vector3(-0.4f, 0.8f, 0.45f)), 1f, CameraPosition);
    }

    public void SetLight(Vector3 directionToLight, float intensity, Vector3 cameraPos)
    {
        var dir = directionToLight.LengthSquared() > 1e-8f ? Vector3.Normalize(directionToLight) : Vector3.UnitY;
        CameraPosition = cameraPos;
        Raylib.SetShaderValue(_shader, _locLightDir, dir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _locIntensity, MathF.Max(0, intensity), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _locViewPos, cameraPos, ShaderUniformDataType.Vec3);
    }

    protected override void Adopt(StaticParts parts)
    {
        foreach (var mesh in parts.Meshes) Meshes.Get(mesh);
    }

    protected override float ToScreenPixels(float radiusOverDistance) =>
        radiusOverDistance * Rlgl.GetMatrixProjection().M22 * Raylib.GetRenderHeight() / 2f;

    public override void Draw(MeshBuilder shape, string texture, in Matrix4x4 model, Color4 colour, Finish finish = Finish.Matte, Vector2 uvOffset = default) =>
        Draw(Meshes.Get(shape), shape.HasColours, texture, model, colour, finish, uvOffset);

    public override void Draw(ParticleBuffer particles, string texture, in Matrix4x4 model, Color4 colour, Finish finish = Finish.Matte) =>
        Draw(Meshes.Get(particles), true, texture, model, colour, finish, default);

    void Draw(Mesh mesh, bool hasColours, string texture, in Matrix4x4 model, Color4 colour, Finish finish, Vector2 uvOffset)
    {
        bool additive = (finish & Finish.Additive) != 0, translucent = (finish & Finish.Translucent) != 0;
        bool twoSided = additive || (finish & Finish.TwoSided) != 0;
        bool backdrop = (finish & Finish.Backdrop) != 0;
        if (additive || translucent)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.DisableDepthMask();
        }
        if (backdrop) { Rlgl.DrawRenderBatchActive(); Rlgl.DisableDepthTest(); }
        if (twoSided) Rlgl.DisableBackfaceCulling();

        Rlgl.EnableShader(_shader.Id);
        _uniforms.SetFinish(finish, uvOffset);
        _uniforms.SetColour(colour);
        _uniforms.SetMatrices(model);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(Textures.Get(texture).Id);
        // A mesh without colours reads the attribute's current value, which other drawing may have changed.
        if (!hasColours) Rlgl.SetVertexAttributeDefault(ColourAttribute, White, AttributeVec4, 4);
        if (Rlgl.EnableVertexArray(mesh.VaoId))
        {
            Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
            Rlgl.DisableVertexArray();
        }

        if (twoSided) Rlgl.EnableBackfaceCulling();
        if (backdrop) Rlgl.EnableDepthTest();
        if (additive || translucent)
        {
            Rlgl.EnableDepthMask();
            Rlgl.SetBlendMode(BlendMode.Alpha);
        }
    }

    static float* AllocWhite()
    {
        var p = (float*)System.Runtime.InteropServices.NativeMemory.Alloc(4 * sizeof(float));
        p[0] = p[1] = p[2] = p[3] = 1f;
        return p;
    }

    public void Dispose()
    {
        Textures.Dispose();
        Meshes.Dispose();
        if (Raylib.IsWindowReady()) Raylib.UnloadShader(_shader);
    }
}
