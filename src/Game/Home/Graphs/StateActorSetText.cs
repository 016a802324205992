/*
 * On entering the state, the stored message overwrites the speech text in the shared home data,
 * whatever it held before.
 */
using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>Gives the navigator's speech a text.</summary>
public sealed class StateActorSetText : BaseStateActor
{
    [Stored] private string m_message = "";

    private StateActorSetText()
    {
    }

    public StateActorSetText(string message) => m_message = message;

    public override void OnStateBegin() => Work.homeData.naviSpeechText = m_message;
}
