/*
 * Checks the narration clips on disk and the loader that decodes them. One test walks the topic
 * tables and looks for an Ogg file per language, another compares a decoded clip with its silent
 * form, and the last feeds the loader a broken file. They share the static
 * NarrationLibrary.Folder, which the last test redirects for a while.
 */
using Orbiqa.Media;
using Orbiqa.Scenes.Topics;

namespace Orbiqa.Tests.Media;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, so no other member sees the redirected
/// folder.
/// </summary>
[Collection(nameof(Orbiqa.Tests.Topics.NarrationFolder))]
public class NarrationLibraryTests
{
    [Fact]
    public void Every_topic_has_a_clip_in_both_languages_and_all_together_stay_small()
    {
        long total = 0;
        foreach (var table in TopicNarration.Tables.Values)
            foreach (var english in new[] { true, false })
            {
                var file = new FileInfo(Path.Combine(NarrationLibrary.Folder, NarrationLibrary.ClipName(table, english) + ".ogg"));
                Assert.True(file.Exists, file.Name);
                total += file.Length;
            }
        // The upper limit is for the clips together, in bytes, so adding a topic uses up part of
        // it.
        Assert.InRange(total, 1, 12_000_000);
    }

    [Fact]
    public async Task Decoded_clip_has_speech_and_the_same_length_as_its_silent_stand_in()
    {
        var sound = (await NarrationLibrary.Load("Earth.ar", withSound: true))!;
        var silent = (await NarrationLibrary.Load("Earth.ar", withSound: false))!;
        Assert.Equal(silent.Length, sound.Length, 2);
        Assert.True(sound.Length > 10f);
        Assert.Contains(sound.Samples, s => MathF.Abs(s) > 0.1f);
        // The margin above 1 allows for slight overshoot in lossy decoding.
        Assert.All(sound.Samples, s => Assert.InRange(s, -1.01f, 1.01f));
        Assert.DoesNotContain(silent.Samples, s => s != 0f);
    }

    [Fact]
    public async Task A_damaged_clip_gives_no_clip_and_a_message()
    {
        var old = NarrationLibrary.Folder;
        var dir = Directory.CreateTempSubdirectory("orbiqa-narration-").FullName;
        try
        {
            NarrationLibrary.Folder = dir;
            File.WriteAllBytes(Path.Combine(dir, "Broken.en.ogg"), new byte[] { 0x4F, 0x67, 0x67, 0x53, 1, 2, 3 });
            Assert.Null(await NarrationLibrary.Load("Broken.en", withSound: true));
            Assert.True(Log.Contains("Broken.en.ogg"));
        }
        finally
        {
            // The folder is static and outlives this test, so it is put back even when an
            // assertion fails.
            NarrationLibrary.Folder = old;
            Directory.Delete(dir, recursive: true);
        }
    }
}
