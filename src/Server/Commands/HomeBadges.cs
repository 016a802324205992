using Solvaren.Server.Missions;
using Solvaren.Server.Presents;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

/// <summary>The counts on the home's menu: what the player can take now.</summary>
internal static class HomeBadges
{
    public static Badges Describe(Call call) =>
        new(new ProducerMissions(call.Career).Achieved(), new PresentBox(call.Career).WaitingCount);
}
