namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Keeps spotlights on idols. In range mode a light rests while its idol stays inside a small square, glides to her
/// when she leaves it, and follows her until she has stood for half a second.
/// </summary>
public abstract class SpotlightFollowAction(int lag, bool restsByDefault) : SpotlightAction
{
    public const float StopMoveTime = 0.5f;

    [Stored] public SpotlightBinding binding = new();
    [Stored] public bool isRange = restsByDefault;

    /// <summary>Half the side of the square, in metres.</summary>
    [Stored] public float rangeRadius = 0.25f;

    /// <summary>The seconds of the glide.</summary>
    [Stored] public float rangeFixTime = 0.4f;
    [Stored] public Easing easing = new();

    private readonly Follower[] m_lights =
        [.. Enumerable.Range(0, KitCutHelper.kStageActorNum).Select(_ => new Follower(new Vector3[lag]))];

    private enum State
    {
        Resting,
        Gliding,
        Following,
    }

    public override void SetDefaults(TransformValue light) => binding.SetDefaults(this);

    public override void Initialize(TransformValue light, int index)
    {
        binding.Bind(index);
        if (binding.Find(index) is { } hips)
        {
            Array.Fill(m_lights[index].history, hips);
        }
    }

    public override void Trigger(ref TransformValue light, int index)
    {
        if (binding.Find(index) is { } hips)
        {
            Follower follower = m_lights[index];
            Array.Fill(follower.history, hips);
            SpotlightBinding.Place(ref light, follower.anchor = hips);
            follower.since = binding.isMulti ? 0f : follower.since;
            follower.state = !binding.isMulti && follower.history.Length == 0 ? State.Resting : follower.state;
        }
    }

    public override void UpdateTime(ref TransformValue light, int index, float currentTime)
    {
        if (binding.Find(index) is not { } hips)
        {
            return;
        }

        Follower follower = m_lights[index];
        Vector3 sample = follower.Oldest(hips);
        follower.Advance(hips);
        if (!isRange || follower.state == State.Following)
        {
            SpotlightBinding.Place(ref light, sample);
        }

        // A single light judges by the history as it stands after this step.
        Vector3 next = binding.isMulti ? sample : follower.Oldest(hips);
        if (isRange)
        {
            RangeUpdate(ref light, follower, next, binding.isMulti ? sample : hips, currentTime);
        }
    }

    private void RangeUpdate(ref TransformValue light, Follower follower, Vector3 sample, Vector3 idol, float time)
    {
        switch (follower.state)
        {
            case State.Resting when follower.Distance(sample) > rangeRadius:
                (follower.state, follower.since) = (State.Gliding, time);
                break;
            case State.Gliding:
                float rate =
                    MathEx.Clamp01(KitCutHelper.GetRate(time - follower.since, rangeFixTime * KitCutHelper.Fps));
                SpotlightBinding.Place(ref light, Vectors.Lerp(follower.anchor, sample, easing.Evaluate(rate)));
                if (rate >= 1f)
                {
                    (follower.state, follower.anchor, follower.since) = (State.Following, sample, time);
                }

                break;
            case State.Following when follower.Distance(idol) >= rangeRadius:
                (follower.anchor, follower.since) = (sample, time);
                break;
            case State.Following when time - follower.since > StopMoveTime:
                (follower.state, follower.anchor) = (State.Resting, sample);
                break;
        }
    }

    private sealed class Follower(Vector3[] history)
    {
        public readonly Vector3[] history = history;
        public State state;
        public Vector3 anchor;
        public float since;

        public Vector3 Oldest(Vector3 hips) => history.Length > 0 ? history[0] : hips;

        public void Advance(Vector3 hips)
        {
            if (history.Length > 0)
            {
                Array.Copy(history, 1, history, 0, history.Length - 1);
                history[^1] = hips;
            }
        }

        public float Distance(Vector3 point) => MathF.Max(MathF.Abs(point.X - anchor.X), MathF.Abs(point.Z - anchor.Z));
    }
}

/// <summary>Trails the idol by five steps.</summary>
public sealed class SpotlightTrackingAction() : SpotlightFollowAction(lag: 5, restsByDefault: false);

public sealed class SpotlightComplianceAction() : SpotlightFollowAction(lag: 0, restsByDefault: true);
