using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Scenario;

/// <summary>
/// Ends the story on what it gave: the panels of the result window one after another, first a special story's own,
/// then one for each idol whose trust grew, then the list of an idol's series, then the rewards of a first reading,
/// then the others. Achievements are told as they are gained, so the item panel leaves them out. The first talk of the
/// tutorial ends on the explanation of the idols at home.
/// </summary>
public sealed class ResultObject : BaseScenarioObject
{
    private const float kSoundFadeSeconds = 1f;

    /// <summary>The timing type of a special story, whose result opens on a panel of its own.</summary>
    private const int kTimingSpecial = 5;

    private UITalkComuWindowResult? m_result;
    private int m_maxSpecial;
    private int m_posSpecial;
    private int m_maxStatus;
    private int m_posStatus;
    private int m_maxItem;
    private int m_posItem;
    private int m_maxNext;
    private int m_posNext;
    private int m_maxFirstReward;
    private int m_posFirstReward;
    private bool m_isReadTutorial;

    public override void Execute()
    {
        var controller = Controller!;
        controller.SetActiveMain(false);
        var result = m_result = controller.myWindowResult;
        if (controller.GetFadeObject() is { } fade)
        {
            if (fade.IsFadeOut())
            {
                result.SetFilter(1f);
            }

            fade.SetFadeIn();
        }

        var story = Work.playScenario;
        story.isResult = true;

        // The panels' sparkles are drawn by the particle camera.
        controller.GetCamera(ScenarioController.CameraType.Particle);
        while (PopComponent() != null)
        {
        }

        (m_maxStatus, m_posStatus, m_maxItem, m_posItem, m_maxFirstReward, m_posFirstReward) = (0, 0, 0, 0, 0, 0);
        (m_maxSpecial, m_posSpecial, m_maxNext, m_posNext) = (0, 0, 0, 0);
        m_isReadTutorial = false;
        var rewards = story.GetRewardPack(isFirstReward: false);
        var firstRewards = story.GetRewardPack(isFirstReward: true);
        bool isNewStory = story.scenarioInfo?.storyType == CSDEF.SCENARIO.STORY_TYPE_PRIVATE && Work.scenario.isLotteryAdd;
        if (story.scenarioInfo is { timingType: kTimingSpecial } special)
        {
            result.GetWindowSpecial().SetResult(special.actorId);
            m_maxSpecial = 1;
        }

        foreach (var actor in rewards?.listActor.Take(result.maxStatus) ?? [])
        {
            result.GetWindowStatus(m_maxStatus)!.SetResult(
                actor.actorId, actor.trustExp, [.. actor.listAppealSkilId], isNewStory && m_maxStatus == 0);
            m_maxStatus++;
        }

        if (rewards?.listItem.Where(IsShownAsItem).ToArray() is { Length: > 0 } items)
        {
            result.GetWindowItem().SetResult(items);
            m_maxItem = 1;
        }

        if (story.scenarioInfo is { storyType: CSDEF.SCENARIO.STORY_TYPE_PRIVATE } series)
        {
            result.GetWindowNext().SetNext(series.actorId, series.scenarioId);
            m_maxNext = 1;
        }

        if (firstRewards is { listItem.Count: > 0 })
        {
            result.GetWindowFirstReward().SetResult([.. firstRewards.listItem]);
            m_maxFirstReward = 1;
        }

        if (m_maxSpecial + m_maxStatus + m_maxItem + m_maxNext + m_maxFirstReward > 0)
        {
            SoundManager.Play(ScenarioController.SE_RESULT);
        }

        SetAction();
    }

    public override void ExcuteEnd() => SoundManager.StopLabel(ScenarioController.SE_RESULT, kSoundFadeSeconds);

    /// <summary>Shows the next panel, or ends the result when every one has been closed.</summary>
    public void SetAction()
    {
        Work.playScenario.backEventNoticeHandler = null;
        if (m_result.OrNull() is not { } result)
        {
            OnFinish();
        }
        else if (m_posSpecial < m_maxSpecial)
        {
            m_posSpecial++;
            result.ShowResultSpecial(SetAction);
        }
        else if (m_posStatus < m_maxStatus)
        {
            result.ShowResultStatus(m_posStatus++, SetAction);
        }
        else if (m_posNext < m_maxNext)
        {
            m_posNext++;
            result.ShowResultNext(SetAction);
        }
        else if (m_posFirstReward < m_maxFirstReward)
        {
            m_posFirstReward++;
            result.ShowResultFirstReward(SetAction);
        }
        else if (m_posItem < m_maxItem)
        {
            m_posItem++;
            result.ShowResultItem(SetAction);
        }
        else if (!m_isReadTutorial && Work.GetTutorialStep() == CSDEF.TUTORIAL.TUTORIAL_STEP_FIRST_COMMUNITY)
        {
            m_isReadTutorial = true;
            result.ShowTutorial(SetAction);
        }
        else
        {
            OnFinish();
        }
    }

    private static bool IsShownAsItem(RewardData.RewardItem item) =>
        item.kind != CSDEF.REWARD.REWARD_KIND_GAME_ACHIEVEMENT;
}
