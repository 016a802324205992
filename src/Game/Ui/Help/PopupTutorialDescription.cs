using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using HelpGroup = Solvaren.Game.Core.CSDEF.LOCAL.TUTORIAL_GROUPID;
using SubStep = Solvaren.Game.Data.HomeData.TUTORIAL_SUB_STEP;

namespace Solvaren.Game.Ui;

/// <summary>The body of the popup that pages through one group of explanations.</summary>
public sealed partial class PopupTutorialDescription : Component
{
    public const string kTemplate = "UI/Prefabs/CommonPopupTutorialFirstBoot";
    public const string kTutorialDescriptionTexture = "TutorialDescription/TutorialDescription{0:D3}";

    // The kind of a page is a sum of these.
    private const int kText = 1;
    private const int kPicture = 2;

    [Stored] internal TextLabel? m_nowPage;
    [Stored] internal TextLabel? m_maxPage;
    [Stored] internal Entity m_closeButton = null!;
    [Stored] internal Entity m_nextButton = null!;
    [Stored] internal Entity m_leftButton = null!;
    [Stored] internal Entity m_rightButton = null!;
    [Stored] internal TextLabel m_TitleText = null!;
    [Stored] internal UICommonPopup m_UICommonPopup = null!;
    [Stored] internal Entity m_TextOnly = null!;
    [Stored] internal TextLabel m_TextOnly_Text = null!;
    [Stored] internal Entity m_ImageOnly = null!;
    [Stored] internal Image m_ImageOnly_Image = null!;
    [Stored] internal Entity m_ImageAndText = null!;
    [Stored] internal TextLabel m_ImageAndText_Text = null!;
    [Stored] internal Image m_ImageAndText_Image = null!;

    /// <summary>The room between the title and the buttons, and the view of the pages in it.</summary>
    [Stored] internal RectTransform m_body = null!;
    [Stored] internal RectTransform m_view = null!;

    /// <summary>The body of a help of one page of words: a card narrow enough to stand between a screen's panels.</summary>
    [Stored] internal Vector2 m_cardSize;

    /// <summary>The page counter, which a card of one page leaves out.</summary>
    [Stored] internal Entity? m_counter;

    private readonly LockObject m_lock = new();
    private RectTransform? m_place;
    private Vector2 m_placeSize;
    private TutorialDescriptionMaster.Data[] m_TutorialPageArray = [];
    private int m_index;
    private int m_diff;
    private bool m_isMove;
    private bool m_canClose;
    private HelpUnitLayer? m_imageOnlyUnit;
    private HelpUnitLayer? m_imageAndTextUnit;
    private HelpUnitLayer? m_shownUnit;
    private int[]? m_unit;

    /// <summary>Opens a group of one-time help if the player has not seen it; null if nothing was opened.</summary>
    public static PopupTutorialDescription? Set(HelpGroup group, Action? closed = null, Transform? parent = null)
    {
        if (IsOpenFlag(group) || Work.homeData.IsEndTutorialFirstBoot(group) || !Work.IsTutorialEnd()
            || TutorialDescriptionMaster.instance.GetFromGroup((int)group).Length == 0)
        {
            return null;
        }

        Work.homeData.TutorialDescriptionGroupId = (int)group;
        return Create(PrefabCache.Load(kTemplate), closed, parent);
    }

    public static PopupTutorialDescription? Create(Entity? template, Action? closed, Transform? parent)
    {
        PopupTutorialDescription? body = template.OrNull()?.Clone(parent).GetInChildren<PopupTutorialDescription>(true);
        body.OrNull()?.SetDisableDelegate(closed);
        return body;
    }

    /// <summary>Closes the explanation without moving the tutorial on, for a guide that is gone.</summary>
    public void Dismiss() => m_UICommonPopup.Close();

    /// <summary>The idols laid over the page's picture, from the left; 0 where the picture's own stand-in shows.</summary>
    public int[] shownIdols => m_shownUnit?.shownIdols ?? [];

