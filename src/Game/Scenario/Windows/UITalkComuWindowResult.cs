using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// The panels that close a story, over a dimming filter: a special story's own, each idol's, her series, the first
/// reading's bonus and the other rewards. The first panel stands in place; every later one slides in
/// from the right while the one before slides out to the left, and is armed once it has arrived.
/// </summary>
public sealed class UITalkComuWindowResult : Component
{
    public const float kSlideX = 1500f;
    private const float kSlideOutSeconds = 0.4f;
    private const float kSlideInSeconds = 0.5f;

    [Stored] internal Image m_filter = null!;
    [Stored] internal UITalkComuResultSpecial m_special = null!;
    [Stored] internal UITalkComuResultItemReward m_item = null!;
    [Stored] internal UITalkComuResultItemReward m_firstReward = null!;
    [Stored] internal UITalkComuResultCharaReward[] m_status = [];
    [Stored] internal UITalkSeveralStoryList m_next = null!;

    private RectTransform? m_outTrans;
    private Tween? m_tweenOut;
    private Tween? m_tweenIn;

    /// <summary>How many idols the window has a panel for.</summary>
    public int maxStatus => m_status.Length;

    public UITalkComuResultSpecial GetWindowSpecial() => m_special;

    public void ShowResultSpecial(Action done) => Show(m_special, () => m_special.SetButton(done));

    public UITalkComuResultItemReward GetWindowItem() => m_item;

    public UITalkComuResultCharaReward? GetWindowStatus(int pos) => pos >= 0 && pos < maxStatus ? m_status[pos] : null;

    /// <summary>An idol's panel; without one for the position, the sequence goes straight on.</summary>
    public void ShowResultStatus(int pos, Action done)
    {
        if (GetWindowStatus(pos) is not { } panel)
        {
            done();
            return;
        }

        Show(panel, () =>
        {
            panel.OnAction();
            panel.SetButton(done);
        });
    }

    public UITalkSeveralStoryList GetWindowNext() => m_next;

    public void ShowResultNext(Action done) => Show(m_next, () => m_next.SetButton(done));

    public UITalkComuResultItemReward GetWindowFirstReward() => m_firstReward;

    public void ShowResultFirstReward(Action done) => Show(m_firstReward, () => m_firstReward.SetButton(done));

    public void ShowResultItem(Action done) => Show(m_item, () => m_item.SetButton(done));

    /// <summary>
    /// Explains the idols at home; the back key closes the explanation as its button does. The last result has been
    /// read, so it goes, and the explanation stands alone over the talk.
    /// </summary>
    public void ShowTutorial(Action done)
    {
        if (m_outTrans.OrNull() is { } last)
        {
            m_tweenIn?.Kill();
            last.SetShown(false);
            m_outTrans = null;
        }

        Work.homeData.TutorialDescriptionGroupId = (int)CSDEF.LOCAL.TUTORIAL_GROUPID.COMU;
        var popup = PopupTutorialDescription.Create(PrefabCache.Load(PopupTutorialDescription.kTemplate), done, null);
        Work.playScenario.backEventNoticeHandler = () => popup.OrNull()?.Close();
    }

    /// <summary>Dims what lies behind the panels; the filter keeps its colour.</summary>
    public void SetFilter(float alpha)
    {
        Entity.SetShown(true);
        m_filter.Color = m_filter.Color with { A = alpha };
    }

    private void Show(Component panel, Action arm)
    {
        Entity.SetShown(true);
        var inTrans = panel.RectTransform;
        if (m_outTrans.OrNull() is not { } outTrans || outTrans == inTrans)
        {
            arm();
            inTrans.AnchoredPosition = Vector2.Zero;
            panel.SetShown(true);
        }
        else
        {
            ShowMove(outTrans, inTrans, arm);
        }

        m_outTrans = inTrans;
    }

    private void ShowMove(RectTransform outTrans, RectTransform inTrans, Action finish)
    {
        inTrans.AnchoredPosition = new Vector2(kSlideX, 0f);
        inTrans.SetShown(true);
        m_tweenOut?.Kill();
        m_tweenIn?.Kill();
        m_tweenOut = Tweens.Float(0f, kSlideX, kSlideOutSeconds, x => outTrans.AnchoredPosition = new Vector2(-x, 0f))
            .WithEase(Ease.InOutQuad).OnComplete(() => outTrans.SetShown(false));
        m_tweenIn = Tweens.Float(0f, kSlideX, kSlideInSeconds, x => inTrans.AnchoredPosition = new Vector2(kSlideX - x, 0f))
            .WithEase(Ease.InOutQuad).OnComplete(finish);
    }

    protected override void OnDestroy()
    {
        m_tweenOut?.Kill();
        m_tweenIn?.Kill();
    }
}
