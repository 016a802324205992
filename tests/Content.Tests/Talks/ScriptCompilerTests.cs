/*
 * Checks talk scripts from both ends: the built talks hold a section for each label that a screen
 * asks of an idol, and ScriptCompiler expands its short forms or stops with an error that names
 * the script. The first test reads the real asset tables, while the others compile a text of their
 * own through Compile.
 */
using Solvaren.Content.Cast;
using Solvaren.Content.Tables;
using Solvaren.Content.Talks;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Scenario;

namespace Solvaren.Content.Tests.Talks;

public sealed class ScriptCompilerTests
{
    [Fact]
    public void EveryIdolHasASectionForWhateverAScreenAsks()
    {
        var talks = AssetTables.Rows<ScenarioListMiniInformationMaster.Data>().ToDictionary(talk => talk.m_id);
        int home = talks.Values.Single(talk => talk.m_name == HomeNavigator.kTalk).m_id;
        (int Talk, string Label)[] asked =
        [
            (home, HomeNavigator.kLabelGreet),
            (home, HomeNavigator.kLabelTap),
            .. AssetTables.Rows<ActorActionNormalMaster.Data>().Select(row => (row.miniScenarioId, row.labelMain)),
        ];

        // Either the idol's own section or the shared one under the plain label will do. A talk id
        // without a row throws at the lookup instead of joining the list.
        Assert.Empty(
            from each in asked
            from idol in CastMember.All
            let own = ScenarioControllerMini.GetLabelNameByActorId(idol.Id, each.Label)
            where !talks[each.Talk].m_labelEx.Any(section => section.m_name == own || section.m_name == each.Label)
            select own);
    }

    [Fact]
    public void ShortFormsBecomeEachIdolsOwnSectionAndVoice()
    {
        ScenarioScriptData script = Compile("**hi for Cool\n@act Wave Laugh 02\nHello\n**bye\n@act Droop Normal");

        // The group name gives one section for each of its three idols, and voice 02 takes each
        // idol's own prefix. A section without "for" stays single.
        Assert.Equal(["**hi_02", "**hi_06", "**hi_09", "**bye"], script.m_labelEx.Select(section => section.m_name));
        Assert.Equal(["CHR02_02", "CHR06_02", "CHR09_02"], script.m_voices);
        Assert.Equal([(int)Gesture.Wave], script.m_motionsMain);
    }

    [Theory]
    [InlineData("**hi for Nobody", "Nobody")]
    [InlineData("@act Juggle Normal", "Juggle")]
    [InlineData("**hi for Mirei\n@act Wave Normal 99", "CHR01_99")]
    [InlineData("@dance", "@dance")]
    public void AMistakeNamesItsFile(string text, string culprit) => Assert.Matches(
        $"^Talks/Scripts/test.txt: .*{culprit}", Assert.Throws<InvalidDataException>(() => Compile(text)).Message);

    /// <summary>
    /// Any script name but "test" reads as empty text, so no files are needed.
    /// </summary>
    private static ScenarioScriptData Compile(string text) =>
        new ScriptCompiler(
            [new ActorMotionPersonMaster.Data { masterId = (int)Gesture.Wave }],
            name => name == "test" ? text : "").Compile("test");
}
