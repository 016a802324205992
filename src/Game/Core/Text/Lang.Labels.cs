/*
 * Gives every text label a typed name whose number is already the lookup hash, so no string has to
 * be hashed when a label is used. Each enum is a category and each member a label, and both names
 * go into the hashed string. Casting a member to int yields the code. The numbers are therefore
 * not free to choose: adding, renaming or moving a label means computing its value again with
 * LabelCode.Of. Order and sign carry no meaning, since the hash wraps around in 32 bits, and no
 * member is 0, so a default enum value names no label.
 */
namespace Solvaren.Game.Core;

// A label's value is LabelCode.Of("Category.Label"); a test keeps the two in step.
public static partial class Lang
{
    /// <summary>
    /// The value stands for "Album.Num". Moving Num to another enum would change the string, and so
    /// the number, even with the label's own name kept.
    /// </summary>
    public enum Album
    {
        Num = 8620107,
    }

    public enum AppTitle
    {
        AfterDeleteCacheMessage = -224043303,
        AfterDeleteCacheTitle = 1938636854,
        AppVersionFormat = -920628133,
        CacheDeleteConfirmMessage = -2083646681,
        CacheDeleteConfirmTitle = -68652884,
        PlayerIDFormat = -1603610398,
    }

    /// <summary>
    /// LastLoginOverDay and LastLoginOverWeek are also keys of PropValue.DateTime. Both sides hash
    /// the same string, so "DateTime.LastLoginOverWeek" is -2089278086 in either place, but here it
    /// finds a text and there an integer. Inside Lang this name hides System.DateTime.
    /// </summary>
    public enum DateTime
    {
        AppealSkillInMinutes = -1920816739,
        AppealSkillOverDay = -1647834863,
        AppealSkillOverHour = 1862745669,
        AppealSkillOverMinutes = -1067034496,
        FollowLockInMinutes = -1808356265,
        FollowLockOverDay = -1974606649,
        FollowLockOverHour = -2044650245,
        LastLoginInHour = -1005216359,
        LastLoginOverDay = 1867251872,
        LastLoginOverHour = -1175045908,
        LastLoginOverWeek = -2089278086,
        TechnicScoreInHour = -1625815354,
        TechnicScoreInMinutes = 1548938399,
        TechnicScoreOverDay = 1555765583,
        TechnicScoreOverHour = -1067916069,
    }

    public enum Download
    {
        CancelConfirm = 505632390,
    }

    /// <summary>
    /// Several labels repeat the category, and the repetition is hashed too: the string is
    /// "Dressing.DressingDressSortId", not "Dressing.DressSortId". Accessories have a sort by
    /// series, for which dresses have no label.
    /// </summary>
    public enum Dressing
    {
        AccessoryHomeOnly = 1965869638,
        AccessoryLiveOnly = -1707601833,
        AccessoryOverText = 1396081262,
        AccessoryPositionBody = -2090203312,
        AccessoryPositionFace = 1310993269,
        AccessoryPositionHead = 1956196514,
        AccessoryPositionOther = 1076403342,
        DressingAccessorySortId = -930945379,
        DressingAccessorySortName = -656426749,
        DressingAccessorySortNew = 1046577042,
        DressingAccessorySortSeries = 163889091,
        DressingDressSortId = -918647688,
        DressingDressSortName = -250602558,
        DressingDressSortNew = -1990109341,
        NoBG = 1746299933,
        NoFace = -1762331487,
        NoPause = 1075278014,
        SavePRShot = 210021644,
    }

    public enum Equip
    {
        CardNone = 515016352,
        DeckName = 1401851198,
        IdolPowerDetailDec = 935058854,
        IdolPowerDetailInc = 585476698,
        LeaderSkillNone = -469814764,
        SkillNone = 979439997,
        UsedDeckBattle = 313053162,
        UsedDeckRaid = -1513015628,
    }

