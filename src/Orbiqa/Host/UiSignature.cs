using System.Runtime.CompilerServices;
using Orbiqa.Engine;
using Image = Orbiqa.Engine.Ui.Image;

namespace Orbiqa.Host;

/// <summary>
/// A fingerprint of everything the UI painter would draw this frame: which nodes show, where, in what colours, with what
/// texts and pictures, pressed or not, and where each switch's knob stands. Two frames with the same fingerprint draw
/// the same UI, so the picture kept from the first can stand for the second. It walks the tree by the painter's own
/// rules (shown, lifted, faded by a group, masked); whatever the painter learns to draw must be added here too.
/// </summary>
public sealed class UiSignature
{
    readonly UiTextureResolver _textures;
    readonly SwitchMotion _switches;
    readonly List<GameObject> _lifted = new();
    HashCode _a, _b;
    Letterbox _box;
    double _now;
    Button? _held;
    long _frame;

    public UiSignature(UiTextureResolver textures, SwitchMotion switches)
    {
        _textures = textures;
        _switches = switches;
    }

    /// <summary>False when something shown changes every frame (a video), so a kept picture would never be used again.</summary>
    public bool Steady { get; private set; }

    public (int, int) Of(List<GameObject> canvases, int first, Letterbox box, double now, Button? held)
    {
        _a = new HashCode();
        _b = new HashCode();
        _b.Add(0x2545F491);
        (_box, _now, _held, Steady) = (box, now, held, true);
        Add(box);
        Add(first);
        for (int i = first; i < canvases.Count; i++)
        {
            Add(-1);
            Node(canvases[i], 1f, lifting: true);
            for (int k = 0; k < _lifted.Count; k++) Node(_lifted[k], 1f, lifting: false);
            _lifted.Clear();
        }
        return (_a.ToHashCode(), _b.ToHashCode());
    }

    void Node(GameObject o, float alpha, bool lifting)
    {
        if (!o.ActiveSelf) return;
        if (lifting && o.GetComponent<UIRect>() is { Lifted: true }) { _lifted.Add(o); return; }
        var group = o.GetComponent<CanvasGroup>();
        if (group != null) alpha *= Math.Clamp(group.Alpha, 0f, 1f);
        if (alpha <= 0.002f) return;
        Add(RuntimeHelpers.GetHashCode(o));
        Add(alpha);
        var image = o.GetComponent<Image>();
        var toggle = o.GetComponent<Toggle>();
        var text = o.GetComponent<TextBox>();
        bool masked = o.GetComponent<RectMask>() != null;
        if (image != null || toggle != null || text != null || masked) Add(UiLayout.RectOf(o));
        if (image != null) Image(o, image);
        if (toggle != null)
        {
            Add(toggle.IsOn);
            Add(toggle.Interactable);
            Add(_switches.Peek(toggle, toggle.IsOn));
        }
        if (text != null)
        {
            Add(text.Value);
            Add((int)text.Font);
            Add(text.FontSize);
            Add((int)text.Alignment);
            Add(text.Color);
            Add(text.Wrap);
            Add(text.Shadow);
        }
        Add(masked);
        var children = o.Children;
        Add(children.Count);
        for (int i = 0; i < children.Count; i++) Node(children[i], alpha, lifting: true);
        Add(-2);
    }

    void Image(GameObject o, Image image)
    {
        Add(image.Color);
        Add(image.Texture);
        Add((int)image.Shape);
        Add(image.CornerRadius);
        Add(image.Outline);
        if (o.GetComponent<Button>() is { } button)
            Add(button == _held || _now - button.PressedAt < UiPainter.PressFlashSeconds);
        if (Media.VideoTextures.IsVideo(image.Texture))
        {
            Steady = false;
            Add(_frame++);
        }
        // A card picture still being made is drawn plain until it is ready.
        else if (image.Texture.Length > 0) Add(_textures.Resolve(image.Texture) != null);
    }

    void Add<T>(T value)
    {
        _a.Add(value);
        _b.Add(value);
    }
}
