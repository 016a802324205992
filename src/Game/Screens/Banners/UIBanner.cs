using System.Globalization;
using Solvaren.Engine.Input;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>
/// One of the home's banner carousels: the banners of its corner that are on now, turned every few seconds or by its
/// arrows, with dots (or "n/m" for many), and a tap that goes where the banner says.
/// </summary>
public sealed partial class UIBanner : Component
{
    public const string kPathBannerImage = "Banner/Banner{0:D2}";
    private const string kSePage = "SE_SYS_PAGE";

    /// <summary>From this many banners on, the page is told as "n/m" rather than by dots.</summary>
    private const int kDotsBelow = 10;

    /// <summary>A period this long or longer is not worth a time limit on the banner.</summary>
    private const double kLimitShownBelowDays = 365;

    [Stored] internal Entity m_Banner = null!;
    [Stored] internal Entity m_leftButton = null!;
    [Stored] internal Entity m_rightButton = null!;
    [Stored] internal Entity m_BaseImage = null!;
    [Stored] internal Sprite? m_Sprite;
    [Stored] internal Image m_Image = null!;

    /// <summary>Under the page, the picture of the banner that a turn leads to: the glass is never empty meanwhile.</summary>
    [Stored] internal Image m_ComingImage = null!;
    [Stored] internal SlideAnimation m_ToRight = null!;
    [Stored] internal SlideAnimation m_ToLeft = null!;
    [Stored] internal Entity m_PageDot = null!;
    [Stored] internal RectTransform m_PageDotParent = null!;
    [Stored] internal TextLabel m_PageText = null!;
    [Stored] internal float m_NextSecond = 5f;
    [Stored] internal RectTransform m_KindImage = null!;
    [Stored] internal TextLabel m_KindImageText = null!;
    [Stored] internal RectTransform m_BadgeImage = null!;
    [Stored] internal ButtonEx m_BtnPageView = null!;
    [Stored] internal string[] m_LimitKindImgList = [];

    private readonly List<BannerData> m_BannerDataList = [];
    private readonly List<Entity> m_PageDotList = [];
    private bool m_isMove;
    private int m_index;
    private int m_diff;
    private float m_timer;
    private Position m_Position = Position.LeftBottom;
    private int m_tapIndex = -1;

    public enum Position
    {
        RightTop = 1,
        LeftBottom = 2,
    }

    public int index => m_index;

    public int count => m_BannerDataList.Count;

    /// <summary>A banner's own picture has come since the carousel was filled.</summary>
    public bool isPictureShown { get; private set; }

    /// <summary>Whether a banner is sliding, during which the arrows and a tap are ignored.</summary>
    public bool isTurning => m_isMove;

    public void SetParam(Position pos)
    {
        m_Position = pos;
        if (pos == Position.RightTop)
        {
            m_BaseImage.SetActive(false);
        }

        m_BannerDataList.Clear();
        m_BannerDataList.AddRange(Work.homeData.bannerList.GetBannerList((int)pos)
            .Where(banner => banner.ValidateTime(Work.currentTime))
            .OrderByDescending(banner => banner.sort));
        m_Banner.SetActive(m_BannerDataList.Count > 0);

        // Every banner's picture is asked for now, so that a turn finds the next one already there rather than showing
        // the empty glass while it comes.
        foreach (BannerData banner in m_BannerDataList)
        {
            ResourceManager.LoadAsync<Sprite>(PicturePath(banner), this);
        }

        foreach (var dot in m_PageDotList)
        {
            dot.Destroy();
        }

        m_PageDotList.Clear();
        m_PageDot.SetActive(false);
        foreach (var _ in m_BannerDataList)
        {
            var dot = m_PageDot.InstantiateUnder(m_PageDotParent);
            dot.SetActive(true);
            m_PageDotList.Add(dot);
        }

        UpdatePage();
        SwitchViewData();
    }

    /// <summary>Shows the banner that the last turn leads to.</summary>
    public void SwitchViewData()
    {
        int total = m_BannerDataList.Count;
        if (total == 0)
        {
            return;
        }

        m_index = comingIndex;
        var banner = m_BannerDataList[m_index];
        m_BadgeImage.Entity.SetActive(true);
        ShowStatus(banner);
        m_Image.Sprite = m_Sprite;
        ResourceManager.LoadAsync<Sprite>(PicturePath(banner), this, ShowPicture);
        ShowUnderPage(m_index);
        ShowOnly(m_BadgeImage, $"Badge{banner.badge_id:D2}");
        string belt = $"Belt{banner.kind_id:D3}";
        ShowOnly(m_KindImage, belt);
        bool isLimited = m_LimitKindImgList.Contains(belt) && m_KindImage.Find(belt) != null
            && (banner.end_time - banner.start_time).TotalDays < kLimitShownBelowDays;
        m_KindImageText.SetShown(isLimited);
        if (isLimited)
        {
            m_KindImageText.Text = banner.description.Length > 0
                ? banner.description
                : Lang.Format(Lang.Home.BannerTime, banner.end_time.ToString("M/d H:mm", CultureInfo.InvariantCulture));
        }

        bool hasArrows = total >= 2 && m_Position != Position.RightTop;
        m_leftButton.SetActive(hasArrows);
        m_rightButton.SetActive(hasArrows);
        m_isMove = false;
        m_timer = 0f;
        UpdatePage();
    }

