/*
 * Checks that MediaUrlOption.TryParse splits TOPIC=URL, accepts only a listed scene with an http
 * or https address, and otherwise returns false with an error text.
 */
using Orbiqa.Startup;

namespace Orbiqa.Tests.Media;

public sealed class MediaUrlOptionTests
{
    /// <summary>
    /// One name contains a space, so the topic must be taken whole up to the equals sign.
    /// </summary>
    static readonly string[] Scenes = { "moonAndEarth", "shooting star" };

    [Theory]
    [InlineData("moonAndEarth=https://example.org/a.mp4", true, "moonAndEarth", "https://example.org/a.mp4")]
    [InlineData("shooting star=http://127.0.0.1:8000/s.mp3", true, "shooting star", "http://127.0.0.1:8000/s.mp3")]
    [InlineData("moonAndEarth=file:///etc/passwd", false, "", "not an http or https address")]
    [InlineData("Pluto=https://example.org/a.mp4", false, "", "not a scene")]
    [InlineData("moonAndEarth", false, "", "not TOPIC=URL")]
    [InlineData("=https://example.org/a.mp4", false, "", "not TOPIC=URL")]
    public void Values_are_a_scene_and_a_web_address(string value, bool ok, string topic, string urlOrError)
    {
        Assert.Equal(ok, MediaUrlOption.TryParse(value, Scenes, out var t, out var url, out var error));
        // The last column is the address on success and a fragment of the error on failure, where
        // the topic column is not checked.
        if (ok) Assert.Equal((topic, urlOrError), (t, url));
        else Assert.Contains(urlOrError, error);
    }
}
