/*
 * Builds a small scene in code to check setMeshText: its text must reach the TextLabel3D on the
 * same object, and where there is no label the log must name the object.
 */
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Tests.Support;
using Orbiqa.Topics;

namespace Orbiqa.Tests.Topics;

public class SetMeshTextTests
{
    [Fact]
    public void The_caption_goes_into_the_label_unchanged_and_a_missing_label_is_reported_without_stopping_the_scene()
    {
        using var h = new AppHarness(sharedLangVar.language.ARABIC);
        h.Runtime.RegisterScene("captions", s =>
        {
            var labelled = s.Create("labelled");
            labelled.AddComponent<TextLabel3D>();
            labelled.AddComponent<setMeshText>().text = "الشمس";
            s.Create("bare").AddComponent<setMeshText>().text = "Sun";
            // Created after the bare object, so its label shows that the missing one did not stop
            // the rest; the trailing space in its text would reveal trimming.
            var after = s.Create("after");
            after.AddComponent<TextLabel3D>();
            after.AddComponent<setMeshText>().text = "Earth ";
        });

        h.Load("captions");

        // Stored as given: no shaping, no trimming, whatever the language.
        Assert.Equal("الشمس", h.Get<TextLabel3D>("labelled").Text);
        Assert.Equal("Earth ", h.Get<TextLabel3D>("after").Text);
        Assert.Contains(Log.Recent, line => line.Contains("'bare' has no 3D text label", StringComparison.Ordinal));
    }
}
