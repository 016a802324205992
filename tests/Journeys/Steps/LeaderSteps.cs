using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>Every screen that shows a unit's names marks the same leader: the unit's own, over her name.</summary>
public static class LeaderSteps
{
    /// <summary>In screen pixels: how far the badge's middle may stand from the middle of her name's plate.</summary>
    private const float Slack = 4;

    public static void SeesTheLeader(this Journey j, DeckSet unit)
    {
        string leader = unit.GetData(unit.leaderPos)!.actorData!.name;
        TextLabel[] badges = [.. World.FindAll<TextLabel>().Where(label => label.Text == "Leader" && label.IsActiveAndEnabled)];
        ActorEquipSetter[] plates = [.. World.FindAll<ActorEquipSetter>()
            .Where(plate => plate.IsActiveAndEnabled && plate.m_actorNameText.OrNull()?.Text == leader)];
        Assert.True(badges.Length == 1, $"One Leader badge is shown, not {badges.Length}.\n{j.Describe()}");
        Assert.True(plates.Length == 1, $"One name plate shows {leader}, not {plates.Length}.\n{j.Describe()}");
        float badgeX = Middle(badges[0].Entity).X, plateX = Middle(plates[0].Entity).X;
        Assert.True(
            Math.Abs(badgeX - plateX) <= Slack,
            $"The Leader badge stands at x {badgeX}, {leader}'s name at x {plateX}.");
    }

    private static Vector2 Middle(Entity entity)
    {
        var rect = entity.Require<RectTransform>();
        return RectPoints.LocalToScreen(rect, rect.Rect.Center);
    }
}
