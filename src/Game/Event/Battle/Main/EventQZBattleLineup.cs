using Solvaren.Game.Data;
using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>
/// Who and what a battle plays: the song and difficulty, the unit and technique of each side, and the faces on their
/// boards.
/// </summary>
internal static class EventQZBattleLineup
{
    private const int kUnknownRivalMood = 50;
    private const int kDevelopmentSong = 9;
    private const int kDevelopmentDifficulty = 3;

    /// <summary>
    /// A battle opened with no song or difficulty chosen plays song 9 at difficulty 3, a missing song with full rhythm
    /// support, so that the scene can be tried on its own.
    /// </summary>
    public static void SelectDevelopmentDefaults(EventQZBattleData battle)
    {
        if (battle.selectMusicId == 0)
        {
            battle.selectMusicId = kDevelopmentSong;
            DebugMngr.SetFullSuport();
        }

        if (battle.selectDifficulty == 0)
        {
            battle.selectDifficulty = kDevelopmentDifficulty;
        }
    }

    /// <summary>
    /// The technique that the player's side is judged towards: the one the player brought, or with none the chosen
    /// song's event technique at the chosen difficulty while that is open.
    /// </summary>
    public static int GetPlayerTechnique(EventQZBattleData battle)
    {
        if (battle.playerTechniquePoint != 0)
        {
            return battle.playerTechniquePoint;
        }

        var song = battle.selectBattleMusicData;
        return song != null && song.IsOpenMusicLevel(battle.selectDifficulty)
            ? song[battle.selectDifficulty]!.eventTechPoint
            : 0;
    }

    /// <summary>The unit that plays the player's side: the battle deck, or the live deck when the battle deck cannot play.</summary>
    public static DeckSet ChoosePlayerDeck(UserDeck decks) => decks.battleDeck.canUseLive ? decks.battleDeck : decks.mainDeck;

    /// <summary>
    /// The unit that plays the rival's side: her own, or the player's second deck when hers cannot play. When neither
    /// can, hers plays as it is.
    /// </summary>
    public static DeckSet ChooseRivalDeck(UserDeck decks, DeckSet rival) =>
        rival.canUseLive ? rival : decks.GetDeck(1) is { canUseLive: true } second ? second : rival;

    /// <summary>The player's faces on the board and their moods: a member without an idol shows her slot's number.</summary>
    public static (int[] Ids, int[] Moods) PlayerFaces(DeckData[] deck) =>
        ([.. deck.Select((member, slot) => member.actorData?.actorId ?? slot + 1)], [.. deck.Select(Mood)]);

    /// <summary>
    /// The rival's faces on the board and their moods: her own while her unit can play; otherwise the player's records of
    /// the same idols, and for an idol without one, the next id and a mood past the highest.
    /// </summary>
    public static (int[] Ids, int[] Moods) RivalFaces(DeckSet deck) => deck.canUseLive
        ? ([.. deck.Select(member => member.actorId)],
            [.. deck.Select(member => (member as EnemyDeckData)?.emotionState ?? Mood(member))])
        : ([.. deck.Select(member => member.actorData?.actorId ?? member.actorId + 1)],
            [.. deck.Select(member => member.actorData?.emotionState ?? kUnknownRivalMood)]);

    private static int Mood(DeckData member) => member.actorData?.emotionState ?? 0;
}
