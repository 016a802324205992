/*
 * Builds the row of story cards by cloning a template, and runs the countdown beside it. Init
 * hides the template, CreateItem adds a card with the caller's action, and StartTimer begins the
 * count. A tap, the end of the count and DecideSelectItem all lead to the card's DecideAction,
 * whose callback locks the cards and pauses the count before it runs the caller's action.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// The choice of whose story comes next: one card for each candidate and a countdown, at whose end the window
/// chooses at random. Once a card is chosen, no other can be.
/// </summary>
public sealed class UITalkComuWindowSelect : Component
{
    private const float kOpenDelay = 0.5f;

    [Stored] internal Entity m_prefabItem = null!;
    [Stored] internal Transform m_rootItem = null!;
    [Stored] internal Entity m_timer = null!;
    [Stored] internal Animator? m_animator;
    [Stored] internal Entity? m_partsL;
    [Stored] internal Entity? m_partsR;

    private readonly List<UITalkComuWindowSelectItem> m_items = [];
    private UITimeCounter? m_timeCounter;
    private Tween? m_tween;

    public IReadOnlyList<UITalkComuWindowSelectItem> items => m_items;

    /// <summary>
    /// Looked up on first use, and again if the held counter is gone; the lookup also shows the
    /// timer.
    /// </summary>
    public UITimeCounter? timeCounter
    {
        get
        {
            if (m_timeCounter.OrNull() == null)
            {
                m_timer.SetActive(true);
                m_timeCounter = m_timer.GetInChildren<UITimeCounter>();
            }

            return m_timeCounter;
        }
    }

    public void Init() => m_prefabItem.SetActive(false);

    public void CreateItem(int actorId, bool isLeader, Color colour, Action? callback)
    {
        Entity copy = m_prefabItem.Clone();
        copy.Transform.SetParent(m_rootItem, keepWorld: false);
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(true);
        if (copy.Get<UITalkComuWindowSelectItem>() is not { } item)
        {
            return;
        }

        // Stopping comes first, so that an action which reopens the cards at once is not undone by
        // this callback.
        item.SetActor(actorId, isLeader, colour, () =>
        {
            StopTimer();
            callback?.Invoke();
        });
        m_items.Add(item);
    }

    public void StartTimer(float seconds) => timeCounter.OrNull()?.SetTimer(seconds, () => DecideSelectItem(), pause: false);

    public void StopTimer()
    {
        // Locks the chosen card too; each stays locked until its own Reopen.
        m_items.ForEach(item => item.Stop());
        timeCounter.OrNull()?.Pause();
    }

    /// <summary>Chooses one of the cards at random, for a player who ran out of time or pressed back.</summary>
    public bool DecideSelectItem()
    {
        // With no cards there is nothing to draw from, and the count keeps running.
        if (m_items.Count == 0)
        {
            return false;
        }

        var item = m_items[Rand.Range(0, m_items.Count)];
        if (item.OrNull() == null)
        {
            return false;
        }

        item.DecideAction();
        StopTimer();
        return true;
    }

    protected override void OnStart()
    {
        // The animator and both side parts wait half a second for Open.
        m_animator.OrNull()?.Enabled = false;
        m_partsL.SetShown(false);
        m_partsR.SetShown(false);
        m_tween = Tweens.Delay(kOpenDelay, Open);
    }

    /// <summary>
    /// Keeps a pending Open from running on a destroyed window.
    /// </summary>
    protected override void OnDestroy() => m_tween?.Kill();

    private void Open()
    {
        m_partsL.SetShown(true);
        m_partsR.SetShown(true);
        m_animator.OrNull()?.Enabled = true;
    }
}
