namespace Solvaren.Game.Home;

/// <summary>
/// How talks and free actions drawn lately weigh in the home's lotteries: each list remembers five picks; the newest
/// weighs nothing, and each older one a quarter more of its rate.
/// </summary>
public static class HomeLotteryWeight
{
    public const int kActorActionHistoryMax = 5;
    private const int kActorActionHistoryInvalidNum = 1;
    private const float kActorActionHistoryDecayValue = 0.25f;

    /// <summary>The weight of a rate by the place of its last pick in the history (0 the newest; -1 none).</summary>
    public static int GetLotteryRate(int rate, int historyIndex)
    {
        if (historyIndex < 0)
        {
            return rate;
        }

        float share = kActorActionHistoryDecayValue * (historyIndex - kActorActionHistoryInvalidNum + 1);
        return share > 1f ? rate : share < 0f ? 0 : (int)(rate * share);
    }
}
