/*
 * Lets the player choose a number of levels within what the cap and points allow, then sends the
 * lesson. SetSelectCard loads the card and finds the maximum, ChangeUpLevel and ChangeMaxLevel
 * move the choice, and UpdateLevelView redraws after each change. PointLesson copies the card and
 * sends the request under a lock; OnResultCardLesson hands the copy to the result popup, whose
 * buttons close the panel or call Reset. So m_beforeCard is the card from Work while choosing, and
 * a copy once a lesson is sent.
 */
using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>
/// The panel that levels one card: the player steps the levels to add, which cost the experience still missing to
/// the start of the level reached, in lesson points, and sends the lesson.
/// </summary>
public sealed class UILvUpSelectLevel : Component
{
    [Stored] internal CardDataSetter m_targetCard = null!;
    [Stored] internal CardIcon m_cardIcon = null!;
    [Stored] internal Image m_actorImage = null!;

    /// <summary>Its text is a format for the levels chosen.</summary>
    [Stored] internal TextLabel m_upLevelText = null!;
    [Stored] internal ButtonEx m_btnMinus10 = null!;
    [Stored] internal ButtonEx m_btnMinus1 = null!;
    [Stored] internal ButtonEx m_btnPlus1 = null!;
    [Stored] internal ButtonEx m_btnPlus10 = null!;
    [Stored] internal TextLabel m_nowLevel = null!;
    [Stored] internal TextLabel m_toLevel = null!;
    [Stored] internal TextLabel m_costPoint = null!;
    [Stored] internal TextLabel m_lessonPoint = null!;
    [Stored] internal ButtonEx m_nextBtn = null!;
    [Stored] internal LessonWaitAnimation m_waitAnimation = null!;
    [Stored] internal CommonPopupLoader m_resultPopup = null!;
    [Stored] internal UIAnimation m_animation = null!;

    private LockObject m_lock = null!;
    /// <summary>
    /// Replaced in OnCreate by the label's own text, which UpdateLevelView later writes over.
    /// </summary>
    private string m_upLevelTextText = "{0}";
    private CardData? m_beforeCard;
    private int m_resultType;
    private int m_selectCardId;
    private int m_upLevel;
    /// <summary>
    /// Upper bound of m_upLevel, worked out only in SetSelectCard, so new points or a new cap take
    /// effect after that call.
    /// </summary>
    private int m_uplevelMax;

    public int upLevel => m_upLevel;

    public int uplevelMax => m_uplevelMax;

    /// <summary>
    /// The points that <paramref name="levels"/> more levels cost a card: the experience from its total to the start
    /// of the level reached, or 0 when the table lacks that level.
    /// </summary>
    public static int NeedCost(CardData card, int levels) =>
        CardLevelMaster.Get(card.level + levels) is { } row && row.expBase - card.expTotal is var cost and > 0 ? cost : 0;

    /// <summary>The most levels that the cap and the points allow.</summary>
    public static int MaxLevels(CardData card, int points)
    {
        // Starts at the cap and steps down, so the first number that fits is the most. At level 10
        // with a cap of 13, costs of 100, 250 and 450 and 300 points, 3 is too dear and 2 is
        // returned.
        int levels = card.levelMax - card.level;
        while (levels > 0 && NeedCost(card, levels) > points)
        {
            levels--;
        }

        return levels;
    }

    /// <summary>
    /// Experience already gained lowers the cost: a total of 130 and a target level that starts at
    /// 400 cost 270. Without a card the cost is 0.
    /// </summary>
    public int GetNeedCost(int levels) => m_beforeCard == null ? 0 : NeedCost(m_beforeCard, levels);

    public void SetSelectCard(int cardId)
    {
        m_selectCardId = cardId;
        m_beforeCard = Work.cardDataList.GetData(cardId);
        // Nothing can be chosen for a missing card or one at its cap, so the panel closes instead
        // of showing stale values.
        if (m_beforeCard == null || m_beforeCard.isLevelMax)
        {
            m_animation.CloseAnimation();
            return;
        }

        // Hidden while the new picture loads, so that an earlier card's actor doesn't stay on
        // show.
        m_actorImage.Enabled = false;
        ActorMaster.GetIconChibi(m_beforeCard.actorId, this, m_actorImage.ShowLoaded, ActorMaster.ChibiKind.JerseyJump);
        int points = Work.userData.lessonPoint;
        m_lessonPoint.Text = points.ToString("#,0", CultureInfo.InvariantCulture);
        m_targetCard.SetCardId(cardId);
        m_nowLevel.Text = m_beforeCard.level.ToString(CultureInfo.InvariantCulture);
        m_uplevelMax = MaxLevels(m_beforeCard, points);
        // A number chosen for an earlier card must not carry over, and both fields have to be set
        // before the view reads them.
        m_upLevel = 0;
        UpdateLevelView();
        m_waitAnimation.StopWaitAnimation();
    }

