using Solvaren.Game.Sound;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// Sparks that leap from a lane to the tension gauge for every judged note, the better the judgement the larger, and
/// at the end from the gauge to the group exp. A pool of twenty; a leap that finds none free is dropped.
/// </summary>
public sealed class RhythmRozororuvEffectMngr : Component
{
    internal const int kPoolSize = 20;

    /// <summary>Seconds.</summary>
    internal const float kMoveTime = 0.6f;
    internal const float kResultMoveTime = 0.2f;
    internal const float kResultStep = 0.1f;

    /// <summary>The template of one spark.</summary>
    [Stored] internal RhythmRozororuvLeapEffect m_leapEffect = null!;

    /// <summary>Marks where the leaps of the notes end, and those of the result start.</summary>
    [Stored] internal RectTransform m_endPos = null!;

    /// <summary>Marks where the leaps of the result end.</summary>
    [Stored] internal RectTransform m_resultPos = null!;

    private readonly List<RhythmRozororuvLeapEffect> m_leapEffectObjPool = new(kPoolSize);

    internal IReadOnlyList<RhythmRozororuvLeapEffect> leapEffectObjPool => m_leapEffectObjPool;

    /// <summary>The size of a lane's leap by its judgement.</summary>
    public static float SizeOf(Judge judge) => judge switch
    {
        Judge.Perfect => 1.25f,
        Judge.Great => 1f,
        Judge.Nice => 0.7f,
        Judge.Bad => 0.35f,
        _ => 1f,
    };

    /// <summary>Starts a leap from a point of this manager's plane, such as a lane's icon.</summary>
    public void Play(float start_x, float start_y, Judge judge)
    {
        Vector2 end = PointOf(m_endPos);
        FindFree()?.Moved(start_x, start_y, end.X, end.Y, kMoveTime, SizeOf(judge));
    }

    /// <summary>Starts a leap from a point of the world.</summary>
    public void Play(Vector3 start, Judge judge)
    {
        Vector2 local = Transform.InverseTransformPoint(start).Xy();
        Play(local.X, local.Y, judge);
    }

    public void PlayResultEffect(float animationTime) => StartRoutine(yPlayEffect(animationTime));

    /// <summary>Ten leaps a second from the gauge to the group exp, as it counts up.</summary>
    public IEnumerator yPlayEffect(float animationTime)
    {
        int countUp = SoundManager.Play("SE_SYS_COUNT_UP");
        float count = animationTime / kResultStep;
        for (int i = 0; i < count; i++)
        {
            (Vector2 start, Vector2 end) = (PointOf(m_endPos), PointOf(m_resultPos));
            FindFree()?.Moved(start.X, start.Y, end.X, end.Y, kResultMoveTime, Rand.Range(0.8f, 1.1f));
            yield return WaitFor.Seconds(kResultStep);
        }

        SoundManager.Stop(countUp);
    }

    private Vector2 PointOf(RectTransform target) => Transform.InverseTransformPoint(target.Position).Xy();

    private RhythmRozororuvLeapEffect? FindFree()
    {
        foreach (RhythmRozororuvLeapEffect leap in m_leapEffectObjPool)
        {
            if (!leap.isEnabled)
            {
                return leap;
            }
        }

        return null;
    }

    protected override void OnCreate()
    {
        m_leapEffect.Entity.SetActive(false);
        for (int i = 0; i < kPoolSize; i++)
        {
            Entity copy = m_leapEffect.Entity.Clone(Transform);
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalScale = Vector3.One;
            copy.SetActive(true);
            m_leapEffectObjPool.Add(copy.Require<RhythmRozororuvLeapEffect>());
        }
    }
}
