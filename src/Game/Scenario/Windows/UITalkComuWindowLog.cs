/*
 * Builds the backlog's rows from the story's log and replays voices from them. Each time the
 * window is enabled, OnEnable adds rows just for the entries logged since the last time, and
 * CreateItem gives a row its text and, for a line with a speaker, a button that calls PlayVoice.
 * Voices started here are remembered in m_listLabel, so that a new press or the closing of the
 * window stops them.
 */
using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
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
    /// <summary>
    /// The format supplies the number sign, so the colour fields hold the digits alone, as in
    /// FF5C9E.
    /// </summary>
    public const string kColorFormat = "<color=#{0}>{1}</color>";

    [Stored] internal ScrollView m_scroll = null!;
    [Stored] internal RectTransform m_scrollRoot = null!;
    [Stored] internal UITalkComuSelectItem m_selectItemPrefab = null!;
    [Stored] internal ButtonEx m_close = null!;
    [Stored] internal string m_colorName = "FF5C9E";
    [Stored] internal string m_colorSpeech = "FFFFFF";
    [Stored] internal string m_colorChoice = "FFC53D";

    internal readonly List<string> m_listLabel = [];
    /// <summary>
    /// Count of log entries that already have rows. If 10 rows exist and the log holds 13, the next
    /// opening adds entries 10 to 12; this relies on the log only growing at its end.
    /// </summary>
    private int m_indexLog;
    private bool m_isScroll;

    public Action? closeCallback { get; set; }

    public UITalkComuSelectItem CreateItem(Transform scrollRoot, ScenarioLog.LogData data)
    {
        var item = m_selectItemPrefab.Entity.Clone().Get<UITalkComuSelectItem>()!;
        item.SetRoot(scrollRoot);
        if (string.IsNullOrEmpty(data.charaId))
        {
            item.SetText(0, "", data.type == ScenarioLog.TypeLog.Choice
                ? Lang.Fixed("<color=#{0}>(選択肢)</color> {1}", m_colorChoice, data.text)
                : data.text);
            return item;
        }

        // An idol of the script is named as the tables name her, with her head; any other name stands as it is.
        int actorId = ScenarioActorMaster.instance.Get(data.charaId)?.actorId ?? 0;
        string speaker = ActorMaster.Get(actorId)?.name ?? data.charaId;
        item.SetText(actorId, Colored(m_colorName, speaker), Colored(m_colorSpeech, data.text));
        string[]? labels = data.labels;
        item.SetButton(() => PlayVoice(labels));
        return item;
    }

    private static string Colored(string colour, string text) =>
        string.Format(CultureInfo.InvariantCulture, kColorFormat, colour, text);

    /// <summary>
    /// Null labels are allowed: a press then only stops the voices started before it.
    /// </summary>
    public void PlayVoice(string[]? labels)
    {
        StopVoice();
        foreach (string label in labels ?? [])
        {
            SoundManager.Play(label);
            m_listLabel.Add(label);
        }
    }

    public void StopVoice()
    {
        m_listLabel.ForEach(label => SoundManager.StopLabel(label));
        m_listLabel.Clear();
    }

    protected override void OnStart()
    {
        m_close.Clicked.RemoveAllListeners();
        m_close.Clicked.AddListener(() => closeCallback?.Invoke());
        m_selectItemPrefab.SetShown(false);
    }

    protected override void OnEnable()
    {
        List<ScenarioLog.LogData> log = Work.playScenario.logData.GetList();
        for (; m_indexLog < log.Count; m_indexLog++)
        {
            CreateItem(m_scrollRoot, log[m_indexLog]);
        }

        // The jump to the bottom waits for OnLateUpdate, when the new rows are in place, and
        // happens once per opening, so the player can scroll freely afterwards.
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
