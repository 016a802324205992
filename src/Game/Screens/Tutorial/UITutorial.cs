using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using static Solvaren.Game.Core.CSDEF.TUTORIAL;
using HelpGroup = Solvaren.Game.Core.CSDEF.LOCAL.TUTORIAL_GROUPID;
using SubStep = Solvaren.Game.Data.HomeData.TUTORIAL_SUB_STEP;

namespace Solvaren.Game.Screens;

/// <summary>
/// The home tutorial's guide over a screen: it dims all but one control, points an arrow at it, explains it in a
/// window beside a chibi idol, and opens the explanations between the steps. The step driver runs once a frame and
/// at once whenever the sub-step changes.
/// </summary>
public sealed partial class UITutorial : Component
{
    /// <summary>The hole is this much larger than its control, in canvas units.</summary>
    private static readonly Vector2 s_holeMargin = new(10, 10);

    [Stored] internal Entity m_OverlayMask = null!;
    [Stored] internal Entity m_TapBlock = null!;
    [Stored] internal Entity m_TapBlock2 = null!;
    [Stored] internal RectTransform m_ArrowImage = null!;
    [Stored] internal RectTransform m_WindowImage = null!;
    [Stored] internal TextLabel m_WindowText = null!;
    [Stored] internal Image m_ChibiCharaImage = null!;
    [Stored] internal Entity m_UITutorialBlockBackKey = null!;
    [Stored] internal RectTransform m_TutorialTransform = null!;

    private readonly LockObject m_lock = new();
    private OverlayMask? m_OverlayMaskObject;
    private PopupTutorialDescription? m_explanation;
    private RectTransform? m_helpPlace;
    private SubStep m_subStep;

    private static HomeData home => Work.homeData;

    internal OverlayMask? mask => m_OverlayMaskObject;

    public void ResetStep()
    {
        SubStep step = home.TutorialSubStep;
        if (step != m_subStep)
        {
            ResetImage();
            SetBlockBackKey();
            m_subStep = step;
            Log.Info($"Tutorial {step}");
        }

        Act(step);
    }

    /// <summary>The back key reaches the screen only while an explanation is up or the guide waits.</summary>
    public void SetBlockBackKey() => m_UITutorialBlockBackKey.SetActive(home.TutorialSubStep is not (
        SubStep.None or SubStep.HomeToMission_Popup or SubStep.HomeToMission_PopupWait or SubStep.Mission_WaitPopup
        or SubStep.Mission_PopupWait or SubStep.Present_Popup or SubStep.Present_PopupWait
        or SubStep.Present_WaitPopup or SubStep.HomeToDressing_Popup or SubStep.HomeToDressing_PopupWait
        or SubStep.End_Popup or SubStep.End_PopupWait or SubStep.End_DownloadPopup or SubStep.End_DownloadPopupWait));

    public void ResetImage()
    {
        m_ArrowImage.Entity.SetActive(false);
        m_WindowImage.Entity.SetActive(false);
        m_ChibiCharaImage.Entity.SetActive(false);
    }

    public void SetChibiActor(Sprite? sprite)
    {
        if (sprite != null)
        {
            m_ChibiCharaImage.Sprite = sprite;
            m_ChibiCharaImage.Entity.SetActive(true);
        }
    }

    public void CreateOverlayMask(Vector2 center, Vector2 size)
    {
        if (m_OverlayMaskObject == null)
        {
            m_OverlayMaskObject = m_OverlayMask.Clone(m_TutorialTransform).Require<OverlayMask>();
            m_OverlayMaskObject.Entity.SetActive(true);
        }

        m_OverlayMaskObject.CreateMask(center.X, center.Y, size.X, size.Y);
    }

