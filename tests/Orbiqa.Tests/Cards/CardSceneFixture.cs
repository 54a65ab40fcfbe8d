using System.Numerics;
using Orbiqa.App;
using Orbiqa.Cards;
using Orbiqa.Engine;
using Orbiqa.Tests.Support;
using Orbiqa.Topics;

namespace Orbiqa.Tests.Cards;

/// <summary>The card scene loaded headless, with helpers to lay cards in view at table positions.</summary>
sealed class CardScene : IDisposable
{
    public readonly AppHarness H;

    public CardScene(sharedLangVar.language lang = sharedLangVar.language.ENGLISH)
    {
        H = new AppHarness(lang);
        H.Load("SolarMain");
    }

    public SolarManeger Manager => SolarManeger.Instance!;
    public string Hint => H.Get<TextBox>("Canvas/nav/note").Value;

    public void Show(string card, float x = 0, float z = 0) => H.Card(card, TrackingStatus.Tracked, new Vector3(x, 0, z));
    public void Hide(string card) => H.Card(card, TrackingStatus.NotFound);
    public GameObject Obj(string path) => H.Object(path);

    public static bool Flag(string name) => (bool)typeof(SolarManeger).GetField(name)!.GetValue(null)!;

    public float Scale(string path) => Obj(path).Transform.LocalScale.X;

    /// <summary>What the child sees: the object is active and every renderer in it is enabled (and it has one).</summary>
    public bool IsDrawn(string path)
    {
        var o = Obj(path);
        var renderers = o.GetComponentsInChildren<Renderer>();
        return o.ActiveInHierarchy && renderers.Count > 0 && renderers.All(r => r.Enabled);
    }

    /// <summary>How many moons the child sees: the card's own and the orbiting copy.</summary>
    public int MoonsDrawn => (IsDrawn("moon/Moon") ? 1 : 0) + (IsDrawn("earth/MoonChield") ? 1 : 0);

    public void Dispose() => H.Dispose();
}
