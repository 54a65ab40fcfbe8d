namespace Orbiqa.Art.Sounds;

/// <summary>A sound's length, known without making it, and how to make its samples.</summary>
internal readonly record struct SoundRecipe(float Seconds, Func<float[]> Render);