    /// <summary>
    /// The end of the tutorial. A refused end leaves the guide at its last explanation, so that the player can send
    /// it again once the error has been read.
    /// </summary>
    public void OnTutorialEnd(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error, () => home.TutorialSubStep = SubStep.End_Popup) is { } popup)
        {
            m_lock.Lock(popup);
            return;
        }

        Work.Import(result!);
        Entity.Destroy();
    }

    public void NextTutorial() => ResetStep();

    public void ShowToast() => DeviceService.ShowToast(Lang.Get(Lang.System.ShowToast));

    protected override void OnStart() =>
        home.TutorialSubStep = StartingSubStep(home.TutorialSubStep, Work.GetTutorialStep());

    /// <summary>Where the guide picks up as it starts: from the stage after a restart, or past a wait it was in.</summary>
    internal static SubStep StartingSubStep(SubStep subStep, int stage) => (subStep, stage) switch
    {
        (SubStep.None, <= TUTORIAL_STEP_FIRST_COMMUNITY) => SubStep.HomeToMission_Popup,
        (SubStep.None, <= TUTORIAL_STEP_FIRST_MISSION) => SubStep.HomeToPresent_PressIcon,
        (SubStep.None, <= TUTORIAL_STEP_FIRST_PRESENT) => SubStep.HomeToDressing_Popup,
        (SubStep.None, <= TUTORIAL_STEP_GET_DRESSED) => SubStep.End_Popup,
        (SubStep.HomeToMission_PressIcon, <= TUTORIAL_STEP_FIRST_COMMUNITY) => SubStep.Mission_WaitPopup,
        (SubStep.Mission_PressNext, <= TUTORIAL_STEP_FIRST_MISSION) => SubStep.HomeToPresent_PressIcon,
        (SubStep.HomeToPresent_PressIcon2, <= TUTORIAL_STEP_FIRST_MISSION) => SubStep.Present_Popup,
        (SubStep.Present_PressNext, <= TUTORIAL_STEP_FIRST_PRESENT) => SubStep.HomeToDressing_Popup,
        (SubStep.Dressing_PressNext, <= TUTORIAL_STEP_GET_DRESSED) => SubStep.End_Popup,
        (var unchanged, _) => unchanged,
    };

    protected override void OnLateUpdate()
    {
        // An end whose answer was lost is known once the state comes again: the guide goes, and its explanation too.
        if (Work.IsTutorialEnd())
        {
            Entity.Destroy();
            return;
        }

        SubStep step = home.TutorialSubStep;
        if (step is SubStep.HomeToMission_PopupWait or SubStep.HomeToPresent_PressIcon)
        {
            if (UIAnimation.GetOpenAnimationListCount() > 0)
            {
                return;
            }

            home.TutorialSubStep = step + 1;
        }

        ResetStep();
    }

    /// <summary>An explanation outlives its screen; without its guide it would stay up on the next.</summary>
    protected override void OnDisable()
    {
        m_OverlayMaskObject.OrNull()?.Entity.Destroy();
        m_OverlayMaskObject = null;
        if (m_explanation.OrNull() is { IsActiveAndEnabled: true } explanation)
        {
            explanation.Dismiss();
        }

        m_explanation = null;
    }

    private void Act(SubStep step)
    {
        switch (step)
        {
            case SubStep.HomeToMission_Popup:
                Block(b1: true, arrow: false, b2: true);
                home.TutorialSubStep = SubStep.HomeToMission_PopupWait;
                break;
            case SubStep.HomeToMission_PressIcon or SubStep.HomeToPresent_PressIcon2:
                m_TapBlock.SetActive(false);
                SetParam(step);
                Block(arrow: true, b2: true);
                break;
            case SubStep.Mission_WaitPopup:
                Block(b1: true, arrow: false);
                break;
            case SubStep.Mission_Popup:
                OpenPopup(HelpGroup.MISSION_END, SubStep.Mission_PopupWait);
                break;
            case SubStep.Mission_PressNext or SubStep.HomeToDressing_PressMemberMenu
                or SubStep.HomeToDressing_PressDressingMenu or SubStep.HomeToDressing_PressActorIcon
                or SubStep.Dressing_PressHomeDress:
                m_TapBlock.SetActive(false);
                SetParam(step);
                Block(arrow: true);
                break;
            case SubStep.HomeToPresent_PressIcon:
                Block(b1: true, arrow: false, b2: true);
                break;
            case SubStep.Present_Popup:
                OpenPopup(HelpGroup.PRESENTBOX, SubStep.Present_PopupWait);
                break;
            case SubStep.Present_PressIcon:
                Block(b1: false, b2: false);
                SetParam(step);
                Block(arrow: true, layer: true);
                break;
            case SubStep.Present_WaitPopup:
                Block(b1: true, layer: false, arrow: false);
                break;
            case SubStep.Present_PressNext or SubStep.Dressing_PressDressButton or SubStep.Dressing_PressDressIcon
                or SubStep.Present_MissionNext:
                m_TapBlock.SetActive(false);
                SetParam(step);
                Block(arrow: true, layer: true);
                break;
            case SubStep.HomeToDressing_Popup:
                m_UITutorialBlockBackKey.SetActive(false);
                OpenPopup(HelpGroup.TO_DRESSING, SubStep.HomeToDressing_PopupWait);
                break;
            case SubStep.Dressing_WaitReaction:
                m_TapBlock.SetActive(true);
                CreateOverlayMask(new Vector2(-240, -20), new Vector2(450, 555));
                SetParam(step);
                Block(arrow: false, layer: true);
                break;
            case SubStep.Dressing_PressDecide or SubStep.Dressing_PressNext:
                m_TapBlock.SetActive(false);
                SetParam(step);
                Block(layer: true, arrow: true);
                break;
            case SubStep.End_Popup:
                home.refresh = true;
                OpenPopup(HelpGroup.DRESSING_MISSION, SubStep.End_PopupWait, hideLayer: true);
                break;
            case SubStep.End_Api:
                home.TutorialSubStep = SubStep.End_ApiWait;
                m_lock.Lock(ApiCommand.tutorial.SetStepEnd(this, OnTutorialEnd));
                break;
        }
    }

    /// <summary>Shows or hides the two blockers, the arrow and the layer of the mask; null leaves one as it is.</summary>
    private void Block(bool? b1 = null, bool? arrow = null, bool? b2 = null, bool? layer = null)
    {
        Show(m_TapBlock, b1);
        Show(m_ArrowImage.Entity, arrow);
        Show(m_TapBlock2, b2);
        Show(m_TutorialTransform.Entity, layer);
    }

    private static void Show(Entity part, bool? shown)
    {
        if (shown is { } value)
        {
            part.SetActive(value);
        }
    }

    /// <summary>Where the explanations that are cards stand, on the screen that the guide is over; null for the middle.</summary>
    public void StandCardsIn(RectTransform? place) => m_helpPlace = place;

    /// <summary>
    /// Opens the explanation of a group; closing it moves the tutorial on. A group without pages closes itself at
    /// once and leaves the sub-step where it is.
    /// </summary>
    private void OpenPopup(HelpGroup group, SubStep next, bool hideLayer = false)
    {
        home.TutorialDescriptionGroupId = (int)group;
        m_explanation = PopupTutorialDescription.Create(PrefabCache.Load(PopupTutorialDescription.kTemplate), null, null);
        if (m_explanation != null && m_helpPlace != null)
        {
            m_explanation.StandIn(m_helpPlace);
        }

        Block(b1: true, arrow: false, layer: hideLayer ? false : null, b2: true);
        home.TutorialSubStep = next;
    }
}
