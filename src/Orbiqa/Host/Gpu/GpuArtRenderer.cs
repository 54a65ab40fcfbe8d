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
    /// <summary>
    /// Native memory gives the four floats a fixed address for GL calls; it is shared by all
    /// instances, so Dispose leaves it alone.
    /// </summary>
    static readonly float* White = AllocWhite();

    readonly LitProgram _lit, _falling, _swaying;
    readonly int _fallTime, _fallSpeed, _fallTumble, _fallSize, _swayTime;

    /// <summary>Parts drawn and their triangles since the counts were last cleared (once a frame, by the host).</summary>
    public int Draws, Triangles;

    public GpuArtRenderer() : base(new PrimitiveShapes())
    {
        Meshes = new GpuMeshes(Shapes);
        Textures = new GpuTextures();
        _lit = new LitProgram(LitShaderSource.Vertex, LitShaderSource.Fragment, "lighting");
        _falling = new LitProgram(FallingShaderSource.Vertex, LitShaderSource.Fragment, "falling flakes");
        _fallTime = _falling.Location("time");
        _fallSpeed = _falling.Location("fall");
        _fallTumble = _falling.Location("tumble");
        _fallSize = _falling.Location("flakeSize");
        _swaying = new LitProgram(SwayShaderSource.Vertex, LitShaderSource.Fragment, "swaying parts");
        _swayTime = _swaying.Location("time");
        SetLight(Vector3.Normalize(new Vector3(-0.4f, 0.8f, 0.45f)), 1f, CameraPosition);
    }

    public void SetLight(Vector3 directionToLight, float intensity, Vector3 cameraPos)
    {
        var dir = directionToLight.LengthSquared() > 1e-8f ? Vector3.Normalize(directionToLight) : Vector3.UnitY;
        CameraPosition = cameraPos;
        _lit.SetLight(dir, MathF.Max(0, intensity), cameraPos);
        _falling.SetLight(dir, MathF.Max(0, intensity), cameraPos);
        _swaying.SetLight(dir, MathF.Max(0, intensity), cameraPos);
    }

    public override void PrepareFalling(Art.Models.FallingParticlesModel field)
    {
        // The coarser flakes, a few small buffers, are sent when first drawn.
        Meshes.Get(field, Shapes.SmallSphere);
    }

    /// <summary>The flakes were sent once; only the time and the field's kind go to the shader.</summary>
    public override void DrawFalling(Art.Models.FallingParticlesModel field, int level, float time, string texture, in Matrix4x4 model, Color4 colour, Finish finish)
    {
        var mesh = Meshes.Get(field, ShapesAt(level).SmallSphere);
        Rlgl.EnableShader(_falling.Shader.Id);
        float tumble = field.Tumbles ? 1f : 0f, fall = field.Fall;
        var size = field.FlakeSize;
        Rlgl.SetUniform(_fallTime, &time, (int)ShaderUniformDataType.Float, 1);
        Rlgl.SetUniform(_fallSpeed, &fall, (int)ShaderUniformDataType.Float, 1);
        Rlgl.SetUniform(_fallTumble, &tumble, (int)ShaderUniformDataType.Float, 1);
        Rlgl.SetUniform(_fallSize, &size, (int)ShaderUniformDataType.Vec3, 1);
        Draw(mesh, true, texture, model, colour, finish, default, _falling);
    }

    public override void PrepareSwaying(SwayingParts parts)
    {
        for (int i = 0; i < parts.Groups.Count; i++) Meshes.Get(parts.Groups[i]);
    }

    /// <summary>The parts were sent once; only the time goes to the shader, and each group is one draw.</summary>
    public override void DrawSwaying(SwayingParts parts, in Matrix4x4 world, Color4 tint, float time)
    {
        Rlgl.EnableShader(_swaying.Shader.Id);
        Rlgl.SetUniform(_swayTime, &time, (int)ShaderUniformDataType.Float, 1);
        var groups = parts.Groups;
        for (int i = 0; i < groups.Count; i++) Draw(Meshes.Get(groups[i]), true, groups[i].Texture, world, tint, groups[i].Finish, default, _swaying);
    }

    protected override void Adopt(StaticParts parts)
    {
        foreach (var mesh in parts.Meshes) Meshes.Get(mesh);
    }

    /// <summary>
    /// M22 is the projection's vertical scale, so the 3D projection must be current: at a 90 degree
    /// field of view it is 1, and a ratio of 0.1 on a 1080 pixel high target gives 54 pixels.
    /// </summary>
    protected override float ToScreenPixels(float radiusOverDistance) =>
        radiusOverDistance * Rlgl.GetMatrixProjection().M22 * Raylib.GetRenderHeight() / 2f;

    public override void Draw(MeshBuilder shape, string texture, in Matrix4x4 model, Color4 colour, Finish finish = Finish.Matte, Vector2 uvOffset = default) =>
        Draw(Meshes.Get(shape), shape.HasColours, texture, model, colour, finish, uvOffset, _lit);

    public override void Draw(ParticleBuffer particles, string texture, in Matrix4x4 model, Color4 colour, Finish finish = Finish.Matte) =>
        Draw(Meshes.Get(particles), true, texture, model, colour, finish, default, _lit);

    void Draw(Mesh mesh, bool hasColours, string texture, in Matrix4x4 model, Color4 colour, Finish finish, Vector2 uvOffset, LitProgram program)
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

        Rlgl.EnableShader(program.Shader.Id);
        program.Uniforms.SetFinish(finish, uvOffset);
        program.Uniforms.SetColour(colour);
        program.Uniforms.SetMatrices(model);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(Textures.Get(texture).Id);
        // A mesh without colours reads the attribute's current value, which other drawing may have changed.
        if (!hasColours) Rlgl.SetVertexAttributeDefault(ColourAttribute, White, AttributeVec4, 4);
        Draws++;
        Triangles += mesh.TriangleCount;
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
        _lit.Dispose();
        _falling.Dispose();
        _swaying.Dispose();
    }
}
