namespace Solvaren.Game.Home;

/// <summary>Who in the home is talking to the player: one of the room's idols or the navigator, kept apart from them.</summary>
public static class HomeTalking
{
    /// <summary>
    /// The first idol of the home who is talking to the player, the room's in order and then the navigator, other than
    /// <paramref name="skip"/>; none when nobody talks.
    /// </summary>
    public static HomeActorManager.Data? GetTalkingData(this HomeActorManager home, HomeActorManager.Data? skip = null)
    {
        foreach (HomeActorManager.Data data in home.list)
        {
            if (data != skip && data.isTalk)
            {
                return data;
            }
        }

        return home.naviData is { isTalk: true } navi && navi != skip ? navi : null;
    }
}
