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
/// Whose hips a spotlight key follows: in single mode one idol's, by her number; in multi mode one slot for each idol,
/// group i following the slot of the idol numbered i + 1.
/// </summary>
public sealed class SpotlightBinding
{
    private const string kIdolPrefix = "StActor_0";

    /// <summary>The followed idol's number, counted from 1; none when it is <see cref="KitCutHelper.NotSelectNo"/>.</summary>
    [Stored] internal int m_lookAtTagertIndex = KitCutHelper.NotSelectNo;

    /// <summary>By slot: the idol's number.</summary>
    [Stored] internal int[] m_multiTargetIndex = [.. Enumerable.Range(1, KitCutHelper.kStageActorNum)];

    /// <summary>By slot: whether that idol's light takes part.</summary>
    [Stored] internal bool[] m_multiTargetExist = [.. Enumerable.Repeat(true, KitCutHelper.kStageActorNum)];
    [Stored] internal bool m_isMulti;

    // Bones cannot be stored: every initialisation finds them again on the idols of the running show.
    private Transform? m_lookAtTagert;
    private Transform?[] m_multiTarget = new Transform?[KitCutHelper.kStageActorNum];

    public Transform? lookAtTagert => m_lookAtTagert.OrNull();

    public int lookAtTagertIndex { get => m_lookAtTagertIndex; set => m_lookAtTagertIndex = value; }

    public Transform?[] multiTarget => m_multiTarget;

    public int[] multiTargetIndex => m_multiTargetIndex;

    public bool[] multiTargetExist => m_multiTargetExist;

    public bool isMulti { get => m_isMulti; set => m_isMulti = value; }

    /// <summary>
    /// A multi key makes one slot for each idol on the stage; a single key takes the idol of its group, and none
    /// when she is not on the stage.
    /// </summary>
    public void SetDefaults(TimelineKey key)
    {
        m_lookAtTagertIndex = KitCutHelper.NotSelectNo;
        Group? group = KitCutHelper.GetGroup(key.key);
        // Only the set-position key becomes a single key on a single group; the follow keys keep their choice.
        m_isMulti = group is MultiSpotlightGroup
            || (m_isMulti && !(group is SpotlightGroup && key is SpotlightSetPositionEvent));
        if (group is SpotlightGroup)
        {
            foreach ((int number, Transform? hips) in Idols())
            {
                if (number == group.Index + 1)
                {
                    (m_lookAtTagertIndex, m_lookAtTagert) = (number, hips);
                    break;
                }
            }
        }
        else if (group is MultiSpotlightGroup)
        {
            (int Number, Transform? Hips)[] idols = [.. Idols()];
            m_multiTargetIndex = [.. idols.Select(idol => idol.Number)];
            m_multiTargetExist = [.. idols.Select(_ => true)];
            m_multiTarget = [.. idols.Select(idol => idol.Hips)];
        }
    }

    /// <summary>
    /// Finds the bones again on the idols now on the stage. An idol who is not there, or not built yet, leaves the
    /// bone that was found before.
    /// </summary>
    public void Bind()
    {
        if (m_multiTarget.Length != numbers.Length)
        {
            Array.Resize(ref m_multiTarget, numbers.Length);
        }

        foreach ((int number, Transform? hips) in Idols())
        {
            if (!m_isMulti && number == m_lookAtTagertIndex)
            {
                m_lookAtTagert = hips.OrNull() ?? m_lookAtTagert;
            }

            int slot = FirstTakingPart(number);
            if (m_isMulti && slot >= 0)
            {
                m_multiTarget[slot] = hips.OrNull() ?? m_multiTarget[slot];
            }
        }
    }

    private int FirstTakingPart(int number)
    {
        for (int slot = 0; slot < numbers.Length; slot++)
        {
            if (numbers[slot] == number && TakesPart(slot))
            {
                return slot;
            }
        }

        return -1;
    }

    /// <summary>The slots' idol numbers; a damaged file may hold none at all.</summary>
    private int[] numbers => m_multiTargetIndex ??= [];

    private bool TakesPart(int slot) => slot < (m_multiTargetExist?.Length ?? 0) && m_multiTargetExist![slot];

    /// <summary>The slot of a multi key that follows for a target, the last of those that match; -1 for none.</summary>
    public int SlotOf(int index)
    {
        int found = -1;
        for (int slot = 0; slot < numbers.Length && slot < m_multiTarget.Length; slot++)
        {
            if (numbers[slot] == index + 1 && TakesPart(slot) && m_multiTarget[slot].OrNull() != null)
            {
                found = slot;
            }
        }

        return found;
    }

    /// <summary>Where the followed hips are for a target; null when no bone follows for it.</summary>
    public Vector3? Find(int index)
    {
        if (!m_isMulti)
        {
            return lookAtTagert.OrNull()?.Position;
        }

        return index < numbers.Length && SlotOf(index) is >= 0 and var slot
            ? m_multiTarget[slot]!.Position
            : null;
    }

    internal static void Place(ref TransformValue light, Vector3 point) =>
        light.position = point.WithY(light.position.Y);

    /// <summary>The stage's idols with their numbers; extra actors are passed over.</summary>
    private static IEnumerable<(int Number, Transform? Hips)> Idols()
    {
        foreach (Entity idol in KitCutHelper.FindCutsceneObjects())
        {
            if (idol.Name.Contains(kIdolPrefix, StringComparison.Ordinal)
                && int.TryParse(idol.Name.Replace(kIdolPrefix, ""), out int number))
            {
                yield return (number, KitCutHelper.GetBone(idol, ActorBones.kHips).OrNull());
            }
        }
    }
}

public sealed class SpotlightSetPositionEvent : SpotlightEvent
{
    [Stored] public SpotlightBinding binding = new();

    public override void SetDefaults(TransformValue light) => binding.SetDefaults(this);

    public override void Initialize(TransformValue light, int index)
    {
        if (!isEdit)
        {
            binding.Bind();
        }
    }

    /// <summary>While it is edited it places nothing, also when called by itself.</summary>
    public override void Trigger(ref TransformValue light, int index)
    {
        if (!isEdit && binding.Find(index) is { } hips)
        {
            SpotlightBinding.Place(ref light, hips);
        }
    }
}
