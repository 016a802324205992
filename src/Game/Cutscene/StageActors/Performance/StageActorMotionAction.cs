using Solvaren.Game.Idol;

namespace Solvaren.Game.Cutscenes;

/// <summary>Keeps each idol's dance on the cutscene's time. The dance clip's length replaces the key's.</summary>
public sealed class StageActorMotionAction : StageActorAction
{
    /// <summary>The range of the idols' delays, in frames.</summary>
    [Stored] public float randomStartFrame;
    [Stored] public float randomEndFrame;
    [Stored] public int randomSeed;
    [Stored] public string stateName = "Dance";

    private readonly List<ActorDynamicsController> m_dynamicsList = [];

    public override void SetDefaults(IStageActorInterface idol) =>
        duration = Dance(idol)?.length * KitCutHelper.Fps ?? duration;

    public override void Initialize(IStageActorInterface idol, int index)
    {
        if (Dance(idol) is { } dance)
        {
            SetDefaults(idol);
            dance.source.Speed = 0f;
            SetRandmStartFrame(idol, index);
            m_dynamicsList.AddRange(idol.actor.GetAllInChildren<ActorDynamicsController>());
        }
    }

    // Edited, or handed no idol, each step leaves the dance as it is.
    public override void Trigger(ref IStageActorInterface idol, int index)
    {
        if (Acts(idol, KitCutHelper.KeyExecType.Trigger, index) && Dance(idol) is { } dance)
        {
            dance.source.Speed = 0f;
            dance.Update(stateName, 0f);
        }
    }

    public override void UpdateTime(ref IStageActorInterface idol, int index, float currentTime)
    {
        if (Acts(idol, KitCutHelper.KeyExecType.UpdateTime, index) && Dance(idol) is { } dance)
        {
            float time = currentTime - dance.randomStartFrame / KitCutHelper.Fps;
            dance.source.Speed = time < 0f ? 0f : 1f;
            if (time >= 0f)
            {
                dance.Update(stateName, Progress(time));
            }
        }
    }

    public override void Pause(ref IStageActorInterface idol, int index) =>
        Play(idol, KitCutHelper.KeyExecType.Pause, index, 0f);

    public override void Resume(ref IStageActorInterface idol, int index) =>
        Play(idol, KitCutHelper.KeyExecType.Resume, index, 1f);

    /// <summary>Settles hair and skirts once the first pose is taken.</summary>
    protected override void OnLateUpdate()
    {
        m_dynamicsList.ForEach(static dynamics => dynamics.OrNull()?.ResetDynamics());
        m_dynamicsList.Clear();
    }

    private void Play(IStageActorInterface? idol, KitCutHelper.KeyExecType type, int index, float speed)
    {
        if (Acts(idol, type, index))
        {
            Dance(idol)?.source.Speed = speed;
        }
    }

    private static KitCutAnimatorInfo? Dance(IStageActorInterface idol) =>
        idol.animationInfo is { isEmpty: false, currentClip: not null } dance ? dance : null;

    /// <summary>
    /// Gives the idol in that place her delay: the seed's draw of that number, within the range. The delay is the
    /// idol's, so that of several keys on her the last one set up counts.
    /// </summary>
    public void SetRandmStartFrame(IStageActorInterface idol, int index)
    {
        if (Dance(idol) is not { } dance)
        {
            return;
        }

        var random = new Random(randomSeed);
        float draw = 0f;
        for (int i = 0; i <= index; i++)
        {
            draw = random.NextSingle();
        }

        dance.randomStartFrame = randomStartFrame + MathF.Max(0f, randomEndFrame - randomStartFrame) * draw;
    }
}

/// <summary>Stands the idols still from the start.</summary>
public sealed class StageActorStopMotionEvent : StageActorEvent
{
    /// <summary>For the authoring tools: the dance frame shown; play never reads it.</summary>
    [Stored] public float animationFrame;
    [Stored] public string stateName = "Dance";

    public override void SetDefaults(IStageActorInterface idol) => (iconColor, animationFrame) = (Color.White, 0f);

    public override void Initialize(IStageActorInterface idol, int index) =>
        idol.animationInfo?.source.OrNull()?.Speed = 0f;
}