    /// <summary>
    /// The label Error inside this category hashes "Error.Error". None exists in Unit as well, with
    /// another number, because the category is part of the string: 246734924 here and -1933901032
    /// there.
    /// </summary>
    public enum Error
    {
        AssetBundle = 1698590322,
        Error = -1452594020,
        ErrorTitle = -1377870714,
        InputNGWord = 588963455,
        InputNullWord = -1893539727,
        InputOverWord = 1976942828,
        LoginFailedGameCenter = -1298500637,
        LoginFailedGooglePlayGames = 393563838,
        NetErrorCode = 1910626700,
        NetNotReachable = 505007123,
        NetRespError = 2137205669,
        NetRespErrorMaintenance = 971933282,
        NetRespErrorReboot = 1362124474,
        NetRespErrorRetry = 1979165357,
        NetRespErrorServer = -1340158076,
        NetRespErrorServiceOff = -1777072961,
        NetRespErrorSession = -106598181,
        NetRespErrorUpdate = 374961574,
        None = 246734924,
        NotOpenMusic = 843991294,
        Resource = -1997956018,
        UnknownAccount = -1663881689,
        UnknownItemName = -1965512184,
        UnreadableAccount = -609332268,
    }

    /// <summary>
    /// The numbered labels count from 1 without padding: tips to 3 in each group, rank names to 6,
    /// training points to 15. A name built at run time has to follow this, as "TrainingPoint_01"
    /// would hash to a code that no label has.
    /// </summary>
    public enum EventBattle
    {
        LoseTips_Actor_1 = 30423521,
        LoseTips_Actor_2 = -372861006,
        LoseTips_Actor_3 = 1193222935,
        LoseTips_Base_1 = 1734860803,
        LoseTips_Base_2 = 1734860806,
        LoseTips_Base_3 = 1734860805,
        LoseTips_Combo_1 = -266173756,
        LoseTips_Combo_2 = 1299910185,
        LoseTips_Combo_3 = -1428973170,
        LoseTips_Other_1 = -987628388,
        LoseTips_Other_2 = 578455553,
        LoseTips_Other_3 = 2144539494,
        LoseTips_Perfect_1 = 1011136225,
        LoseTips_Perfect_2 = 607851698,
        LoseTips_Perfect_3 = -2121031657,
        LoseTips_Skill_1 = -1878085005,
        LoseTips_Skill_2 = 850798350,
        LoseTips_Skill_3 = -715285591,
        ResultRankName_1 = 258473222,
        ResultRankName_2 = -1307610719,
        ResultRankName_3 = 1421272636,
        ResultRankName_4 = -501041665,
        ResultRankName_5 = -2067125606,
        ResultRankName_6 = 661757749,
        SelectMusicCaution = -1939824982,
        /// <summary>
        /// Shows how the hash treats a last character. In "EventBattle.TrainingPoint_1" the digit
        /// is at index 26, an even place, so it is mixed into the first half and neighbours differ
        /// by little: _2 is 3 higher than _1, and _3 is 2 higher.
        /// </summary>
        TrainingPoint_1 = -1223396526,
        TrainingPoint_2 = -1223396523,
        TrainingPoint_3 = -1223396524,
        TrainingPoint_4 = -1223396521,
        TrainingPoint_5 = -1223396522,
        TrainingPoint_6 = -1223396519,
        TrainingPoint_7 = -1223396520,
        TrainingPoint_8 = -1223396533,
        TrainingPoint_9 = -1223396534,
        /// <summary>
        /// The second digit falls on index 27, an odd place, so it enters the half that is
        /// multiplied by 1566083941. That is why _11 minus _10 is exactly 1566083941 while the
        /// single-digit codes lie close together. Never work out a label by adding to its
        /// neighbour.
        /// </summary>
        TrainingPoint_10 = 227256194,
        TrainingPoint_11 = 1793340135,
        TrainingPoint_12 = 1390055608,
        TrainingPoint_13 = -1338827747,
        TrainingPoint_14 = -2098342634,
        TrainingPoint_15 = -532258693,
    }

    /// <summary>
    /// The category name opens each label again, so the hashed text is of the form
    /// "EventRaid.EventRaidBonusFinish".
    /// </summary>
    public enum EventRaid
    {
        EventRaidBonusFinish = -1553072400,
        EventRaidBonusFriend = 2161377,
        EventRaidBonusPromoter = 1392227947,
        EventRaidBonusSpecial = 1207586122,
        EventRaidBonusTension = 637685091,
        EventRaidBonusTimeUp = 80257563,
    }

