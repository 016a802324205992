using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// The backlog: every line read so far, the newest at the bottom. A line that an idol spoke with a voice plays it
/// again when it is tapped.
/// </summary>
public sealed class UITalkComuWindowLog : Component
{
    public const string kChoiceFormat = "<color=#{0}>(Choice)</color> {1}";

    [Stored] internal ScrollView m_scroll = null!;
    [Stored] internal RectTransform m_scrollRoot = null!;
    [Stored] internal UITalkComuLogItem m_template = null!;
    [Stored] internal ButtonEx m_close = null!;
    [Stored] internal string m_colorName = "FF5C9E";
    [Stored] internal string m_colorSpeech = "FFFFFF";
    [Stored] internal string m_colorChoice = "FFC53D";

    private readonly List<string> m_playing = [];
    private int m_indexLog;
    private bool m_isScroll;

    public Action? closeCallback { get; set; }

    public UITalkComuLogItem CreateItem(ScenarioLog.LogData data)
    {
        Entity copy = m_template.Entity.Clone();
        copy.Transform.SetParent(m_scrollRoot, keepWorld: false);
        copy.SetActive(true);
        var item = copy.Get<UITalkComuLogItem>()!;
        if (string.IsNullOrEmpty(data.charaId))
        {
            item.Set(null, data.type == ScenarioLog.TypeLog.Choice
                ? string.Format(kChoiceFormat, m_colorChoice, data.text)
                : data.text, null);
            return item;
        }

        // An idol of the script is named as the tables name her, with her head; any other name stands as it is.
        int actorId = ScenarioActorMaster.instance.Get(data.charaId)?.actorId ?? 0;
        string speaker = ActorMaster.Get(actorId)?.name ?? data.charaId;
        string[]? voices = data.labels is { Length: > 0 } labels ? labels : null;
        item.Set(
            $"<color=#{m_colorName}>{speaker}</color>",
            $"<color=#{m_colorSpeech}>{data.text}</color>",
            voices == null ? null : () => PlayVoice(voices),
            actorId);
        return item;
    }

    public void PlayVoice(string[]? labels)
    {
        StopVoice();
        foreach (string label in labels ?? [])
        {
            SoundManager.Play(label);
            m_playing.Add(label);
        }
    }

    public void StopVoice()
    {
        m_playing.ForEach(label => SoundManager.StopLabel(label));
        m_playing.Clear();
    }

    protected override void OnStart()
    {
        m_close.Clicked.RemoveAllListeners();
        m_close.Clicked.AddListener(() => closeCallback?.Invoke());
        m_template.SetShown(false);
    }

    protected override void OnEnable()
    {
        List<ScenarioLog.LogData> log = Work.playScenario.logData.GetList();
        for (; m_indexLog < log.Count; m_indexLog++)
        {
            CreateItem(log[m_indexLog]);
        }

        m_isScroll = true;
    }

    protected override void OnLateUpdate()
    {
        if (m_isScroll)
        {
            m_scroll.VerticalPosition = 0f;
            m_isScroll = false;
        }
    }

    protected override void OnDisable() => StopVoice();

    protected override void OnDestroy() => closeCallback = null;
}