    /// <summary>The arrows start the wait for the next turn afresh, so that a turn never follows a press at once.</summary>
    public void OnSlidePrev()
    {
        SoundManager.Play(kSePage);
        m_timer = 0f;
        ToPrev();
    }

    public void OnSlideNext()
    {
        SoundManager.Play(kSePage);
        m_timer = 0f;
        ToNext();
    }

    public void ToNext()
    {
        if (m_BannerDataList.Count < 2 || m_isMove)
        {
            return;
        }

        if (m_index < m_BannerDataList.Count - 1)
        {
            ChangeBanner(1);
            return;
        }

        m_index = 0;
        ChangeBanner(1);
        m_diff = 0;
        ShowUnderPage(comingIndex);
    }

    public void ToPrev()
    {
        if (m_BannerDataList.Count < 2 || m_isMove)
        {
            return;
        }

        if (m_index > 0)
        {
            ChangeBanner(-1);
            return;
        }

        m_index = m_BannerDataList.Count - 1;
        ChangeBanner(-1);
        m_diff = 0;
        ShowUnderPage(comingIndex);
    }

    public void ChangeBanner(int diff)
    {
        m_diff = diff;
        m_isMove = true;
        if (diff < 1)
        {
            m_ToLeft.ToLeft();
        }
        else
        {
            m_ToRight.ToRight();
        }

        ShowUnderPage(comingIndex);
    }

    protected override void OnEnable() => m_timer = 0f;

    protected override void OnLateUpdate()
    {
        bool isTouching = Touches.Count > 0 || Keyboard.AnyHeld;
        if (isTouching)
        {
            if (m_tapIndex < 0)
            {
                m_tapIndex = m_index;
            }
            else if (m_tapIndex != m_index)
            {
                m_BtnPageView.Interactable = false;
            }
        }
        else
        {
            m_tapIndex = -1;
            m_BtnPageView.Interactable = true;
        }

        // Nothing turns while a menu that bans the watch mode, or any popup, is open over the home.
        if (HomeWatchModeControler.GetBanWatchListCount() > 0 || UICommonPopup.GetUICommonPopupNum() > 0)
        {
            m_timer = 0f;
            return;
        }

        // Nor under a finger, nor under the mouse's pointer on its way to a press: a press, which counts when it is
        // let go, is for the banner or the arrow that it began on, not for one that a turn brings meanwhile; and an
        // arrow pressed as a turn begins would be ignored, while the carousel went the other way.
        if (isTouching || isPointedAt)
        {
            return;
        }

        m_timer += Time.Delta;
        if (m_timer >= m_NextSecond)
        {
            m_timer = 0f;
            ToNext();
        }
    }

    /// <summary>The banner that the turn under way leads to: the page shows it once the page has turned.</summary>
    private int comingIndex
    {
        get
        {
            int total = m_BannerDataList.Count;
            return ((m_index + m_diff) % total + total) % total;
        }
    }

    /// <summary>Whether the mouse's pointer rests over the carousel or one of its arrows.</summary>
    private bool isPointedAt => IsPointedAt(m_Banner) || IsPointedAt(m_leftButton) || IsPointedAt(m_rightButton);

    private static bool IsPointedAt(Entity part) =>
        part.ActiveInHierarchy && part.Transform is RectTransform rect
        && RectPoints.Contains(rect, Mouse.Position, Canvas.Around(rect).OrNull()?.EventCamera);

    private static string PicturePath(BannerData banner) => string.Format(kPathBannerImage, banner.image_id);

    /// <summary>
    /// Lays a banner's picture under the page, at a turn the one that comes: the page slides a screen's width, which
    /// takes it out of the carousel's glass long before it comes back, and the glass shows that banner meanwhile.
    /// </summary>
    private void ShowUnderPage(int index)
    {
        m_ComingImage.Sprite = m_Sprite;
        ResourceManager.LoadAsync<Sprite>(PicturePath(m_BannerDataList[index]), this, picture =>
        {
            if (picture != null)
            {
                m_ComingImage.Sprite = picture;
            }
        });
    }

    private void ShowPicture(Sprite? picture)
    {
        if (picture != null)
        {
            m_Image.Sprite = picture;
            isPictureShown = true;
        }
    }

    private static void ShowOnly(RectTransform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            child.Entity.SetActive(child.Entity.Name == name);
        }
    }

    private void UpdatePage()
    {
        int total = m_BannerDataList.Count;
        bool isHidden = total < 2 || m_Position == Position.RightTop;
        m_PageText.SetShown(!isHidden && total >= kDotsBelow);
        m_PageDotParent.Entity.SetActive(!isHidden && total < kDotsBelow);
        for (int i = 0; i < m_PageDotList.Count; i++)
        {
            m_PageDotList[i].Transform.Find("On").OrNull()?.Entity.SetActive(i == m_index);
            m_PageDotList[i].Transform.Find("Off").OrNull()?.Entity.SetActive(i != m_index);
        }

        m_PageText.Text = $"{m_index + 1}/{total}";
    }
}
