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
        var row = Entity.CreateUi("Line", m_log.Transform).Add<UITalkComuLogItem>();
        row.m_name = Entity.CreateUi("Name", row.Transform).Add<TextLabel>();
        row.m_text = Entity.CreateUi("Text", row.Transform).Add<TextLabel>();
        row.m_voice = Entity.CreateUi("BtnVoice", row.Transform).Add<ButtonEx>();
        row.m_icon = Entity.CreateUi("Head", row.Transform).Add<Image>();
        m_log.m_template = row;
        (m_log.m_colorName, m_log.m_colorSpeech, m_log.m_colorChoice) = ("N", "S", "C");
    }

    public override void Dispose()
    {
        ScenarioActorMaster.Set(null);
        base.Dispose();
    }

    /// <summary>
    /// A line of the script's idol "Ann" shows her name as the tables give it; a name given in the script stands as it
    /// is; a chosen answer is marked; narration is the text alone. Only a line with voices has its button.
    /// </summary>
    [Theory]
    [InlineData("Ann", "v1", TypeLog.None, "<color=#N>Ann Arbor</color>", "<color=#S>Hi</color>", true)]
    [InlineData("Manager", null, TypeLog.None, "<color=#N>Manager</color>", "<color=#S>Hi</color>", false)]
    [InlineData(null, null, TypeLog.Choice, "", "<color=#C>(Choice)</color> Hi", false)]
    [InlineData(null, null, TypeLog.None, "", "Hi", false)]
    public void A_backlog_line_names_its_speaker(
        string? chara, string? voice, TypeLog type, string name, string text, bool hasVoice)
    {
        UITalkComuLogItem line = m_log.CreateItem(new ScenarioLog.LogData("Hi", chara, voice == null ? null : [voice], type));
        Assert.Equal((name, text), (line.m_name.Text, line.m_text.Text));
        Assert.Equal(hasVoice, line.m_voice.Entity.ActiveSelf);
    }
}