    /// <summary>
    /// Upper and lower case count in the hash, so the ERROR_ labels must be written with their
    /// capitals and underscores when looked up by name.
    /// </summary>
    public enum Friend
    {
        ERROR_ID_INVALID = 951725802,
        ERROR_SEARCH_ID_EMPTY = -64690239,
        ERROR_SEARCH_SELF = 1433460542,
        ERROR_UNKNOWN_USER = -1491497843,
        SuccessBlock = 1379146852,
        SuccessFollow = -1418598850,
        SuccessUnBlock = 141804817,
        SuccessUnFollow = 158310801,
        SuccessUnFollower = -1490418126,
    }

    /// <summary>
    /// Limit counts exist plain, ToDay and ToWeek, once for ordinary draws and once for discounts.
    /// The period is part of the name, so the choice must be made between labels; no arithmetic
    /// leads from one code to another.
    /// </summary>
    public enum Gacha
    {
        AlertTextNow = -753851301,
        AnimeCardLimit = 200944769,
        AnimeGetCard = 873608684,
        AnimeGetCardLevel = 602321570,
        AnimeGetHavedCard = 1804838906,
        AnimeGetHavedCardLevel = 1496148588,
        BoxCount = -979699866,
        BuyStone = 443070535,
        CompensationStone = 465628965,
        CompensationStoneGacha = 917196741,
        Confirm = -1632294874,
        DateTimeLimit = -511477842,
        DiscountLimitCnt = 808537315,
        ForceCnt = 196661596,
        GachaButtonMultipleText = -1942351439,
        GachaButtonPaymentText = -1401280309,
        GachaButtonSingleText = 471576603,
        GachaBuyCoin = 566826703,
        /// <summary>
        /// The spelling is part of the key. Respelling the member, here or in GachaLisetDate and
        /// GachaLisetWeek, would need a new number and a text stored under the new name.
        /// </summary>
        GachaCanselButton = 1142278262,
        GachaDecideButton = 1730232504,
        GachaDiscount = -1616711809,
        GachaDiscountLimitCount = -739801927,
        GachaDiscountLimitCountToDay = 952966338,
        GachaDiscountLimitCountToWeek = -1685073480,
        GachaLimitCount = 325644674,
        GachaLimitCountToDay = -1027839337,
        GachaLimitCountToWeek = -711595357,
        GachaLisetDate = 1077428621,
        GachaLisetWeek = -1846319135,
        GachaSRConfirm = -1534191775,
        GachaTicketPresent = 1158006669,
        GetStampTicket = 1888844983,
        Have = 2180476,
        HaveCount = -1751098081,
        LimitCnt = 1041378660,
        LogAccessary = 357780224,
        LogCardLimit = 1616174843,
        LogChangeItem = 689741157,
        LogDateTime = 424806551,
        LogDress = -1054959547,
        LogGachaTitle = -869259544,
        LogItem = 598927863,
        LogTitle = -2029474698,
        NotEnoughBuyStone = -69851542,
        NotEnoughStone = -910136880,
        Only = 634087884,
        PlayCnt = -1813732733,
        PopupConfirmDefaultText = -1619424030,
        PopupConfirmPaymentText = 494952381,
        PopupConfirmText = 1925001831,
        ProbRare = -152200851,
        ProbTitle = 1289504269,
        ProbTitleForce = 1954334548,
        ProbTitleForceLast = -481182936,
        ProbTitleForceLastSub = -1109191146,
        SelectGachaButtonText = 853042841,
        SelectGachaInfoText = 2052501973,
        SelectGachaPopupLimit = -2109797407,
        SelectPopupGachaCautionText = -908283456,
        SelectPopupGachaInfoText = 1557639427,
        SSRForceButtonText = -519974066,
        StoneConfirm = 842635255,
        URForceButtonText = -1442186425,
    }

    public enum Grade
    {
        CenterNorma = 1115337151,
        NormaText = 1651508393,
        /// <summary>
        /// The ordinal is written out in the name, so a stage number cannot simply be appended: 1
        /// has to become "1st", 2 "2nd" and 3 "3rd".
        /// </summary>
        Stage1st = 1979303513,
        Stage2nd = -601769097,
        Stage3rd = -420200672,
        StageNorma = -209713518,
        StageTensionNorma = -1150832726,
        TensionNorma = 1570736758,
    }

