using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Topics;

/// <summary>A topic scene loaded headless in one language, with the texts its boxes should hold.</summary>
sealed class TopicScene : IDisposable
{
    public readonly AppHarness H;

    public TopicScene(string scene, sharedLangVar.language lang)
    {
        H = new AppHarness(lang);
        H.Load(scene);
    }

    public TextBox Box(string path) => H.Get<TextBox>(path);

    /// <summary>What a setter leaves in a box for a stored entry: English as stored, Arabic shaped and wrapped to the box.</summary>
    public static string Shown(TextBox box, string entry, bool english) =>
        english ? entry : ArabicShaper.ShapeAndWrap(entry, box.Box.Width, box.FontSize, TextFonts.For(box.Font));

    public void Dispose() => H.Dispose();
}
