using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// The play screen of one side of a watched battle: its lanes, notes, combo, skills and fever, its name, score and
/// technique. The player's side also weighs the two: the rival's score, the tug-of-war slider, the status word, and
/// the badges that tell whose idols stand on the stage and switch them.
/// </summary>
public sealed class UIEventQZBattleIngame : RhythmLiveUI
{
    /// <summary>The status words, from clearly behind to a clear lead.</summary>
    private static readonly string[] s_statusWords = ["敗勢", "劣勢", "接戦", "優勢", "勝勢"];

    [Stored] internal TextLabel m_userNameText = null!;
    [Stored] internal TextLabel m_rhythmScore = null!;
    [Stored] internal TextLabel m_techniqueText = null!;

    /// <summary>The rival's score, on the player's side only.</summary>
    [Stored] internal TextLabel? m_rhythmScore2;
    [Stored] internal Slider? m_rhythmSlider;
    [Stored] internal TextLabel? m_rhythmScoreStatus;

    /// <summary>Shows while the player leads.</summary>
    [Stored] internal Entity? m_predominanceEffectObj;

    /// <summary>The player's badge, then the rival's: the one shown is the side on the stage. A press switches.</summary>
    [Stored] internal Button[] m_factionBadge = [];

    private bool m_canUpdateStageActor;
    private bool m_isEnemySide;

    /// <summary>The rival's side, whose notes are drawn in the rival's design.</summary>
    public bool isEnemySide
    {
        get => m_isEnemySide;
        set
        {
            m_isEnemySide = value;
            if (m_notesViewMngr is EventQZBattleNotesViewMngr notes)
            {
                notes.isEnemySide = value;
            }
        }
    }

    /// <summary>This side is the one heard: its voices and the sounds of its hits play.</summary>
    public bool isPlaySound
    {
        get => !m_tapEffectMngr.isSilent;
        set
        {
            m_tapEffectMngr.isSilent = !value;
            if (m_feverMngr.m_feverCutInMngr.m_rhythmFeverCallingMngr is EventQZBattleFeverCallingMngr calling)
            {
                calling.isPlaySound = value;
            }
        }
    }

    /// <summary>From 0, clearly behind, to 4, a clear lead; 2 is a close battle.</summary>
    public int currentScoreStatusObjIndex { get; private set; }

    /// <summary>Whether the badges may switch the stage now.</summary>
    public bool canUpdateStageActor
    {
        get => m_canUpdateStageActor;
        set
        {
            m_canUpdateStageActor = value;
            SetFactionBadgeInteractable(value);
        }
    }

    /// <summary>The status of the player's share of both scores, in percent.</summary>
    public static int GetStatusIndex(int percent) => percent switch
    {
        >= 60 => 4,
        >= 55 => 3,
        >= 45 or 0 => 2,
        >= 40 => 1,
        _ => 0,
    };

    /// <param name="ids">The unit's idols in deck order.</param>
    /// <param name="emotionStates">Their moods, in the same order.</param>
    public void Load(int[] ids, int comboVoiceActorId, int[] emotionStates)
    {
        LoadUnit(ids, comboVoiceActorId);
        m_charaIcons.ShowEmotions(emotionStates);
    }

    public void SetUserName(string name) => m_userNameText.Text = name;

    /// <summary>Shows what appears as the song starts, with the side's technique.</summary>
    public void SetActiveUI(int tequnique)
    {
        SetActiveUI();
        m_techniqueText.Text = $"{tequnique}";
    }

    public void SetPlayerScore(int score) => m_rhythmScore.Text = $"{score}";

    public void SetPlayerScore2(int score) => m_rhythmScore2.OrNull()?.Text = $"{score}";

    /// <param name="value">The player's share of both scores, from 0 to 1.</param>
    public void SetScoreSlider(float value)
    {
        if (m_rhythmSlider != null)
        {
            (m_rhythmSlider.MaxValue, m_rhythmSlider.WholeNumbers) = (100f, true);
            m_rhythmSlider.Value = value * 100f;
        }
    }

    /// <param name="percent">The player's share of both scores.</param>
    public void SetPlayerScoreStatus(int percent)
    {
        int previous = currentScoreStatusObjIndex;
        currentScoreStatusObjIndex = GetStatusIndex(percent);
        m_rhythmScoreStatus.OrNull()?.Text = Lang.Fixed(s_statusWords[currentScoreStatusObjIndex]);
        if (previous <= 2 && currentScoreStatusObjIndex >= 3)
        {
            m_predominanceEffectObj.SetShown(true);
        }
        else if (previous >= 3 && currentScoreStatusObjIndex <= 2)
        {
            m_predominanceEffectObj.SetShown(false);
        }
    }

    /// <summary>Shows the badge of the side whose idols stand on the stage.</summary>
    public void SetFactionBadge(bool isEnemyOnStage)
    {
        for (int badge = 0; badge < m_factionBadge.Length; badge++)
        {
            m_factionBadge[badge].Entity.SetActive(badge == (isEnemyOnStage ? 1 : 0));
        }
    }

    /// <summary>Hides both badges where there is no stage to switch.</summary>
    public void SetFactionBadgeShown(bool value)
    {
        if (!value)
        {
            Array.ForEach(m_factionBadge, badge => badge.Entity.SetActive(false));
        }
    }

    public void SetFactionBadgeInteractable(bool value) =>
        Array.ForEach(m_factionBadge, badge => badge.Interactable = value);

    /// <summary>A badge's press: the stage shows the other side's idols, and the other side is heard.</summary>
    public void UpdateStageActor()
    {
        if (m_canUpdateStageActor && EventQZBattleIngame.GetCutscene() is { } stage)
        {
            stage.UpdateStageActor(this);
        }
    }
}
