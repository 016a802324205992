using Solvaren.Content.Tables;
using Solvaren.Content.Talks;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Scenario;

namespace Solvaren.Content.Tests.Stories;

public sealed class StoryScriptTests
{
    /// <summary>
    /// Tags that no sample story writes yet: the home's walk to the player, and a nickname, which the server refuses.
    /// </summary>
    private static readonly string[] s_notYetWritten =
    [
        "approach", "nickname",
    ];

    [Fact]
    public void EveryTagThatAScriptMayWriteIsUsedBySomeStoryOrTalk()
    {
        var compiler = new ScriptCompiler(AssetTables.Rows<IRecordKey>());
        var names = ServerTables.Rows<ScenarioRecord>().Select(story => story.fileName);
        ScenarioScriptData[] stories = [.. compiler.CompileStories(names)];
        ScenarioScriptData[] scripts =
        [
            .. stories, .. stories.SelectMany(story => story.m_includes).Distinct().Select(compiler.Compile),
            compiler.Compile(ScenarioLoader.kCommonFunc), .. compiler.CompileTalks().Select(talk => talk.Script),
        ];
        var used = scripts.SelectMany(script => script.m_components).Select(tag => tag.m_tagName).ToHashSet();

        string[] unused = [.. ScenarioParser.tagNames.Except(used).Except(s_notYetWritten).Order()];
        Assert.True(unused.Length == 0, $"No story uses {string.Join(", ", unused)}.");
        Assert.Empty(s_notYetWritten.Intersect(used));
    }
}
