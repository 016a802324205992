namespace Solvaren.Game.Idol;

public sealed partial class ActorDynamicsController
{
    private IStageActorDriver? m_cutscene;

    /// <summary>Hands the chains to the current cutscene, which steps them on its worker thread.</summary>
    /// <param name="actorIndex">The idol's place on the stage; every idol's chains are driven alike.</param>
    public void InitializeForCutscene(int actorIndex)
    {
        Setup();
        Unhook();
        m_cutscene = IStageActorDriver.current;
        if (m_cutscene != null)
        {
            m_cutscene.updateStageActorHandler += Proceed;
            m_cutscene.lateUpdateStageActorHandler += LateProceedForCutscene;
            m_cutscene.threadUpdateStageActorHandler += ThreadProceedForCutscene;
            Enabled = false;
        }
    }

    protected override void OnDestroy() => Unhook();

    /// <summary>An idol built during a cutscene waits to be told who drives her.</summary>
    partial void WaitIfStaged() => Enabled = IStageActorDriver.current == null;

    private void Unhook()
    {
        if (m_cutscene != null)
        {
            m_cutscene.updateStageActorHandler -= Proceed;
            m_cutscene.lateUpdateStageActorHandler -= LateProceedForCutscene;
            m_cutscene.threadUpdateStageActorHandler -= ThreadProceedForCutscene;
        }
    }
}
