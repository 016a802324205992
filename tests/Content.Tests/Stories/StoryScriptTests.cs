/*
 * Compiles the story and talk scripts and holds their tags against the tables they depend on. One
 * test looks for tags of the parser that no script uses, the other follows each nickname tag to
 * its idol, its story's row and the nickname table. Both read compiled tags without running the
 * story.
 */
using Solvaren.Content.Build;
using Solvaren.Content.Tables;
using Solvaren.Content.Talks;
using Solvaren.Game.Master;
using Solvaren.Game.Scenario;
using YamlDotNet.Serialization;

namespace Solvaren.Content.Tests.Stories;

public sealed class StoryScriptTests
{
    [Fact]
    public void EveryTagThatAScriptMayWriteIsUsedBySomeStoryOrTalk()
    {
        var compiler = new ScriptCompiler(AssetTables.Rows<IRecordKey>());
        var names = ServerTables.Rows<ScenarioRecord>().Select(story => story.fileName);
        ScenarioScriptData[] stories = [.. compiler.CompileStories(names)];
        // Included scripts are compiled once each, however many stories share them. The common
        // functions count as use too, but the common start and end are not looked at.
        ScenarioScriptData[] scripts =
        [
            .. stories, .. stories.SelectMany(story => story.m_includes).Distinct().Select(compiler.Compile),
            compiler.Compile(ScenarioLoader.kCommonFunc), .. compiler.CompileTalks().Select(talk => talk.Script),
        ];
        var used = scripts.SelectMany(script => script.m_components).Select(tag => tag.m_tagName).ToHashSet();

        // Only this direction is checked: names the parser knows, less those found in scripts.
        string[] unused = [.. ScenarioParser.tagNames.Except(used).Order()];
        Assert.True(unused.Length == 0, $"No story uses {string.Join(", ", unused)}.");
    }

    /// <summary>The server keeps a nickname only for the story's own idol, and only one that its row offers.</summary>
    [Fact]
    public void EveryNicknameThatAStoryGivesIsOfferedToItsIdolAndNamed()
    {
        var compiler = new ScriptCompiler(AssetTables.Rows<IRecordKey>());
        // Keyed by scenario id, so two rows for one story would throw here.
        var offered = DataFiles.Yaml<List<StoryOpening>>("Tables/ServerOnly/sv_story.yaml")
            .ToDictionary(row => row.scenario_id, row => row.Nicknames);
        var actors = ScenarioActorMaster.Create(AssetTables.Rows<ScenarioActorMaster.Data>());
        var nicknames = AssetTables.Rows<ActorNicknameMaster.Data>();
        int given = 0;
        foreach (ScenarioRecord story in ServerTables.Rows<ScenarioRecord>())
        {
            var tags = compiler.Compile(story.fileName).m_components.Where(tag => tag.m_tagName == "nickname");
            foreach (BaseScenarioComponent tag in tags)
            {
                // A tag without an id becomes 0, which passes only if the row offers 0.
                int nicknameId = tag.GetInt("id") ?? 0;
                string where = $"{story.fileName} ({tag.m_lineName})";
                // A missing or unknown chara finds no actor, and the null that results never
                // equals the story's actor, so the check fails with the script's name and line.
                Assert.True(actors.Get(tag.GetText("chara") ?? "")?.actorId == story.actorId, $"{where} names another idol.");
                Assert.True(offered[story.scenarioId].Contains(nicknameId), $"{where}: its row does not offer it.");
                // The number in the tag is matched with the nickname's level within its idol, so
                // the same number may serve several idols.
                Assert.Contains(nicknames, row => row.actorId == story.actorId && row.level == nicknameId);
                given++;
            }
        }

        // Guards against passing with nothing checked, should no story give a nickname.
        Assert.True(given > 0);
    }

    /// <summary>A row of the server's story table, as far as this test reads it.</summary>
    private sealed class StoryOpening
    {
        /// <summary>
        /// Matched to the key exactly as spelled, outside the naming convention that the other
        /// properties follow.
        /// </summary>
        [YamlMember(ApplyNamingConventions = false)] public int scenario_id { get; set; }
        public int After { get; set; }
        public bool Auto { get; set; }
        public string Happen { get; set; } = "";
        /// <summary>
        /// Empty when the row lists none, so the lookup above fails its check instead of meeting a
        /// null.
        /// </summary>
        public int[] Nicknames { get; set; } = [];
    }
}
