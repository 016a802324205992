/*
 * Shows the fes that the raid data currently points to. UpdateDisplay gathers everything in one
 * pass: it borrows the producer from UserBank if the fes is someone else's, fills song, card,
 * badges, gauge and members, then releases the producer. It keeps the fes in m_fesData so that
 * OnUpdate can go on refreshing the time. The jacket alone arrives later, through a callback.
 * isCreate must be set before each display that it is meant for.
 */
using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>One fes: its song and jacket, its producer, gauge and time left, and who takes part.</summary>
public sealed class UIRaidPageFesDetail : UIRaidPage
{
    [Stored] internal ButtonEx? m_buttonMember;
    [Stored] internal ButtonEx? m_buttonEntry;
    [Stored] internal CardIcon? m_cardIcon;
    [Stored] internal Image? m_imgJacket;
    [Stored] internal TextLabel? m_textStageName;
    [Stored] internal TextLabel? m_textMusicName;
    [Stored] internal TextLabel? m_textMember;
    [Stored] internal TextLabel? m_textFesLv;
    [Stored] internal TextLabel? m_textOwnerName;
    [Stored] internal TextLabel? m_textOwnerGroup;
    [Stored] internal TextLabel? m_textTension;
    [Stored] internal TextLabel? m_textTime;
    [Stored] internal Entity? m_badgeOwner;
    [Stored] internal Entity? m_badgeFriend;
    [Stored] internal Entity? m_badgeNew;
    [Stored] internal Entity? m_iconTension1;
    [Stored] internal Entity? m_iconTension2;
    [Stored] internal Transform? m_gauge;
    [Stored] internal Transform? m_gaugeDmg;
    [Stored] internal Entity? m_time;

    private readonly RaidCountdown m_countdown = new();
    private RaidData.FesData? m_fesData;

    public Action? decideMemberHandler { get; set; }
    public Action? decideEntryHandler { get; set; }

    /// <summary>The fes was just created; cleared after each display.</summary>
    public bool isCreate { get; set; }

    public override void UpdateDisplay()
    {
        var raid = Work.raidData;
        var fes = raid.GetFesData();
        // Looked up only for another player's fes with a real id. It stays null for the player's
        // own fes, and the code below relies on that.
        var promoter = !fes.isOwner && fes.promoter_id >= 1 ? UserBank.Get(fes.promoter_id) : null;
        m_fesData = fes;
        m_countdown.Reset();
        UpdateTime(fes);
        ShowSong(fes.music_id);
        ShowCard(fes, promoter);

        m_textStageName.SetText(fes.stageName);
        m_textFesLv.SetText(fes.fes_level.ToString(CultureInfo.InvariantCulture));
        m_textOwnerName.SetText(fes.promoter_name);
        // The player's own production comes from the user data, with its name masked; that of
        // others comes with the fes.
        m_textOwnerGroup.SetText(fes.isOwner
            ? PlayerText.Mask(Work.userData.productionName) + Work.userData.productionNickname
            : fes.promoter_production_name);
        m_badgeOwner.SetShown(fes.isOwner && raid.isOwnerBonus);
        m_badgeNew.SetShown(fes.isFirstAttack);
        // When the bonus covers all friends, every fes of another player gets the badge. Otherwise
        // the producer must follow the player or be followed, and an unknown producer gets none.
        m_badgeFriend.SetShown(raid.isAllFriendBonus
            ? !fes.isOwner
            : promoter is { isFollow: true } or { isFollower: true });
        ShowTension(fes.ratioTension, m_gauge, m_gaugeDmg, m_iconTension1, m_iconTension2);
        m_textTension.SetText(TensionText(fes.tension, fes.max_tension));

        int members = fes.member_list.Count;
        // A single member with a tension of 0 means that nobody has added anything yet, so it
        // counts as no members. Three members give "合計参加者数：3人"; a fes just created gives an empty
        // text and a disabled button.
        bool isMembers = members > 0 && !isCreate && !(members == 1 && fes.tension == 0);
        m_textMember.SetText(isMembers ? Lang.Fixed("合計参加者数：{0}人", members) : "");
        if (m_buttonMember != null)
        {
            m_buttonMember.Interactable = isMembers;
        }

        m_time.SetShown(!fes.isEnd);
        // Blanks the text set above; the gauge itself stays visible on an ended fes.
        if (fes.isEnd)
        {
            m_textTension.SetText("");
        }

        // Every producer taken from UserBank.Get is given back once the card and badge no longer
        // need it. An early return added above would skip this.
        if (promoter != null)
        {
            UserBank.Release(promoter);
        }

        // Used up by this display, so a later refresh of the same fes shows its members.
        isCreate = false;
    }

    public void UpdateTime(RaidData.FesData? fes) => m_countdown.Update(fes, m_time, m_textTime);

    protected override void OnStart()
    {
        base.OnStart();
        Listen(m_buttonMember, () => decideMemberHandler?.Invoke());
        Listen(m_buttonEntry, () => decideEntryHandler?.Invoke());
    }

    protected override void OnUpdate()
    {
        if (m_countdown.isUpdateTimer)
        {
            UpdateTime(m_fesData);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        (decideMemberHandler, decideEntryHandler) = (null, null);
    }

    /// <summary>
    /// Shows the title at once and the jacket when it has loaded; a song that the master does not
    /// know gets "?????" and no jacket.
    /// </summary>
    private void ShowSong(int musicId)
    {
        if (MusicMaster.Get(musicId) is { } song && m_imgJacket != null)
        {
            m_textMusicName.SetText(song.name);
            // Hidden until the new sprite arrives, so the jacket of the previous fes does not show
            // beside the new title.
            m_imgJacket.Entity.SetActive(false);
            MusicMaster.GetJacketSprite(musicId, this, sprite =>
            {
                // The image is checked again because it may be gone by the time the load ends.
                // Without a sprite the jacket stays hidden.
                if (sprite != null && m_imgJacket != null)
                {
                    m_imgJacket.Sprite = sprite;
                    m_imgJacket.Entity.SetActive(true);
                }
            });
            return;
        }

        m_textMusicName.SetText("?????");
        m_imgJacket.SetShown(false);
    }

    // The producer's leader card: the player's own first card before anyone attacked, else what is known of hers.
    private void ShowCard(RaidData.FesData fes, FriendData? promoter)
    {
        if (m_cardIcon == null)
        {
            return;
        }

        // Governs only the details around the icon. If no branch below finds a card, they are
        // hidden and the icon is given no new card.
        bool isShown = false;
        // Before the first attack the member list cannot supply the player's card, so it comes
        // from the first unit.
        if (fes.isOwner && fes.member_list.Count == 0)
        {
            if (Work.userDeck.GetDeck(0)?.GetData(1) is { } first)
            {
                m_cardIcon.SetMasterId(first.mainCardId);
                isShown = true;
            }
        }
        else if (promoter?.leaderCard is { cardId: > 0 } leader)
        {
            m_cardIcon.SetParamFriendCard(leader);
            isShown = true;
        }
        else if (fes.member_list.Find(member => member.user_id == fes.promoter_id) is { } owner)
        {
            m_cardIcon.SetMasterId(owner.leader_card_id);
            // A member entry supplies just the card id here, so the details show only if the entry
            // is the player's own.
            isShown = owner.isOwner;
        }

        m_cardIcon.isInfo = isShown;
        m_cardIcon.SetEventSPVisible(isShown);
        m_cardIcon.SetReinforceVisible(isShown);
    }
}
