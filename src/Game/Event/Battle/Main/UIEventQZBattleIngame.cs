using Solvaren.Engine.Animation;
using Solvaren.Engine.Particles;
using Solvaren.Engine.Tweening;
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

    /// <summary>The picture of the status, and what plays as the battle leaves a close fight either way.</summary>
    [Stored] internal EventQZBattleScoreStatus? m_currentScoreStatusObj;
    [Stored] internal Animator? m_currentScoreStatusAnim;

    /// <summary>Shows while the player leads.</summary>
    [Stored] internal Entity? m_predominanceEffectObj;

    /// <summary>Sparks where the two sides meet on the slider, from the start of the song.</summary>
    [Stored] internal ParticleEmitter? m_scoreSliderEffect;

    /// <summary>The emblem of the player's side, then the rival's, that turn over into each other at a switch.</summary>
    [Stored] internal Entity? m_transformerEffectObj;
    [Stored] internal Image? m_transformerEffectFrontImage;
    [Stored] internal Image? m_transformerEffectBackImage;
    [Stored] internal ParticleEmitter? m_transformerPSEffect;

    /// <summary>The player's badge, then the rival's: the one shown is the side on the stage. A press switches.</summary>
    [Stored] internal Button[] m_factionBadge = [];

    /// <summary>Says beside the badges what a press does; it shows with them from the start of the song.</summary>
    [Stored] internal Entity? m_factionBadgeLabelObj;

    private bool m_canUpdateStageActor;
    private bool m_isEnemySide;
    private Tween? m_changeFactionSeq;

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
            RhythmFeverCutInMngr? cutIns = m_feverMngr.OrNull()?.m_feverCutInMngr;
            if (cutIns.OrNull()?.m_rhythmFeverCallingMngr is EventQZBattleFeverCallingMngr calling)
            {
                calling.isPlaySound = value;
            }

            if (m_rhytemCombo is EventQZBattleComboMngr combo)
            {
                combo.isPlaySound = value;
            }

            if (m_skillMngr is EventQZBattleSkillMngr skills)
            {
                skills.isPlaySound = value;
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

    /// <summary>The battle's own full-screen moments, with its cover and its timed clear.</summary>
    public EventQZBattleEffectMngr battleEffects => (EventQZBattleEffectMngr)m_effectMngr;

    /// <summary>
    /// Shows what appears as the song starts, with the side's technique in three digits at least. The badges' caption
    /// shows only beside a badge: without a stage to switch there is none.
    /// </summary>
    public void SetActiveUI(int tequnique)
    {
        SetActiveUI();
        ShowBoard(true);
        m_factionBadgeLabelObj.SetShown(m_factionBadge.Any(badge => badge.Entity.ActiveSelf));
        m_techniqueText.Text = NumberText.Format(tequnique, "000");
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

    public void PlayScoreStatusEffect() => m_scoreSliderEffect.OrNull()?.Play();

    public void StopScoreStatusEffect() => m_scoreSliderEffect.OrNull()?.Stop();

    /// <param name="percent">The player's share of both scores.</param>
    public void SetPlayerScoreStatus(int percent)
    {
        int previous = currentScoreStatusObjIndex;
        currentScoreStatusObjIndex = GetStatusIndex(percent);
        m_rhythmScoreStatus.OrNull()?.Text = Lang.Fixed(s_statusWords[currentScoreStatusObjIndex]);
        ShowStatusPicture(previous);
        if (previous <= 2 && currentScoreStatusObjIndex >= 3)
        {
            m_predominanceEffectObj.SetShown(true);
        }
        else if (previous >= 3 && currentScoreStatusObjIndex <= 2)
        {
            m_predominanceEffectObj.SetShown(false);
        }
    }

    /// <summary>
    /// Turns the badge over to the other side's, in 2.2 s: the first emblem shrinks onto the badge, turns edge on and
    /// gives way to the other, which grows away. As it turns, the badges change and the other side is heard.
    /// </summary>
    /// <param name="reverse">The switch goes to the rival's side.</param>
    public void StartFactionChangeEffect(bool reverse)
    {
        if (m_transformerEffectObj == null || m_transformerEffectFrontImage == null
            || m_transformerEffectBackImage == null)
        {
            return;
        }

        Transform first = (reverse ? m_transformerEffectBackImage : m_transformerEffectFrontImage).Transform;
        Transform second = (reverse ? m_transformerEffectFrontImage : m_transformerEffectBackImage).Transform;
        m_changeFactionSeq?.Kill();
        m_changeFactionSeq = Tweens.Sequence()
            .AppendCallback(() =>
            {
                (first.LocalScale, second.LocalScale) = (new Vector3(3f), Vector3.Zero);
                first.Entity.SetActive(true);
                second.Entity.SetActive(true);
                m_transformerEffectObj.SetActive(true);
                SetFactionBadgeInteractable(false);
            })
            .Append(first.TweenScale(1f, 1f))
            .Append(Tweens.Float(1f, 0f, 0.1f, x => first.LocalScale = first.LocalScale with { X = x })
                .OnComplete(() => TurnFaction(reverse)))
            .AppendCallback(() => (first.LocalScale, second.LocalScale) = (Vector3.Zero, new Vector3(0f, 1f, 1f)))
            .Append(Tweens.Float(0f, 1f, 0.1f, x => second.LocalScale = second.LocalScale with { X = x }))
            .Append(Tweens.Float(1f, 3f, 1f, size => second.LocalScale = new Vector3(size, size, 1f)))
            .OnComplete(() =>
            {
                first.Entity.SetActive(false);
                second.Entity.SetActive(false);
                m_transformerEffectObj.SetActive(false);
            })
            .Linked(this);
    }

    /// <summary>Shows the badge of the side whose idols stand on the stage.</summary>
    public void SetFactionBadge(bool isEnemyOnStage)
    {
        for (int badge = 0; badge < m_factionBadge.Length; badge++)
        {
            m_factionBadge[badge].Entity.SetActive(badge == (isEnemyOnStage ? 1 : 0));
        }
    }

    /// <summary>Shows or hides both badges.</summary>
    public void SetFactionBadgeActive(bool value) => SetFactionBadgeActive(value, value);

    /// <summary>Shows or hides the player's badge and the rival's, each by its own flag.</summary>
    public void SetFactionBadgeActive(bool value1, bool value2)
    {
        if (m_factionBadge.Length > 0)
        {
            m_factionBadge[0].Entity.SetActive(value1);
        }

        if (m_factionBadge.Length > 1)
        {
            m_factionBadge[1].Entity.SetActive(value2);
        }
    }

    /// <summary>Whether the side's score shows; the first of its two score labels that it has tells.</summary>
    public bool GetPlayerScoreActive() => HolderOf(m_rhythmScore.OrNull() ?? m_rhythmScore2.OrNull())?.ActiveSelf ?? false;

    /// <summary>Shows or hides both of the side's score labels, with what they stand on.</summary>
    public void SetPlayerScoreActive(bool value)
    {
        HolderOf(m_rhythmScore.OrNull())?.SetActive(value);
        HolderOf(m_rhythmScore2.OrNull())?.SetActive(value);
    }

    public bool GetTechniqueTextActive() => HolderOf(m_techniqueText.OrNull())?.ActiveSelf ?? false;

    public void SetTechniqueTextActive(bool value) => HolderOf(m_techniqueText.OrNull())?.SetActive(value);

    private static Entity? HolderOf(Component? label) => label == null ? null : label.Transform.Parent.OrNull()?.Entity;

    public void SetFactionBadgeInteractable(bool value) =>
        Array.ForEach(m_factionBadge, badge => badge.Interactable = value);

    protected override void OnCreate()
    {
        m_transformerEffectObj.SetShown(false);
        m_transformerEffectFrontImage.OrNull()?.Entity.SetActive(false);
        m_transformerEffectBackImage.OrNull()?.Entity.SetActive(false);
    }

    protected override void OnDestroy() => m_changeFactionSeq?.Kill();

    /// <summary>The side's name and scores, the slider, the status and the badges' caption wait for the song.</summary>
    protected override void OnStart()
    {
        ShowBoard(false);
        m_factionBadgeLabelObj.SetShown(false);
    }

    private void ShowBoard(bool shown)
    {
        m_userNameText.Transform.Parent.OrNull()?.Entity.SetActive(shown);
        m_rhythmSlider.OrNull()?.Entity.SetActive(shown);
        m_currentScoreStatusObj.OrNull()?.Entity.SetActive(shown);
    }

    /// <summary>
    /// After a turn from the middle of the close fight, the picture is left to the animation that marks the turn.
    /// </summary>
    private void ShowStatusPicture(int previous)
    {
        if (m_currentScoreStatusObj == null)
        {
            return;
        }

        int index = currentScoreStatusObjIndex;
        string? turn = m_currentScoreStatusAnim == null || previous != 2 ? null
            : index >= 3 ? "StatusBigEff"
            : index <= 1 ? "StatusSmallEff"
            : null;
        if (turn != null)
        {
            m_currentScoreStatusAnim!.Play(turn, 0, 0f);
            m_currentScoreStatusObj.ChangeCurrentScoreStatusSprite();
        }
        else if (!isStatusTurning)
        {
            m_currentScoreStatusObj.ChangeCurrentScoreStatusSprite();
        }
    }

    private bool isStatusTurning => m_currentScoreStatusAnim.OrNull()?.GetState() is { NormalizedTime: < 1f } state
        && (state.IsName("StatusBigEff") || state.IsName("StatusSmallEff"));

    /// <summary>The middle of the badge's turn: the other badge, and the other side heard.</summary>
    private void TurnFaction(bool reverse)
    {
        m_transformerPSEffect.OrNull()?.Emit(5);
        SetFactionBadge(reverse);
        if (EventQZBattleIngame.current.OrNull() is { } battle)
        {
            battle.ToggleCutsceneSound();
        }
        else
        {
            isPlaySound = !reverse;
        }
    }

    /// <summary>A badge's press: the stage shows the other side's idols, and the other side is heard.</summary>
    public void UpdateStageActor()
    {
        if (m_canUpdateStageActor && EventQZBattleIngame.GetCutscene() is { } stage)
        {
            stage.UpdateStageActor(this);
        }
    }
}
