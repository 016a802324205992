using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;
using HelpGroup = Solvaren.Game.Core.CSDEF.LOCAL.TUTORIAL_GROUPID;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The result of a Rozororuv live: its fans and tension, the centre thanking the producer in 3D, and every idol ranked
/// by her fans, revealed from the last place up, with a grade-up for each whose grade rose. A tap shows them all at
/// once. Then the missions that the live achieved, and the help of the idols' grades.
/// </summary>
public sealed partial class UIRhythmRozororuvResult : Component
{
    private const float kFirstWait = 0.5f;
    private const float kGradeUpTime = 1.6f;
    private const int kIdolKind = 1;

    [Stored] internal RhythmRozororuvTensionMngr m_gauge = null!;
    [Stored] internal UIRozororuvSelectItem m_RozororuvSelectItem = null!;
    [Stored] internal Transform m_SelectItemParent = null!;
    [Stored] internal ScrollView m_ScrollView = null!;
    [Stored] internal Entity m_NextButt0n = null!;

    [Stored] internal Entity m_gradeUp = null!;
    [Stored] internal Image m_ChibiImage = null!;
    [Stored] internal TextLabel m_ActorText = null!;
    [Stored] internal TextLabel m_BeforeRankText = null!;
    [Stored] internal TextLabel m_NowRankText = null!;
    [Stored] internal TextLabel m_RankName = null!;

    /// <summary>Lists the missions that the live achieved; its button calls <see cref="EndPopupMission"/>.</summary>
    [Stored] internal CommonPopupLoader m_MissionRewardPopupLoader = null!;

    /// <summary>Sparkles over the missions once their popup stands.</summary>
    [Stored] internal Entity m_PS_Success = null!;

    /// <summary>Opens the skill boosts that are running; it comes after the missions.</summary>
    [Stored] internal Entity m_SkillBoost = null!;

    /// <summary>Asks once for the player's opinion, after the live that took the group past grade 4.</summary>
    [Stored] internal Review m_Review = null!;

    private readonly List<UIRozororuvSelectItem> m_RozororuvSelectItemList = [];
    private Step m_step;
    private int m_index;
    private float m_timer;
    private readonly TapSkip m_skip = new();
    private bool m_isMissionPoppup;

    public enum Step
    {
        Init,
        RankUpInit,
        RankUpUpdate,
        IconInit,
        IconUpdate,
        Next,
        End,

        /// <summary>Not reached here: the review prompt is a popup over the waiting screen.</summary>
        Review,
        Wait,
    }

    public Step step => m_step;

    private UIRozororuvSelectItem revealed => m_RozororuvSelectItemList[^(m_index + 1)];

    /// <summary>Asks for a review when this live took the group's grade past 4, unless that was asked before.</summary>
    public void PopupReview()
    {
        if (Work.rozororuvLive.isReview)
        {
            m_Review.OfferOnce();
        }
    }

    /// <summary>Leaves for the home.</summary>
    public void SetNext()
    {
        Work.homeData.refresh = true;
        SceneManager.Load(SceneNames.HomeMain);
    }

    /// <summary>The idols by their fans after the live, most first; every idol with nothing when no live was played.</summary>
    public static List<RozororuvLiveData.IdolInfo> Ranking(List<RozororuvLiveData.IdolInfo>? idols) =>
    [
        .. (idols ?? [.. Enumerable.Range(1, 15).Select(id => new RozororuvLiveData.IdolInfo(id, 0, 0, 0))])
            .OrderByDescending(idol => idol.fan),
    ];

    protected override void OnStart()
    {
        RozororuvLiveData rozororuv = Work.rozororuvLive;
        m_gauge.SetFanNum(rozororuv.getFan);
        m_gauge.SetTension(rozororuv.tension, isHeadAnimation: false);
        m_gradeUp.SetActive(false);
        m_PS_Success.SetActive(false);
        m_SkillBoost.SetActive(false);
        ResetActor();
        m_NextButt0n.SetActive(false);
        m_RozororuvSelectItem.Entity.SetActive(false);
        int leader = rozororuv.leaderId != 0 ? rozororuv.leaderId : 1;
        List<RozororuvLiveData.IdolInfo> ranking = Ranking(rozororuv.idols);
        for (int place = 1; place <= ranking.Count; place++)
        {
            var row = m_RozororuvSelectItem.Entity.Clone(m_SelectItemParent).Require<UIRozororuvSelectItem>();
            row.SetParam(place, ranking[place - 1]);
            if (ranking[place - 1].actorId == leader)
            {
                row.SetCaptain();
            }

            m_RozororuvSelectItemList.Add(row);
        }
    }

    protected override void OnDestroy() => m_actorObj.OrNull()?.Destroy();

