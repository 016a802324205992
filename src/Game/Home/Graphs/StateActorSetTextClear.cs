using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>Clears the navigator's speech, unless an idol is talking and the clear is not forced.</summary>
public sealed class StateActorSetTextClear : BaseStateActor
{
    [Stored] private bool m_isForced;

    private StateActorSetTextClear()
    {
    }

    public StateActorSetTextClear(bool isForced) => m_isForced = isForced;

    public override void OnStateBegin()
    {
        if (!m_isForced && manager != null && manager.GetTalkingData() != null)
        {
            return;
        }

        Work.homeData.NaviSpeechReset();
    }
}
