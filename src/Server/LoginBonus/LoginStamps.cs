using Solvaren.Server.Players;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.LoginBonus;

/// <summary>
/// Stamps the login cards at the first sign-in of each day, by the date of this machine, and sends each day's reward
/// to the present box. Only the start that follows that sign-in tells of the cards, so that each is shown once a day.
/// </summary>
internal sealed class LoginStamps(Career career)
{
    /// <summary>Counts a sign-in, which stamps the cards not yet stamped today.</summary>
    public void SignIn()
    {
        var now = career.Now;
        int signIn = ++career.Player.SignIns;
        var today = DateOnly.FromDateTime(now.LocalDateTime);
        foreach (var row in career.Tables.LoginBonuses.Where(row => row.StartTime <= now && now < row.EndTime)
            .OrderBy(row => row.Priority))
        {
            var card = career.Player.LoginCards.GetValueOrDefault(row.LoginScheduleId) ?? new LoginCard();
            int days = row.RewardIdList.Length;
            if (days == 0 || card.LastDay == today || (row.Type == LoginBonusRow.Once && card.Count >= days))
            {
                continue;
            }

            card.Count++;
            card.LastDay = today;
            card.StampedAt = signIn;
            career.Player.LoginCards[row.LoginScheduleId] = card;
            Pay(row, Position(row, card));
        }
    }

    /// <summary>The cards that the latest sign-in stamped.</summary>
    public IEnumerable<LoginScheduleState> DescribeLatest() =>
        from row in career.Tables.LoginBonuses.OrderBy(row => row.Priority)
        let card = career.Player.LoginCards.GetValueOrDefault(row.LoginScheduleId)
        where card != null && card.StampedAt == career.Player.SignIns && row.RewardIdList.Length > 0
        select Describe(row, card.Count, Position(row, card));

    private static int Position(LoginBonusRow row, LoginCard card) => (card.Count - 1) % row.RewardIdList.Length + 1;

    private void Pay(LoginBonusRow row, int position)
    {
        if (career.Tables.Rewards.GetValueOrDefault(row.RewardIdList[position - 1]) is not { } reward)
        {
            return;
        }

        foreach (var part in reward.Reward)
        {
            career.Send(part, $"{row.Name}, day {position}: thank you for coming by!", limit: null);
        }
    }

    private static LoginScheduleState Describe(LoginBonusRow row, int count, int position) => new(
        row.LoginScheduleId,
        position,
        count,
        IsFinish: position == row.RewardIdList.Length,
        row.Type,
        row.Name,
        row.Description,
        DayNum: row.RewardIdList.Length,
        row.RewardIdList,
        row.AnimationId,
        row.Priority,
        row.NextLoginScheduleId,
        row.StartTime,
        row.EndTime,
        LoginCountHist: [.. row.RewardIdList.Select((_, day) => day < position)],
        row.NoChara);
}