    /// <summary>Pictures the unit of the live at hand in place of the producer's own unit.</summary>
    /// <param name="unit">In deck order, the leader first.</param>
    public void PictureUnit(IReadOnlyList<int> unit)
    {
        m_unit = HelpUnitPlaces.LanesOf(unit);
        if (m_TutorialPageArray.Length > 0)
        {
            ShowPage(m_TutorialPageArray[m_index]);
        }
    }

    /// <summary>Whether it shows one page of words, on a card that stands beside what it explains.</summary>
    public bool isCard { get; private set; }

    /// <summary>
    /// Stands a card in a place of the screen under it, in place of the middle: the card takes the place's size, and
    /// leaves in view what its words explain and what the screen shows for its own sake. It follows the place as the
    /// window changes its shape.
    /// </summary>
    public void StandIn(RectTransform place)
    {
        if (isCard)
        {
            m_place = place;
            FollowPlace();
        }
    }

    public void SetDisableDelegate(Action? closed) => m_UICommonPopup.SetDisableDelegate(() => closed?.Invoke());

    /// <summary>Shows the page that the last turn leads to.</summary>
    public void SwitchViewData()
    {
        int count = m_TutorialPageArray.Length;
        m_index = (m_index + m_diff + count) % count;
        ShowPage(m_TutorialPageArray[m_index]);
        m_nowPage.SetText($"{m_index + 1}");
        m_maxPage.SetText($"{count}");
        m_leftButton.SetActive(m_index > 0);
        m_rightButton.SetActive(m_index < count - 1);
        m_canClose |= m_index == count - 1;
        m_closeButton.SetActive(m_canClose);
        m_nextButton.SetActive(!m_canClose);
        m_isMove = false;
    }

    public void ToPrev(bool isSlide) => Turn(-1, isSlide);

    public void ToNext(bool isSlide) => Turn(1, isSlide);

    public void OnSlidePrev() => ToPrev(true);

    public void OnSlideNext() => ToNext(true);

    public void ChangeDeck(int direction)
    {
        m_diff = direction;
        m_isMove = true;
        SlideAnimation slide = Require<SlideAnimation>();
        (direction < 1 ? (Action)slide.ToLeft : slide.ToRight)();
    }

    public void Close()
    {
        var group = (HelpGroup)Work.homeData.TutorialDescriptionGroupId;
        if (m_lock.isLocked)
        {
            return;
        }

        if (group is < HelpGroup.L_SELECT_MUSIC_TOP or >= HelpGroup.L_MAX)
        {
            AdvanceTutorial();
            m_UICommonPopup.Close();
            return;
        }

        Work.homeData.SetTutorialFirstBoot(group);
        if (!SetFlagParam(group))
        {
            FinishHelp();
        }
    }

    /// <summary>Tells the server of a topic once all of its groups have been seen here.</summary>
    /// <returns>Whether a request was sent.</returns>
    public bool SetFlagParam(HelpGroup group)
    {
        bool due = IsFlagDue(group, Work.homeData.IsEndTutorialFirstBoot);
        if (due)
        {
            ApiFlag(HelpFlags.BitOf(group));
        }

        return due;
    }

    /// <summary>Sends the server a help flag bit, holding the popup until it answers.</summary>
    public void ApiFlag(int flag) => m_lock.Lock(ApiCommand.tutorial.UpdateFlag(this, flag, OnApiFlag));

    /// <summary>A group's bit is sent once the server lacks it and every group of that bit has been seen here.</summary>
    internal static bool IsFlagDue(HelpGroup group, Func<HelpGroup, bool> isSeenHere)
    {
        int bit = HelpFlags.BitOf(group);
        return bit != CSDEF.TUTORIAL.TUTORIAL_FLAG_NONE && !Work.IsTutorialFlag(bit) && Enum.GetValues<HelpGroup>()
            .Where(each => HelpFlags.BitOf(each) == bit)
            .All(isSeenHere);
    }

