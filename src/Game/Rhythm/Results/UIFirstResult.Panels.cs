/*
 * Fills the panels of a result screen from the finished live: song, bonuses, technique record,
 * guest, rank and MVP. FillPanels does this in one pass and reads both the live and
 * m_oldTequnique, so these must be set before it is called. SetModeCaption and recordVisible stand
 * apart from that pass. Following the guest starts at OnFollowButton, which hands EndFollow to the
 * PopupResultFriend body to be run when that popup closes.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

// The texts and pictures of the panels.
public sealed partial class UIFirstResult
{
    /// <summary>
    /// Takes the place of live.musicId in SetSong as long as the tutorial has not ended.
    /// </summary>
    private const int kTutorialMusicId = 9;
    private const int kTopPlainRank = 7;

    [Stored] internal Image m_MusicJacket = null!;
    [Stored] internal TextLabel m_MusicTitle = null!;
    [Stored] internal TextLabel m_MusicLevel = null!;
    [Stored] internal Entity m_LvBg = null!;
    [Stored] internal Image m_difficulty = null!;
    /// <summary>
    /// Ordered by difficulty, with the sprite of difficulty 1 at index 0.
    /// </summary>
    [Stored] internal Sprite[] m_difficultySprite = [];
    [Stored] internal TextLabel m_TextMode = null!;
    [Stored] internal TextLabel m_BonusNum = null!;
    [Stored] internal TextLabel m_NormalPlayBonus = null!;

    [Stored] internal Entity m_RecordObject = null!;
    [Stored] internal TextLabel m_RecordBeforeScoreText = null!;
    [Stored] internal TextLabel m_RecordDateDateText = null!;
    [Stored] internal Entity m_updateMessage = null!;

    [Stored] internal CardIcon m_FriendCard = null!;
    [Stored] internal TextLabel m_FriendName = null!;
    [Stored] internal TextLabel m_FriendLevel = null!;
    [Stored] internal UserTitleIcon m_UserTitleIcon = null!;
    [Stored] internal Entity m_FriendButton = null!;
    [Stored] internal FriendIcon m_FriendIcon = null!;
    [Stored] internal CommonPopupLoader m_PopupFriend = null!;

    [Stored] internal Image m_scoreRankImage = null!;
    [Stored] internal TextLabel m_HighScoreNum = null!;
    [Stored] internal ActorName m_MVPNameText = null!;
    [Stored] internal Entity m_BtnScoreDetail = null!;

    public void OnFollowButton()
    {
        // The loader is activated before its addObject is used, since the next line needs the
        // popup's body to be there already. Keep this order.
        m_PopupFriend.SetActive(true);
        m_PopupFriend.addObject!.Require<PopupResultFriend>().SetFinishDel(EndFollow);
    }

    /// <summary>
    /// Lets a caption fall back to a built-in text when the language data yields an empty one.
    /// </summary>
    private static string TextOr(string text, string fallback) => text == "" ? fallback : text;

    /// <summary>
    /// Runs only after a follow that succeeded, so it swaps the button for the icon without looking
    /// at guest.isFollow.
    /// </summary>
    private void EndFollow()
    {
        m_FriendButton.SetActive(false);
        m_FriendIcon.SetShown(true);
        m_FriendIcon.SetResultFriend(live.guest);
    }

    private void SetModeCaption() => m_TextMode.Text = live.consumeMode switch
    {
        CSDEF.RHYTHM.RHYTHM_CONSUME_3_TIMES =>
            TextOr(Lang.Format(Lang.Rhythm.ConsumeBoostName, 3), Lang.Fixed("3倍モード")),
        CSDEF.RHYTHM.RHYTHM_CONSUME_FREE => TextOr(Lang.Get(Lang.Rhythm.ConsumeFreeName), Lang.Fixed("練習モード")),
        _ => "",
    };

    private void FillPanels()
    {
        m_MVPNameText.SetActorName(live.mvpActorId ?? 0);
        // Rows and deck members are paired by position. If there are more rows than members, the
        // surplus rows are not touched.
        foreach ((IdolSet row, DeckData member) in m_idolSet.Zip(Work.userDeck.mainDeck))
        {
            row.idolActorIcon.SetMasterId(member.mainCardId);
            row.idolName.SetText(member.actorData?.name);
        }

        SetSong();
        SetBonuses();
        setTequniqueData();
        SetFollow();

        string rankIcon = GetRankIconPath(live.scoreRank, Work.systemConfig.scoreRankExtended);
        ResourceManager.LoadAsync<Sprite>(rankIcon, this, m_scoreRankImage.ShowLoaded);
        // A new best is taken from the live itself. Otherwise the stored best is shown, which
        // GetHighScore gives as 0 when there is no record or the difficulty lies outside Easy to
        // Inferno.
        m_HighScoreNum.Text = $"{(live.isBestScore ? live.totalScore : RhythmUtility.GetHighScore())}";
    }

    /// <summary>The medal of a rank, numbered from 1; above SSS only when the server shows such ranks.</summary>
    public static string GetRankIconPath(ScoreRank rank, bool isExtended)
    {
        // A rank with the value 7 becomes number 8: RankIcon08 if extended, else capped to
        // RankIcon07. The icon files must keep the two-digit number.
        int number = (int)rank + 1;
        return $"RythumGameRank/RankIcon{(isExtended ? number : Math.Min(number, kTopPlainRank)):D2}";
    }

    private void SetSong()
    {
        bool isChosen = Work.IsTutorialEnd();
        m_LvBg.SetActive(isChosen);
        m_difficulty.SetShown(isChosen);
        if (MusicMaster.Get(isChosen ? live.musicId : kTutorialMusicId) is { } song)
        {
            MusicMaster.GetJacketSprite(song.musicId, this, m_MusicJacket.ShowLoaded);
            m_MusicTitle.Text = song.name;
            // The tutorial's song is shown without the difficulty and level that the tutorial chose for it.
            m_MusicLevel.Text = isChosen ? $"{live.selectDifficultyMaster?.musicLevel}" : "";
            // Difficulties count from 1 and the sprites from 0. A difficulty without a sprite
            // yields null here instead of an exception.
            m_difficulty.ShowLoaded(m_difficultySprite.ElementAtOrDefault(live.selectDifficulty - 1));
        }
    }

    private void SetBonuses()
    {
        // Without a selected difficulty or a coefficient table the factor is shown as 1.0. With a
        // table, the row of the music level gives it to three decimals, so 1.05 appears as 1.050.
        // If the table has no such row, the label keeps its text.
        if (live.selectDifficultyMaster is not { } setting || !MusicLevelScoreCoefficientMaster.Exists())
        {
            m_BonusNum.Text = Lang.Fixed("×1.0倍");
        }
        else if (MusicLevelScoreCoefficientMaster.instance.Get(setting.musicLevel) is { } level)
        {
            m_BonusNum.Text = Lang.Format(Lang.Result.MusicLevelBounus, $"{level.coefficient:N3}");
        }

        float bonus = live.normalPlayBonus;
        // The bonus is shown only when the live was not skipped, the factor is above 1 and the
        // system setting is on. The text is set in either case, but a hidden label does not show
        // it.
        m_NormalPlayBonus.SetShown(!live.isSkip && bonus > 1f && Work.systemConfig.normalPlayBonus);
        m_NormalPlayBonus.Text = TextOr(Lang.Format(Lang.Rhythm.NormalPlayBonus, bonus), Lang.Fixed("×{0}倍", bonus));
    }

    private void setTequniqueData()
    {
        // DateTime.MinValue stands for a missing update time, and the comparison below then hides
        // the date. The date is hidden as well when this live raised the technique record, and the
        // update message is shown instead.
        DateTime updated = live.selectDifficultyData?.techniqueUpdateTime ?? DateTime.MinValue;
        m_RecordBeforeScoreText.Text = $"{m_oldTequnique}";
        m_RecordDateDateText.Text = $"{updated:yyyy/MM/dd HH:mm:ss}";
        m_RecordDateDateText.SetShown(!live.isTechniqueUpdate && updated > DateTime.MinValue);
        m_updateMessage.SetActive(live.isTechniqueUpdate);
    }

    /// <summary>
    /// A negative m_oldTequnique keeps the record hidden even when the caller asks for it. With 0
    /// or more, it also takes either a technique update in this live or existing data for the song.
    /// </summary>
    private void recordVisible(bool visible) => m_RecordObject.SetActive(
        visible && m_oldTequnique >= 0 && (live.isTechniqueUpdate || live.selectMusicData != null));

    private void SetFollow()
    {
        if (live.guest is not { } guest)
        {
            return;
        }

        m_FriendCard.SetParamFriendCard(guest.leaderCard);
        m_FriendName.Text = guest.GetFullName();
        m_FriendLevel.Text = $"{guest.level}";
        m_UserTitleIcon.SetGameAchivementId(guest.titleId);
        // Button and icon exclude each other: a guest who is already followed gets the icon.
        // EndFollow makes the same swap later, after a follow from the popup.
        m_FriendButton.SetActive(!guest.isFollow);
        m_FriendIcon.SetShown(guest.isFollow);
        m_FriendIcon.SetFriendData(guest);
    }
}