    public void ChangeUpLevel(int diff)
    {
        // Clamping lets the steps of 10 work near the ends: from 3 with a maximum of 8, plus 10
        // gives 8 and minus 10 gives 0.
        m_upLevel = Math.Clamp(m_upLevel + diff, 0, m_uplevelMax);
        UpdateLevelView();
    }

    public void ChangeMaxLevel()
    {
        m_upLevel = m_uplevelMax;
        UpdateLevelView();
    }

    public void OnBackBtn()
    {
        // The panel stays open while a lesson is under way, because its callback opens the result
        // from here.
        if (m_lock.isLocked)
        {
            return;
        }

        // The entry goes by the entity's name and is removed in OnDisable.
        ButtonEx.AddBlockList(Entity.Name);
        m_animation.CloseAnimation();
    }

    /// <summary>Another lesson for the same card.</summary>
    public void Reset() => SetSelectCard(m_selectCardId);

    public void PointLesson()
    {
        // At least one level must be chosen, and the card is fetched anew so that the copy below
        // holds its latest values.
        if (!Work.isAuth || m_lock.isLocked || m_upLevel < 1 || Work.cardDataList.GetData(m_selectCardId) is not { } card)
        {
            return;
        }

        ButtonEx.AddBlockList(Entity.Name);
        m_waitAnimation.WaitAnimation();
        // A separate object is needed because the import may update the card in Work, while the
        // result counts up from the old values and changes the card it is given.
        m_beforeCard = new CardData(0);
        card.CopyTo(m_beforeCard);
        m_lock.Lock(ApiCommand.card.LessonCardByGrowthPt(this, m_selectCardId, m_upLevel, OnResultCardLesson));
    }

    protected override void OnCreate()
    {
        m_lock = new LockObject(this);
        m_upLevelTextText = m_upLevelText.Text;
    }

    protected override void OnStart() => m_cardIcon.SetClickCardInfo();

    protected override void OnEnable()
    {
        // An id above 0 means a card was chosen before, so reopening the panel reloads it with the
        // present points and a choice of 0.
        if (m_selectCardId > 0)
        {
            SetSelectCard(m_selectCardId);
        }
    }

    protected override void OnDisable() => ButtonEx.RemoveBlockList(Entity.Name);

    protected override void OnDestroy()
    {
        m_beforeCard = null;
        m_lock.Dispose();
    }

    private void OnResultCardLesson(CommandResult? result, CommandError? error)
    {
        // Removed before the answer is read, so that a refused lesson doesn't leave the block in
        // place.
        ButtonEx.RemoveBlockList(Entity.Name);
        if (LessonAnswers.TryReadGrade(result, error, m_waitAnimation, out m_resultType) && m_beforeCard != null)
        {
            // Asked only after TryReadGrade has imported the answer, so it tests the new level; a
            // missing card counts as unable to grow.
            bool canGrow = Work.cardDataList.GetData(m_selectCardId) is { isLevelMax: false };
            // The first button closes this panel as well, and the second reloads the card through
            // Reset.
            LessonAnswers.OpenResult<PopupLvUpResult>(m_resultPopup, canGrow, m_animation.CloseAnimation, Reset)
                .OrNull()?.SetLessonResult(m_resultType, m_beforeCard);
        }
    }

    private void UpdateLevelView()
    {
        // With a maximum of 5, only the plus buttons work at 0 and only the minus buttons at 5;
        // with a maximum of 0 none do.
        bool down = m_upLevel > 0;
        bool up = m_upLevel < m_uplevelMax;
        m_btnMinus10.Interactable = m_btnMinus1.Interactable = down;
        m_btnPlus1.Interactable = m_btnPlus10.Interactable = up;
        m_upLevelText.Text = string.Format(CultureInfo.InvariantCulture, m_upLevelTextText, m_upLevel);
        m_nextBtn.Interactable = m_upLevel > 0;
        int level = m_beforeCard?.level ?? 0;
        m_toLevel.Text = (level + m_upLevel).ToString(CultureInfo.InvariantCulture);
        m_costPoint.Text = GetNeedCost(m_upLevel).ToString("#,0", CultureInfo.InvariantCulture);
    }
}
