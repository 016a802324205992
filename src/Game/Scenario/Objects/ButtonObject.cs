/*
 * Runs a choice from tags to press. Execute sorts the tags, lets PickCandidates choose among them,
 * fills a panel made for that number of buttons and returns without OnFinish, so the page stays
 * open. A press goes to OnButtonAction, which finishes at once, or after a short mark for a quiz
 * answer; OnCancel finishes without a choice. ExcuteEnd then hides the panels, and destroys them
 * if the page ruled out reuse. Panels and the pending delay are shared by these steps, so closing
 * has to stop the delay too.
 */
using Solvaren.Engine.Tweening;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// Turns the button tags of a page into a choice of one to six buttons, greys out those whose lock the player has not
/// opened, and on a press runs the chosen tag's action and lets the story go on.
/// </summary>
public sealed partial class ButtonObject : BaseScenarioObject
{
    public const int kButtonMax = 6;

    /// <summary>
    /// Seconds a quiz mark stays up before the story goes on.
    /// </summary>
    private const float kMarkSeconds = 1f;

    /// <summary>
    /// The cloned panels, keyed by how many buttons they hold. They belong to this object.
    /// </summary>
    private readonly Dictionary<int, UITalkComuButton> m_dicButton = [];
    /// <summary>
    /// One tag with "reuse" off, or one locked or lockable button, turns this false for the page.
    /// </summary>
    private bool m_isReusePrefab = true;
    private Tween? m_tweenDelay;

    public UITalkComuButton? activeObject { get; private set; }

    /// <summary>Kept tags come first; the rest fill the places that are left, shuffled when there are too many.</summary>
    public static List<BaseScenarioComponent> PickCandidates(
        IReadOnlyList<BaseScenarioComponent> kept, IReadOnlyList<BaseScenarioComponent> others, int max)
    {
        // With max 3, one kept and four others, the kept tag comes first and two random others
        // follow. Four kept tags would give three random ones and no others. The others are also
        // shuffled when the total exactly equals max; below it they stay in tag order.
        List<BaseScenarioComponent> list = kept.Count >= max
            ? [.. kept.OrderBy(_ => Guid.NewGuid())]
            : [.. kept, .. kept.Count + others.Count >= max ? others.OrderBy(_ => Guid.NewGuid()) : others.AsEnumerable()];
        // The lower bound turns a negative max into an empty list, where GetRange would throw.
        return list.GetRange(0, Math.Max(Math.Min(max, list.Count), 0));
    }

    public override void Execute()
    {
        m_isReusePrefab = true;
        activeObject = null;
        int max = kButtonMax;
        List<BaseScenarioComponent> kept = [];
        List<BaseScenarioComponent> others = [];
        while (PopComponent() is { } tag)
        {
            // A tag with "max" sets the limit and never becomes a button, even if it has a text.
            // The last one wins.
            if (tag.GetInt("max") is int limit)
            {
                max = limit;
            }
            else if (!string.IsNullOrEmpty(tag.GetText("text")))
            {
                (tag.GetParam("keep") ? kept : others).Add(tag);
            }

            m_isReusePrefab &= tag.GetBool("reuse") ?? true;
        }

        List<BaseScenarioComponent> buttons = PickCandidates(kept, others, max);
        if (buttons.Count < 1)
        {
            // With nothing to press, the page would never end without this.
            OnFinish();
            return;
        }

        UITalkComuButton panel = GetPanel(buttons.Count);
        foreach (var (position, tag) in buttons.Index())
        {
            SetUp(panel, position, tag);
        }

        panel.SetShown(true);
        SetValidButton(true);
        activeObject = panel;
    }

    public override void OnCancel()
    {
        // Kills a pending quiz delay first, so that its callback cannot call OnFinish a second
        // time.
        SetValidButton(false);
        OnFinish();
    }

