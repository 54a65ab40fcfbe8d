/*
 * Checks the shape of the bilingual content tables by comparing them with a list of topics and
 * keys written out by hand. TopicKeys feeds the tests of topic order, key order and named members,
 * so a topic or key that is added, removed or moved must be changed there too. The catalogue is
 * reached through Topic, while the nested types of dataBase are reached by reflection and must
 * hold equal values. Two further tests look at the values themselves: texts and lists must not be
 * blank, and question banks must parse as JSON.
 */
using System.Reflection;
using System.Text.Json;
using Orbiqa.Content;

namespace Orbiqa.Tests.Content;

public class ContentTableStructureTests
{
    /// <summary>Every topic holder in stored order with the keys of its two tables, in key order.</summary>
    public static TheoryData<string, string> TopicKeys => new()
    {
        { "mainScene", "clickNote title pwn Rocket Satellite astronaut meteor shootingStar Luner solar spring spring_condition winter winter_condition summer summer_condition autumn autumn_condition moon uranus neptun sun saturn earth jupiter venus mercury mars moonRotate dist_Jupiter dist_Neptune dist_Uranus dist_Saturn dist_Mars dist_Venus dist_Mercury" },
        { "Meteorites", "title starInfo infoInfo questions" },
        { "ShootingStar", "title starInfo questions" },
        { "Rocket", "title starInfo infoInfo questions" },
        { "Satellite", "title starInfo questions" },
        { "Jupiter", "title starInfo infoInfo planetLayersGame planetLayersNmaes" },
        { "lunerEclipes", "title starInfo planetLayersGame" },
        { "Mars", "title starInfo infoInfo planetLayersGame planetLayersNmaes" },
        { "Mercury", "title starInfo infoInfo planetLayersGame planetLayersNmaes" },
        { "Moon", "title starInfo infoInfo planetLayersGame" },
        { "Earth", "title starInfo infoInfo planetLayersGame planetLayersNmaes dayAndNightBtn" },
        { "Neptune", "title starInfo infoInfo planetLayersGame planetLayersNmaes" },
        { "Saturn", "title starInfo infoInfo planetLayersGame planetLayersNmaes" },
        { "Uranus", "title starInfo infoInfo planetLayersGame planetLayersNmaes" },
        { "Venus", "title starInfo infoInfo planetLayersGame planetLayersNmaes" },
        { "Sun", "title starInfo infoInfo questions distanceText years carSpeed toSun toEarth" },
        { "SolarEclipes", "title starInfo planetLayersGame" },
        { "solarSystem", "title starInfo questions" },
        { "Winter", "title starInfo" },
        { "summer", "title starInfo" },
        { "autemn", "title starInfo" },
        { "spring", "title starInfo" },
        { "ARQuestionGame", "Questions" },
        { "theMainView", "title questionGame cardGame" },
        { "appCaptions", "appName tagline languageName safetyTitle okButton videosButton ourPageButton topicsButton gameListHint menuButton pointsCaption praise allPoints backToGames quizDone sunRoadButton solarViewButton sunBackButton solarSideButton videoUnavailable videoFailed progressNotSaved videoLoading cameraWaiting" },
    };

    /// <summary>
    /// Single throws when no topic or more than one has the name, so a duplicated holder fails here
    /// instead of one copy being tested quietly. The comparison is case-sensitive.
    /// </summary>
    static ContentTopic Topic(string name) => ContentCatalog.Topics.Single(t => t.Name == name);

    [Fact]
    public void Topic_holders_are_walked_in_stored_order()
    {
        // Rows enumerate as untyped arrays, hence the cast; column 0 is the topic name.
        var expected = TopicKeys.Select(row => (string)row[0]);

        // Sequence equality covers order and length, so an extra topic at the end of the catalogue
        // fails as well.
        Assert.Equal(expected, ContentCatalog.Topics.Select(t => t.Name));
    }

