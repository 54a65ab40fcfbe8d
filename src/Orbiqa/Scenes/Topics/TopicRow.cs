using Orbiqa.Engine;
using Orbiqa.Topics.Texts;

namespace Orbiqa.Scenes.Topics;

/// <summary>
/// One topic scene as data: its name, its text manager (whose fields say which pages and labels the scene has), what
/// stands on its 3D stage, and what its game panel holds. <see cref="Extras"/> adds what only this topic has.
/// </summary>
public sealed record TopicRow(string Scene, Func<TopicDataManager> Manager, Action<TopicStage> Stage)
{
    /// <summary>The quiz bank the game panel asks, for the six quiz topics.</summary>
    public QuizTopic? Quiz { get; init; }

    /// <summary>Scene pieces of this topic alone (a second view, a button, a picture), built after the common ones.</summary>
    public Action<TopicSceneParts>? Extras { get; init; }
}
