using Solvaren.Server.Players;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

internal static class StoryCommands
{
    /// <summary>
    /// A story has been read. Rewards that the game names by their own ids are not taken on its word: only those of
    /// the story's own list are paid, whether named by position or by id. Likewise a nickname that the player chose
    /// for the story's idol is kept only when the story offers it.
    /// </summary>
    public static Answer Finish(Call call)
    {
        var arguments = call.Arguments;
        int scenarioId = arguments.Int("scenario_id");
        int nicknameId = arguments.Int("actor_nickname_id");
        var nicknamed = call.Career.NicknamedIdol(scenarioId, arguments.Int("actor_id"), nicknameId);
        var followers = call.Tables.Stories.Values.Where(row => row.After == scenarioId).ToList();
        var openBefore = followers.Where(row => call.Career.OpensAfter(row.ScenarioId)).ToList();
        var paid = call.Career.Finish(
            scenarioId, arguments.Ints("reward_no_array"), arguments.Ints("reward_id_array"), arguments.Int("release_info"));
        nicknamed?.NicknameId = nicknameId;
        bool hasOpened = followers.Except(openBefore).Any(row => call.Career.OpensAfter(row.ScenarioId));

        // The first talk with the idols, which the tutorial's live brought, leads the tutorial on into the home.
        var player = call.Player;
        bool isFirstTalk = call.Tables.Stories.GetValueOrDefault(scenarioId)?.Happen == StoryRow.AfterTutorialLive;
        if (isFirstTalk && player.TutorialStage == TutorialStages.FirstRhythm)
        {
            player.TutorialStage = TutorialStages.FirstCommunity;
        }

        return new(GameState: new FinishedStory(
            call.Career.DescribeProgress(),
            call.Career.DescribeStories(),
            paid.Select(reward => new PaidReward((int)reward.Kind, reward.Id, reward.Num)),
            hasOpened,
            call.Career.DescribeNextHappening(),
            player.TutorialStep));
    }

    /// <summary>The player chose one of the stories that a live offered; it is read next.</summary>
    public static Answer Choose(Call call)
    {
        call.Career.Choose(call.Arguments.Int("scenario_id"));
        return new(GameState: new StoriesState(call.Career.DescribeStories()));
    }

    /// <summary>A visit at home may bring a story that waits to happen there.</summary>
    public static Answer Happen(Call call)
    {
        call.Career.HappenAtHome();
        return new(GameState: new HappenedState(call.Career.DescribeStories(), call.Career.DescribeNextHappening()));
    }
}