    protected override void OnEnable()
    {
        m_TutorialPageArray = TutorialDescriptionMaster.instance.GetFromGroup(Work.homeData.TutorialDescriptionGroupId);
        if (m_TutorialPageArray.Length == 0)
        {
            m_UICommonPopup.Close();
        }
        else
        {
            isCard = m_TutorialPageArray is [{ kind: kText }];
            if (isCard)
            {
                // Neither the arrows nor the counter have anything to tell, so the words take the whole card.
                m_body.SizeDelta = m_cardSize;
                (m_view.OffsetMin, m_view.OffsetMax) = (Vector2.Zero, m_view.OffsetMax with { X = 0 });
                m_counter.SetShown(false);
            }

            SwitchViewData();
        }
    }

    protected override void OnLateUpdate()
    {
        if (m_place != null)
        {
            FollowPlace();
        }
    }

    private void FollowPlace()
    {
        if (m_place == null || m_body.Parent is not RectTransform { Parent: RectTransform screen } window)
        {
            return;
        }

        Camera? camera = Canvas.Around(screen).OrNull()?.EventCamera;
        if (!RectPoints.ScreenToLocal(screen, RectPoints.LocalToScreen(m_place, m_place.Rect.Min), camera, out Vector2 min)
            || !RectPoints.ScreenToLocal(screen, RectPoints.LocalToScreen(m_place, m_place.Rect.Max), camera, out Vector2 max))
        {
            return;
        }

        Vector2 size = Vector2.Abs(max - min);
        if (Vector2.Distance(size, m_placeSize) > 0.5f)
        {
            // What the window adds around its body: the title band, the buttons and the margins.
            m_placeSize = size;
            Layouts.RebuildNow(window);
            m_body.SizeDelta = size - (window.Rect.Size - m_body.SizeDelta);
            Layouts.RebuildNow(window);
        }

        window.AnchoredPosition = ((min + max) / 2) - screen.Rect.Center;
    }

    private static void AdvanceTutorial()
    {
        SubStep step = Work.homeData.TutorialSubStep;
        if (step == SubStep.End_PopupWait)
        {
            Work.homeData.TutorialSubStep = SubStep.End_Api;
        }
        else if (step is SubStep.HomeToMission_PopupWait or SubStep.Mission_PopupWait or SubStep.Present_PopupWait
            or SubStep.HomeToDressing_PopupWait)
        {
            Work.homeData.TutorialSubStep = step + 1;
        }
    }

    private void ShowPage(TutorialDescriptionMaster.Data page)
    {
        m_TitleText.Text = page.title;
        if (page.kind is not (kText or kPicture or kText + kPicture))
        {
            return;
        }

        m_TextOnly.SetActive(page.kind == kText);
        m_ImageOnly.SetActive(page.kind == kPicture);
        m_ImageAndText.SetActive(page.kind == kText + kPicture);
        m_TextOnly_Text.Text = m_ImageAndText_Text.Text = page.description;
        m_shownUnit = null;
        if (page.kind != kText)
        {
            Image image = page.kind == kPicture ? m_ImageOnly_Image : m_ImageAndText_Image;
            string path = string.Format(kTutorialDescriptionTexture, page.textureId);
            ResourceManager.LoadAsync<Sprite>(path, this, sprite => image.Sprite = sprite.OrNull() ?? image.Sprite);

            // The picture is the same for every producer; the unit over it is the one she has now.
            m_shownUnit = page.kind == kPicture
                ? m_imageOnlyUnit ??= new HelpUnitLayer(image)
                : m_imageAndTextUnit ??= new HelpUnitLayer(image);
            m_shownUnit.Show(page.textureId, m_unit ?? HelpUnitPlaces.UnitNow());
        }
    }

    private void Turn(int direction, bool isSlide)
    {
        if (m_isMove || (uint)(m_index + direction) >= m_TutorialPageArray.Length)
        {
            return;
        }

        if (isSlide)
        {
            SoundManager.Play("SE_SYS_PAGE");
        }

        ChangeDeck(direction);
    }

    private void OnApiFlag(CommandResult? result, CommandError? error)
    {
        m_lock.Lock(ErrorCheck.Check(result, error));
        Work.Import(result);
        FinishHelp();
    }

    private void FinishHelp()
    {
        Work.homeData.TutorialDescriptionGroupId = 0;
        m_UICommonPopup.Close();
    }
}
