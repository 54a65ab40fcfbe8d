/*
 * Checks, for each topic row, that a dark and nearly opaque image lies under the whole heading, so
 * the text stays readable over the scene. The band is searched among the canvas children that come
 * before the title, since those are drawn first.
 */
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Scenes.Topics;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Topics;

public class TitleBackingTests
{
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var row in TopicRows.All) data.Add(row.Scene);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_heading_reads_on_a_dark_band_whatever_passes_behind_it(string scene)
    {
        using var h = new AppHarness(sharedLangVar.language.ARABIC);
        h.Load(scene);
        var title = h.Get<TextBox>("Canvas/title");
        var box = title.Box;
        var canvas = h.Object("Canvas");
        // Drawn before the heading, shown, dark and nearly opaque, under the whole heading.
        var band = canvas.Children.Take(title.GameObject.SiblingIndex)
            .Select(c => (c, image: c.GetComponent<Image>()))
            .FirstOrDefault(x => x.image != null && x.c.ActiveInHierarchy && x.image.Color.A >= 0.7f
                && x.image.Color.R + x.image.Color.G + x.image.Color.B < 0.6f
                && h.Get<UIRect>(x.c.Path).Rect is var r && r.X <= box.X && r.Right >= box.Right && r.Y <= box.Y && r.Bottom >= box.Bottom);
        // When no child fits, FirstOrDefault gives a default tuple whose object is null.
        Assert.True(band.c != null, "nothing dark lies behind the heading");
        // The band must not take taps, or it would block whatever lies behind it.
        Assert.False(band.image!.RaycastTarget);
    }
}
