using System.Numerics;
using Orbiqa.Engine;
using Raylib_cs;

namespace Orbiqa.Art.Rendering;

/// <summary>
/// Draws one part at a time with our lit shader: picks the texture, colour and finish, sets the GL state the
/// finish needs and puts it back afterwards, so the host's own drawing is never left in an odd state.
/// </summary>
internal sealed unsafe class ArtRenderer : IDisposable
{
    public readonly PrimitiveMeshes Meshes;
    public readonly GpuTextures Textures;
    public Vector3 CameraPosition { get; private set; } = new(0, 40, 80);

    readonly Shader _shader;
    Material _material;
    readonly int _locLightDir, _locIntensity, _locViewPos, _locEmissive, _locShininess, _locRim, _locUvOffset;

    public ArtRenderer()
    {
        Meshes = new PrimitiveMeshes();
        Textures = new GpuTextures();
        _shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (!Raylib.IsShaderValid(_shader)) Log.Error("Art: the lighting shader did not compile; models fall back to flat colours");
        _locLightDir = Raylib.GetShaderLocation(_shader, "lightDir");
        _locIntensity = Raylib.GetShaderLocation(_shader, "lightIntensity");
        _locViewPos = Raylib.GetShaderLocation(_shader, "viewPos");
        _locEmissive = Raylib.GetShaderLocation(_shader, "emissive");
        _locShininess = Raylib.GetShaderLocation(_shader, "shininess");
        _locRim = Raylib.GetShaderLocation(_shader, "rim");
        _locUvOffset = Raylib.GetShaderLocation(_shader, "uvOffset");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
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

    public void Draw(Mesh mesh, string texture, in Matrix4x4 model, Color4 colour, Finish finish = Finish.Matte, Vector2 uvOffset = default)
    {
        bool additive = (finish & Finish.Additive) != 0, translucent = (finish & Finish.Translucent) != 0;
        bool twoSided = additive || (finish & Finish.TwoSided) != 0;
        float emissive = additive || (finish & Finish.Glow) != 0 ? 1f : 0f;
        float shininess = (finish & Finish.Shiny) != 0 ? 32f : 0f;
        float rim = (finish & Finish.Rim) != 0 ? 0.45f : 0f;
        Raylib.SetShaderValue(_shader, _locEmissive, emissive, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _locShininess, shininess, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _locRim, rim, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _locUvOffset, uvOffset, ShaderUniformDataType.Vec2);

        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = Textures.Get(texture);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToColor(colour);

        if (additive || translucent)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.DisableDepthMask();
        }
        bool backdrop = (finish & Finish.Backdrop) != 0;
        if (backdrop) { Rlgl.DrawRenderBatchActive(); Rlgl.DisableDepthTest(); }
        if (twoSided) Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Transpose(model));
        if (twoSided) Rlgl.EnableBackfaceCulling();
        if (backdrop) Rlgl.EnableDepthTest();
        if (additive || translucent)
        {
            Rlgl.EnableDepthMask();
            Rlgl.SetBlendMode(BlendMode.Alpha);
        }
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
        Textures.Dispose();
        Meshes.Dispose();
        if (Raylib.IsWindowReady())
        {
            Raylib.UnloadShader(_shader);
            Raylib.MemFree(_material.Maps);
        }
    }
}
