using Solvaren.Game.Idol;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Puts spotlights over idols, except in low mode. Keys change only the x and z of a group's position.
/// </summary>
public sealed class SpotlightTrack : PoseTrack<SpotlightEvent, SpotlightAction>
{
    protected override bool isLowModeExec => false;
}

/// <summary>
/// Whose hips a spotlight key follows: one idol's, or for each group those of the idol in the same slot.
/// </summary>
public sealed class SpotlightBinding
{
    /// <summary>The idol's number, counted from 1.</summary>
    [Stored] public int lookAtTagertIndex = KitCutHelper.NotSelectNo;
    [Stored] public bool isMulti;

    /// <summary>By slot: whether that idol's light takes part.</summary>
    [Stored] public bool[] multiTargetExist = [true, true, true, true, true];

    private readonly Transform?[] m_hips = new Transform?[KitCutHelper.kStageActorNum];

    public void SetDefaults(TimelineKey key)
    {
        Group? group = KitCutHelper.GetGroup(key.key);
        isMulti = group is MultiSpotlightGroup;
        lookAtTagertIndex = group is SpotlightGroup ? group.Index + 1 : KitCutHelper.NotSelectNo;
    }

    /// <summary>Bones cannot be stored, so the idol is always found by her number.</summary>
    public void Bind(int index)
    {
        if (index < m_hips.Length)
        {
            string name = StageActorController.GetActorName(isMulti ? index + 1 : lookAtTagertIndex);
            m_hips[index] =
                KitCutHelper.GetBone(KitCutHelper.FindCutsceneObject(name), ActorBones.kHips).OrNull() ?? m_hips[index];
        }
    }

    /// <summary>Where the idol of a target stands; null when there is none.</summary>
    public Vector3? Find(int index) =>
        index < m_hips.Length && (!isMulti || multiTargetExist[index]) ? m_hips[index].OrNull()?.Position : null;

    internal static void Place(ref TransformValue light, Vector3 point) =>
        light.position = point.WithY(light.position.Y);
}

public sealed class SpotlightSetPositionEvent : SpotlightEvent
{
    [Stored] public SpotlightBinding binding = new();

    public override void SetDefaults(TransformValue light) => binding.SetDefaults(this);

    public override void Initialize(TransformValue light, int index) => binding.Bind(index);

    public override void Trigger(ref TransformValue light, int index)
    {
        if (binding.Find(index) is { } hips)
        {
            SpotlightBinding.Place(ref light, hips);
        }
    }
}
