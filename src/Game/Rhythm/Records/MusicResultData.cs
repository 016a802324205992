/*
 * Copies the player's counters and each deck entry's numbers into integers, so a snapshot keeps
 * its values when the user data or deck changes later. Take fills both halves, and the two
 * operators share Combine, which differs only by its sign. A sum or difference is not a full
 * snapshot, since some fields are zeroed or carried over from the left side.
 */
using Solvaren.Game.Data;

namespace Solvaren.Game.Rhythm;

/// <summary>The player's counters and deck at one moment, so that the results can show what a live changed.</summary>
public struct MusicResultData
{
    public UserInfo userInfo;

    /// <summary>Null until the snapshot is taken.</summary>
    public DeckInfo[]? deckList;

    public static MusicResultData operator +(MusicResultData a, MusicResultData b) => Combine(a, b, 1);

    /// <summary>
    /// Put the later snapshot on the left: a fanaticCount of 120 minus an earlier 100 gives 20,
    /// beside the later lv.
    /// </summary>
    public static MusicResultData operator -(MusicResultData a, MusicResultData b) => Combine(a, b, -1);

    public static MusicResultData Take(UserData userData, DeckSet deckSet)
    {
        var snapshot = default(MusicResultData);
        snapshot.SetUserData(userData);
        snapshot.SetDeckData(deckSet);
        return snapshot;
    }

    public void SetUserData(UserData user) => userInfo = new UserInfo(
        user.exp, user.expTotal, user.level, user.stamina, user.eventPoint, user.superLivePoint, user.lessonPoint,
        user.gachaPoint);

    public void SetDeckData(DeckSet deckSet) => deckList =
    [
        .. deckSet.Select(entry =>
            new DeckInfo(entry.actorId, entry.fanaticCount, entry.mainCardId, entry.level, entry.exp, entry.totalExp)),
    ];

    /// <summary>
    /// Deck entries pair by position, not by actorId, so both decks need the same order; Zip drops
    /// the surplus of the longer one, and a null deck gives an empty list. Only fanaticCount and
    /// exp are combined there.
    /// </summary>
    private static MusicResultData Combine(MusicResultData a, MusicResultData b, int sign) => new()
    {
        userInfo = new UserInfo(
            a.userInfo.exp + sign * b.userInfo.exp,
            expTotal: 0,
            a.userInfo.level + sign * b.userInfo.level,
            a.userInfo.stamina + sign * b.userInfo.stamina,
            a.userInfo.eventPoint + sign * b.userInfo.eventPoint,
            a.userInfo.superLivePoint + sign * b.userInfo.superLivePoint,
            a.userInfo.lessonPoint + sign * b.userInfo.lessonPoint,
            a.userInfo.gachaPoint + sign * b.userInfo.gachaPoint),
        deckList =
        [
            .. (a.deckList ?? []).Zip(b.deckList ?? [], (left, right) => left with
            {
                fanaticCount = left.fanaticCount + sign * right.fanaticCount,
                exp = left.exp + sign * right.exp,
            }),
        ],
    };

    public record struct UserInfo(
        int exp, int expTotal, int level, int stamina, int eventPoint, int superLivePoint, int lessonPoint,
        int gachaPoint);

    public record struct DeckInfo(int actorId, int fanaticCount, int cardId, int lv, int exp, int totalExp);
}
