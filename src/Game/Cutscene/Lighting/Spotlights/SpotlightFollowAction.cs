using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Keeps spotlights on idols' hips for the span of the key, writing only the x and z of a group's position. In range
/// mode a light rests while its idol stays inside a small square around its resting point, glides to her when she
/// leaves it, follows her, and comes to rest once she has stood inside the square for more than half a second. Each key
/// says which point of the idol it follows; a single light keeps its state in its own fields, the lights of a multi key
/// one slot each.
/// </summary>
public abstract class SpotlightFollowAction : SpotlightAction
{
    /// <summary>Stands for the single light where a slot is asked for.</summary>
    protected const int Single = -1;

    /// <summary>Slots beyond these are not followed.</summary>
    private const int Slots = kStageActorNum;
    private static readonly Curve s_easeInOut = Curve.EaseInOut(0f, 0f, 1f, 1f);

    [Stored] public SpotlightBinding binding = new();

    /// <summary>Whether a new key follows in range mode.</summary>
    private readonly bool m_isRangeByDefault;

    [Stored] internal AnimationCurveType m_animationCurve;

    /// <summary>The glide's easing over its normalised time.</summary>
    [Stored] internal Curve? m_singleCurve;

    // The single light's run state: its resting point, whether it follows, whether it glides, and when the glide
    // began or the idol last left the square.
    private Vector3 m_triggerPos;
    private bool m_isRangeOver;
    private bool m_isUpdatePos;
    private float m_rangeStartTime;

    // The same for each slot of a multi key.
    private Vector3[]? multiTriggerPos;
    private bool[] m_isMultiRangeOver = [];
    private bool[] m_isMultiUpdatePos = [];
    private float[] m_multiRangeStartTime = [];

    /// <summary>Whether each group follows the idol of its own number.</summary>
    public bool IsMulti { get => binding.isMulti; set => binding.isMulti = value; }

    /// <summary>
    /// A new key's resting square reaches a quarter metre each way from its centre, and its glide lasts 0.4 seconds.
    /// </summary>
    protected SpotlightFollowAction(bool isRangeByDefault) =>
        (m_isRangeByDefault, isRange, rangeRadius, rangeFixTime) = (isRangeByDefault, isRangeByDefault, 0.25f, 0.4f);

    public AnimationCurveType animationCurve { get => m_animationCurve; set => m_animationCurve = value; }

    public Curve singleCurve { get => m_singleCurve ?? s_easeInOut; set => m_singleCurve = value; }

    /// <summary>Part of the curve set of every eased key; these keys glide by the single curve only.</summary>
    public Curve? multiCurveX { get; set; }

    public Curve? multiCurveY { get; set; }

    public Curve? multiCurveZ { get; set; }

    /// <summary>Seconds that an idol must stand before a following light rests; the same for each key.</summary>
    protected abstract float stopMoveTime { get; }

    public override void SetDefaults(TransformValue light)
    {
        binding.SetDefaults(this);
        (iconColor, endIconColor, isRange) = (Color.White, Color.White, m_isRangeByDefault);
        (rangeRadius, rangeFixTime) = (0.25f, 0.4f);
        (m_animationCurve, m_singleCurve) = (AnimationCurveType.None, s_easeInOut);
        MakeSlots();
    }

    public override void Initialize(TransformValue light, int index)
    {
        if (isEdit)
        {
            return;
        }

        m_singleCurve ??= s_easeInOut;
        if (multiTriggerPos == null)
        {
            MakeSlots();
        }

        binding.Bind();
        if (binding.Find(index) is { } bone && SlotOf(index) < Slots)
        {
            FillHistory(SlotOf(index), bone);
        }
    }

    // While edited, also when called by hand, neither its start nor its steps move a light.
    public override void Trigger(ref TransformValue light, int index)
    {
        int slot = SlotOf(index);
        if (isEdit || binding.Find(index) is not { } bone || slot >= Slots)
        {
            return;
        }

        Starting();
        FillHistory(slot, bone);
        SpotlightBinding.Place(ref light, bone);
        Anchor(slot) = bone;
        if (slot != Single)
        {
            Since(slot) = 0f;
        }
    }

    public override void UpdateTime(ref TransformValue light, int index, float currentTime)
    {
        int slot = SlotOf(index);
        if (isEdit || binding.Find(index) is not { } bone || slot >= Slots)
        {
            return;
        }

        if (isRange)
        {
            RangeUpdate(ref light, slot, bone, currentTime);
        }
        else
        {
            NormalUpdate(ref light, slot, bone);
        }
    }

    /// <summary>The point that the light follows: the idol's hips, or a past place of them.</summary>
    protected abstract Vector3 Sample(int slot, Vector3 bone);

