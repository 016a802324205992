namespace Solvaren.Game.Cutscenes;

/// <summary>Lets the idols blink for a stretch, each on a seed of her own.</summary>
public sealed class StageActorBlinkAction : StageActorAction
{
    /// <summary>Blinking stops so many frames before the end.</summary>
    public const float kBlinkStopFrame = 15f;

    [Stored] public int seed;
    [Stored] public int keyNumSeed;

    /// <summary>The range of the seconds before the first blink.</summary>
    [Stored] public float miniInterval;
    [Stored] public float maxInterval;

    /// <summary>The longer the eyes have been held since the previous key, the sooner the first blink.</summary>
    public void CreateStartInterval(float prevFrame) => (miniInterval, maxInterval) = (frame - prevFrame) switch
    {
        < 120f => (3f, 6f),
        < 180f => (2f, 4f),
        < 300f => (1.25f, 2.5f),
        _ => (0.5f, 1f),
    };

    /// <summary>Its step and its end switch the blinking even while the key is being edited.</summary>
    public override bool Accepts(KitCutHelper.KeyExecType type, int index) =>
        type is KitCutHelper.KeyExecType.UpdateTime or KitCutHelper.KeyExecType.End
            ? !isMulti || IsExec(index)
            : base.Accepts(type, index);

    public override void SetDefaults(IStageActorInterface idol) => duration = 60f;

    public override void Initialize(IStageActorInterface idol, int index) => End(ref idol, index);

    public override void Trigger(ref IStageActorInterface idol, int index)
    {
        if (Acts(idol, KitCutHelper.KeyExecType.Trigger, index))
        {
            idol.kitcutFacialController.OrNull()?.InitializeBlink(index + seed + keyNumSeed, miniInterval, maxInterval);
        }
    }

    public override void UpdateTime(ref IStageActorInterface idol, int index, float currentTime)
    {
        if (Acts(idol, KitCutHelper.KeyExecType.UpdateTime, index))
        {
            idol.kitcutFacialController.OrNull()?.isAutoBlink =
                duration - currentTime * KitCutHelper.Fps > kBlinkStopFrame;
        }
    }

    public override void End(ref IStageActorInterface idol, int index)
    {
        if (Acts(idol, KitCutHelper.KeyExecType.End, index))
        {
            idol.kitcutFacialController.OrNull()?.isAutoBlink = false;
        }
    }

    public override void ReverseTrigger(ref IStageActorInterface idol, int index) => End(ref idol, index);

    public override void ReverseEnd(ref IStageActorInterface idol, int index) => Trigger(ref idol, index);
}
