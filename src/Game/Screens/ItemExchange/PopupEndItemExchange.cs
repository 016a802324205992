/*
 * Fills the popup that follows a finished exchange. ExchangeIconRows picks the layout and fills it
 * itself when there are several rewards; a single reward is filled by SetParam. IdolOf looks that
 * reward up in the master table of its kind to find an idol, and ShowChibi puts up the picture
 * that ActorMaster hands back.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;
using static Solvaren.Game.Core.CSDEF.GAME_ACHIEVEMENT;
using static Solvaren.Game.Core.CSDEF.REWARD;

namespace Solvaren.Game.Screens;

/// <summary>What an exchange gave, beside a chibi of the idol it belongs to, or of the cat.</summary>
public sealed class PopupEndItemExchange : Component
{
    [Stored] internal Entity m_singleLayout = null!;
    [Stored] internal RewardIconBase m_rewardIcon = null!;
    [Stored] internal TextLabel m_rewardName = null!;
    [Stored] internal Image m_chibiImage = null!;
    [Stored] internal TextLabel m_rewardText = null!;
    [Stored] internal Entity m_severalLayout = null!;
    [Stored] internal EndItemExchangeIcon m_iconTemplate = null!;
    [Stored] internal RectTransform m_iconParent = null!;

    private readonly ExchangeIconRows<EndItemExchangeIcon> m_iconList;

    /// <summary>
    /// The stored fields are still null while the constructor runs, so the list gets functions and
    /// reads the template and parent when Show is called.
    /// </summary>
    public PopupEndItemExchange() => m_iconList = new(() => m_iconTemplate, () => m_iconParent);

    public void SetParam(ExchangeShopLineupItemList items)
    {
        if (m_iconList.Show(items, m_singleLayout, m_severalLayout))
        {
            return;
        }

        // A null first entry leaves the single layout unfilled.
        if (items[0] is not { } only)
        {
            return;
        }

        m_rewardIcon.SetRewardIcon(only.kind, only.item_id, only.num);
        m_rewardName.Text = RewardIconBase.GetRewardName(only.kind, only.item_id, false);
        // Hidden until ShowChibi gets a picture, so that an earlier one is not seen meanwhile.
        m_chibiImage.SetShown(false);
        m_rewardText.Entity.SetActive(only.kind is not (REWARD_KIND_GAME_ACHIEVEMENT or REWARD_KIND_TITLE));
        int actorId = IdolOf(only);
        // A card whose master row has actorId 5 loads idol 5. A plain item has no arm in IdolOf
        // and a row that is not found gives null; both become 0 and load the cat.
        if (actorId >= 1)
        {
            ActorMaster.GetIconChibi(actorId, this, ShowChibi, ActorMaster.ChibiKind.JerseyJump);
        }
        else
        {
            ActorMaster.GetIconChibiCat(this, ShowChibi, ActorMaster.ChibiCatKind.Active2);
        }
    }

    /// <summary>The idol whom a reward belongs to; 0 for none.</summary>
    internal static int IdolOf(ExchangeShopLineupItemList.Data reward) => reward.kind switch
    {
        REWARD_KIND_GAME_ACHIEVEMENT or REWARD_KIND_TITLE => GameAchievementMaster.Get(reward.item_id) switch
        {
            { kind: KIND_ACTOR_FACIAL or KIND_ACTOR_MOTION } => StudioPoseFacialMaster.instance
                .GetFromGameAchievementId(reward.item_id)?.actorId,
            { kind: KIND_TITLE } => TitleNameMaster.instance.GetFromAchievementId(reward.item_id)?.actorId,
            _ => null,
        },
        REWARD_KIND_CARD => CardMaster.Get(reward.item_id)?.actorId,
        REWARD_KIND_COSTUME => DressMaster.Get(reward.item_id)?.actorId,
        REWARD_KIND_ACCESSORY => AccessoryMaster.Get(reward.item_id)?.actorId,
        _ => null,
    } ?? 0;

    /// <summary>
    /// A null picture leaves the image hidden, as SetParam set it.
    /// </summary>
    private void ShowChibi(Sprite? picture)
    {
        if (picture != null)
        {
            m_chibiImage.Sprite = picture;
            m_chibiImage.SetShown(true);
        }
    }
}
