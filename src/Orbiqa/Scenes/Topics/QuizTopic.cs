namespace Orbiqa.Scenes.Topics;

/// <summary>The six topics whose game panel holds the four-choice quiz; each names the bank the quiz asks.</summary>
public enum QuizTopic { Sun, SolarSystem, Rocket, Satellite, Meteorites, ShootingStar }
