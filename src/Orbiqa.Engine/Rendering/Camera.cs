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

    /// <summary>
    /// The part of the screen the camera draws into, in UI units; null for the whole screen. UI panels beside the
    /// view narrow it, so nothing of the 3D scene hides behind them.
    /// </summary>
    public UiBounds? Viewport { get; set; }

    /// <summary>The rectangle the view fills, in UI units.</summary>
    public UiBounds ViewRect
    {
        get
        {
            var full = new UiBounds(0, 0, Screen.Width, Screen.Height);
            if (Viewport is not { } v || v.Width < 1 || v.Height < 1) return full;
            return v;
        }
    }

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
        var r = ViewRect;
        var clip = Vector4.Transform(new Vector4(world, 1), View * Projection(r.Width / r.Height));
        if (MathF.Abs(clip.W) < 1e-6f) return new Vector3(-1, -1, -1);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        return new Vector3(r.X + (ndc.X * 0.5f + 0.5f) * r.Width, r.Y + (1 - (ndc.Y * 0.5f + 0.5f)) * r.Height, clip.W);
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var r = ViewRect;
        float w = r.Width, h = r.Height;
        float nx = (screen.X - r.X) / w * 2 - 1, ny = 1 - (screen.Y - r.Y) / h * 2;
        float tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var dirCam = new Vector3(nx * tan * (w / h), ny * tan, -1);
        var dir = Vector3.Normalize(Vector3.Transform(dirCam, Transform.Rotation));
        return new Ray(Transform.Position, dir);
    }
}
