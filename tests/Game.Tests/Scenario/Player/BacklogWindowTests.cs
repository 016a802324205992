using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Scenario;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Ui;
using TypeLog = Solvaren.Game.Scenario.ScenarioLog.TypeLog;

namespace Solvaren.Game.Tests.Scenario.Player;

public sealed class BacklogWindowTests : DataFixture
{
    private readonly UITalkComuWindowLog m_log;

    public BacklogWindowTests()
    {
        Table(MasterData.kMsActor, "[{'actor_id': 1, 'name': 'Ann Arbor', 'first_name': 'Ann'}]");
        ScenarioActorMaster.Set(Scripts.Cast());
        m_log = Entity.CreateUi("Backlog").Add<UITalkComuWindowLog>();
        m_log.m_scrollRoot = Entity.CreateUi("Lines", m_log.Transform).RectTransform;
        var row = Entity.CreateUi("Line", m_log.Transform).Add<UITalkComuSelectItem>();
        row.m_button = row.Entity.Add<ButtonEx>();
        row.m_message = Entity.CreateUi("Text", row.Transform).Add<TextLabel>();
        row.m_icon = Entity.CreateUi("Head", row.Transform).Add<Image>();
        m_log.m_selectItemPrefab = row;
        (m_log.m_colorName, m_log.m_colorSpeech, m_log.m_colorChoice) = ("N", "S", "C");
    }

    public override void Dispose()
    {
        ScenarioActorMaster.Set(null);
        base.Dispose();
    }

    /// <summary>
    /// A line of the script's idol "Ann" shows her name as the tables give it over the line; a name given in the script
    /// stands as it is; a chosen answer is marked; narration is the text alone. A spoken line, with voices or none, plays
    /// its voices when tapped, after stopping those playing; choices and narration have no tap action.
    /// </summary>
    [Theory]
    [InlineData("Ann", "v1", TypeLog.None, "<color=#N>Ann Arbor</color>\n<color=#S>Hi</color>", "v1")]
    [InlineData("Manager", null, TypeLog.None, "<color=#N>Manager</color>\n<color=#S>Hi</color>", "")]
    [InlineData(null, null, TypeLog.Choice, "<color=#C>(選択肢)</color> Hi", "before")]
    [InlineData(null, null, TypeLog.None, "Hi", "before")]
    public void A_backlog_line_names_its_speaker(
        string? chara, string? voice, TypeLog type, string text, string playingAfterTap)
    {
        Transform lines = m_log.m_scrollRoot;
        UITalkComuSelectItem line =
            m_log.CreateItem(lines, new ScenarioLog.LogData("Hi", chara, voice == null ? null : [voice], type));
        Assert.Equal(text, line.m_message.Text);
        Assert.Equal((lines, true), (line.Transform.Parent, line.Entity.ActiveSelf));
        m_log.PlayVoice(["before"]);
        line.m_button.Clicked.Invoke();
        Assert.Equal(playingAfterTap, string.Join(",", m_log.m_listLabel));
    }

    /// <summary>The text is the name over the line when both are there, else the line, else nothing.</summary>
    [Theory]
    [InlineData("Ann", "Hi", "Ann\nHi")]
    [InlineData("Ann", "", "")]
    [InlineData("", "Hi", "Hi")]
    [InlineData(null, null, "")]
    public void A_line_without_words_shows_nothing(string? name, string? msg, string text)
    {
        UITalkComuSelectItem item = m_log.m_selectItemPrefab;
        item.SetText(0, name, msg);
        Assert.Equal(text, item.m_message.Text);
    }
}
