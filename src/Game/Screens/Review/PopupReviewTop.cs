using System.Globalization;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>
/// The body of each popup of the review question: the question, the way to the store page with the thanks after
/// it, and the way to the support page. Closing the last of the chain closes those before it.
/// </summary>
public sealed class PopupReviewTop : Component
{
    [Stored] internal Image m_ChibiChara = null!;
    [Stored] internal ReviewKind m_ReviewKind;
    [Stored] internal CommonPopupLoader? m_CommonPopupLoaderPositive;
    [Stored] internal CommonPopupLoader? m_CommonPopupLoaderNegative;
    [Stored] internal CommonPopupLoader? m_CommonPopupLoaderPositiveAfter;
    [Stored] internal UICloseCommonPopup m_UICloseCommonPopup = null!;
    [Stored] internal Entity? m_Before;
    [Stored] internal Entity? m_After;

    /// <summary>Her sorry little figure, beside the idols' own pictures rather than among them.</summary>
    public static readonly string kNegativeChibiPath =
        string.Format(CultureInfo.InvariantCulture, "Actor2DImages{0:D2}/", 1)
        + string.Format(CultureInfo.InvariantCulture, ActorMaster.kNameChibiChara, 1, 900, 1);

    private Delegate? m_closeDelegate;

    public delegate void Delegate();

    public enum ReviewKind
    {
        Top = 0,
        Positive = 1,
        Negative = 2,
        PositiveEnd = 3,
    }

    public ReviewKind kind => m_ReviewKind;

    public void SetReviewKind(ReviewKind kind) => m_ReviewKind = kind;

    public void SetCloseDelegate(Delegate action) => m_closeDelegate = action;

    public void Close() => m_UICloseCommonPopup.ClosePopup();

    /// <summary>Closes this popup and those that led to it.</summary>
    public void AllClose()
    {
        m_closeDelegate?.Invoke();
        Close();
    }

    public void OnCommonPopupLoaderPositive() => OpenNext(m_CommonPopupLoaderPositive);

    public void OnCommonPopupLoaderNegative() => OpenNext(m_CommonPopupLoaderNegative);

    /// <summary>To the store page, in the browser; the thanks follow.</summary>
    public void OnPositiveAfter()
    {
        Application.OpenUrl(Config.SiteURL.Review);
        if (m_CommonPopupLoaderPositiveAfter != null)
        {
            m_CommonPopupLoaderPositiveAfter.SetActive(true);
            m_CommonPopupLoaderPositiveAfter.addObject.OrNull()?.Get<PopupReviewTop>()?.SetReviewKind(ReviewKind.PositiveEnd);
        }

        AllClose();
    }

    /// <summary>To the support page in the browser, to say what the player did not like.</summary>
    public void OnReviewWebview()
    {
        Application.OpenUrl(Config.SiteURL.ReviewContact);
        AllClose();
    }

    protected override void OnStart()
    {
        m_ChibiChara.Enabled = false;
        switch (m_ReviewKind)
        {
            case ReviewKind.Top:
                ActorMaster.GetIconChibi(1, this, Show, ActorMaster.ChibiKind.SeifukuStand);
                break;
            case ReviewKind.Positive:
                ActorMaster.GetIconChibi(1, this, Show, ActorMaster.ChibiKind.StageCostumeJump);
                m_Before.SetShown(true);
                m_After.SetShown(false);
                break;
            case ReviewKind.Negative:
                ResourceManager.LoadAsync<Sprite>(kNegativeChibiPath, this, Show);
                break;
            case ReviewKind.PositiveEnd:
                ActorMaster.GetIconChibi(1, this, Show, ActorMaster.ChibiKind.StageCostumeJump);
                m_Before.SetShown(false);
                m_After.SetShown(true);
                break;
        }
    }

    private void OpenNext(CommonPopupLoader? loader)
    {
        if (loader == null)
        {
            return;
        }

        loader.SetActive(true);
        loader.addObject.OrNull()?.Get<PopupReviewTop>()?.SetCloseDelegate(Close);
    }

    private void Show(Sprite? sprite)
    {
        if (sprite != null && m_ChibiChara != null)
        {
            m_ChibiChara.Sprite = sprite;
            m_ChibiChara.Enabled = true;
        }
    }
}
