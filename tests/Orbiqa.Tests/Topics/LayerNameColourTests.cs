/*
 * Loads four topic scenes in English and checks that the leader parts of each layer name carry the
 * outline colour of its frame, and that no two names in a scene share that colour.
 */
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Topics;

public class LayerNameColourTests
{
    [Theory]
    [InlineData("Mercury")]
    [InlineData("Jupiter")]
    [InlineData("Saturn")]
    [InlineData("moonAndEarth")]
    public void Every_layer_name_has_its_pointer_and_frame_in_a_colour_of_its_own(string scene)
    {
        using var h = new AppHarness(sharedLangVar.language.ENGLISH);
        h.Load(scene);
        var names = h.Object("Canvas/names").Children.Where(c => c.Name.StartsWith("name", StringComparison.Ordinal)).ToList();
        Assert.True(names.Count >= 3);
        var colours = new List<Color4>();
        foreach (var name in names)
        {
            var frame = name.GetComponent<Image>()!.Outline;
            foreach (var mark in new[] { "line", "riser", "stub", "dot" })
                Assert.Equal(frame, name.FindChild(mark)!.GetComponent<Image>()!.Color);
            colours.Add(frame);
        }
        // Distinct drops repeats, so three frames with two equal colours give 3 against 2 and
        // fail.
        Assert.Equal(colours.Count, colours.Distinct().Count());
    }
}
