namespace Solvaren.Game.Idol;

/// <summary>
/// Blinks for an idol on a stage, on the cutscene's clock and from a seed, so that every run is alike.
/// </summary>
public sealed class KitCutFacialController : Component
{
    public const float MiniInterval = 3f;
    public const float MaxInterval = 6f;

    private const float kTimeBlink = 0.1f;
    private const float kTimeHalfClosed = 0.3f * kTimeBlink;

    public bool isAutoBlink;

    private IStageActorDriver? m_cutscene;
    private Random m_random = Random.Shared;
    private Status m_eyeStatus;
    private bool m_isBlink;
    private float m_timeRemining = kTimeBlink;
    private float m_interval = 5f;

    public enum Status
    {
        Open,
        Close,
        HalfClose,
    }

    public ActorFacialController? facialController { get; private set; }

    /// <summary>Takes the eyes over from the idol's own face controller, which is switched off.</summary>
    /// <param name="index">The idol's place on the stage; her blink keys put it into their seed themselves.</param>
    public static KitCutFacialController Create(Entity owner, int index)
    {
        var driver = owner.GetOrAdd<KitCutFacialController>();
        driver.facialController = owner.GetInChildren<ActorFacialController>();
        driver.facialController.OrNull()?.isAutoBlink = false;
        driver.facialController.OrNull()?.Enabled = false;
        return driver;
    }

    /// <summary>Starts blinking. The range, in seconds, holds only for the wait before the first blink.</summary>
    public void InitializeBlink(int seed, float miniInterval, float maxInterval)
    {
        isAutoBlink = true;
        m_timeRemining = kTimeBlink;
        m_random = new Random(seed);
        m_interval = CreateInterval(miniInterval, maxInterval);
    }

    public float CreateInterval(float min, float max) => min + (max - min) * m_random.NextSingle();

    public void Proceed(float deltaTime)
    {
        m_interval -= isAutoBlink ? deltaTime : 0f;
        if (m_eyeStatus == Status.Open && !(isAutoBlink && m_interval <= 0f))
        {
            return;
        }

        m_isBlink = true;
        m_timeRemining -= deltaTime;
        if (m_timeRemining > 0f)
        {
            m_eyeStatus = m_timeRemining <= kTimeHalfClosed ? Status.HalfClose : Status.Close;
            return;
        }

        m_eyeStatus = Status.Open;
        m_timeRemining = kTimeBlink;
        m_interval = isAutoBlink ? CreateInterval(MiniInterval, MaxInterval) : m_interval;
    }

    /// <summary>Writes the eyelids during a blink only; between blinks they belong to the face keys.</summary>
    public void LateProceed(float deltaTime)
    {
        if (m_isBlink && facialController != null)
        {
            float closure = m_eyeStatus switch
            {
                Status.Close => 100f,
                Status.HalfClose => 50f,
                _ => 0f,
            };
            facialController.SetBlendShapeWeight(ActorFacialController.kEyeCloseShape, closure);
            m_isBlink = m_eyeStatus != Status.Open;
        }
    }

    /// <summary>Blinking waits for a blink key, which turns it on.</summary>
    protected override void OnStart()
    {
        isAutoBlink = false;
        m_cutscene = IStageActorDriver.current;
        if (m_cutscene != null)
        {
            m_cutscene.updateStageActorFacialHandler += Proceed;
            m_cutscene.lateUpdateStageActorHandler += LateProceed;
            Enabled = false;
        }
    }

    protected override void OnUpdate() => Proceed(Time.Delta);

    protected override void OnLateUpdate() => LateProceed(Time.Delta);

    protected override void OnDestroy()
    {
        if (m_cutscene != null)
        {
            m_cutscene.updateStageActorFacialHandler -= Proceed;
            m_cutscene.lateUpdateStageActorHandler -= LateProceed;
        }
    }
}
