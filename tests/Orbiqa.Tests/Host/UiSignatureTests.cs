/*
 * Checks the fingerprint that UiSignature takes of a UI tree, which must change when the drawn
 * result would change and stay equal otherwise. Fixture builds a small canvas with a panel, label,
 * switch and hidden text, and Take fingerprints it under a fixed clock. Each theory case takes a
 * fingerprint, makes one change and takes another. A separate flag, Steady, is read after a Take
 * and tells whether the picture stands still by itself, which a video does not.
 */
using System.Numerics;
using Orbiqa.Engine;
using Orbiqa.Host;
using Image = Orbiqa.Engine.Ui.Image;

namespace Orbiqa.Tests.Host;

public class UiSignatureTests
{
    /// <summary>
    /// Each value names one edit, made by the switch in the theory below; None is the control case
    /// and has no branch there.
    /// </summary>
    public enum Change
    {
        None, TextValue, TextColour, ImageColour, ImageTexture, Moved, Hidden, Faded, Held, ToggleTurned, KnobMoving,
        OtherLetterbox, Lifted, HiddenTextValue, ShownChild,
    }

    /// <summary>
    /// One canvas whose parts are kept as fields, so that a case can alter a single property. Box
    /// and HeldButton are not part of the tree; they are handed to the signature on each Take.
    /// </summary>
    sealed class Fixture
    {
        public readonly Scene Scene = new("sig");
        public readonly GameObject Canvas, Panel, Label, Switch, Hidden;
        public readonly TextBox Text, HiddenText;
        public readonly Image Image;
        public readonly Button Button;
        public readonly Toggle Toggle;
        public readonly SwitchMotion Motion = new();
        public readonly UiSignature Signature;
        public Letterbox Box = new(1, 0, 0, 960, 540);
        public Button? HeldButton;

        public Fixture()
        {
            Signature = new UiSignature(new UiTextureResolver(null), Motion);
            Canvas = Scene.Create("Canvas");
            Canvas.AddComponent<Canvas>();
            Panel = Ui(Canvas, "panel");
            Image = Panel.AddComponent<Image>();
            Button = Panel.AddComponent<Button>();
            Label = Ui(Panel, "label");
            Text = Label.AddComponent<TextBox>();
            Text.Value = "Earth";
            Switch = Ui(Canvas, "switch");
            Toggle = Switch.AddComponent<Toggle>();
            Hidden = Ui(Canvas, "hidden");
            HiddenText = Hidden.AddComponent<TextBox>();
            HiddenText.Value = "never shown";
            Hidden.SetActive(false);
            // Shows the motion the toggle's present state first, so that the KnobMoving case,
            // which advances towards the opposite state, is a real change of direction.
            Motion.Advance(Toggle, Toggle.IsOn, 0.016f);
        }

        /// <summary>
        /// The list is new on each call and the time is always 10.0, so equal results cannot depend
        /// on list identity, and unequal ones cannot come from the clock.
        /// </summary>
        public (int, int) Take() => Signature.Of(new List<GameObject> { Canvas }, 0, Box, 10.0, HeldButton);
    }

    /// <summary>
    /// The UIRect added here is what the Moved and Lifted cases fetch without a null check.
    /// </summary>
    static GameObject Ui(GameObject parent, string name)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UIRect>();
        return o;
    }

    [Theory]
    [InlineData(Change.None, false)]
    [InlineData(Change.HiddenTextValue, false)]    // not drawn, so not looked at
    [InlineData(Change.TextValue, true)]
    [InlineData(Change.TextColour, true)]
    [InlineData(Change.ImageColour, true)]
    [InlineData(Change.ImageTexture, true)]
    [InlineData(Change.Moved, true)]
    [InlineData(Change.Hidden, true)]
    [InlineData(Change.Faded, true)]
    [InlineData(Change.Held, true)]
    [InlineData(Change.ToggleTurned, true)]
    [InlineData(Change.KnobMoving, true)]
    [InlineData(Change.OtherLetterbox, true)]
    [InlineData(Change.Lifted, true)]
    [InlineData(Change.ShownChild, true)]
    public void Every_change_to_what_is_drawn_changes_the_fingerprint(Change change, bool differs)
    {
        var f = new Fixture();
        var before = f.Take();
        // Two takes with nothing changed must agree, or the comparison after the switch would
        // prove nothing.
        Assert.Equal(before, f.Take());
        switch (change)
        {
            case Change.TextValue: f.Text.Value = "Mars"; break;
            case Change.TextColour: f.Text.Color = Color4.FromBytes(255, 0, 0); break;
            case Change.ImageColour: f.Image.Color = Color4.FromBytes(0, 0, 255); break;
            case Change.ImageTexture: f.Image.Texture = "art:nothingLikeThis"; break;
            case Change.Moved: f.Label.GetComponent<UIRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(100, 40), new Vector2(3, 0)); break;
            case Change.Hidden: f.Label.SetActive(false); break;
            case Change.Faded: f.Panel.AddComponent<CanvasGroup>().Alpha = 0.5f; break;
            case Change.Held: f.HeldButton = f.Button; break;
            case Change.ToggleTurned: f.Toggle.SetIsOnWithoutNotify(!f.Toggle.IsOn); break;
            // Only the motion is advanced; Toggle.IsOn keeps its value, so the knob's position has
            // to count on its own.
            case Change.KnobMoving: f.Motion.Advance(f.Toggle, !f.Toggle.IsOn, 0.05f); break;
            case Change.OtherLetterbox: f.Box = new Letterbox(2, 0, 0, 1920, 1080); break;
            case Change.Lifted: f.Label.GetComponent<UIRect>()!.Lifted = true; break;
            case Change.HiddenTextValue: f.HiddenText.Value = "still not shown"; break;
            case Change.ShownChild: f.Hidden.SetActive(true); break;
        }
        Assert.Equal(differs, before != f.Take());
        Assert.True(f.Signature.Steady);
    }

    [Fact]
    public void A_video_on_show_is_never_steady()
    {
        var f = new Fixture();
        f.Image.Texture = Orbiqa.Host.Media.VideoTextures.Prefix + "clip";
        var first = f.Take();
        Assert.False(f.Signature.Steady);
        // Nothing was edited between the two takes, so the video texture alone must make them
        // differ.
        Assert.NotEqual(first, f.Take());
    }
}
