using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Manage;

/// <summary>
/// What the idol says to the dress or accessory just put on: the talk its wear action names, written in her balloon
/// and as the navigator's line, and the dressing tutorial's wait for it, which gives up after five seconds.
/// </summary>
internal sealed class DressingIdolReaction(DressingRoomController room)
{
    public const int kDressActionType = 0;
    public const int kAccessoryActionType = 7;
    private const float kTutorialWaitSeconds = 5;

    private bool m_isReaction;
    private float m_timer;
    private int m_dressId;
    private int m_acceId;

    /// <summary>Where her reactions are written.</summary>
    public SpeechBalloon? balloon { get; set; }

    /// <summary>The dress change to react to; setting it forgets an accessory change.</summary>
    public int dressId
    {
        get => m_dressId;
        set => (m_dressId, m_acceId) = (value, 0);
    }

    public int acceId
    {
        get => m_acceId;
        set => (m_acceId, m_dressId) = (value, 0);
    }

    /// <summary>The motions of the idol's reactions to dresses and accessories, to be loaded when she is built.</summary>
    public static int[] Motions(int actorId) =>
        ActorActionNormalMaster.instance.GetListMotion([kDressActionType, kAccessoryActionType], actorId);

    private static bool isWaitingInTutorial =>
        Work.homeData.TutorialSubStep == HomeData.TUTORIAL_SUB_STEP.Dressing_WaitReaction;

    /// <summary>A tutorial that waits for her word moves on to the decide button when she has been silent too long.</summary>
    public void Step(float deltaSeconds)
    {
        if (DressingData.isTutorialEnd || !m_isReaction || !isWaitingInTutorial)
        {
            return;
        }

        m_timer += deltaSeconds;
        if (m_timer > kTutorialWaitSeconds)
        {
            m_timer = 0;
            m_isReaction = false;
            if (DressingData.isEarlyTutorial)
            {
                Work.homeData.TutorialSubStep = HomeData.TUTORIAL_SUB_STEP.Dressing_PressDecide;
            }
        }
    }

    /// <summary>She starts the talk of the change to react to, which is then forgotten; with none she falls silent.</summary>
    public void React(HomeCharaSimple actor)
    {
        if (m_dressId == 0 && m_acceId == 0)
        {
            End();
            return;
        }

        (int type, int action) = m_dressId != 0
            ? (kDressActionType, DressMaster.Get(m_dressId)?.wearActionId ?? 0)
            : AccessoryMaster.Get(m_acceId) is { } accessory
                ? (kAccessoryActionType, accessory.wearActionId)
                : (kDressActionType, 0);
        if (ActorActionNormalMaster.instance.GetFromActionId(type, action) is [var first, ..])
        {
            actor.LoadStartScenario(first.miniScenarioId, first.labelMain, OnScenarioStart, OnScenarioEnd);
        }

        m_dressId = m_acceId = 0;
    }

    public void Say(string text)
    {
        Work.homeData.naviSpeechText = text;
        balloon.OrNull()?.Say(text);
    }

    public void End() => Say("");

    private void OnScenarioStart()
    {
        balloon.OrNull()?.SetSpeaker(Work.dressingData.actorData.name);
        m_isReaction = true;
        m_timer = 0;
        room.scenarioDelegate?.Invoke();
    }

    private void OnScenarioEnd()
    {
        if (room.dressingMode && DressingData.isEarlyTutorial && isWaitingInTutorial)
        {
            m_isReaction = false;
            Work.homeData.TutorialSubStep = HomeData.TUTORIAL_SUB_STEP.Dressing_PressDecide;
        }

        End();
    }
}