    protected override void OnUpdate()
    {
        // A tap shows every row once it has been let go.
        if (m_step <= Step.Next && m_skip.IsReleased())
        {
            m_RozororuvSelectItemList.ForEach(row =>
            {
                row.Entity.SetActive(true);
                row.EndMove();
            });
            m_gradeUp.SetActive(false);
            m_step = Step.End;
        }

        switch (m_step)
        {
            case Step.Init:
                m_timer += Time.Delta;
                if (m_timer >= kFirstWait)
                {
                    m_timer = 0f;
                    m_step = m_RozororuvSelectItemList.Count > 0 ? Step.IconInit : Step.End;
                }

                break;
            case Step.IconInit:
                revealed.Entity.SetActive(true);
                m_step = Step.IconUpdate;
                break;
            case Step.IconUpdate when revealed.IsMoveEnd():
                m_step = HasGradeUp(revealed.GetActorInfo()) ? Step.RankUpInit : Step.Next;
                break;
            case Step.RankUpInit:
                ShowGradeUp(revealed.GetActorInfo());
                m_timer = 0f;
                m_step = Step.RankUpUpdate;
                break;
            case Step.RankUpUpdate:
                m_timer += Time.Delta;
                if (m_timer >= kGradeUpTime)
                {
                    m_gradeUp.SetActive(false);
                    m_step = Step.Next;
                }

                break;
            case Step.Next:
                m_index++;
                m_step = m_index < m_RozororuvSelectItemList.Count ? Step.IconInit : Step.End;
                break;
            case Step.End:
                // The reveal climbed from the last place; the list rests on the first.
                m_ScrollView.VerticalPosition = 1f;
                m_NextButt0n.SetActive(true);
                PopupMission();
                m_step = Step.Wait;
                break;
            case Step.Wait when m_isMissionPoppup && UIAnimation.GetOpenAnimationListCount() == 0:
                m_PS_Success.SetActive(true);
                AudioManager.Play("SE_SYS_COM_PRAISE_M");
                m_isMissionPoppup = false;
                break;
        }

        if (m_step < Step.End)
        {
            m_ScrollView.VerticalPosition = 0f;
        }
    }

    /// <summary>The missions that the live achieved, which were not achieved before it; else what follows them.</summary>
    public void PopupMission()
    {
        int[] cleared = NewlyAchieved(Work.missionData.Select(mission => (mission.mission_id, mission.status)), Work.rozororuvLive.missionIdList);
        cleared = Array.FindAll(cleared, id => MissionMaster.Get(id)?.info_type > 0);
        if (cleared.Length == 0)
        {
            afterMissions();
            return;
        }

        m_isMissionPoppup = true;
        m_MissionRewardPopupLoader.SetActive(true);
        if (m_MissionRewardPopupLoader.addObject.OrNull()?.Get<PopupMissionReceive>() is { } popup)
        {
            popup.SetParam(cleared, received: false);
            popup.SetText(Lang.Fixed("報酬は<color=red>ミッション</color>で受け取ることができます"));
        }
    }

    public void EndPopupMission()
    {
        m_isMissionPoppup = false;
        m_PS_Success.SetActive(false);
        afterMissions();
    }

    /// <summary>The missions achieved now that were not before the live.</summary>
    /// <param name="missions">Every mission of the player, with its status.</param>
    /// <param name="before">The missions achieved or received when the live was reported.</param>
    public static int[] NewlyAchieved(IEnumerable<(int id, int status)> missions, IReadOnlyCollection<int> before) =>
        [.. missions.Where(mission => mission.status == CSDEF.MISSION.STATUS_CLEAR && !before.Contains(mission.id)).Select(mission => mission.id)];

    /// <summary>The help of the idols' grades, once ever, the skill boosts, and once ever the review prompt.</summary>
    private void afterMissions()
    {
        PopupTutorialDescription.Set(HelpGroup.L_ROZORORUV_RESULT_IDOL);
        m_SkillBoost.SetActive(true);
        PopupReview();
    }

    private static bool HasGradeUp(RozororuvLiveData.IdolInfo info) =>
        Work.actorDataList.GetActorData(info.actorId) is { } actor && actor.gradeLevel > info.beforeGrade;

    private void ShowGradeUp(RozororuvLiveData.IdolInfo info)
    {
        ActorData actor = Work.actorDataList.GetActorData(info.actorId)!;
        m_gradeUp.SetActive(true);
        AudioManager.Play("SE_SYS_IDOL_GRADE_UP");
        m_ChibiImage.Enabled = false;
        ActorMaster.GetIconChibi(info.actorId, this, sprite =>
        {
            m_ChibiImage.Sprite = sprite;
            m_ChibiImage.Enabled = sprite != null;
        });
        m_ActorText.Text = actor.name;
        m_BeforeRankText.Text = GradeLevelupExpMaster.GetKindLv(kIdolKind, Math.Max(actor.gradeLevel - 1, 1))?.gradeName ?? "";
        GradeLevelupExpRecord? now = GradeLevelupExpMaster.GetKindLv(kIdolKind, actor.gradeLevel);
        (m_NowRankText.Text, m_RankName.Text) = (now?.gradeName ?? "", now?.gradeTitle ?? "");
    }
}
