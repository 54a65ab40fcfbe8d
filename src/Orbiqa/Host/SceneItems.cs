/*
 * Sorts a scene's enabled components into lists by kind so that ScenePainter can draw them in its
 * own order. Collect empties the lists, then walks each root depth first, a parent before its
 * children, and Take files each component. The results hold until the next Collect or Clear;
 * ScenePainter clears after drawing, so no references to scene objects linger between frames.
 */
using Orbiqa.Engine;

namespace Orbiqa.Host;

/// <summary>
/// What one frame of the 3D view draws, gathered in one walk over the shown objects into reused lists.
/// UI trees are skipped; the camera is the highest-depth enabled one, the light the first enabled one of the highest depth.
/// </summary>
public sealed class SceneItems
{
    public readonly List<MeshRenderer> Sky = new();
    public readonly List<MeshRenderer> Opaque = new();
    public readonly List<MeshRenderer> Transparent = new();
    public readonly List<CardRenderer> Cards = new();
    public readonly List<LineRenderer> Lines = new();
    public readonly List<TextLabel3D> Labels = new();
    public Camera? Camera { get; private set; }
    public Light? Light { get; private set; }

    public void Collect(Scene scene)
    {
        Clear();
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            // Only roots are tested for a Canvas; one further down does not stop the walk.
            if (root.GetComponent<Canvas>() != null) continue;
            Walk(root);
        }
    }

    public void Clear()
    {
        Sky.Clear(); Opaque.Clear(); Transparent.Clear(); Cards.Clear(); Lines.Clear(); Labels.Clear();
        Camera = null;
        Light = null;
    }

    void Walk(GameObject o)
    {
        // Returning here drops the whole subtree, so children of an inactive object are not drawn
        // even if active themselves.
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++) Take(components[i]);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i]);
    }

    void Take(Component c)
    {
        switch (c)
        {
            case MeshRenderer m when m.Enabled:
                // Sky is tested first, so a sky model that also counts as transparent is still
                // drawn behind everything.
                if (DrawOrder.IsSky(m.Model)) Sky.Add(m);
                else if (DrawOrder.IsTransparent(m.Model)) Transparent.Add(m);
                else Opaque.Add(m);
                break;
            case CardRenderer card when card.Enabled: Cards.Add(card); break;
            case LineRenderer line when line.Enabled: Lines.Add(line); break;
            case TextLabel3D label when label.Enabled: Labels.Add(label); break;
            case Camera cam when cam.Enabled:
                // The strict comparison keeps the first of equals: depths 0, 2, 2 select the
                // second camera.
                if (Camera == null || cam.Depth > Camera.Depth) Camera = cam;
                break;
            case Light light when light.Enabled:
                if (Light == null || light.Depth > Light.Depth) Light = light;
                break;
        }
    }
}