    [Theory]
    [MemberData(nameof(TopicKeys))]
    public void Both_tables_of_a_topic_hold_exactly_its_keys_in_order(string topic, string keys)
    {
        // Keys are parted by exactly one space; a doubled space would yield an empty key and fail
        // the comparison.
        var expected = keys.Split(' ');

        Assert.Equal(expected, Topic(topic).english.Keys);
        Assert.Equal(expected, Topic(topic).arabic.Keys);
    }

    [Theory]
    [MemberData(nameof(TopicKeys))]
    public void Named_entries_are_the_catalogue_entries(string topic, string keys)
    {
        foreach (var (language, table) in new[] { ("english", Topic(topic).english), ("arabic", Topic(topic).arabic) })
        {
            // GetNestedType sees public nested types only and matches case, so the topic must be
            // spelt exactly as the class is. A missing topic gives null through the ?. and is
            // reported by the assertion below.
            var holder = typeof(dataBase).GetNestedType(topic)?.GetNestedType(language);
            Assert.True(holder != null, $"dataBase.{topic}.{language} is missing");
            foreach (var (key, value) in table.Entries)
            {
                var named = NamedValue(holder!, key);
                Assert.True(named != null, $"dataBase.{topic}.{language}.{key} is missing");
                // Lists are compared item by item, so the member and the table may hold separate
                // instances.
                Assert.Equal(value, named);
            }
            // The loop above starts from the table and cannot notice a member that has no entry.
            // Counting public static fields, constants included, and properties closes that gap:
            // Sun lists 9 keys, so each of its language classes must have 9 such members.
            var memberCount = holder!.GetFields(BindingFlags.Public | BindingFlags.Static).Length
                + holder.GetProperties(BindingFlags.Public | BindingFlags.Static).Length;
            Assert.Equal(keys.Split(' ').Length, memberCount);
        }
    }

    /// <summary>
    /// Tries a field, then a property, and returns null when neither exists or the value itself is
    /// null; the caller reports both cases as missing. GetValue takes null because static members
    /// need no instance.
    /// </summary>
    static object? NamedValue(Type holder, string key) =>
        holder.GetField(key, BindingFlags.Public | BindingFlags.Static)?.GetValue(null)
        ?? holder.GetProperty(key, BindingFlags.Public | BindingFlags.Static)?.GetValue(null);

    [Fact]
    public void Every_entry_reads_as_a_text_or_a_list_of_texts()
    {
        foreach (var topic in ContentCatalog.Topics)
        foreach (var table in new[] { topic.english, topic.arabic })
        foreach (var (key, value) in table.Entries)
        {
            var where = $"{topic.Name}.{table.Language}.{key}";
            // All is true for an empty list, so the Count test is what rejects a list without
            // items.
            if (value is IReadOnlyList<string> list)
                Assert.True(list.Count > 0 && list.All(item => item.Trim().Length > 0), $"{where} has an empty item");
            else
                Assert.True(value is string text && text.Trim().Length > 0, $"{where} is empty");
        }
    }

    public static TheoryData<string, string> QuestionBanks => new()
    {
        { "Sun", "questions" }, { "solarSystem", "questions" }, { "Meteorites", "questions" },
        { "ShootingStar", "questions" }, { "Rocket", "questions" }, { "Satellite", "questions" },
        { "ARQuestionGame", "Questions" },
    };

    [Theory]
    [MemberData(nameof(QuestionBanks))]
    public void Question_bank_entries_hold_a_JSON_object_in_each_language(string topic, string key)
    {
        foreach (var table in new[] { Topic(topic).english, Topic(topic).arabic })
        {
            // JSON forbids raw line breaks inside a string, so a text wrapped over two lines would
            // make Parse throw. Removing them joins the halves, and between tokens they are only
            // whitespace.
            using var doc = JsonDocument.Parse(table.Bank(key).Replace("\r", "").Replace("\n", ""));
            // The kind is checked first because EnumerateObject throws on anything but an object;
            // an empty object then fails the next assertion.
            Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
            Assert.NotEmpty(doc.RootElement.EnumerateObject());
        }
    }
}
