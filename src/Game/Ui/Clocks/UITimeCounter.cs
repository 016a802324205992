/*
 * Runs a countdown on m_time, a float lowered in each active update, and counter, the whole
 * seconds last drawn. SetTimer loads both, draws the first figure and starts unless told to pause.
 * OnUpdate then redraws and raises updateTimeCountHandler only when the whole second changes. At
 * zero it stops and calls the callback once. Play and Pause resume and hold the count without
 * touching the time left.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Ui;

/// <summary>Counts whole seconds down with two digit pictures, ticking through the last three.</summary>
public class UITimeCounter : Component
{
    private const int kMaxCount = 99;
    private const string kAnimeClock = "TimeGaugeIcon_anim_01";
    private const string kAnimeCtdown = "Ctdown_num_anim";

    [Stored] internal Entity m_root = null!;
    [Stored] internal Image m_number10 = null!;
    [Stored] internal Image m_number1 = null!;
    [Stored] internal Animator? m_animeClock;
    [Stored] internal Animator? m_anime10;
    [Stored] internal Animator? m_anime1;
    [Stored] internal Sprite[] m_sprite = [];

    /// <summary>Seconds left, plus one.</summary>
    private float m_time;
    private bool m_isActive;
    private bool m_isDisp;
    private Action? m_callback;

    public event Action<int>? updateTimeCountHandler;

    public int counter { get; set; }

    public void SetTimer(float countLimit, Action? callback, bool pause = false, bool disp = true)
    {
        m_isDisp = disp;
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        // With a limit of 10 this is 11, so the truncated value shows 10 through the first second
        // and reaches 0 after ten seconds.
        m_time = countLimit + 1;
        m_root.SetActive(disp);
        updateTimeCountHandler?.Invoke((int)countLimit);
        // Set before Draw, which then finds no changed digit and animates none; OnUpdate does the
        // reverse, so that changed digits do animate.
        counter = (int)countLimit;
        Draw(counter);
        m_callback = callback;
        if (!pause)
        {
            Play();
        }
    }

    public void Play()
    {
        m_isActive = true;
        AnimeClock();
    }

    public void Pause()
    {
        m_isActive = false;
        AnimeClockStop();
    }

    public void Stop()
    {
        Pause();
        m_callback = null;
    }

    /// <summary>
    /// Only m_time moves here; the pictures, counter and event follow in the next active update.
    /// </summary>
    public void ForcedCountup()
    {
        if (m_time >= 1)
        {
            m_time = (int)m_time - 1;
        }
    }

    public void AnimeClock() => Restart(m_animeClock, kAnimeClock);

    public void AnimeClockStop()
    {
        if (m_animeClock != null && m_animeClock.Entity.ActiveInHierarchy)
        {
            m_animeClock.Speed = 0;
        }
    }

    public void AnimeCtdown10() => Restart(m_anime10, kAnimeCtdown);

    public void AnimeCtdown1() => Restart(m_anime1, kAnimeCtdown);

    protected override void OnUpdate()
    {
        if (!m_isActive)
        {
            return;
        }

        m_time -= Time.Delta;
        var shown = Math.Max(0, (int)m_time);
        if (shown != counter)
        {
            Draw(shown);
            counter = shown;
            updateTimeCountHandler?.Invoke(shown);
        }

        // Tested outside the change check, so that a count starting at 0 still finishes.
        if (counter <= 0)
        {
            // The state is cleared before the call, so that a callback can start a new count with
            // SetTimer and not have it wiped.
            var callback = m_callback;
            m_callback = null;
            m_isActive = false;
            callback?.Invoke();
        }
    }

    protected override void OnDestroy()
    {
        m_callback = null;
        updateTimeCountHandler = null;
    }

    private static void Restart(Animator? animator, string state)
    {
        if (animator != null && animator.Entity.ActiveInHierarchy)
        {
            animator.Speed = 1;
            animator.Play(state, normalizedTime: 0);
        }
    }

    /// <summary>Shows a count, animating each digit that differs from that of <see cref="counter"/>.</summary>
    private void Draw(int count)
    {
        // Counts above 99 are drawn as 99, while counter and the event carry the full number. A
        // count of 42 picks sprites 4 and 2, so m_sprite must hold the digits 0 to 9 in order.
        var (tens, ones) = Math.DivRem(Math.Clamp(count, 0, kMaxCount), 10);
        var (oldTens, oldOnes) = Math.DivRem(Math.Clamp(counter, 0, kMaxCount), 10);
        if (m_isDisp && count is >= 1 and <= 3)
        {
            SoundManager.Play("SE_SYS_QUIZ_COUNT");
        }

        m_number10.Sprite = m_sprite[tens];
        m_number1.Sprite = m_sprite[ones];
        if (tens != oldTens)
        {
            AnimeCtdown10();
        }

        if (ones != oldOnes)
        {
            AnimeCtdown1();
        }
    }
}
