using System.Text.Json.Serialization;
using Solvaren.Server.Events;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Players;

/// <summary>Everything that is saved of one player, as one JSON document. What follows from it is not saved.</summary>
internal sealed class Player
{
    /// <summary>A player id is this plus the user id, so that it has nine digits.</summary>
    public const int PlayerIdBase = 100_000_000;

    public required int UserId { get; init; }
    public required string Name { get; set; }
    public string Nickname { get; set; } = "";
    public required string ProductionName { get; set; }
    public string ProductionNickname { get; set; } = "";

    /// <summary>Shown on the profile.</summary>
    public string Comment { get; set; } = "";

    /// <summary>Shown to the players who choose this one as a guest.</summary>
    public string RhythmComment { get; set; } = "";
    public DateTimeOffset LastLogin { get; set; }

    /// <summary>How many times the player has signed in.</summary>
    public int SignIns { get; set; }

    public int Exp { get; set; }

    /// <summary>The stamina at <see cref="StaminaTime"/>.</summary>
    public int Stamina { get; set; }
    public DateTimeOffset StaminaTime { get; set; }
    public int EventPoint { get; set; }
    public int LivePoint { get; set; }

    /// <summary>The group exp of every Rozororuv live, from which the producer's grade follows.</summary>
    public int GradeExp { get; set; }

    /// <summary>The fans of every Rozororuv live, by which players are ranked.</summary>
    public int RozororuvPoint { get; set; }

    public int NaviActorId { get; set; }
    /// <summary>The room of the home: a room number, whatever the time of day.</summary>
    public int LocationId { get; set; }

    /// <summary>
    /// How far the tutorial has come, one of <see cref="TutorialStages"/>. A player saved before there was a tutorial
    /// has none, and is past it.
    /// </summary>
    public int TutorialStage { get; set; } = TutorialStages.End;

    /// <summary>The topics whose one-time help has been seen, a bit each.</summary>
    public int HelpFlags { get; set; }
    public string PushToken { get; set; } = "";

    /// <summary>The notifications that are turned off, a bit each.</summary>
    public int PushFlags { get; set; }
    public int TransitCount { get; set; }

    /// <summary>
    /// The hash of the own id of the device that asked for a take-over whose token has not signed in yet, or null: its
    /// registration stands, so that the device that lost the answer can ask again, and only that device.
    /// </summary>
    public string? TakeOverCaller { get; set; }

    /// <summary>The seconds spent in each mode that the game has logged, by its label.</summary>
    public Dictionary<string, double> TimeInModes { get; init; } = [];

    /// <summary>The mode that the game is in, if it has said so, and since when.</summary>
    public OpenTimeLog? OpenTimeLog { get; set; }

    public Dictionary<int, Idol> Idols { get; init; } = [];
    public Dictionary<int, Card> Cards { get; init; } = [];
    public Dictionary<int, int> Items { get; init; } = [];

    /// <summary>When each was obtained.</summary>
    public Dictionary<int, DateTimeOffset> Dresses { get; init; } = [];
    public Dictionary<int, DateTimeOffset> Accessories { get; init; } = [];
    public SortedSet<int> Achievements { get; init; } = [];

    /// <summary>The achievement of the title shown beside the player's name; 0 for none.</summary>
    public int TitleId { get; set; }

    public List<Deck> Decks { get; init; } = [];

    /// <summary>The photo studio's saved scenes, up to three for each idol.</summary>
    public List<SavedShot> Shots { get; init; } = [];

    /// <summary>The saved shot that the profile shows to others; none until the player chooses one.</summary>
    public ShotChoice? RecommendShot { get; set; }
    public int LiveDeckIndex { get; set; }
    public int BattleDeckIndex { get; set; }

    public List<SongRecord> Records { get; init; } = [];

    /// <summary>When each was paid: a song mission as soon as it is achieved, any other when its reward is taken.</summary>
    public Dictionary<int, DateTimeOffset> ClearedMissions { get; init; } = [];
    public SortedSet<int> Follows { get; init; } = [];

    /// <summary>The players whom this one has blocked: they are neither followed, nor followers, nor guests.</summary>
    public SortedSet<int> Blocks { get; init; } = [];

