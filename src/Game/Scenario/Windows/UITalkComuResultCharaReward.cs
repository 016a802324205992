/*
 * Walks through one idol's rewards in numbered steps, driven by SetAction. SetResult works out the
 * gain and levels to show and hides the parts that appear later, SetButton stores what leaving
 * does, and OnAction shows the panel and runs step 0. Each SetAction call finishes the step before
 * through m_finishStep, runs the method for m_step, which returns the seconds to wait, and sets a
 * timer that calls SetAction again. The close button, the popups' buttons and the back key lead to
 * the same call, which replaces the timer. After the last step only OnNext invokes the callback.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// What a story gave one idol: her trust gauge filling from where it stood, the boosts she granted, a note, and the
/// popups of a new trust level and of a story that opened. The steps run by themselves up to the close button, which
/// then moves on one step a press.
/// </summary>
public sealed class UITalkComuResultCharaReward : Component
{
    private const float kFirstWait = 1f;
    /// <summary>
    /// Ten minutes: in effect a popup waits for the player, but the steps go on after that without
    /// a press.
    /// </summary>
    private const float kPopupWait = 600f;
    /// <summary>
    /// Added to each step's wait, so a step that returns 0 still holds for 0.1 second.
    /// </summary>
    private const float kStepSlack = 0.1f;
    private const string kSoundCountUp = "SE_SYS_COUNT_UP";
    /// <summary>
    /// Steps 0 to 6 run; from 7 on SetAction returns true.
    /// </summary>
    private const int kLastStep = 7;

    [Stored] internal ActorName m_idolName = null!;
    [Stored] internal Image m_idol = null!;
    [Stored] internal Entity m_boostRoot = null!;
    [Stored] internal UIBoostText m_boostText = null!;
    [Stored] internal Entity m_boostNone = null!;
    [Stored] internal ButtonEx m_closeButton = null!;
    [Stored] internal Image m_idolIcon = null!;
    [Stored] internal TextLabel m_idolInfo = null!;
    [Stored] internal Entity m_popupInfo = null!;
    [Stored] internal TextLabel m_popupInfoText = null!;
    [Stored] internal Entity? m_effectLvUpHeart;
    [Stored] internal Entity? m_effectLvUpPaper;
    [Stored] internal UIActorStatus m_status = null!;
    [Stored] internal UITalkComuResultCharaRewardPopup m_popupTrustUp = null!;
    [Stored] internal UITalkComuResultCharaRewardPopup m_popupStoryOpen = null!;

    /// <summary>
    /// The trust gain to show; at 0 the gauge animation, the note and the level popup are left out.
    /// </summary>
    private int m_upExp;
    private Tween? m_tweenDelay;
    private int m_actorId;
    private int m_levelOld;
    private int m_levelNew;
    private bool m_isStoryOpen;
    private int[] m_listBoostIds = [];
    private int m_step;
    /// <summary>
    /// Ends what the current step started; it runs when the next step begins.
    /// </summary>
    private Action? m_finishStep;
    private Action? m_callback;
    /// <summary>
    /// True only while the back key's handler runs, which tells a finishing step to hide its popup.
    /// </summary>
    private bool m_isBackEvent;
    /// <summary>
    /// Asks the next OnLateUpdate to hook up the back key.
    /// </summary>
    private bool m_isBackEventSet;

    public enum ParticleType
    {
        HeartSpread,
        StormPaper,
    }

    public UIActorStatus myStatus => m_status;

    public UITalkComuResultCharaRewardPopup myPopupTrustUp => m_popupTrustUp;

    public UITalkComuResultCharaRewardPopup myPopupStoryOpen => m_popupStoryOpen;

    public bool isPopupTrustUp => m_popupTrustUp.Entity.ActiveInHierarchy;

    public bool isPopupStoryOpen => m_popupStoryOpen.Entity.ActiveInHierarchy;

    public int step => m_step;

    public int levelNew => m_levelNew;

    /// <summary>The gain that the gauge shows: none when the idol's trust did not move since the story began.</summary>
    public static int GetShownGain(int upExp, (int Level, int Exp) before, (int Level, int Exp) now) =>
        now.Level > before.Level || now.Exp > before.Exp ? upExp : 0;

    public void SetResult(int actorId, int upExp, int[] boostIds, bool isOpenNewScenario)
    {
        var story = Work.playScenario;
        int storyType = story.scenarioInfo?.storyType ?? 0;
        // Her trust as the story recorded it, or level 0 with 0 points when it has none for her.
        var trust = story.GetActorTrust(actorId) ?? new ScenarioData.ActorTrust(0, 0);
        m_status.playEffectLevelUp = () => PlayParticle(ParticleType.HeartSpread);
        m_status.SetActor(trust.level, trust.exp, 0, 0);
        m_status.SetUpdateByWork(actorId, out int levelMax);
        var now = Work.actorDataList.GetActorData(actorId) is { } data ? (data.level, data.exp) : (0, 0);
        // From level 3 with 40 points to level 3 with 55, upExp is shown as given; if both are
        // still the same, the gain is 0. An idol without data counts as (0, 0), which also gives
        // 0.
        m_upExp = GetShownGain(upExp, (trust.level, trust.exp), now);
        (m_levelOld, m_levelNew) = (trust.level, trust.level);
        // Below the highest level a gain may raise her: at level 3, a GetLevelUp of 1 makes the
        // new level 4. At the highest level the gain is dropped, so both levels stay equal and no
        // level popup comes.
        if (trust.level < levelMax && m_upExp > 0)
        {
            m_levelNew = trust.level + m_status.GetLevelUp(m_upExp);
        }
        else
        {
            m_upExp = 0;
        }

        var idol = ActorMaster.Get(actorId);
        string firstName = idol?.firstName ?? "";
        m_idolInfo.Text = Lang.Format(Lang.Story.ActorComuReward, idol?.name ?? "");
        m_popupInfoText.Text = storyType is CSDEF.SCENARIO.STORY_TYPE_ROZORORUV
            or CSDEF.SCENARIO.STORY_TYPE_ROZORORUV_COMMUNITY
            ? Lang.Format(Lang.Story.ReportActorLvUpSpecial, firstName)
            : $"<color=#fff>{Lang.Format(Lang.Story.ReportActorLvUp, firstName)}</color>";
        m_idolName.SetActorName(actorId);
        m_idolName.SetActive(false);
        m_popupInfo.SetActive(false);
        // Both pictures are hidden before they are asked for, since ShowSprite shows them on
        // arrival; hiding them afterwards could undo that.
        m_idol.SetShown(false);
        m_idolIcon.SetShown(false);
        ActorMaster.GetIllustSprite(actorId, this, sprite => ShowSprite(m_idol, sprite));
        ActorMaster.GetIconChibiHead(actorId, this, sprite => ShowSprite(m_idolIcon, sprite));

        (m_actorId, m_listBoostIds, m_isStoryOpen) = (actorId, boostIds, isOpenNewScenario);
        m_boostRoot.SetActive(false);
        // This is the template of the boost lines. It stays hidden, and DispSkillWindow shows
        // copies of it.
        m_boostText.Entity.SetActive(false);
        m_closeButton.Entity.SetActive(false);
        m_popupTrustUp.Entity.SetActive(false);
        m_popupStoryOpen.Entity.SetActive(false);
        Transform.LocalScale = Vector3.One;
        m_step = 0;
        (m_isBackEvent, m_isBackEventSet) = (false, false);
    }

    public void OnAction()
    {
        Entity.SetActive(true);
        SetAction();
    }

    public void SetButton(Action? done)
    {
        m_callback = done;
        m_closeButton.Interactable = true;
        m_closeButton.Clicked.RemoveAllListeners();
        m_closeButton.Clicked.AddListener(OnNext);
    }

    /// <summary>The next step; once every step has run, the panel leaves, and only once.</summary>
    public void OnNext()
    {
        if (SetAction() && m_callback is { } done)
        {
            // Cleared before the call, so a second press cannot leave twice.
            m_callback = null;
            m_closeButton.Interactable = false;
            done();
        }
    }

    /// <summary>Runs the next step.</summary>
    /// <returns>True once every step has been run.</returns>
    public bool SetAction()
    {
        // Each step starts without a back key handler; OnLateUpdate hooks one up again if the step
        // wants it.
        Work.playScenario.backEventNoticeHandler = null;
        m_tweenDelay?.Kill();
        var finish = m_finishStep;
        // Emptied before the call, so a finishing action runs at most once, and the new step can
        // set its own.
        m_finishStep = null;
        finish?.Invoke();
        // The timer gets here too, but it ignores the result and no new timer is set, so the panel
        // stays until OnNext is called.
        if (m_step >= kLastStep)
        {
            // Every step has run: the back key, like the close button, now lets the panel leave.
            m_step++;
            m_isBackEventSet = m_callback != null;
            return true;
        }

        bool isPopup = false;
        // Step 6 shows nothing and only lets the 0.1 second of slack pass.
        float wait = m_step switch
        {
            0 => kFirstWait,
            1 => DispExp(),
            2 => DispSkillWindow(),
            3 => DispInfo(),
            4 => DispLevelUp(out isPopup),
            5 => DispStoryOpen(out isPopup),
            _ => 0f,
        };
        m_step++;
        m_isBackEventSet = isPopup;
        // With boosts to show, step 2 returns 0.5, so step 3 follows after 0.6 seconds unless
        // another call comes first and kills this timer.
        m_tweenDelay = Tweens.Delay(wait + kStepSlack, () => SetAction(), unscaled: true);
        return false;
    }

    public void PlayParticle(ParticleType type)
    {
        if (GetParticle(type) is { } effect)
        {
            // Switched off first, because switching on an effect that is already on would not
            // start it again.
            effect.SetActive(false);
            effect.SetActive(true);
        }
    }

    public void StopParticle(ParticleType type) => GetParticle(type).SetShown(false);

    public Entity? GetParticle(ParticleType type) =>
        type == ParticleType.HeartSpread ? m_effectLvUpHeart.OrNull() : m_effectLvUpPaper.OrNull();

    protected override void OnLateUpdate()
    {
        if (!m_isBackEventSet)
        {
            return;
        }

        m_isBackEventSet = false;
        // Hooked up here and not in SetAction, so that a handler which itself runs SetAction is
        // cleared first and replaced later. The flag is true only during OnNext, which is when the
        // finishing action reads it.
        Work.playScenario.backEventNoticeHandler = () =>
        {
            m_isBackEvent = true;
            OnNext();
            m_isBackEvent = false;
        };
    }

    protected override void OnDestroy()
    {
        m_tweenDelay?.Kill();
        (m_finishStep, m_callback) = (null, null);
    }

    private static void ShowSprite(Image image, Sprite? sprite)
    {
        // Without a picture the image stays hidden.
        if (sprite != null)
        {
            image.Sprite = sprite;
            image.SetShown(true);
        }
    }

    private float DispExp()
    {
        m_idolName.SetActive(true);
        if (m_upExp < 1)
        {
            return 0f;
        }

        // Completes the gauge when the next step begins, whatever brought that step on.
        m_finishStep = () => m_status.SetFinishAnime(true);
        return m_status.SetAnimeExp(m_upExp, isAlreadyNew: true);
    }

    private float DispSkillWindow()
    {
        SoundManager.StopLabel(kSoundCountUp);
        m_boostRoot.SetActive(true);
        bool hasBoosts = m_listBoostIds.Length > 0;
        m_boostNone.SetActive(!hasBoosts);
        // An id without a master row gets no line. The end time is now plus the boost's minutes:
        // with an instanceTime of 30, half an hour from now.
        foreach (int id in m_listBoostIds)
        {
            if (AppealSkillMaster.Get(id) is not { } boost)
            {
                continue;
            }

            Entity line = m_boostText.Entity.Clone();
            line.Transform.SetParent(m_boostText.Transform.Parent, keepWorld: false);
            line.Transform.LocalScale = Vector3.One;
            line.SetActive(true);
            line.Get<UIBoostText>()!.AddBoost(id, Work.currentTime.AddMinutes(boost.instanceTime), 0, m_actorId);
        }

        return hasBoosts ? 0.5f : 0f;
    }

    private float DispInfo()
    {
        if (m_upExp < 1)
        {
            return 0f;
        }

        m_popupInfo.SetActive(true);
        return 0.5f;
    }

    private float DispLevelUp(out bool isPopup)
    {
        // The close button appears at this step with or without a popup, so the steps before it
        // cannot be hurried with it.
        m_closeButton.Entity.SetActive(true);
        isPopup = m_levelNew > m_levelOld;
        if (!isPopup)
        {
            return 0f;
        }

        PlayParticle(ParticleType.StormPaper);
        // The popup's button runs the next step directly; steps are still left here, so the result
        // of SetAction is not needed.
        m_popupTrustUp.Set(() => SetAction(), m_levelOld, m_levelNew);
        m_finishStep = FinishDispLevelUp;
        return kPopupWait;
    }

    private float DispStoryOpen(out bool isPopup)
    {
        // The paper effect of the level popup ends here, however that popup was left.
        StopParticle(ParticleType.StormPaper);
        isPopup = m_isStoryOpen;
        if (!isPopup)
        {
            return 0f;
        }

        m_popupStoryOpen.SetButton(() => SetAction());
        m_finishStep = FinishDispStoryOpen;
        return kPopupWait;
    }

    private void FinishDispLevelUp()
    {
        // Only the back key makes the panel hide the popup here; after a button press or the timer
        // this does nothing.
        if (m_isBackEvent)
        {
            m_popupTrustUp.Entity.SetActive(false);
        }
    }

    private void FinishDispStoryOpen()
    {
        if (m_isBackEvent)
        {
            m_popupStoryOpen.Entity.SetActive(false);
        }
    }
}
