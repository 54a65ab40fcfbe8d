/*
 * Checks how SceneItems sorts the mesh renderers of a loaded scene into its sky, opaque and
 * transparent lists. Collect registers a scene with one renderer per model name, loads it and
 * fills the lists, and Names turns a list back into model names. Comparing names as arrays also
 * pins the order, which is creation order inside each list.
 */
using Orbiqa.Engine;
using Orbiqa.Host;

namespace Orbiqa.Tests.Host;

public class SceneItemsTests
{
    static SceneItems Collect(params string[] models)
    {
        var runtime = new Runtime();
        runtime.RegisterScene("stage", s =>
        {
            foreach (var model in models) s.Create(model).AddComponent<MeshRenderer>().Model = model;
        });
        runtime.LoadNow("stage");
        var items = new SceneItems();
        items.Collect(runtime.ActiveScene!);
        return items;
    }

    static string[] Names(List<MeshRenderer> list) => list.Select(m => m.Model).ToArray();

    [Fact]
    public void A_frame_draws_the_sky_first_then_solid_models_then_see_through_ones()
    {
        var items = Collect("spring_effect", "earth", "penumbra", "sky", "umbra", "winter_effect", "winter_plane", "autemn_effect");

        Assert.Equal(new[] { "sky" }, Names(items.Sky));
        Assert.Equal(new[] { "earth", "umbra", "winter_plane" }, Names(items.Opaque));
        Assert.Equal(new[] { "spring_effect", "penumbra", "winter_effect", "autemn_effect" }, Names(items.Transparent));
    }

    [Fact]
    public void Hidden_objects_and_switched_off_renderers_are_not_drawn()
    {
        var runtime = new Runtime();
        runtime.RegisterScene("stage", s =>
        {
            s.Create("earth").AddComponent<MeshRenderer>().Model = "earth";
            // Here the object is inactive while its renderer stays enabled; the next object is the
            // reverse, active with its renderer disabled.
            var hidden = s.Create("hidden");
            hidden.AddComponent<MeshRenderer>().Model = "penumbra";
            hidden.SetActive(false);
            var off = s.Create("off").AddComponent<MeshRenderer>();
            off.Model = "sky";
            off.Enabled = false;
        });
        runtime.LoadNow("stage");
        var items = new SceneItems();
        items.Collect(runtime.ActiveScene!);

        // The three models belong to different lists, so a wrongly collected renderer shows up in
        // its own count.
        Assert.Equal((1, 0, 0), (items.Opaque.Count, items.Transparent.Count, items.Sky.Count));
    }
}
