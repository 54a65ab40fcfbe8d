/*
 * Builds UI objects by creating a named child under a given parent and attaching the components
 * that make it a group, panel, label or button. Button is composed from Panel and Label, so its
 * background is the Image on the button object itself and its caption is a child stretched over
 * it. The builders set looks but not position: the caller places or stretches what it gets back.
 * No state is kept between calls.
 */
using System.Numerics;
using Orbiqa.Engine;
using Orbiqa.Scenes.Layout;

namespace Orbiqa.Scenes;

/// <summary>Small builders for the UI trees the scenes are made of, so every screen looks alike.</summary>
public static class UiKit
{
    public static GameObject Canvas(Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        var o = scene.Create(name);
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        return o;
    }

    /// <summary>
    /// Reuses the rectangle the object already has, so a repeated call does not add a second one.
    /// </summary>
    public static UIRect Rect(GameObject o) => o.GetComponent<UIRect>() ?? o.AddComponent<UIRect>();

    /// <summary>An empty UI node that only groups children.</summary>
    public static GameObject Group(GameObject parent, string name)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UIRect>();
        return o;
    }

    public static GameObject Panel(GameObject parent, string name, Color4 color, UiShape shape = UiShape.RoundedRect, float radius = 18)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UIRect>();
        var img = o.AddComponent<Image>();
        img.Color = color;
        img.Shape = shape;
        img.CornerRadius = radius;
        return o;
    }

    /// <summary>
    /// A null colour falls back to light text here, whereas Button resolves its own null to ink
    /// first, so button captions come out dark.
    /// </summary>
    public static TextBox Label(GameObject parent, string name, string text, float size = 24,
        TextAnchor align = TextAnchor.MiddleCenter, Color4? color = null, FontId font = FontId.BuiltIn)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UIRect>();
        var t = o.AddComponent<TextBox>();
        t.Value = text;
        t.FontSize = size;
        t.Alignment = align;
        t.Color = color ?? Palette.TextLight;
        t.Font = font;
        return t;
    }

    /// <summary>A button with a background image and one caption text box as its first text.</summary>
    public static Button Button(GameObject parent, string name, string caption, Action? onClick, Color4 background,
        float textSize = 24, Color4? textColor = null, FontId font = FontId.BuiltIn, string? captionName = null)
    {
        var o = Panel(parent, name, background, UiShape.RoundedRect, 16);
        var b = o.AddComponent<Button>();
        // The button's name also labels its listener. With a null onClick the button starts
        // without one, and callers can still add to OnClick later.
        if (onClick != null) b.OnClick.AddListener(onClick, name);
        var label = Label(o, captionName ?? "Text", caption, textSize, TextAnchor.MiddleCenter, textColor ?? Palette.Ink, font);
        label.GameObject.Stretch(Insets.Sides(10, 4));
        return b;
    }
}
