using System.Numerics;
using Orbiqa.Cards.Vision;
using Orbiqa.Host.Gpu;
using Orbiqa.Engine;
using Raylib_cs;

namespace Orbiqa.Host;

/// <summary>
/// Draws the 3D side of the loaded scene through its rendering camera into the letterboxed rectangle:
/// sky, solid models, cards and lines, then see-through models, then the 3D text labels over them.
/// </summary>
public sealed class ScenePainter : IDisposable
{
    static readonly Color4 NoCameraBackground = Color4.FromBytes(10, 14, 40);
    static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(-0.4f, 0.5f, 0.8f));
    const int LineSegments = 4, LineSides = 10;
    const float LabelLayoutSize = 100f;

    readonly ArtLibrary? _art;
    readonly HostFonts _fonts;
    readonly TextLayoutCache _layouts;
    readonly SceneItems _items = new();
    readonly CameraPictureTexture _picture = new();
    readonly ScaledView _scaled = new();

    /// <summary>The share of its place's width and height the 3D view is drawn at (1: the window's own pixels).</summary>
    public float ViewScale { get; set; } = 1f;

    public ScenePainter(ArtLibrary? art, HostFonts fonts, TextLayoutCache layouts)
    {
        _art = art;
        _fonts = fonts;
        _layouts = layouts;
    }

    /// <param name="skipView">The UI hides the whole view this frame: nothing of it would be seen.</param>
    public void Draw(Scene scene, Letterbox box, float time, bool skipView = false)
    {
        if (skipView) return;
        _items.Collect(scene);
        var cam = _items.Camera;
        var background = cam?.Background ?? NoCameraBackground;
        var view = cam != null ? box.ToWindow(cam.ViewRect) : default;
        bool scaled = cam != null && ViewScale < 1f && view.Width >= 1f && view.Height >= 1f;
        // An opaque sky round the camera hides the background entirely, and so does a smaller view laid over the whole
        // screen: filling it too would only cost a screenful of pixels.
        bool hidden = cam != null && (SkyCoversView(cam) || scaled && Covers(view, box));
        if (!hidden)
            Raylib.DrawRectangleRec(new Rectangle(box.OffsetX, box.OffsetY, box.Width, box.Height), ColorConvert.ToRaylib(background.WithAlpha(1f)));
        if (cam == null) { _items.Clear(); return; }

        var eye = cam.Transform.Position;
        if (scaled) _scaled.Begin(view, ViewScale, ColorConvert.ToRaylib(background.WithAlpha(1f)));
        else _scaled.Release();
        if (cam.GetComponent<CameraPictureRig>() is { ShowsPicture: true } rig)
            DrawPicture(rig.Fit, scaled ? new UiBounds(0, 0, _scaled.Width, _scaled.Height) : view);
        if (scaled)
            ViewPass.BeginPixels(0, 0, _scaled.Width, _scaled.Height, view.Width / view.Height,
                eye, eye + cam.Transform.Forward, cam.Transform.Up, cam.FieldOfView, cam.Near, cam.Far);
        else
            ViewPass.Begin(box with { OffsetX = view.X, OffsetY = view.Y, Width = view.Width, Height = view.Height },
                eye, eye + cam.Transform.Forward, cam.Transform.Up, cam.FieldOfView, cam.Near, cam.Far);
        if (_art != null)
        {
            var light = _items.Light;
            var towardsLight = light != null ? -light.Transform.Forward : DefaultLightDirection;
            _art.SetLight(towardsLight, light?.Intensity ?? 1f, eye);
        }
        DrawModels(_items.Sky, time);
        DrawModels(_items.Opaque, time);
        for (int i = 0; i < _items.Cards.Count; i++)
        {
            var card = _items.Cards[i];
            if (_art != null) _art.DrawCard(card.CardName, card.Transform.LocalToWorld, card.Covered);
        }
        for (int i = 0; i < _items.Lines.Count; i++) DrawLine(_items.Lines[i]);
        DrawModels(_items.Transparent, time);
        ViewPass.End();
        if (scaled) _scaled.End();

        for (int i = 0; i < _items.Labels.Count; i++) DrawLabel(_items.Labels[i], cam, box);
        _items.Clear();
    }

    /// <summary>The camera's picture behind the 3D view, cut as the rig matched the 3D camera to it.</summary>
    void DrawPicture(PictureFit fit, UiBounds view)
    {
        if (CameraPicture.Current is not { } picture || _picture.Newest(picture) is not { } tex) return;
        var source = new Rectangle(fit.SourceX, fit.SourceY, fit.SourceWidth, fit.SourceHeight);
        Raylib.DrawTexturePro(tex, source, new Rectangle(view.X, view.Y, view.Width, view.Height), Vector2.Zero, 0, Color.White);
    }

    public void Dispose()
    {
        _picture.Dispose();
        _scaled.Dispose();
    }

    static bool Covers(UiBounds view, Letterbox box) =>
        view.X <= box.OffsetX && view.Y <= box.OffsetY && view.Right >= box.OffsetX + box.Width && view.Bottom >= box.OffsetY + box.Height;

    bool SkyCoversView(Camera cam)
    {
        if (_art == null) return false;
        for (int i = 0; i < _items.Sky.Count; i++)
        {
            var sky = _items.Sky[i];
            var m = sky.Transform.LocalToWorld;
            float scale = MathF.Min(new Vector3(m.M11, m.M12, m.M13).Length(), MathF.Min(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));
            float radius = Art.Models.SkyModel.Radius * scale;
            if (sky.Color.A >= 1f && radius > cam.Near && radius * 1.01f < cam.Far) return true;
        }
        return false;
    }

    void DrawModels(List<MeshRenderer> models, float time)
    {
        if (_art == null) return;
        for (int i = 0; i < models.Count; i++)
        {
            var m = models[i];
            _art.DrawModel(m.Model, m.Transform.LocalToWorld, m.Color, time, MotionsOf(m.GameObject));
        }
    }

    // The nearest animator on the model or above it drives its motions, as a scene's animator moves its children.
    static Animator? MotionsOf(GameObject o)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            var a = p.GetComponent<Animator>();
            if (a != null) return a;
        }
        return null;
    }

    /// <summary>A tapering tube between the two points, its colour running from the start to the end colour.</summary>
    static void DrawLine(LineRenderer line)
    {
        var a = line.GetPosition(0);
        var b = line.GetPosition(1);
        if (Vector3.DistanceSquared(a, b) < 1e-8f) return;
        var material = line.MaterialColor;
        for (int s = 0; s < LineSegments; s++)
        {
            float t0 = s / (float)LineSegments, t1 = (s + 1) / (float)LineSegments;
            float tm = (t0 + t1) / 2;
            var color = ColorConvert.Multiply(material, Color4.Lerp(line.StartColor, line.EndColor, tm));
            if (color.A <= 0) continue;
            float r0 = Lerp(line.StartWidth, line.EndWidth, t0) / 2, r1 = Lerp(line.StartWidth, line.EndWidth, t1) / 2;
            Raylib.DrawCylinderEx(Vector3.Lerp(a, b, t0), Vector3.Lerp(a, b, t1), r0, r1, LineSides, ColorConvert.ToRaylib(color));
        }
    }

    /// <summary>Labels face the viewer: drawn flat at their projected point, sized by their distance.</summary>
    void DrawLabel(TextLabel3D label, Camera cam, Letterbox box)
    {
        if (string.IsNullOrEmpty(label.Text) || label.Size <= 0) return;
        var p = cam.WorldToScreen(label.Transform.Position);
        if (p.Z <= cam.Near) return;
        float tan = MathF.Tan(cam.FieldOfView * MathF.PI / 360f);
        float uiHeight = label.Size / (2 * tan * p.Z) * cam.ViewRect.Height;
        if (uiHeight * box.Scale < 3f) return;
        // Laid out once at a fixed size and drawn scaled, so a moving camera does not rebuild the layout.
        var layout = _layouts.Get(label, label.Text, FontId.BuiltIn, LabelLayoutSize, 0, wrap: false, _fonts.RegularMeasurer);
        var center = box.ToWindow(new Vector2(p.X, p.Y));
        var rect = new UiBounds(center.X, center.Y, 0, 0);
        TextPainter.Draw(layout, _fonts.Regular, _fonts.RegularMeasurer, rect, TextAnchor.MiddleCenter, box.Scale * uiHeight / LabelLayoutSize, ColorConvert.ToRaylib(label.Color));
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
