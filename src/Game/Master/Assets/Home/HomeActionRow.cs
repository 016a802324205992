namespace Solvaren.Game.Master;

/// <summary>
/// Something an idol may do in the home, and when. Ranges are inclusive; one whose start is 0 or less and equals its
/// end is not applied.
/// </summary>
public abstract class HomeActionRow : MasterRow
{
    [Stored] public string name = "";

    /// <summary>0 or less for every idol; the trust and emotion ranges are then not applied.</summary>
    [Stored] public int actorId;

    [Stored] public int category;

    /// <summary>0 or less for every room.</summary>
    [Stored] public int groundId;

    [Stored] public string dateStart = "";
    [Stored] public string dateEnd = "";
    [Stored] public int hourStart;
    [Stored] public int hourEnd;
    [Stored] public int trustStart;
    [Stored] public int trustEnd;
    [Stored] public int emotionStart;
    [Stored] public int emotionEnd;
    [Stored] public int groupGradeStart;
    [Stored] public int groupGradeEnd;
    [Stored] public int liveMeterStart;
    [Stored] public int liveMeterEnd;
    [Stored] public int checkActorId;
    [Stored] public int checkActorTrustStart;
    [Stored] public int checkActorTrustEnd;
    [Stored] public int checkGameArchievementId;
    [Stored] public int miniScenarioId;
    [Stored] public string labelMain = "";
    [Stored] public HomeActorActionNormalMaster.ModeVR modeVR;
    [Stored] public HomeActorActionNormalMaster.Conditions conditions;
    [Stored] public int rate;

    internal bool Matches(int actor, int ground, int trust, int emotion, int gradeRank, int liveMeter) =>
        (actorId < 1 || (actorId == actor
            && InRange(trust, trustStart, trustEnd)
            && InRange(emotion, emotionStart, emotionEnd)))
        && (groundId < 1 || groundId == ground)
        && InRange(gradeRank, groupGradeStart, groupGradeEnd)
        && InRange(liveMeter, liveMeterStart, liveMeterEnd);

    /// <summary>Equal hours place no limit; a start after the end wraps past midnight.</summary>
    public bool IsInHours(int hour) =>
        hourStart == hourEnd
        || (hourStart < hourEnd ? hourStart <= hour && hour <= hourEnd : hour >= hourStart || hour <= hourEnd);

    private static bool InRange(int value, int start, int end) =>
        (start <= 0 && start == end) || (start <= value && value <= end);
}
