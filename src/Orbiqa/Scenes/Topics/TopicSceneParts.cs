using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Topics.Texts;

namespace Orbiqa.Scenes.Topics;

/// <summary>What the shared builder has made of a topic scene, handed to a row's extras.</summary>
public sealed record TopicSceneParts(Scene Scene, GameObject Canvas, LanguageCaptions Captions, TopicDataManager Manager,
    TopicStage Stage, Camera Camera, GameObject StarPanel, GameObject InfoPanel, GameObject GamePanel,
    AudioSource Narration, AudioSource Launch);
