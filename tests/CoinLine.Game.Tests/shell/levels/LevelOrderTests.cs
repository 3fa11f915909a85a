/*
 * Checks how LevelSettings combines the designer's level lists with an order sent by remote
 * config. InitFields fills the working lists from the editor lists, and
 * SortLevelsIfRemoteConfigExist then replaces a working list if the remote value names at least
 * one known template for it. The two lists are judged separately, and the editor lists stay as
 * they were. The tests compare lists as comma-joined template names.
 */
using CoinLine.Platform.Config;
using CoinLine.Platform.Scene;
using CoinLine.Shell;

namespace CoinLine.Game.Tests.Shell;

public sealed class LevelOrderTests
{
    private static readonly Template A = new("A", w => w.CreateObject("A"));
    private static readonly Template B = new("B", w => w.CreateObject("B"));
    private static readonly Template C = new("C", w => w.CreateObject("C"));

    /// <summary>
    /// Each row holds a label, the remote text, and the expected fixed and random lists. In the
    /// sixth row the unknown name is skipped and the empty randoms list falls back to C. In the
    /// last, "a" does not match A because names are case-sensitive, so the fixed list falls back
    /// while randoms becomes B,A.
    /// </summary>
    public static TheoryData<string, string?, string, string> Orders => new()
    {
        { "absent", null, "A,B,C", "C" },
        { "empty", "", "A,B,C", "C" },
        { "invalid JSON", "{\"defaults\": [", "A,B,C", "C" },
        { "not an object", "[\"B\"]", "A,B,C", "C" },
        { "lists are null", "{\"defaults\": null, \"randoms\": null}", "A,B,C", "C" },
        { "two known names and one unknown", "{\"defaults\": [\"C\", \"Nowhere\", \"A\"], \"randoms\": []}", "C,A", "C" },
        { "no known name keeps that list only", "{\"defaults\": [\"x\", \"a\"], \"randoms\": [\"B\", \"A\"]}", "A,B,C", "B,A" },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void TheRemoteOrderKeepsOnlyKnownTemplatesAndFallsBackToTheDesignersLists(string caseName, string? remote, string sorted, string randoms)
    {
        _ = caseName;
        var settings = new LevelSettings();
        settings.LoadAllLevelPrefabs([A, B, C]);
        settings.editorSortedLevelPrefabs.AddRange([A, B, C]);
        settings.editorRandomLevelPrefabs.Add(C);
        // This must come after the editor lists are filled and before the remote order is applied,
        // since it sets the lists that the fallback leaves in place.
        settings.InitFields();
        // The absent case passes no config object at all, unlike the empty case, where the key
        // exists with an empty text.
        IRemoteConfig? config = remote is null
            ? null
            : new LayeredRemoteConfig(new Dictionary<string, string> { [LevelSettings.LevelOrdersKey] = remote });

        settings.SortLevelsIfRemoteConfigExist(config);

        Assert.Equal(sorted, Names(settings.sortedLevelPrefabs));
        Assert.Equal(randoms, Names(settings.randomLevelPrefabs));
        // The total stays 3 even when the remote order keeps just two fixed levels.
        Assert.Equal(3, settings.totalLevelCount);
        Assert.Equal("A,B,C", Names(settings.editorSortedLevelPrefabs));
    }

    [Fact]
    public void EnablingAgainRestoresTheDesignersOrder()
    {
        var settings = new LevelSettings();
        settings.LoadAllLevelPrefabs([A, B]);
        settings.editorSortedLevelPrefabs.AddRange([A, B]);
        settings.InitFields();
        // The key is written out here, so renaming the constant's value without changing the
        // remote side would fail this test.
        settings.SortLevelsIfRemoteConfigExist(new LayeredRemoteConfig(new Dictionary<string, string> { ["level_orders"] = "{\"defaults\": [\"B\"]}" }));
        Assert.Equal("B", Names(settings.sortedLevelPrefabs));
        Assert.Equal("defaults: [\nB\n]\n---------\nrandoms: [\n\n]", settings.RemoteLevelOrders!.ToString());

        // A second InitFields must rebuild the list from the editor order, not add to the
        // shortened one.
        settings.InitFields();

        Assert.Equal("A,B", Names(settings.sortedLevelPrefabs));
    }

    /// <summary>
    /// A null entry prints as "-", so a gap in a list shows up as a mismatch instead of throwing.
    /// </summary>
    private static string Names(List<Template?> templates) => string.Join(",", templates.Select(t => t?.Name ?? "-"));
}
