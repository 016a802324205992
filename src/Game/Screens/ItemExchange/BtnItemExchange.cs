using System.Globalization;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>The button of an event's group of the exchange, with its banner and, near its end, until when it runs.</summary>
public sealed class BtnItemExchange : ShopGroupButton
{
    public const string kPathBanner = "Banner/Banner{0:D9}";

    /// <summary>An end further off than this is not worth telling.</summary>
    internal const int kShownDays = 364;

    /// <summary>An end is told when at most <see cref="kShownDays"/> whole days are left, or when it has passed.</summary>
    internal static bool ShowsEnd(DateTime end) => (end - Work.currentTime).Days <= kShownDays;

    [Stored] internal TextLabel m_nameText = null!;
    [Stored] internal TextLabel m_nameText2 = null!;
    [Stored] internal Entity? m_limitPanel;
    [Stored] internal TextLabel m_limitText = null!;
    [Stored] internal Image? m_bannerImage;

    public void SetParam(ExchangeShopGroupList.Data group, Action<int>? action)
    {
        Keep(group, action);
        m_nameText.Text = m_nameText2.Text = group.name;
        m_nameText2.SetShown(false);
        m_nameText.SetShown(true);
        if (m_limitPanel != null)
        {
            m_limitPanel.SetActive(false);
            if (ShowsEnd(group.end_time))
            {
                string format = Lang.Get(Lang.Shop.ItemExchangeEventLimitTime);
                m_limitText.Text = group.end_time.ToString(format, CultureInfo.InvariantCulture);
                m_limitPanel.SetActive(true);
                m_nameText.SetShown(false);
                m_nameText2.SetShown(true);
            }
        }

        if (group.image_id > 0 && m_bannerImage != null)
        {
            m_bannerImage.SetShown(false);
            ResourceManager.LoadAsync<Sprite>(string.Format(kPathBanner, group.image_id), this, SetGachaImage);
        }
    }

    public void SetGachaImage(Sprite? picture)
    {
        if (m_bannerImage == null)
        {
            return;
        }

        m_bannerImage.SetShown(true);
        if (picture != null)
        {
            m_bannerImage.Sprite = picture;
        }
    }
}
