namespace Solvaren.Game.Ui;

/// <summary>Slides a page out to one side and back in from the other, so that it can be changed in between.</summary>
public class SlideAnimation : Component
{
    [Stored] internal RectTransform[] m_objList = [];
    [Stored] internal float m_time = 0.3f;
    [Stored] internal StoredEvent m_OnStartMove = new();

    /// <summary>Raised halfway, while the page is out of sight.</summary>
    [Stored] internal StoredEvent m_OnChangeMove = new();
    [Stored] internal StoredEvent m_OnEndMove = new();

    private int m_direction;
    private State m_state;
    private float m_startTime;
    private float[] m_startPosition = [];

    private enum State
    {
        Idle,
        SlidingOut,
        SlidingIn,
    }

    /// <summary>Brings the next page in from the right.</summary>
    public void ToRight() => Begin(-1);

    public void ToLeft() => Begin(1);

    protected override void OnUpdate()
    {
        if (m_state == State.Idle)
        {
            return;
        }

        var halves = 2 * (Time.Now - m_startTime) / m_time;
        var exit = m_direction * UIScreen.width;
        var leaving = m_state == State.SlidingOut;
        for (var i = 0; i < m_objList.Length; i++)
        {
            var x = !leaving ? MathEx.Lerp(-exit, 0, halves - 1)
                : halves < 1 ? MathEx.Lerp(m_startPosition[i], exit, halves)
                : -exit;
            m_objList[i].AnchoredPosition = m_objList[i].AnchoredPosition with { X = x };
        }

        if (halves >= (leaving ? 1 : 2))
        {
            m_state = leaving ? State.SlidingIn : State.Idle;
            (leaving ? m_OnChangeMove : m_OnEndMove).Invoke();
        }
    }

    private void Begin(int direction)
    {
        m_direction = direction;
        m_state = State.SlidingOut;
        m_startTime = Time.Now;
        m_startPosition = Array.ConvertAll(m_objList, page => page.AnchoredPosition.X);
        m_OnStartMove.Invoke();
    }
}
