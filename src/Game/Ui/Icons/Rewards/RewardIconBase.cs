/*
 * Copies an icon template under m_IconParent and keeps the copy in m_IconObject. SetRewardIcon
 * picks the template by reward kind and leaves items, cards, dresses and accessories to
 * SetItemIcon; both use Replace, which destroys the former copy first. SetNew, SetReinforce,
 * SetCardId and SetAchievementActor act on the current copy, so they must come after it is made
 * and be repeated for a new one. The static methods read names and descriptions from the master
 * tables and touch no icon.
 */
using Solvaren.Game.Master;
using static Solvaren.Game.Core.CSDEF.REWARD;

namespace Solvaren.Game.Ui;

/// <summary>Shows a reward of any kind, by making the icon that suits it.</summary>
public sealed class RewardIconBase : Component
{
    [Stored] internal ItemIcon m_ItemIcon = null!;
    [Stored] internal BoostIcon m_BoostIcon = null!;
    [Stored] internal CardIcon m_CardIcon = null!;
    [Stored] internal DressIcon m_DressIcon = null!;
    [Stored] internal AccessoryIcon m_AccessoryIcon = null!;
    [Stored] internal ActorIcon? m_ActorIcon;
    [Stored] internal GameAchievementIcon m_GameAchievementIcon = null!;
    [Stored] internal bool m_isItemBGOn = true;
    [Stored] internal Transform m_IconParent = null!;

    private Entity? m_IconObject;

    /// <summary>
    /// Dresses and accessories match here only when the idol's name is wanted; otherwise they fall
    /// through to GetName, as cards do either way. A lookup that gives null ends as an empty
    /// string.
    /// </summary>
    public static string GetRewardName(int kind, int id, bool isActorName) => kind switch
    {
        REWARD_KIND_APPEAL_SKILL => AppealSkillMaster.Get(id)?.name,
        REWARD_KIND_GAME_ACHIEVEMENT => GameAchievementMaster.GetName(id),
        REWARD_KIND_COSTUME when isActorName => DressMaster.GetDressNameWithActorName(id),
        REWARD_KIND_ACCESSORY when isActorName => AccessoryMaster.GetAccessoryNameWithActorName(id),
        _ => GetName(kind, id, isActorName),
    } ?? "";

    /// <summary>
    /// A kind without an arm of its own is looked up as an item, and a missing row gives an empty
    /// string.
    /// </summary>
    public static string GetRewardDescription(int kind, int id) => kind switch
    {
        REWARD_KIND_APPEAL_SKILL => AppealSkillMaster.Get(id)?.skillDesc,
        REWARD_KIND_GAME_ACHIEVEMENT => GameAchievementMaster.GetDescription(id),
        REWARD_KIND_CARD => CardMaster.Get(id)?.description,
        REWARD_KIND_COSTUME => DressMaster.Get(id)?.description,
        REWARD_KIND_ACCESSORY => AccessoryMaster.Get(id)?.description,
        _ => ItemMaster.Get(id)?.description,
    } ?? "";

    /// <param name="kind">An item kind. Cards, dresses and accessories have the same numbers as rewards.</param>
    public static string GetName(int kind, int id, bool isActorName) => kind switch
    {
        REWARD_KIND_CARD => isActorName ? CardMaster.GetCardNameWithActorName(id) : CardMaster.Get(id)?.name,
        REWARD_KIND_COSTUME => DressMaster.Get(id)?.name,
        REWARD_KIND_ACCESSORY => AccessoryMaster.Get(id)?.name,
        _ => ItemMaster.Get(id)?.name,
    } ?? "";

    /// <summary>Shows the first entry of a reward in the table.</summary>
    public void SetRewardIcon(int rewardId)
    {
        // An unknown id or an empty reward list fails the pattern, and the icon already shown
        // stays.
        if (RewardMaster.Get(rewardId)?.reward is [var first, ..])
        {
            SetRewardIcon(first.kind, first.id, first.num);
        }
    }

    public void SetRewardIcon(int kind, int id, int num)
    {
        switch (kind)
        {
            case REWARD_KIND_APPEAL_SKILL:
                Replace(m_BoostIcon).SetAppealSkillId(id);
                break;
            case REWARD_KIND_GAME_ACHIEVEMENT:
                Replace(m_GameAchievementIcon).SetMasterId(id);
                break;
            // These four kinds go on without a check of the item table. Another kind gets there
            // only if its id is found in that table; if not, the default case clears the icon.
            case REWARD_KIND_TRUST_EXP or REWARD_KIND_CARD or REWARD_KIND_COSTUME or REWARD_KIND_ACCESSORY:
            case var _ when ItemMaster.Get(id) != null:
                SetItemIcon(kind, id, num);
                break;
            default:
                Remove();
                break;
        }
    }

    public void SetItemIcon(int kind, int id, int num)
    {
        switch (kind)
        {
            case REWARD_KIND_CARD:
                Replace(m_CardIcon).SetParamSampleCard(id);
                break;
            case REWARD_KIND_COSTUME:
                Replace(m_DressIcon).SetMasterId(id);
                break;
            case REWARD_KIND_ACCESSORY:
                Replace(m_AccessoryIcon).SetMasterId(id);
                break;
            // REWARD_KIND_TRUST_EXP also ends here, since it has no case above, and is drawn with
            // the item template.
            default:
                ItemIcon item = Replace(m_ItemIcon);
                item.SetMasterId(id);
                // ItemIcon.SetData writes the player's own holding as the count, so the reward's
                // count has to be set after the id.
                item.SetNumVisible(true, num);
                item.SetBgVisible(m_isItemBGOn);
                break;
        }
    }

    public void SetActorIcon(int id)
    {
        if (m_ActorIcon != null)
        {
            Make(m_ActorIcon).SetActorId(id);
        }
    }

    /// <summary>Shows the head of that idol on the studio achievement shown, which every idol may share.</summary>
    public void SetAchievementActor(int actorId) => Shown<GameAchievementIcon>().OrNull()?.ShowActor(actorId);

    public void SetNew(bool isNew) => Shown<IconBase>().OrNull()?.SetNewVisible(isNew);

    public void SetReinforce(int lap_num) => Shown<CardIcon>().OrNull()?.SetReinforceVisible(lap_num);

    /// <summary>Turns the sample card shown into the player's own copy.</summary>
    public void SetCardId(int card_id)
    {
        if (Shown<CardIcon>() is { } card)
        {
            card.isPlayerCard = true;
            card.SetMasterId(card_id);
        }
    }

    /// <summary>
    /// Gives null when no icon is present or the one present has no T, which makes the callers do
    /// nothing for a reward of another kind.
    /// </summary>
    private T? Shown<T>()
        where T : Component => m_IconObject.OrNull()?.Get<T>();

    private void Remove()
    {
        m_IconObject.OrNull()?.Destroy();
        m_IconObject = null;
    }

    private T Replace<T>(T template)
        where T : Component
    {
        // The former copy must go first, because Make overwrites m_IconObject, the reference
        // Remove needs to destroy it.
        Remove();
        return Make(template);
    }

    private T Make<T>(T template)
        where T : Component
    {
        m_IconObject = template.Entity.InstantiateUnder(m_IconParent);
        // Switches the copy on whatever the state of its template in the layout.
        m_IconObject.SetActive(true);
        return m_IconObject.Require<T>();
    }
}
