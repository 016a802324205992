/*
 * Draws a random greeting among the rows that name an idol, weighted by rate.
 */
namespace Solvaren.Game.Master;

/// <summary>Who greets the player with the login bonus, and with which voice.</summary>
public sealed class LoginBonusVoiceMaster : BaseScriptableMaster<LoginBonusVoiceMaster, LoginBonusVoiceMaster.Data>
{
    public Data? GetDaraRandom()
    {
        Data[] rows = FindAll(row => row.actorId > 0);
        // Rates 2 and 3 give a draw from 1 to 5: 1 and 2 pick the first row, 3 to 5 the second.
        int draw = Rand.Range(1, rows.Sum(row => row.rate) + 1);
        int sum = 0;
        foreach (Data row in rows)
        {
            sum += row.rate;
            if (row.rate > 0 && sum >= draw)
            {
                return row;
            }
        }

        // Reached when no row has a positive rate.
        return null;
    }

    public sealed class Data : MasterRow
    {
        [Stored] public int actorId;
        [Stored] public int labelId;
        [Stored] public int rate;
    }
}