    /// <summary>
    /// The time labels end in the units they show: D, H, M and S for days, hours, minutes and
    /// seconds. Recovery goes up to hours and weapon building up to days, so a caller picks the
    /// label by the largest unit it needs.
    /// </summary>
    public enum Home
    {
        BackPopupTitle = -782647518,
        BackToTopConfirm = -953969370,
        BannerPageText = 504511191,
        BannerTime = 1017605498,
        FollowBonus = 46535177,
        FollowBonusMsg = -1392792600,
        NextLoginBonus = -1004271708,
        PresentLimit = -4533525,
        QuitApplicationConfirm = -816902468,
        RecoveryTimeHMS = -1141545199,
        RecoveryTimeMS = 850049261,
        RecoveryTimeS = -1975443068,
        WeaponBuildTimeDHMS = -703986910,
        WeaponBuildTimeHMS = 316541350,
        WeaponBuildTimeMS = -1836930890,
        WeaponBuildTimeS = 1645536559,
    }

    public enum LoginBonus
    {
        EndDate = 416772743,
        /// <summary>
        /// Lower case, unlike its neighbours, and it has to stay so: "LoginBonus.Limit" would hash
        /// to a different number.
        /// </summary>
        limit = -1361128319,
        StartDate = -524612232,
    }

    public enum Mission
    {
        MemberTabName = 1031453464,
        MoveDressingPopupTitle = -618347774,
        MoveGiftPopupTitle = -1778505791,
        MoveStoryPopupTitle = -2043664864,
        TabRejectName = -2059750883,
    }

    public enum Notification
    {
        RecoveryLiveEnergy = -1463081084,
    }

    /// <summary>
    /// Most display and quality choices have a partner that ends in Desc, as MusicOptionBG2D has
    /// MusicOptionBG2DDesc. The partner can be found by adding "Desc" to the name before hashing,
    /// but not from the number. The two border labels have no such partner.
    /// </summary>
    public enum Option
    {
        ErrorAccountNotExist = 1655204522,
        ErrorBadWordPassword = -250232033,
        ErrorBan = 1618004764,
        ErrorInput = -880967669,
        ErrorTakeOverCount = 2128102947,
        ErrorUpdateFaild = -1796764206,
        MusicOptionBG2D = -328865810,
        MusicOptionBG2DDesc = 1742222913,
        MusicOptionBGLight = -706374432,
        MusicOptionBGLightDesc = -1396211943,
        MusicOptionBGNormal = -185769443,
        MusicOptionBGNormalDesc = -259181550,
        MusicOptionBorder_1 = 1922138541,
        MusicOptionBorder_2 = -1969544228,
        MusicOptionDesc = -168017130,
        MusicOptionQualityHigh = 575260056,
        MusicOptionQualityHighDesc = -1876452431,
        MusicOptionQualityLow = 1814580798,
        MusicOptionQualityLowDesc = -1635929769,
        MusicOptionQualityNormal = -2070619391,
        MusicOptionQualityNormalDesc = 633048986,
        ResultVibDetail = 1111762490,
        ResultVibOff = 1955807388,
        ResultVibOn = 197671478,
        ResultVibTitle = -1247454691,
        ResultVibWarning = 86185547,
        TakeOverMsg = -417821651,
        TakeOverTitle = -527227228,
    }

    /// <summary>
    /// DefaultYes, DefaultNo, DefaultThree and DefaultClose are separate keys, so changing the text
    /// of one leaves the others as they are.
    /// </summary>
    public enum Popup
    {
        DefaultClose = 1933419833,
        DefaultNo = 1355617740,
        DefaultThree = -1949357987,
        DefaultYes = 1223547090,
    }

    public enum Present
    {
        AllGet = 105708144,
        LimitDate = 1824373268,
        NoPresent = -2143711617,
        OverPresentNum = 1232081078,
        Received = 1885758698,
        ReceiveDate = 847080162,
    }

    public enum Profile
    {
        FunNum = -760893084,
    }

    public enum Ranking
    {
        NotEntry = 1953464185,
        OutOfRank = -2057717235,
        RankBorder = 1866536042,
        RankIn = 407565657,
        RankRange = 1619976417,
    }

    /// <summary>
    /// Covers N, R and SR. For a rarity number from 1 to 5, ConstantSettings.rarityName is the
    /// table that reaches SSR and UR.
    /// </summary>
    public enum Rarity
    {
        N = 189640609,
        R = -1067267139,
        SR = -1360968016,
    }

