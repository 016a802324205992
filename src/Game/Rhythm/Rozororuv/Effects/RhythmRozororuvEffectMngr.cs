using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Sound;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// Sparks that leap from a lane to the tension gauge for every judged note, the better the judgement the larger, and
/// at the end from the gauge to the group exp. A pool of twenty; a leap that finds none free is dropped.
/// </summary>
public sealed class RhythmRozororuvEffectMngr : Component
{
    private const int kPoolSize = 20;

    /// <summary>Seconds.</summary>
    private const float kMoveTime = 0.6f;
    private const float kResultMoveTime = 0.2f;
    private const float kResultStep = 0.1f;

    /// <summary>The template of one spark.</summary>
    [Stored] internal Image m_leapEffect = null!;

    /// <summary>Where the leaps of the notes end, and those of the result start.</summary>
    [Stored] internal RectTransform m_endTarget = null!;

    /// <summary>Where the leaps of the result end.</summary>
    [Stored] internal RectTransform m_resultTarget = null!;

    private readonly Leap[] m_pool = new Leap[kPoolSize];

    /// <summary>Starts a leap from a point of the world, such as a lane's icon.</summary>
    public void Play(Vector3 start, Judge judge)
    {
        float size = judge switch
        {
            Judge.Perfect => 1.25f,
            Judge.Great => 1f,
            Judge.Nice => 0.7f,
            Judge.Bad => 0.35f,
            _ => 1f,
        };
        Launch(Transform.InverseTransformPoint(start).Xy(), PointOf(m_endTarget), size, kMoveTime);
    }

    /// <summary>Ten leaps a second from the gauge to the group exp, as it counts up.</summary>
    public IEnumerator yPlayEffect(float animationTime)
    {
        int countUp = SoundManager.Play("SE_SYS_COUNT_UP");
        for (int i = 0; i < animationTime / kResultStep; i++)
        {
            Launch(PointOf(m_endTarget), PointOf(m_resultTarget), Rand.Range(0.8f, 1.1f), kResultMoveTime);
            yield return WaitFor.Seconds(kResultStep);
        }

        SoundManager.Stop(countUp);
    }

    private Vector2 PointOf(RectTransform target) => Transform.InverseTransformPoint(target.Position).Xy();

    private void Launch(Vector2 start, Vector2 end, float size, float moveTime)
    {
        foreach (Leap leap in m_pool)
        {
            if (!leap.image.Enabled)
            {
                leap.Start(start, end, size, moveTime);
                return;
            }
        }
    }

    protected override void OnCreate()
    {
        m_leapEffect.Enabled = false;
        for (int i = 0; i < kPoolSize; i++)
        {
            m_pool[i] = new Leap(m_leapEffect.Entity.Clone(Transform).Require<Image>());
        }
    }

    protected override void OnUpdate()
    {
        foreach (Leap leap in m_pool)
        {
            leap.Advance(Time.Delta);
        }
    }

    /// <summary>One spark: free while its picture is off. It flies on a curve, faster across than up.</summary>
    private sealed class Leap(Image image)
    {
        private Vector2 m_start;
        private Vector2 m_end;
        private float m_time;
        private float m_moveTime = kMoveTime;

        public Image image { get; } = image;

        public void Start(Vector2 start, Vector2 end, float size, float moveTime)
        {
            (m_start, m_end, m_time, m_moveTime) = (start, end, 0f, moveTime);
            image.Enabled = true;
            image.Transform.LocalScale = new Vector3(size, size, 1f);
            Place(0f);
        }

        public void Advance(float delta)
        {
            if (!image.Enabled)
            {
                return;
            }

            m_time += delta;
            float t = MathF.Min(m_time / m_moveTime, 1f);
            Place(t);
            image.Enabled = t < 1f;
        }

        private void Place(float t) => image.Transform.LocalPosition = new Vector3(
            MathEx.Lerp(m_start.X, m_end.X, Ease.InCubic.Apply(t)), MathEx.Lerp(m_start.Y, m_end.Y, Ease.OutCubic.Apply(t)), 0f);
    }
}
