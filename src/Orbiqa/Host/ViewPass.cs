using System.Numerics;
using Raylib_cs;

namespace Orbiqa.Host;

/// <summary>
/// Opens and closes the 3D pass inside the letterboxed rectangle: the viewport is the rectangle and the
/// projection uses its aspect and the camera's own near and far planes.
/// </summary>
public static class ViewPass
{
    public static void Begin(Letterbox box, Vector3 eye, Vector3 target, Vector3 up, float fovDegrees, float near, float far)
    {
        float k = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth());
        int x = (int)MathF.Round(box.OffsetX * k), w = Math.Max(1, (int)MathF.Round(box.Width * k));
        int h = Math.Max(1, (int)MathF.Round(box.Height * k));
        int y = Raylib.GetRenderHeight() - (int)MathF.Round(box.OffsetY * k) - h;
        BeginPixels(x, y, w, h, box.Width / Math.Max(1f, box.Height), eye, target, up, fovDegrees, near, far);
    }

    /// <summary>The same pass into a viewport given in pixels of what is drawn into (the window or an offscreen picture).</summary>
    public static void BeginPixels(int x, int y, int w, int h, float aspect, Vector3 eye, Vector3 target, Vector3 up, float fovDegrees, float near, float far)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        double top = near * Math.Tan(fovDegrees * Math.PI / 360.0);
        double right = top * aspect;
        Rlgl.Frustum(-right, right, -top, top, near, far);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Raymath.MatrixLookAt(eye, target, up));
        Rlgl.EnableDepthTest();
    }

    public static void End()
    {
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }
}
