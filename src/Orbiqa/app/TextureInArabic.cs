using Orbiqa.Engine;

namespace Orbiqa.App;

/// <summary>An image that shows another texture when its scene starts in Arabic (a picture laid out from the right).</summary>
public sealed class TextureInArabic : Behaviour
{
    public string arabic = "";

    protected override void Awake()
    {
        if (sharedLangVar.IsEnglish || arabic.Length == 0 || GetComponent<Image>() is not { } image) return;
        image.Texture = arabic;
    }
}
