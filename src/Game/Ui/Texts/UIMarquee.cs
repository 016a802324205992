/*
 * Runs the ticker as a small state machine over the messages that are valid when the component is
 * enabled, highest sort first. SetMarquee loads the message at m_marqueIndex and enters IN;
 * OnLateUpdate then drives SlideIn, Wait and ScrollOut, which raises the index and calls
 * SetMarquee again. An index outside the list ends the run and hides the background.
 * Work.homeData.marqueeId carries the place between enables: 0 starts at the front, a negative
 * value shows nothing, and a positive one names a message.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>
/// The news ticker: each message slides in, waits and scrolls out. The home record remembers which comes next, so that
/// the ticker carries on after being hidden.
/// </summary>
public class UIMarquee : Component
{
    private const int kAllShown = -1;
    private const float kDefaultWait = 3;
    private const float kReadAfter = 0.5f;
    private const float kOverrun = 50;

    [Stored] internal float m_inSpeed = 800;
    [Stored] internal float m_outSpeed = 100;
    [Stored] internal TextLabel m_MarqueeText = null!;
    [Stored] internal Entity m_MarqueeBG = null!;
    [Stored] internal Transform m_MarqueeTextEndPos = null!;

    private List<MarqueeData> m_marqueeList = [];
    private Step m_step;
    private int m_marqueIndex;
    private int m_nextmarqueeId;
    private float m_waitTime;
    private float m_outMarqueeX;
    private float m_timer;

    private enum Step
    {
        IN,
        WAIT,
        OUT,
    }

    private bool hasMessage => m_marqueIndex >= 0 && m_marqueIndex < m_marqueeList.Count;

    private float endMarqueeX => m_MarqueeTextEndPos.LocalPosition.X;

    private float textX
    {
        get => m_MarqueeText.Transform.LocalPosition.X;
        set => m_MarqueeText.Transform.LocalPosition = new Vector3(value, m_MarqueeText.Transform.LocalPosition.Y, 0);
    }

    protected override void OnEnable()
    {
        m_nextmarqueeId = Work.homeData.marqueeId;
        InitMarquee(m_nextmarqueeId);
    }

    protected override void OnLateUpdate()
    {
        if (!hasMessage)
        {
            End();
            return;
        }

        switch (m_step)
        {
            case Step.IN:
                SlideIn();
                break;
            case Step.WAIT:
                Wait();
                break;
            case Step.OUT:
                ScrollOut();
                break;
        }
    }

    /// <summary>
    /// Sets the place back to 0, so that a later ticker begins at the front even after End has
    /// stored kAllShown.
    /// </summary>
    protected override void OnDestroy() => Work.homeData.marqueeId = 0;

    private void InitMarquee(int firstId)
    {
        var now = Work.currentTime;
        m_marqueeList =
            [.. Work.homeData.marqueeList.Where(data => data.ValidateTime(now)).OrderByDescending(data => data.sort)];
        // FindIndex gives -1 when the remembered message is not in the list, and hasMessage
        // rejects that just as it does kAllShown.
        m_marqueIndex = firstId switch
        {
            < 0 => kAllShown,
            0 => 0,
            _ => m_marqueeList.FindIndex(data => data.marquee_id == firstId),
        };
        m_MarqueeBG.SetActive(true);
        SetMarquee();
    }

    private void SetMarquee()
    {
        Enter(Step.IN);
        if (!hasMessage)
        {
            End();
            return;
        }

        var data = m_marqueeList[m_marqueIndex];
        Work.homeData.marqueeId = data.marquee_id;
        m_MarqueeText.Text = data.message;
        // Starts one background width to the right of the resting place: a width of 800 at a speed
        // of 800 slides in within one second.
        textX = endMarqueeX + m_MarqueeBG.Require<RectTransform>().Rect.Width;
        m_waitTime = data.disp_time == 0 ? kDefaultWait : data.disp_time;
    }

    private void SlideIn()
    {
        textX -= Time.Delta * m_inSpeed;
        if (textX < endMarqueeX)
        {
            textX = endMarqueeX;
            Enter(Step.WAIT);
        }
    }

    private void Wait()
    {
        m_timer += Time.Delta;
        // Holds only while m_nextmarqueeId names the message shown, so the stored place moves on
        // once. A ticker hidden before this branch has run repeats the message; one hidden after
        // it resumes with the next.
        if (m_timer > kReadAfter && m_nextmarqueeId == m_marqueeList[m_marqueIndex].marquee_id)
        {
            m_nextmarqueeId = m_marqueeList.ElementAtOrDefault(m_marqueIndex + 1)?.marquee_id ?? kAllShown;
            Work.homeData.marqueeId = m_nextmarqueeId;
        }

        if (m_timer >= m_waitTime)
        {
            // The text must travel its own width plus 50 beyond the resting place: a width of 300
            // makes 350, or 3.5 seconds at a speed of 100.
            m_outMarqueeX = endMarqueeX - (m_MarqueeText.RectTransform.Rect.Width + kOverrun);
            Enter(Step.OUT);
        }
    }

    private void ScrollOut()
    {
        textX -= Time.Delta * m_outSpeed;
        if (textX < m_outMarqueeX)
        {
            m_marqueIndex++;
            SetMarquee();
        }
    }

    private void Enter(Step step)
    {
        m_step = step;
        m_timer = 0;
    }

    private void End()
    {
        Work.homeData.marqueeId = kAllShown;
        m_MarqueeBG.SetActive(false);
    }
}