    /// <summary>Called as a run of the key starts and is about to place its light.</summary>
    protected virtual void Starting()
    {
    }

    /// <summary>Fills the history of the light with the idol's place, for a key that keeps one.</summary>
    protected virtual void FillHistory(int slot, Vector3 bone)
    {
    }

    /// <summary>Takes the idol's place into the history, for a key that keeps one.</summary>
    protected virtual void Advance(int slot, Vector3 bone)
    {
    }

    /// <summary>The point that a resting or gliding light measures and glides to.</summary>
    protected virtual Vector3 RestingSample(int slot, Vector3 bone)
    {
        Vector3 sample = Sample(slot, bone);
        Advance(slot, bone);
        return sample;
    }

    /// <summary>The point tested against a following light's square, and its next resting point.</summary>
    protected virtual (Vector3 Test, Vector3 Next) FollowingPoints(int slot, Vector3 bone, Vector3 sample) =>
        (sample, sample);

    /// <summary>Puts the single light back to resting.</summary>
    protected void Rest() => m_isRangeOver = m_isUpdatePos = false;

    /// <summary>The hips a single key follows, or those of each idol a multi key found, in the order found.</summary>
    protected IEnumerable<Vector3> BoundHips() => binding.isMulti
        ? binding.multiTarget.Select(hips => hips.OrNull()?.Position ?? Vector3.Zero)
        : binding.lookAtTagert.OrNull() is { } hips ? [hips.Position] : [];

    private int SlotOf(int index) => binding.isMulti ? binding.SlotOf(index) : Single;

    private void NormalUpdate(ref TransformValue light, int slot, Vector3 bone)
    {
        SpotlightBinding.Place(ref light, Sample(slot, bone));
        Advance(slot, bone);
    }

    private void RangeUpdate(ref TransformValue light, int slot, Vector3 bone, float time)
    {
        ref Vector3 anchor = ref Anchor(slot);
        ref bool isFollowing = ref Following(slot);
        ref bool isGliding = ref Gliding(slot);
        ref float since = ref Since(slot);
        if (isFollowing)
        {
            Vector3 sample = Sample(slot, bone);
            SpotlightBinding.Place(ref light, sample);
            Advance(slot, bone);
            (Vector3 test, Vector3 next) = FollowingPoints(slot, bone, sample);
            if (!IsInside(test, anchor))
            {
                (anchor, since) = (next, time);
            }
            else if (time - since > stopMoveTime)
            {
                (anchor, isFollowing, isGliding) = (next, false, false);
            }

            return;
        }

        Vector3 resting = RestingSample(slot, bone);
        if (!isGliding)
        {
            if (IsOutside(resting, anchor))
            {
                (isGliding, since) = (true, time);
            }

            return;
        }

        float rate = rangeFixTime > 0f ? MathEx.Clamp01((time - since) / rangeFixTime) : 1f;
        if (GlideWeight(rate) is { } weight)
        {
            SpotlightBinding.Place(ref light, Vector3.Lerp(anchor, resting, weight));
        }

        if (rate >= 1f)
        {
            (isGliding, isFollowing, anchor, since) = (false, true, resting, time);
        }
    }

    /// <summary>None for a curve of no known kind, which does not move the light while it glides.</summary>
    private float? GlideWeight(float rate) => m_animationCurve switch
    {
        AnimationCurveType.None => rate,
        AnimationCurveType.Single or AnimationCurveType.Multi => singleCurve.Evaluate(rate),
        _ => null,
    };

    // A point on the square's edge is inside for a resting light and outside for a following one.
    private bool IsInside(Vector3 point, Vector3 anchor) =>
        MathF.Abs(point.X - anchor.X) < rangeRadius && MathF.Abs(point.Z - anchor.Z) < rangeRadius;

    private bool IsOutside(Vector3 point, Vector3 anchor) =>
        MathF.Abs(point.X - anchor.X) > rangeRadius || MathF.Abs(point.Z - anchor.Z) > rangeRadius;

    private void MakeSlots()
    {
        multiTriggerPos = new Vector3[Slots];
        m_isMultiRangeOver = new bool[Slots];
        m_isMultiUpdatePos = new bool[Slots];
        m_multiRangeStartTime = new float[Slots];
    }

    private ref Vector3 Anchor(int slot) => ref slot == Single ? ref m_triggerPos : ref multiTriggerPos![slot];

    private ref bool Following(int slot) => ref slot == Single ? ref m_isRangeOver : ref m_isMultiRangeOver[slot];

    private ref bool Gliding(int slot) => ref slot == Single ? ref m_isUpdatePos : ref m_isMultiUpdatePos[slot];

    private ref float Since(int slot) => ref slot == Single ? ref m_rangeStartTime : ref m_multiRangeStartTime[slot];
}