    /// <summary>The players whose follow of this one was removed, until this one follows them again.</summary>
    public SortedSet<int> DroppedFollowers { get; init; } = [];

    /// <summary>The guests of the latest lives, the latest first, each once.</summary>
    public List<int> RecentGuests { get; init; } = [];

    /// <summary>The stories that have been read, by id. One that is missing opens by the rules of the story table.</summary>
    public Dictionary<int, StoryRecord> Stories { get; init; } = [];

    /// <summary>The stories that wait for the player to choose one of them, after a live.</summary>
    public SortedSet<int> OfferedStories { get; init; } = [];

    /// <summary>How often each story has been offered, so that one offered again can be told.</summary>
    public Dictionary<int, int> TimesOffered { get; init; } = [];

    /// <summary>The stories that were chosen or that happened at home, and wait to be read.</summary>
    public SortedSet<int> HappenedStories { get; init; } = [];

    /// <summary>From when a visit at home may bring the next story.</summary>
    public DateTimeOffset NextHappening { get; set; }

    /// <summary>The present box, received presents too, in the order of arrival.</summary>
    public List<Present> Presents { get; init; } = [];
    public long LastPresentSerial { get; set; }

    /// <summary>The login stamp cards, by schedule.</summary>
    public Dictionary<int, LoginCard> LoginCards { get; init; } = [];

    /// <summary>How many times each offer of the item exchange has been taken, by shop id.</summary>
    public Dictionary<int, int> Exchanges { get; init; } = [];

    public GachaRecord Gacha { get; init; } = new();

    /// <summary>The live that was paid for and is not finished yet.</summary>
    public OpenLive? Live { get; set; }

    /// <summary>The player's week of each event taken part in, by event id.</summary>
    public Dictionary<int, EventProgress> Events { get; init; } = [];

    /// <summary>The Rozororuv live that was announced and is not finished yet.</summary>
    public OpenRozororuv? Rozororuv { get; set; }

    /// <summary>The battle stamina, and the battle that was paid for and is not finished yet.</summary>
    public BattleProgress Battle { get; init; } = new();

    /// <summary>The raid stamina, and the fes that the player takes part in.</summary>
    public RaidProgress Raid { get; init; } = new();

    /// <summary>The number that players tell each other.</summary>
    [JsonIgnore] public string PlayerId => (PlayerIdBase + UserId).ToString();
    [JsonIgnore] public Deck LiveDeck => Decks[LiveDeckIndex];

    /// <summary>The step that the game is told: the stage, with the help flags in its low digits.</summary>
    [JsonIgnore] public int TutorialStep => TutorialStage + HelpFlags;
    [JsonIgnore] public Deck BattleDeck => Decks[BattleDeckIndex];

    public SongRecord? FindRecord(int musicId, int difficulty) =>
        Records.Find(record => record.MusicId == musicId && record.Difficulty == difficulty);
}

/// <param name="Limit">Null for a present that keeps for ever.</param>
internal sealed record Present(long Serial, Reward Reward, string Body, DateTimeOffset Created, DateTimeOffset? Limit)
{
    public DateTimeOffset? Received { get; set; }
}

/// <param name="CameraSetting">A JSON object, which the game alone reads.</param>
internal sealed record SavedShot(
    int ActorId, int ShotNo, int DressId, int[] AccessoryIds, int MotionId, int FacialId, int BackPanelId, int LookAt,
    string CameraSetting);

internal sealed class Idol
{
    public const int RestingEmotion = 20;

    public int TrustExp { get; set; }
    public int Fans { get; set; }
    public int CenterCount { get; set; }

    /// <summary>The Rozororuv lives that she led, which count among <see cref="CenterCount"/> too.</summary>
    public int RozororuvCenterCount { get; set; }

    /// <summary>The gifts that she has been given.</summary>
    public int Gifts { get; set; }
    public int Emotion { get; set; } = RestingEmotion;
    public DateTimeOffset EmotionTime { get; set; }
    public int HomeDressId { get; set; }

    /// <summary>What she calls the player, among her nicknames; 0 is her first.</summary>
    public int NicknameId { get; set; }

