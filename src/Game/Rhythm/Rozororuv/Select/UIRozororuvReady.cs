using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using HelpGroup = Solvaren.Game.Core.CSDEF.LOCAL.TUTORIAL_GROUPID;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The ready screen of the Rozororuv selection: the centre idol with her grade and fans, the three stages, and the
/// start, which the live meter opens.
/// </summary>
public sealed partial class UIRozororuvReady : Component
{
    public const string kPrefsActor = "rozororuv_actor";

    [Stored] internal TextLabel m_actorName = null!;
    [Stored] internal TextLabel m_actorGrade = null!;
    [Stored] internal TextLabel m_actorFans = null!;
    [Stored] internal TextLabel m_capacity = null!;

    /// <summary>Shown when her next grade asks for more than fans, which <see cref="m_gradeUpNorma"/> names.</summary>
    [Stored] internal Entity m_gradeUpMission = null!;
    [Stored] internal TextLabel m_gradeUpNorma = null!;
    [Stored] internal Image m_actorImage = null!;
    [Stored] internal UIRozororuvStageButton[] m_stageBtn = [];

    /// <summary>Tells how the live meter opens the live, while it does not hold enough.</summary>
    [Stored] internal Entity m_liveNotOpen = null!;
    [Stored] internal Button m_nextBtn = null!;

    /// <summary>The scene's root, which starts the live chosen here.</summary>
    [Stored] internal RozororuvLiveSelect m_select = null!;

    /// <summary>The screen's opening, at whose end the centre is first built in 3D.</summary>
    [Stored] internal UIAnimation m_uiAnim = null!;

    private int m_actorId;

    /// <summary>Whether the centre has been built once, after the opening; later changes rebuild her at once.</summary>
    private bool m_init;
    private int m_selectStageId = 1;

    private static RozororuvLiveData rozororuv => Work.rozororuvLiveUserInfo;

    public int actorId => m_actorId;

    public int selectStageId => m_selectStageId;

    public void NextActor() => StepActor(1);

    public void PrevActor() => StepActor(-1);

    public void SelectStage(int stageId)
    {
        m_selectStageId = stageId;
        int capacity = rozororuv.musicMaster.ElementAtOrDefault(stageId - 1)?.capacity ?? 0;
        m_capacity.Text = $"{capacity}";
        foreach (UIRozororuvStageButton button in m_stageBtn)
        {
            button.SetSelected(button.stageId == m_selectStageId);
        }

        m_nextBtn.Interactable = m_stageBtn.Any(button => button.stageId == stageId && button.isOpen);
    }

    /// <summary>The start: the live on the chosen stage with the centre shown, remembered for the next time.</summary>
    public void StartLive()
    {
        if (m_select.isStarting || !m_nextBtn.Interactable)
        {
            return;
        }

        rozororuv.stageId = m_selectStageId;
        UniversalPrefs.SetInt(kPrefsActor, m_actorId);
        m_select.StartLive();
    }

    /// <summary>The opening has ended: the centre is built in 3D the first time.</summary>
    public void OnFinishOpenAnimation()
    {
        if (!m_init)
        {
            m_init = true;
            LoadCenterActor(m_actorId);
        }
    }

    /// <summary>The help of the centre, once ever, once the live is open; it follows the top's.</summary>
    public void OfferHelp()
    {
        if (Work.userData.canSuperLive)
        {
            PopupTutorialDescription.Set(HelpGroup.L_ROZORORUV_SELECT_CENTER);
        }
    }

    protected override void OnStart()
    {
        m_liveNotOpen.SetActive(!Work.userData.canSuperLive);
        int chosen = rozororuv.leaderId != 0 ? rozororuv.leaderId : UniversalPrefs.GetInt(kPrefsActor, 1);
        SetActorId(Work.actorDataList.GetActorData(chosen) != null ? chosen : 1);
    }

    private void StepActor(int step)
    {
        List<int> owned = [.. Work.actorDataList.Select(actor => actor.actorId).Order()];
        if (owned.Count > 0)
        {
            int at = owned.IndexOf(m_actorId);
            SetActorId(owned[(at + step + owned.Count) % owned.Count]);
        }
    }

    private void SetActorId(int actorId)
    {
        m_actorId = actorId;
        if (Work.actorDataList.GetActorData(actorId) is not { } actor)
        {
            return;
        }

        rozororuv.leaderId = actorId;
        m_actorName.Text = actor.name;
        m_actorGrade.Text = $"{actor.gradeName}  {actor.gradeTitle}";
        GradeLevelupExpRecord? next = GradeLevelupExpMaster.Get(actor.gradeId + 1);
        m_actorFans.Text = next != null
            ? $"{actor.fanaticCountTotal}  ({actor.fanaticCount} / {actor.fanaticCountNext})"
            : $"{actor.fanaticCountTotal}  (- / -)";
        m_gradeUpMission.SetActive(next is { isNormaExist: true });
        m_gradeUpNorma.Text = next is { isNormaExist: true } ? next.normaText : "";
        m_actorImage.Enabled = false;
        if (m_init)
        {
            LoadCenterActor(actorId);
        }

        ActorMaster.GetIconChibi(actorId, this, sprite =>
        {
            // Only the idol who is shown now: an earlier one that arrives late is dropped.
            if (sprite != null && actorId == m_actorId)
            {
                m_actorImage.Sprite = sprite;
                m_actorImage.Enabled = actor == null;
            }
        });

        foreach (UIRozororuvStageButton button in m_stageBtn)
        {
            button.SetActor(actorId);
        }

        SelectStage(DefaultStage(actor, Work.userData));
    }

    /// <summary>The highest stage that both the idol's grade and the live meter open.</summary>
    internal static int DefaultStage(ActorData actor, UserData user) =>
        actor.isOpen3rdStage && user.canRozororuv3rdStage ? 3
        : actor.isOpen2ndStage && user.canRozororuv2ndStage ? 2
        : 1;
}
