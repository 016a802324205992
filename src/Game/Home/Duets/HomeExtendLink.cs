using Solvaren.Engine.Graphs;

namespace Solvaren.Game.Home;

/// <summary>
/// Ties the duet graph to the home's idols: it holds the graph's parameters that the duet nodes read, joins each idol
/// to the graph as she starts her part, passes triggers on to the idols' own graphs, and starts the graph again a
/// little after the home has been hidden and shown.
/// </summary>
public sealed class HomeExtendLink : Component
{
    public const string kDuetCtrlPath = "Home/Controller/DuetCtrl";
    public const string kParamNameIsLock = "IsLock";
    public const string kParamNameIsBlock = "IsBlock";
    public const string kParamNameIsReturnMain = "IsReturnMain";
    public const string kParamNameIsReturnSide = "IsReturnSide";
    public const string kParamNameLoopCount = "countLoop";
    public const string kParamNameLoopCountMax = "countLoopMax";

    /// <summary>Frames of renewed activity after which a graph that was disabled begins again.</summary>
    private const int kResetFrames = 30;

    private bool m_isStartup;
    private bool m_isReset;
    private int m_counter;

    public enum Trigger
    {
        Startup,
        ReturnMain,
        ReturnSide,
        TapMain,
        TapSide,
        Begin,
    }

    public GraphRunner runner { get; internal set; } = null!;

    public HomeActorManager? charaManager { get; private set; }

    private GraphParameters param => runner.Parameters;

    public void Connect(HomeActorManager manager)
    {
        charaManager = manager;
        manager.actorDuet.extendLink = this;
        Clear();
        m_isStartup = true;
    }

    public void SendTrigger(Trigger type) => runner.SendTrigger(type.ToString());

    /// <summary>The duets end with the home: the link goes, and its graph with it.</summary>
    public void Disconnect() => Entity.Destroy();

    /// <summary>Passes one of the idols' triggers on to the graph of the duet's main (1) or side (2) idol.</summary>
    public void SendTriggerTarget(int target, HomeActorLink.Trigger trigger)
    {
        if (charaManager?.actorDuet.GetTargetChara((HomeActorDuet.Target)target) is { } idol
            && idol.Get<HomeActorLink>().OrNull() is { } link)
        {
            link.SendTrigger(trigger);
        }
    }

    /// <summary>Starts the duet graph again.</summary>
    public void Reset()
    {
        if (charaManager != null)
        {
            param.SetBool(kParamNameIsLock, false);
            SendTrigger(Trigger.Begin);
        }
    }

    /// <summary>No idol is in the graph, and nothing holds it.</summary>
    public void Clear()
    {
        foreach (string name in (string[])[kParamNameIsBlock, kParamNameIsReturnMain, kParamNameIsReturnSide, kParamNameIsLock])
        {
            param.SetBool(name, false);
        }

        param.SetInt(kParamNameLoopCount, 0);
        param.SetInt(kParamNameLoopCountMax, 0);
    }

    /// <summary>
    /// Joins the idol of a role to the graph, which then plays the talk so many times; nothing without a role or before
    /// the link is connected to the home.
    /// </summary>
    public void ConnectActor(HomeActorDuet.Target target, int endLoopCount)
    {
        if (target == HomeActorDuet.Target.None || charaManager == null)
        {
            return;
        }

        bool isMain = target == HomeActorDuet.Target.Main;
        param.SetBool(isMain ? kParamNameIsReturnMain : kParamNameIsReturnSide, true);
        param.SetInt(kParamNameLoopCount, 0);
        param.SetInt(kParamNameLoopCountMax, endLoopCount);
        SendTrigger(isMain ? Trigger.ReturnMain : Trigger.ReturnSide);
    }

    public bool IsParam(string name) => param.TryGetBool(name, out bool value) && value;

    public void SetParam(string name, bool value) => param.SetBool(name, value);

    /// <summary>The graph holds off new duets.</summary>
    public bool IsLock() => IsParam(kParamNameIsBlock);

    protected override void OnDisable()
    {
        base.OnDisable();
        if (m_isStartup)
        {
            (m_counter, m_isReset) = (0, true);
        }
    }

    protected override void OnUpdate()
    {
        if (m_isReset && m_counter++ > kResetFrames)
        {
            m_isReset = false;
            Reset();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        charaManager = null;
    }
}