    /// <summary>What she wears at home with her dress, in the game's five slots; 0 is an empty slot.</summary>
    public int[] HomeAccessoryIds { get; set; } = Member.Pad();
    public List<Boost> Boosts { get; init; } = [];
}

internal sealed record Boost(int AppealSkillId, DateTimeOffset TimeLimit)
{
    public int RestCount { get; set; }
}

internal sealed record Card(DateTimeOffset Created)
{
    public int Exp { get; set; }

    /// <summary>Duplicates merged into it, and reinforce lessons taken.</summary>
    public int Duplicates { get; set; }
    public int LimitOvers { get; set; }
    public int SkillExp { get; set; }
}

internal sealed record Deck(string Name, int LeaderPos, Member[] Members)
{
    public const int Size = 5;

    [JsonIgnore] public Member Leader => Members[LeaderPos - 1];
}

/// <param name="CardIds">The main card first; 0 is an empty slot.</param>
internal sealed record Member(int ActorId, int[] CardIds, int DressId, int[] AccessoryIds)
{
    public const int Slots = 5;

    /// <summary>The game keeps its old ids in slots that a list does not reach, so every list is sent whole.</summary>
    public static int[] Pad(params int[] ids) => [.. ids, .. new int[Slots - ids.Length]];
}

/// <summary>The best of each kind on one difficulty of one song. Ranks count from 1.</summary>
internal sealed record SongRecord(int MusicId, int Difficulty)
{
    public int Plays { get; set; }
    public int Score { get; set; }
    public int ScoreRank { get; set; }
    public int Combo { get; set; }
    public int ComboRank { get; set; }
    public int Technique { get; set; }
    public DateTimeOffset TechniqueTime { get; set; }
    public bool LastWasAuto { get; set; }
}

/// <param name="Multiplier">Of cost and gains: 0 is practice.</param>
/// <param name="SkillSeed">The seed of the live's skill draws, handed to the game when the live was readied.</param>
/// <param name="TimingAdjustment">
/// The player's timing adjustment at the ready, in its steps, which moves the song clock of every judged part.
/// </param>
/// <param name="ReadyAt">When the live was readied; a live readied before it was kept has none.</param>
internal sealed record OpenLive(
    int MusicId, int Difficulty, int GuestUserId, bool IsAuto, int Multiplier, Deck Deck, int[] AppealSkillIds,
    int SkillSeed = 0, int TimingAdjustment = 0, DateTimeOffset ReadyAt = default);

/// <summary>How far a login stamp card has come.</summary>
internal sealed class LoginCard
{
    /// <summary>The days stamped in all.</summary>
    public int Count { get; set; }

    /// <summary>The machine's date of the last stamp.</summary>
    public DateOnly LastDay { get; set; }

    /// <summary>The sign-in that made the last stamp, counted as <see cref="Player.SignIns"/>.</summary>
    public int StampedAt { get; set; }
}

/// <summary>A Rozororuv live that was readied, with what this server settled for it then.</summary>
/// <param name="Emotions">Every idol's mood at the ready, as this server reckons it.</param>
/// <param name="Seed">What every chance of the live is drawn from.</param>
/// <param name="Members">
/// The centre and the others of the unit, as they stand on the stage; none for a live readied before they were kept.
/// </param>
/// <param name="Power">The production's power that the live scores with.</param>
/// <param name="ReadyAt">When the live was readied; a live readied before it was kept has none.</param>
internal sealed record OpenRozororuv(
    int MusicId, int StageId, int CenterActorId, EmotionInfo[] Emotions, int Seed = 0, int[]? Members = null, int Power = 0,
    DateTimeOffset ReadyAt = default);

internal sealed record StoryRecord(DateTimeOffset FirstRead)
{
    public int ReadCount { get; set; }

    /// <summary>The story's own bits, which its script keeps between readings.</summary>
    public int ReleaseInfo { get; set; }

    /// <summary>The positions of the story's rewards that have been paid; each is paid once.</summary>
    public SortedSet<int> PaidRewards { get; init; } = [];
}

/// <summary>One slot of one idol's saved shots.</summary>
internal sealed record ShotChoice(int ActorId, int ShotNo);

/// <summary>A mode that the game has begun and not yet ended.</summary>
internal sealed record OpenTimeLog(string Label, DateTimeOffset Started);
