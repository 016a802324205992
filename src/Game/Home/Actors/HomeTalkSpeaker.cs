using Solvaren.Game.Net;
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Home;

/// <summary>
/// Points the room's one talk player at the idol who is to speak: she alone talks from now on, with the focus, the
/// idol at the other front spot beside her and the room's own triggers; a silent talk puts her words aside until the
/// next one that is not.
/// </summary>
internal sealed class HomeTalkSpeaker(HomeActorManager manager)
{
    // The talk player's words, put aside while a silent talk plays.
    private Action<string>? m_outputTextSilenced;

    /// <param name="isSilence">Her talk shows no words; the next one that is not silent shows them again.</param>
    public void UpdateScenarioOutput(HomeActorManager.Data data, bool isSilence)
    {
        // The shared player speaks for her alone from now on: whoever it spoke for before no longer talks.
        foreach (HomeActorManager.Data each in manager.list)
        {
            each.isTalk = false;
        }

        manager.ChangeFocusChara(data.chara, true);
        ScenarioControllerMini? talk = manager.scenarioTalk;
        if (talk == null)
        {
            return;
        }

        if (isSilence && talk.outputText != null)
        {
            (m_outputTextSilenced, talk.outputText) = (talk.outputText, null);
        }
        else if (!isSilence && m_outputTextSilenced != null)
        {
            (talk.outputText, m_outputTextSilenced) = (m_outputTextSilenced, null);
        }

        talk.outputActorMain = data.chara;
        talk.outputActorSide = FrontBeside(data)?.chara;
        talk.outputSendTrigger = manager.backgroundData.OrNull() is { } room ? room.SendTrigger : null;
        talk.transformCamera = Work.homeData.cameraTrans;
    }

    /// <summary>Another idol of the room who stands at a front spot.</summary>
    private HomeActorManager.Data? FrontBeside(HomeActorManager.Data data)
    {
        foreach (HomeActorManager.Data other in manager.list)
        {
            if (other != data && manager.location?.GetPoint(other.positionId) is { kind: HomeMovePoint.Kind.Front })
            {
                return other;
            }
        }

        return null;
    }
}
