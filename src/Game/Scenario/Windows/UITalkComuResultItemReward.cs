/*
 * Steps the player through a story's rewards, one card per press. SetResult resets the panel and
 * shows the first card; SetActionItem clones the hidden template for each card and points its
 * button at OnNext, and SlideIn swaps it with the card before. The card's button and the back key
 * both lead to OnNext and so share m_pos. When no card can be shown, control passes to Done, which
 * runs the callback that SetButton stored.
 */
using Solvaren.Engine.Tweening;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// A panel of reward cards, shown one at a time: the story's first-read rewards or the others. Each press of a card's
/// button (or the back key) slides the next card in; after the last, the panel is done.
/// </summary>
public sealed class UITalkComuResultItemReward : Component
{
    private const float kCardSeconds = 0.3f;

    [Stored] internal UITalkComuResultItemRewardParts m_item = null!;

    private readonly List<Entity> m_listItem = [];
    private RewardData.RewardItem[] m_list = [];
    /// <summary>
    /// Index of the next card to show. With three rewards, SetResult shows 0 and leaves 1 here, two
    /// presses show 1 and 2, and the third finds index 3 out of range and ends the panel.
    /// </summary>
    private int m_pos;
    private Vector2 m_positionIn;
    private Vector2 m_positionWait;
    private Vector2 m_positionOut;
    private ButtonEx? m_button;
    private Action? m_callback;
    private Tween? m_tweenOut;
    private Tween? m_tweenIn;

    public void SetResult(RewardData.RewardItem[] items)
    {
        m_listItem.ForEach(card => card.OrNull()?.Destroy());
        m_listItem.Clear();
        m_item.SetShown(false);
        // Nothing here moves the template, only its clones, so its position can be read again on
        // each call. With a rest at x 0 and a screen width of 1000, cards enter from 1000 and
        // leave to -1000.
        m_positionWait = m_item.RectTransform.AnchoredPosition;
        var width = new Vector2(Config.ScreenSize.X, 0f);
        m_positionIn = m_positionWait + width;
        m_positionOut = m_positionWait - width;
        m_list = items;
        m_pos = 1;
        // An empty list ends at once, but the callback runs here only if SetButton stored it
        // beforehand.
        if (!SetActionItem(0))
        {
            Done();
        }
    }

    public void SetButton(Action done)
    {
        m_callback = done;
        Work.playScenario.backEventNoticeHandler = OnNext;
    }

    public void OnNext()
    {
        if (SetActionItem(m_pos))
        {
            m_pos++;
        }
        else
        {
            Done();
        }
    }

    /// <returns>A card was shown for the position.</returns>
    public bool SetActionItem(int pos)
    {
        if (pos < 0 || pos >= m_list.Length)
        {
            return false;
        }

        var copy = m_item.Entity.Clone();
        copy.Transform.SetParent(m_item.Transform.Parent, keepWorld: false);
        copy.RectTransform.AnchoredPosition = m_positionWait;
        copy.SetActive(true);
        // A clone without the Plus component is dropped, and the false result makes the callers
        // treat it as the end of the list.
        if (copy.Get<UITalkComuResultItemRewardPartsPlus>() is not { } card)
        {
            copy.Destroy();
            SetButtonLock(false);
            return false;
        }

        var reward = m_list[pos];
        card.GetRewardIcon().SetRewardIcon(reward.kind, reward.id, reward.num);
        card.m_message.Text = RewardIconBase.GetRewardName(reward.kind, reward.id, false);
        card.ChangeComment(reward.kind, reward.id, reward.num);
        card.CountUp(reward.num);
        m_button = card.m_closeButton;
        m_button.Clicked.RemoveAllListeners();
        m_button.Clicked.AddListener(OnNext);
        if (m_listItem.Count == 0)
        {
            SetButtonLock(false);
        }
        else
        {
            SlideIn(m_listItem[^1], copy);
        }

        m_listItem.Add(copy);
        return true;
    }

    public void SetButtonLock(bool isLock)
    {
        if (m_button.OrNull() is { } button)
        {
            button.Interactable = !isLock;
        }
    }

    private void SlideIn(Entity previous, Entity next)
    {
        SetButtonLock(true);
        // An earlier slide is finished first, so that the previous card's position read below is
        // its resting one and no two tweens move the same card.
        m_tweenOut?.Complete();
        m_tweenIn?.Complete();
        var from = previous.RectTransform.AnchoredPosition;
        m_tweenOut = Tweens.Vector(from, m_positionOut, kCardSeconds, at => previous.RectTransform.AnchoredPosition = at)
            .WithEase(Ease.InQuad).OnComplete(() => previous.SetShown(false));
        next.RectTransform.AnchoredPosition = m_positionIn;
        m_tweenIn = Tweens.Vector(m_positionIn, m_positionWait, kCardSeconds, at => next.RectTransform.AnchoredPosition = at)
            .WithEase(Ease.OutQuad).OnComplete(() =>
            {
                SetButtonLock(false);
                Work.playScenario.backEventNoticeHandler = OnNext;
            });
    }

    private void Done()
    {
        if (m_callback is not { } done)
        {
            return;
        }

        // Cleared before the call, so a second press or back key cannot run the callback again.
        m_callback = null;
        SetButtonLock(true);
        done();
    }

    protected override void OnDestroy()
    {
        m_tweenOut?.Kill();
        m_tweenIn?.Kill();
        m_callback = null;
    }
}
