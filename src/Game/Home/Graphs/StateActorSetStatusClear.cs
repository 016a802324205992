namespace Solvaren.Game.Home;

/// <summary>
/// Breaks off whatever the idol says and her walk or turn, and stops the home's talk to the player, its voice too
/// when told; then nobody in the room is talking.
/// </summary>
public sealed class StateActorSetStatusClear : BaseStateActor
{
    [Stored] private bool m_isVoiceStop;

    private StateActorSetStatusClear()
    {
    }

    public StateActorSetStatusClear(bool isVoiceStop) => m_isVoiceStop = isVoiceStop;

    public override void OnStateBegin()
    {
        HomeChara? idol = chara;
        if (idol == null)
        {
            return;
        }

        idol.scenarioCtrl.Reset(true);
        idol.FinishMoveAction();
        if (manager is not { } home)
        {
            return;
        }

        home.scenarioTalk.OrNull()?.Reset(m_isVoiceStop);
        foreach (HomeActorManager.Data data in home.list)
        {
            if (data.isTalk)
            {
                data.isTalk = false;
                home.SetTalking(data, false);
            }
        }

        if (home.naviData is { } navi)
        {
            navi.isTalk = false;
        }
    }
}
