namespace Solvaren.Content.Home.Rooms;

/// <summary>Every room of the home at every time of day, as "HomeGround/HomeGround_{id}" templates.</summary>
public sealed class RoomRecipe : Recipe
{
    public override IEnumerable<string> Sources =>
        ["Content/Home/Rooms", "Content/Home/Floors", "Content/Stage", "Engine", "Game/Home", "Game/Manage/Shots", "Game/Ui/Effects"];

    /// <summary>The ground id of a room at a time of day, as the rooms' table numbers them.</summary>
    public static int GroundId(int location, int zone) => location + (100 * zone);

    public override void Make(Output output)
    {
        foreach (RoomPlan plan in RoomPlans.All)
        {
            foreach (TimeOfDay time in TimeOfDay.All)
            {
                int id = GroundId(plan.Location, time.Zone);
                output.BuiltIn($"HomeGround/HomeGround_{id:D3}", RoomBuilder.Build(plan, time, id));
            }
        }
    }
}
