/*
 * Picks the idol to present, loads her model or a still picture, and lists her boosts. OnStart
 * settles m_isSkillActive and the idol first, since the later steps depend on both. For a model,
 * control passes through callbacks: OnLoadCharacter aims the camera and starts her scene, and
 * OnLoadScenario then reveals the image.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>A popup body in which the idol whose boost runs out first presents her boosts.</summary>
public sealed class UISelectMusicSkillBoost : Component
{
    private const int kBoostActionType = 4;

    /// <summary>How far below her head the camera is held, in metres.</summary>
    private const float kCameraDrop = 0.1f;

    [Stored] internal Entity m_actorImage = null!;

    /// <summary>Stands in when she has no model.</summary>
    [Stored] internal Image m_actorPicture = null!;
    [Stored] internal Transform m_actorLocator = null!;
    [Stored] internal Camera m_actorCamera = null!;

    /// <summary>A slot for each boost, and last a mark that there are more.</summary>
    [Stored] internal Transform m_iconList = null!;

    /// <summary>
    /// True when any idol has a boost; it selects her scene and decides whether the icon list is
    /// shown.
    /// </summary>
    private bool m_isSkillActive;

    protected override void OnStart()
    {
        AppealSkillData[] boosts =
            [.. Work.actorDataList.SelectMany(idol => idol.GetAppealSkillDataList()).OrderBy(boost => boost.limitTime)];
        m_isSkillActive = boosts.Length > 0;
        // The boosts are sorted by limitTime, so the first one names the idol. Without a boost, or
        // without its master, the main deck's leader takes her place, and 0 stands for no idol.
        int actorId = boosts.FirstOrDefault()?.master?.actorId ?? Work.userDeck.mainDeck.leaderData?.actorId ?? 0;
        LoadNaviActor(actorId);
        CreateIconList(Work.actorDataList.GetActorData(actorId)?.GetAppealSkillDataList() ?? []);
    }

    private void LoadNaviActor(int actorId)
    {
        if (LiveIdols.InStageOutfit(actorId) is { } idol)
        {
            BaseChara.Load<HomeCharaSimple>(new Entity("Navigator", m_actorLocator), idol, OnLoadCharacter);
        }
        else
        {
            m_actorPicture.ShowLoaded(ActorMaster.GetIllustSpriteSync(actorId));
        }
    }

    private void OnLoadCharacter(HomeCharaSimple chara)
    {
        if (chara.Require<ActorConstructor>().GetBone(ActorBones.kHead) is { } head)
        {
            // Measured from her own root, so where the locator stands does not matter: a head at
            // 11.5 over a root at 10 gives 1.4. Only Y is replaced, which keeps the camera's
            // distance and sideways offset.
            float height = head.Position.Y - chara.Transform.Position.Y - kCameraDrop;
            m_actorCamera.Transform.LocalPosition = m_actorCamera.Transform.LocalPosition with { Y = height };
        }

        m_actorCamera.SetShown(true);
        chara.actorFacial.OrNull()?.isIgnoreManp = true;
        chara.scenarioCtrl.isDisableVoiceStop = false;
        var scenes = ActorActionNormalMaster.instance.GetFromActionId(kBoostActionType, m_isSkillActive ? 1 : 0);
        chara.Perform(scenes.FirstOrDefault(), m_actorCamera, OnLoadScenario);
    }

    private void OnLoadScenario() => m_actorImage.SetActive(true);

    private void CreateIconList(IEnumerable<AppealSkillData> hers)
    {
        AppealSkillData[] boosts = [.. hers.OrderBy(boost => boost.limitTime)];
        m_iconList.SetShown(m_isSkillActive);
        foreach ((int index, Transform slot) in m_iconList.Children.Index())
        {
            // The last slot never receives an icon. With four slots, two boosts show two icons,
            // while four or more show three icons and the final mark.
            slot.SetShown(index < boosts.Length);
            if (index < boosts.Length && index < m_iconList.ChildCount - 1)
            {
                slot.GetInChildren<BoostIcon>()!.SetAppealSkillId(boosts[index].masterId);
            }
        }
    }
}
