namespace Solvaren.Game.Home;

/// <summary>
/// How talks and free actions drawn lately weigh in the home's lotteries. With the defaults each list remembers five
/// picks; the newest weighs nothing, and each older one a quarter more of its rate.
/// </summary>
public static class HomeLotteryWeight
{
    public const int kDefaultHistoryMax = 5;
    public const int kDefaultHistoryInvalidNum = 1;
    public const float kDefaultHistoryDecayValue = 0.25f;

    /// <summary>
    /// The weight of a rate by the place of its last pick in the history (0 the newest; -1 none): the picks before
    /// <paramref name="invalidNum"/> weigh nothing, and each older one <paramref name="decayValue"/> of the rate more.
    /// </summary>
    public static int GetLotteryRate(int rate, int historyIndex, int invalidNum, float decayValue)
    {
        if (historyIndex < 0)
        {
            return rate;
        }

        float share = decayValue * (historyIndex - invalidNum + 1);
        return share > 1f ? rate : share < 0f ? 0 : (int)(rate * share);
    }
}