    public enum Result
    {
        AddMusic = 1573378167,
        EventItemNumBonus = 1809332201,
        /// <summary>
        /// The label is looked up by this exact spelling, as are FeverBounusOn, MusicLevelBounus
        /// and TotalEvenitemName; a tidier name would be a different key.
        /// </summary>
        FeverBounusOff = -1334739712,
        FeverBounusOn = 2009422566,
        GetEventItem = 372915916,
        GetOneItem = 1649280608,
        GetOneItemText = -122998387,
        LocationOpen = -1225952340,
        MusicLevelBounus = 1775988532,
        StoryOpen = -1556262068,
        TotalEvenitemName = -1119656369,
    }

    /// <summary>
    /// FanNum is here and in Unit, as 1209389943 and -143740449. The enum type keeps the two apart
    /// in code, but once cast to int nothing shows which category a code came from.
    /// </summary>
    public enum Rhythm
    {
        AddFanNum = 1630642288,
        BonusNormal = -1612713368,
        BoostCountNum = 1132465550,
        BoostSpanDays = 1913733664,
        BoostSpanHours = 624542382,
        BoostSpanMinutes = -944915724,
        BoostSpanTimeOver = 1365365532,
        ConsumeBoostEnergy = -1151853601,
        ConsumeBoostInfo = -1569261149,
        ConsumeBoostInfoSub = 1464576139,
        ConsumeBoostName = -668584366,
        ConsumeFreeInfo = 2080662576,
        ConsumeFreeName = 91349435,
        ConsumeNormalName = 735414710,
        ErrorFollowMyself = 55375613,
        FanNum = 1209389943,
        Follow = -591972143,
        MissionAllClear = 888641638,
        MissionClearNum = -1099541717,
        NormalPlayBonus = 1890487404,
        OpenMusic = -19025063,
        OpenMV = -1624039073,
        SkillCountNum = -443025992,
    }

    /// <summary>
    /// The part before Description tells which screen the line belongs to. A new screen that lets
    /// the player choose an actor needs a label of its own here.
    /// </summary>
    public enum SelectActor
    {
        AlbumDescription = 342007356,
        DeckDescription = 1424600824,
        DressingDescription = -1775498728,
        GiftDescription = -922684241,
        RozororuvLiveDescription = 1665791101,
        MissionDescription = -1294008873,
        NaviDescription = 1732607327,
        PRShotDescription = 1520662989,
        SelectGachaDescription = -1562588001,
        SetPRShotDescription = 19750443,
        StoryDescription = -2061930158,
        TutorialCharaSelectDescription = -1697103386,
    }

    public enum Shop
    {
        ItemExchangeEnd = 221335563,
        ItemExchangeEventLimitTime = 438402336,
        ItemExchangeLimitNum = -1261944565,
        ItemExchangeLimitTime = 847236596,
        ItemExchangeNeedNum = 133142398,
        ItemExchangeReady = 2138759547,
        ItemExchangeStoneEnd = -1309796436,
        ItemExchangeStoneReady = -1275020718,
        ItemExchangeTitle = -244606188,
        StoneExchangeTitle = 1272640746,
        Title = 414940746,
    }

    /// <summary>
    /// The ButtonCondition labels name one kind of requirement each: accessory, actor level, dress,
    /// item, PLv or story. A new kind of requirement needs a new label, since there is no general
    /// one to fall back on.
    /// </summary>
    public enum Story
    {
        ActorComuReward = -965465931,
        ButtonConditionAccessory = -1926643578,
        ButtonConditionActorLv = -1034497271,
        ButtonConditionDress = 1001567323,
        ButtonConditionItem = -1635325127,
        ButtonConditionPLv = -238965638,
        ButtonConditionStory = 1268977583,
        ReportActorLvUp = -1085987089,
        ReportActorLvUpSpecial = -83690996,
        SelectNameNewMember = 1952090884,
        SelectNameSpecial = -1555657001,
        StoryList = -71578404,
        StoryProgress = 288271727,
        TopTitleCommunityStory = -948697394,
        TopTitleGameStory = -2088117849,
        TopTitleGirlsStory = 1600471524,
        TopTitleMemberStory = -873330043,
    }

