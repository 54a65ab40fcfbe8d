using Orbiqa.Engine;

namespace Orbiqa.Cards.Catalogue;

/// <summary>Everything the app knows about one printed card; <see cref="CardCatalogue"/> holds one per card.</summary>
public sealed class CardRow
{
    /// <summary>The card's image-target name, as the tracker reports it.</summary>
    public required string Name { get; init; }

    /// <summary>The names printed on the card's face.</summary>
    public required string EnglishCaption { get; init; }
    public required string ArabicCaption { get; init; }

    /// <summary>Seed of the face's background pattern, fixed per card so a face keeps its look wherever the card sits.</summary>
    public required uint FaceSeed { get; init; }

    /// <summary>The face's frame colours, a light and a dark shade of one colour (0xRRGGBB).</summary>
    public required uint FrameLight { get; init; }
    public required uint FrameDark { get; init; }

    public required CardModel Model { get; init; }

    /// <summary>The card-scene controller's flag for this card being in view.</summary>
    public required FlagSlot Flag { get; init; }

    /// <summary>The hint line when the card is found (for a season: found with the Earth card in view).</summary>
    public required BilingualText Hint { get; init; }

    /// <summary>The controller field, and object name, of the model on the card's target; seasons have none.</summary>
    public FieldSlot<SolarManeger>? SceneModel { get; init; }

    /// <summary>Adds the tap target that opens <see cref="Route"/> (the season's tree, else the model).</summary>
    public Action<GameObject>? AddTap { get; init; }

    /// <summary>The topic scene a tap on the card's model opens; the logo opens none.</summary>
    public string? Route { get; init; }

    public CardOrbit? Orbit { get; init; }
    public EarthLine? Line { get; init; }

    /// <summary>A planet's size while two or more planet cards are in view.</summary>
    public float? GroupSize { get; init; }

    public SeasonDecor? Season { get; init; }

    /// <summary>How the question game knows the card; the logo answers no question.</summary>
    public QuizAnswer? Answer { get; init; }
}
