using System.Numerics;
using Orbiqa.Engine;
using Raylib_cs;

namespace Orbiqa.Art.Rendering;

/// <summary>
/// Draws one part at a time with our lit shader: picks the texture, colour and finish, sets the GL state the
/// finish needs and puts it back afterwards, so the host's own drawing is never left in an odd state. Parts are
/// drawn straight from their vertex arrays, leaving the shader bound: unchanged uniforms are not sent again and
/// no per-part program switch or texture-unit sweep is paid.
/// </summary>
internal sealed unsafe class ArtRenderer : IDisposable
{
    public readonly PrimitiveMeshes Meshes;
    public readonly GpuTextures Textures;
    public Vector3 CameraPosition { get; private set; } = new(0, 40, 80);

    const int ColourAttribute = 3, AttributeVec4 = 3;
    static readonly float* White = AllocWhite();

    readonly Shader _shader;
    readonly LitUniforms _uniforms;
    readonly int _locLightDir, _locIntensity, _locViewPos;
    readonly List<IDisposable> _built = new();

    public ArtRenderer()
    {
        Meshes = new PrimitiveMeshes();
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

    /// <summary>Merges a model's fixed parts once; the renderer frees them with itself.</summary>
    public StaticParts Merge(Action<PartMerger> describe) => Keep(new StaticParts(Meshes.Shapes, describe));

    /// <summary>A dynamic mesh of <paramref name="count"/> copies of <paramref name="shape"/>; the renderer frees it with itself.</summary>
    public ParticleBuffer Particles(Meshes.MeshBuilder shape, int count) => Keep(new ParticleBuffer(shape, count));

    T Keep<T>(T built) where T : IDisposable
    {
        _built.Add(built);
        return built;
    }

    public void Draw(Mesh mesh, string texture, in Matrix4x4 model, Color4 colour, Finish finish = Finish.Matte, Vector2 uvOffset = default)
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
        if (mesh.Colors == null) Rlgl.SetVertexAttributeDefault(ColourAttribute, White, AttributeVec4, 4);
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

    /// <summary>A sphere part, tessellated for the size it shows on screen: far or small ones need far fewer triangles.</summary>
    public void DrawSphere(string texture, in Matrix4x4 model, Color4 colour, Finish finish = Finish.Matte, Vector2 uvOffset = default) =>
        Draw(Meshes.SphereFor(ScreenRadius(model)), texture, model, colour, finish, uvOffset);

    static float* AllocWhite()
    {
        var p = (float*)System.Runtime.InteropServices.NativeMemory.Alloc(4 * sizeof(float));
        p[0] = p[1] = p[2] = p[3] = 1f;
        return p;
    }

    /// <summary>Pixels across the radius of a unit shape under this transform, from the camera distance and the projection.</summary>
    public float ScreenRadius(in Matrix4x4 model)
    {
        float radius = MathF.Max(new Vector3(model.M11, model.M12, model.M13).Length(),
            MathF.Max(new Vector3(model.M21, model.M22, model.M23).Length(), new Vector3(model.M31, model.M32, model.M33).Length()));
        float distance = Vector3.Distance(model.Translation, CameraPosition);
        if (distance <= radius) return float.MaxValue;
        float focal = Rlgl.GetMatrixProjection().M22;
        return radius / distance * focal * Raylib.GetRenderHeight() / 2f;
    }

    /// <summary>A square facing the camera at <paramref name="centre"/>, <paramref name="size"/> across.</summary>
    public void Billboard(Vector3 centre, float size, string texture, Color4 colour, Finish finish = Finish.Additive)
    {
        var toCamera = CameraPosition - centre;
        if (toCamera.LengthSquared() < 1e-6f) toCamera = Vector3.UnitZ;
        var f = Vector3.Normalize(toCamera);
        var right = Vector3.Cross(MathF.Abs(f.Y) > 0.99f ? Vector3.UnitX : Vector3.UnitY, f);
        right = Vector3.Normalize(right);
        var z = Vector3.Cross(right, f);
        var m = new Matrix4x4(right.X, right.Y, right.Z, 0, f.X, f.Y, f.Z, 0, z.X, z.Y, z.Z, 0, centre.X, centre.Y, centre.Z, 1);
        Draw(Meshes.Plane, texture, Matrix4x4.CreateScale(size) * m, colour, finish);
    }

    public static Color ToColor(Color4 c) => new(
        (byte)(Math.Clamp(c.R, 0, 1) * 255 + 0.5f), (byte)(Math.Clamp(c.G, 0, 1) * 255 + 0.5f),
        (byte)(Math.Clamp(c.B, 0, 1) * 255 + 0.5f), (byte)(Math.Clamp(c.A, 0, 1) * 255 + 0.5f));

    public static Color4 Mul(Color4 a, Color4 b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public void Dispose()
    {
        foreach (var b in _built) b.Dispose();
        _built.Clear();
        Textures.Dispose();
        Meshes.Dispose();
        if (Raylib.IsWindowReady()) Raylib.UnloadShader(_shader);
    }
}