    /// <summary>
    /// Inside Lang, in each part of the class, this name hides the System namespace, so a full type
    /// name there has to start with global::System.
    /// </summary>
    public enum System
    {
        BattleEnergy = -117136621,
        CacheDeleteConfirm = 147116456,
        DateTimeFormat = -394872051,
        DefaultCheckPopupTitle = -410847668,
        DefaultYesNoPopupTitle = -1307607724,
        EnergyRecoverResult = -791068920,
        EventBattleEnergy = 155286687,
        HourMinutesFormat = 1707004561,
        LiveEnergy = 569579007,
        Loading = 1707586025,
        Maintenance = 1709845366,
        Making = 1533275650,
        MonthDayFormat = -1564035232,
        MultiNum = 308658372,
        RaidEnergy = -471262165,
        ResourceUpdate = 1226554938,
        ShowToast = 769495941,
        /// <summary>
        /// Also a key of PropValue.System, as is TimeLimitHours. "System.TimeLimitDays" gives
        /// -302431898 on both sides: PropValue returns an integer for it, while this member stands
        /// for a text.
        /// </summary>
        TimeLimitDays = -302431898,
        TimeLimitHours = 1504395856,
        TimeLimitMinutes = -1418058410,
        TimeLimitOver = 793368969,
        TimeLimitSeconds = 1322610834,
        UnknownUserName = -839719419,
    }

    /// <summary>
    /// The button labels for deleting, registering and transferring come in pairs that end in
    /// _Android and _iOS. The suffix is hashed with its exact case, so a name built from a platform
    /// must use "iOS" and not "IOS" or "iPhone".
    /// </summary>
    public enum Transit
    {
        DeleteTokenButtonLabel_Android = -290018289,
        DeleteTokenButtonLabel_iOS = -2042906447,
        DeleteTokenCompletePopupMessage = 129603715,
        DeleteTokenCompletePopupTitle = -557257068,
        RegisterCompletePopupMessage = -1037537958,
        RegisterCompletePopupTitle = 177863131,
        RegisterPopupWebviewTitle = 133449751,
        RegisterTokenButtonLabel_Android = -330929669,
        RegisterTokenButtonLabel_iOS = -551979207,
        SharingCompletePopupMessage = 1275064997,
        TransitCompletePopupMessage = -265414746,
        TransitCompletePopupTitle = 1398714445,
        TransitPopupWebviewTitle = 528538393,
        TransitTokenButtonLabel_Android = -1234690975,
        TransitTokenButtonLabel_iOS = 128920403,
    }

    /// <summary>
    /// Everything here belongs to choosing a character, and the shared start CharaSelect is part of
    /// each key.
    /// </summary>
    public enum Tutorial
    {
        CharaSelectChoice = -184154658,
        CharaSelectCv = 569108228,
        CharaSelectDecide = -1223924367,
        CharaSelectFirst = 507163025,
        CharaSelectSecond = -1344904465,
        CharaSelectSerif = -991676834,
        CharaSelectVoiceOff = -1139140598,
        CharaSelectVoiceOn = 1146038352,
    }

    /// <summary>
    /// FanNum, Item and the rest are keyed with "Unit." in front, so a counter word can share its
    /// name with a label elsewhere without sharing its text.
    /// </summary>
    public enum Unit
    {
        Card = -1322197064,
        FanNum = -143740449,
        Item = 768130253,
        None = -1933901032,
        Percent = 1042815163,
        Point = -1111565040,
        Rank = -1429860148,
        Skill = 882588093,
        TechniquePoint = 1769106474,
        Win = -663165572,
    }

    public enum VR
    {
        VRCameraMoveInOrbit = 1085439299,
        VRCameraMoveNatural = 998734463,
        VRCameraMoveStealRot = -614278798,
    }

    /// <summary>
    /// Titles and information texts are separate entries. A page added to the game needs its own
    /// member, with the value LabelCode.Of gives for "WebView." and the new name.
    /// </summary>
    public enum WebView
    {
        BoxGachaInformation = -1211292762,
        GachaInformation = -1480867897,
        TitleCredit = 117307676,
        TitleHelp = 1031250762,
        TitleMaintenance = 246347108,
        TitleNews = -1153185566,
        TitleReview = -84029971,
        TitleScoolInfo = 1125889845,
        TitleSupport = -1614068004,
        TitleTokusho = 661269184,
    }
}
