using System.Numerics;

namespace Orbiqa.Engine.Rendering;

/// <summary>A view into the 3D scene; it looks along its object's forward (-Z) axis. One camera renders at a time.</summary>
public sealed class Camera : ToggleableComponent
{
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.5f;
    public float Far { get; set; } = 3000f;
    /// <summary>Among enabled cameras the highest depth renders.</summary>
    public int Depth { get; set; }
    public Color4 Background { get; set; } = new(0.02f, 0.03f, 0.09f, 1f);

    /// <summary>The camera that renders the loaded scene, or null.</summary>
    public static Camera? Rendering
    {
        get
        {
            var scene = Runtime.Current?.ActiveScene;
            if (scene == null) return null;
            // Walked without building a list: drags and taps ask for it on every pointer move.
            Camera? best = null;
            var roots = scene.Roots;
            for (int i = 0; i < roots.Count; i++) Best(roots[i], ref best);
            return best;
        }
    }

    static void Best(GameObject o, ref Camera? best)
    {
        if (!o.ActiveSelf) return;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Camera c && c.Enabled && (best == null || c.Depth > best.Depth)) best = c;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Best(children[i], ref best);
    }

    public Matrix4x4 View
    {
        get
        {
            var pos = Transform.Position;
            return Matrix4x4.CreateLookAt(pos, pos + Transform.Forward, Transform.Up);
        }
    }

    public Matrix4x4 Projection(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathF.PI / 180f, aspect, Near, Far);

    /// <summary>Screen position in UI units (origin top-left) and depth; Z is negative behind the camera.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        float w = Screen.Width, h = Screen.Height;
        var clip = Vector4.Transform(new Vector4(world, 1), View * Projection(w / h));
        if (MathF.Abs(clip.W) < 1e-6f) return new Vector3(-1, -1, -1);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        return new Vector3((ndc.X * 0.5f + 0.5f) * w, (1 - (ndc.Y * 0.5f + 0.5f)) * h, clip.W);
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        float w = Screen.Width, h = Screen.Height;
        float nx = screen.X / w * 2 - 1, ny = 1 - screen.Y / h * 2;
        float tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var dirCam = new Vector3(nx * tan * (w / h), ny * tan, -1);
        var dir = Vector3.Normalize(Vector3.Transform(dirCam, Transform.Rotation));
        return new Ray(Transform.Position, dir);
    }
}