    public override void ExcuteEnd()
    {
        CloseButton();
        if (!m_isReusePrefab)
        {
            foreach (UITalkComuButton panel in m_dicButton.Values)
            {
                panel.Entity.Destroy();
            }

            // Emptied so that GetPanel clones a fresh panel next time instead of returning a
            // destroyed one.
            m_dicButton.Clear();
        }

        activeObject = null;
    }

    public void SetValidButton(bool isValid)
    {
        // Only switching off drops the delay; switching on leaves it alone.
        if (!isValid)
        {
            m_tweenDelay?.Kill();
            m_tweenDelay = null;
        }

        foreach (UITalkComuButton panel in m_dicButton.Values)
        {
            panel.SetValid(isValid);
        }
    }

    public void CloseButton()
    {
        m_tweenDelay?.Kill();
        m_tweenDelay = null;
        foreach (UITalkComuButton panel in m_dicButton.Values)
        {
            panel.SetValid(false);
            panel.SetShown(false);
        }
    }

    protected override void OnDestroy()
    {
        // The delayed callback would otherwise still run on this object after its end.
        m_tweenDelay?.Kill();
        base.OnDestroy();
    }

    private UITalkComuButton GetPanel(int count)
    {
        if (m_dicButton.TryGetValue(count, out UITalkComuButton? cached) && cached != null)
        {
            return cached;
        }

        UITalkComuWindowMain window = Controller!.myWindowMain;
        Entity copy = window.GetButtonTemplate(count).Entity.Clone();
        copy.Transform.SetParent(window.GetButtonRoot(), keepWorld: false);
        var panel = copy.Get<UITalkComuButton>()!;
        panel.RectTransform.AnchoredPosition = Vector2.Zero;
        m_dicButton[count] = panel;
        return panel;
    }

    private void SetUp(UITalkComuButton panel, int position, BaseScenarioComponent tag)
    {
        // Flags are filled in before the markup is removed, so markup inside a flag's value goes
        // too. The colour is added afterwards to survive that.
        string caption = ScenarioData.GetRemoveRichText(ReplaceFlag(Controller!.GetStatus(), tag.GetText("text") ?? ""));
        if (tag.GetText("color") is { } color)
        {
            caption = $"<color={color}>{caption}</color>";
        }

        var type = tag.GetEnum<ButtonComponent.TypeAction>("action") ?? ButtonComponent.TypeAction.None;
        // Only a ButtonComponent carries a callback; for another tag a press just logs the choice
        // and moves on.
        Action? action = (tag as ButtonComponent)?.m_actionCallback;
        Action press = () => OnButtonAction(type, caption, action);
        if (GetLock(tag) is { } lockState)
        {
            // Keeps this panel from serving a later choice, so its lock display is not carried
            // over.
            m_isReusePrefab = false;
            panel.SetButtonLock(position, false, caption, lockState.IsLocked, tag.GetText("lock_text") ?? lockState.Message, press);
        }
        else
        {
            panel.SetButton(position, false, caption, press);
        }
    }

    private void OnButtonAction(ButtonComponent.TypeAction type, string caption, Action? action)
    {
        Controller!.OnCancel(this);
        // Stops further presses before the action runs, which matters most while a quiz mark
        // delays the finish.
        SetValidButton(false);
        // Runs before OnFinish, so whatever it changes is in place when the story goes on.
        action?.Invoke();
        Controller.KeepChoice();
        var story = Work.playScenario;
        story.logData.SetText(caption, ScenarioLog.TypeLog.Choice);
        story.voiceCharaId = null;
        story.ClearVoiceChara();
        m_tweenDelay?.Kill();
        if (type is ButtonComponent.TypeAction.QuizHit or ButtonComponent.TypeAction.QuizMiss)
        {
            Controller.myWindowMain.SetMarkShow(type == ButtonComponent.TypeAction.QuizHit);
            m_tweenDelay = Tweens.Delay(kMarkSeconds, () =>
            {
                // The controller may be gone when the delay ends, so it is checked again here.
                Controller.OrNull()?.myWindowMain.SetMarkHide();
                OnFinish();
            });
            return;
        }

        OnFinish();
    }
}
