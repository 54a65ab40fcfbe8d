using System.Numerics;
using Orbiqa.Art;
using Orbiqa.Cards.Catalogue;
using Orbiqa.Engine;

namespace Orbiqa.Scenes;

/// <summary>
/// Builds the 3D model object that stands on a printed card, for every card name of the two AR scenes.
/// The returned object's origin is the ground (the card's face): its drawn parts stand on it, so models of any
/// size keep standing on their card while distances between model objects stay distances between cards.
/// A body's own scale is <see cref="BodyScale"/>, about one card across; changing that scale resizes the body.
/// </summary>
public static class CardModels
{
    public const float BodyScale = 0.3f;
    /// <summary>Season decorations are about 12 units across at scale 1; this makes a set about card size.</summary>
    public const float SeasonScale = 0.42f;

    /// <summary>
    /// Creates the model of <paramref name="cardName"/> as a child of <paramref name="parent"/> named
    /// <paramref name="objectName"/>, with a collider so it can be tapped. An unknown card name is logged and gives
    /// an empty object, so a scene still builds.
    /// </summary>
    public static GameObject Create(GameObject parent, string cardName, string objectName)
    {
        var model = CardCatalogue.Find(cardName)?.Model;
        switch (model?.Kind)
        {
            case CardModelKind.Body: return Body(parent, objectName, model.Id, BodyScale);
            case CardModelKind.SolarEclipse: return SolarEclipse(parent, objectName);
            case CardModelKind.LunarEclipse: return LunarEclipse(parent, objectName);
            case CardModelKind.Season: return SeasonSet(parent, objectName, model.Id);
        }
        Log.Warning($"There is no card model for the card name '{cardName}'; '{objectName}' stays empty.");
        return parent.CreateChild(objectName);
    }

    /// <summary>A body drawn by <paramref name="modelId"/>, standing on its object's origin, tappable.</summary>
    public static GameObject Body(GameObject parent, string objectName, string modelId, float scale)
    {
        var o = parent.CreateChild(objectName);
        o.Transform.SetUniformScale(scale);
        var look = o.CreateChild("body");
        look.Transform.LocalPosition = new Vector3(0, ModelSize.BodyRadius, 0);
        look.AddComponent<MeshRenderer>().Model = modelId;
        var hit = o.AddComponent<SphereCollider>();
        hit.Center = look.Transform.LocalPosition;
        hit.Radius = ModelSize.BodyRadius;
        return o;
    }

    /// <summary>One drawn part of a composite model: a renderer at a local place and scale.</summary>
    public static GameObject Part(GameObject parent, string name, string modelId, Vector3 localPosition, float scale)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = localPosition;
        o.Transform.SetUniformScale(scale);
        o.AddComponent<MeshRenderer>().Model = modelId;
        return o;
    }

    // The Sun, the Moon and the Earth in a row with the Moon's shadow falling on the Earth; all parts are direct
    // children, which the card scene switches one level deep.
    static GameObject SolarEclipse(GameObject parent, string objectName)
    {
        var root = EclipseRoot(parent, objectName);
        Part(root, "Sun", ModelIds.Sun, new Vector3(-7f, 4f, 0), 0.13f);
        Part(root, "Moon", ModelIds.Moon, new Vector3(0.5f, 4f, 0), 0.035f);
        Part(root, "Earth", ModelIds.Earth, new Vector3(6.5f, 4f, 0), 0.09f);
        Part(root, "penumbra", ModelIds.Penumbra, new Vector3(3.3f, 4f, 0), 0.1f);
        Part(root, "umbra", ModelIds.Umbra, new Vector3(3.3f, 4f, 0), 0.09f);
        return root;
    }

    // The Earth's shadow falls on the Moon; the Earth with its shadow and the Moon on its path are groups of their
    // own, which the card scene switches two levels deep.
    static GameObject LunarEclipse(GameObject parent, string objectName)
    {
        var root = EclipseRoot(parent, objectName);
        Part(root, "Sun", ModelIds.Sun, new Vector3(-7f, 4f, 0), 0.13f);
        var earthSide = root.CreateChild("EarthShadow");
        Part(earthSide, "Earth", ModelIds.Earth, new Vector3(0f, 4f, 0), 0.08f);
        Part(earthSide, "penumbra", ModelIds.Penumbra, new Vector3(3.2f, 4f, 0), 0.1f);
        Part(earthSide, "umbra", ModelIds.Umbra, new Vector3(3.2f, 4f, 0), 0.09f);
        var moonPath = root.CreateChild("MoonPath");
        Part(moonPath, "Moon", ModelIds.Moon, new Vector3(6.5f, 4f, 0), 0.035f);
        return root;
    }

    static GameObject EclipseRoot(GameObject parent, string objectName)
    {
        var root = parent.CreateChild(objectName);
        root.AddComponent<Animator>();
        var hit = root.AddComponent<BoxCollider>();
        hit.Center = new Vector3(0, 4f, 0);
        hit.Size = new Vector3(18f, 6f, 6f);
        return root;
    }

    /// <summary>A season's three decorations (ground, tree, falling effect) as one model, about card size.</summary>
    static GameObject SeasonSet(GameObject parent, string objectName, string season)
    {
        var root = parent.CreateChild(objectName);
        root.Transform.SetUniformScale(SeasonScale);
        foreach (var (name, position, scale) in SeasonLayout(season)) Part(root, name, name, position, scale);
        var hit = root.AddComponent<SphereCollider>();
        hit.Center = new Vector3(0, 8f, 0);
        hit.Radius = 12f;
        return root;
    }

    /// <summary>Where a season's decorations stand relative to their ground point, at decoration scale 1.</summary>
    public static IEnumerable<(string modelId, Vector3 position, float scale)> SeasonLayout(string prefix)
    {
        yield return (prefix + "_plane", Vector3.Zero, 1f);
        yield return (prefix + "_tree", new Vector3(-14f, 0, 2f), 0.8f);
        yield return (prefix + "_effect", new Vector3(0, 4f, 0), 1f);
    }
}
