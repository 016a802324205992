/*
 * Runs a rhythm live from its start to its close and answers the song and mission lists around it.
 * Ready checks the request, takes the stamina and stores an OpenLive in the player's Live. Finish
 * settles that stored live against the reported result, while Terminate closes it with nothing
 * settled; both end in Close, which clears Live. GetUnfinished reads the same field, so that an
 * interrupted live can be resumed on the terms it was opened with.
 */
using Solvaren.Server.Events;
using Solvaren.Server.Lives;
using Solvaren.Server.Players;
using Solvaren.Server.Wire;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Server.Commands;

internal static class RhythmCommands
{
    private const int MaxMultiplier = 3;

    private const string TimingKey = "timing_adjustment";

    /// <summary>How many of the latest guests the player can look back on.</summary>
    private const int MaxRecentGuests = 20;

    public static Answer GetMusicList(Call call) => new(GameState: new SongsState(call.Career.DescribeSongs()));

    public static Answer GetMissions(Call call)
    {
        var missions = new SongMissions(call.Career, call.Arguments.Int("music_id"));
        return new(Result: new SongMissionsAnswer(missions.Describe(), missions.CurrentSheetId));
    }

    /// <summary>Takes the stamina and opens the live, which stays open until it is finished or terminated.</summary>
    public static Answer Ready(Call call)
    {
        var (arguments, career, player) = (call.Arguments, call.Career, call.Player);
        int musicId = arguments.Int("music_id");
        int difficulty = arguments.Int("difficulty");
        int guestId = arguments.Int("guest_user_id");
        int multiplier = arguments.Int("rhythm_consume", 0, MaxMultiplier);
        bool isAuto = arguments.Flag("auto_flag");
        // A request without this key plays with no adjustment; a negative value is allowed as far
        // as a positive one.
        int timing = arguments.Has(TimingKey)
            ? arguments.Int(TimingKey, -s_timingAdjustDecomposing, s_timingAdjustDecomposing)
            : 0;

        // Null both for an unknown song and for a song without this difficulty; the check below
        // refuses either before the setting is used.
        var setting = call.Tables.Music.GetValueOrDefault(musicId)?.SettingList
            .FirstOrDefault(row => row.Type == difficulty);
        if (setting == null || !call.Tables.Difficulties.ContainsKey(difficulty) || !career.IsOpen(musicId, difficulty))
        {
            throw ApiException.Refused("That live is not open yet.");
        }

        if (isAuto && career.Technique(player.FindRecord(musicId, difficulty)) == 0)
        {
            throw ApiException.Refused("Clear this live yourself before you use auto play.");
        }

        if (guestId != 0 && call.FindOther(guestId) == null)
        {
            throw ApiException.Refused("That guest is not available.");
        }

        if (guestId != 0)
        {
            // Removing the id first keeps each guest in the list once, newest in front. As one
            // guest is added at a time, the list is at most one too long, and dropping the last
            // entry is enough.
            player.RecentGuests.Remove(guestId);
            player.RecentGuests.Insert(0, guestId);
            if (player.RecentGuests.Count > MaxRecentGuests)
            {
                player.RecentGuests.RemoveAt(MaxRecentGuests);
            }
        }

        // The multiplier scales the cost: a setting of 10 stamina played at 3 takes 30. At 0 the
        // live costs nothing, uses no boosts and earns no event pay in Finish.
        career.ChangeStamina(-setting.Stamina * multiplier);
        int[] boosts = multiplier == 0 ? [] : UseBoosts(career);
        // The upper bound is exclusive and the lower is 1, so the seed is never 0.
        int seed = call.Random.Next(1, int.MaxValue);
        player.Live = new OpenLive(
            musicId, difficulty, guestId, isAuto, multiplier, player.LiveDeck, boosts, seed, timing, call.Now);
        return new(
            Result: new ReadyAnswer(DescribeTerms(career, player.Live)),
            GameState: new ReadyState(call.Now, career.DescribeUser()));
    }

    public static Answer Finish(Call call)
    {
        // Close clears the live, so a repeated finish is refused here and the same live cannot be
        // settled twice.
        var live = call.Player.Live ?? throw ApiException.Refused("No live is under way.");
        var outcome = new LiveOutcome(call.Career);
        // Null stands both for a live without a guest and for a guest who can no longer be found
        // since Ready.
        var guest = live.GuestUserId == 0 ? null : call.FindOther(live.GuestUserId);
        var report = LiveReport.Read(
            call.Arguments,
            live,
            call.Career,
            guest,
            replays: call.ReplaysLives,
            takesHandFired: call.TakesHandFiredSkills);
        outcome.Settle(live, report);
        if (report.ScoreRank != 0 && live.Multiplier != 0)
        {
            new PlayerEvents(call).PayLive(report.Score, live.Multiplier);
        }

        return Close(call, outcome);
    }

    /// <summary>Gives up an interrupted live, like one that was lost.</summary>
    public static Answer Terminate(Call call) => Close(call, new LiveOutcome(call.Career));

    public static Answer GetUnfinished(Call call)
    {
        if (call.Player.Live is not { } live)
        {
            return new(GameState: new UnfinishedState(RhythmGameUnfinished: false));
        }

        PlayerView[] guests = call.FindOther(live.GuestUserId) is { } guest ? [guest.DescribeTo(call.Player)] : [];
        return new(Result: new UnfinishedAnswer(guests, Describe(call.Career, live)));
    }

    // The progress goes in the result: the result screen notes how things stood before it imports that. The stories
    // go in the game state, so that the way home leads through a story that the live offered.
    private static Answer Close(Call call, LiveOutcome outcome)
    {
        call.Player.Live = null;
        return new(
            Result: new ClosedLive(call.Career.DescribeProgress(), outcome.Describe()),
            GameState: new ClosedLiveState(RhythmGameUnfinished: false, call.Career.DescribeStories()));
    }

    /// <summary>
    /// Spends one use of each running boost of the deck's members and returns their skill ids.
    /// </summary>
    private static int[] UseBoosts(Career career)
    {
        var used = new List<int>();
        var idols = career.Player.Idols;
        foreach (var boosts in career.Player.LiveDeck.Members.Select(member => idols[member.ActorId].Boosts))
        {
            // Spent and expired boosts go before the count drops, so a boost with RestCount 1
            // falls to 0 yet still works in this live, and is removed at the next. A limit equal
            // to now has already expired.
            boosts.RemoveAll(boost => boost.RestCount < 1 || boost.TimeLimit <= career.Now);
            boosts.ForEach(boost => boost.RestCount--);
            used.AddRange(boosts.Select(boost => boost.AppealSkillId));
        }

        return [.. used];
    }

    /// <summary>
    /// Ready and GetUnfinished share these terms. The skills and seed come from the stored live, so
    /// resuming spends no further boosts.
    /// </summary>
    private static LiveTerms DescribeTerms(Career career, OpenLive live) =>
        new(live.AppealSkillIds, live.Multiplier, career.Tables.Rules.NormalPlayBonus, live.SkillSeed);

    // The game takes the song's rates from the song list, so they are not repeated here.
    private static OpenLiveTerms Describe(Career career, OpenLive live)
    {
        var song = career.Tables.GetSong(live.MusicId);
        return new(DescribeTerms(career, live))
        {
            MusicId = live.MusicId,
            Difficulty = live.Difficulty,
            AutoFlag = live.IsAuto ? 1 : 0,
            TechniquePoint = career.Technique(career.Player.FindRecord(live.MusicId, live.Difficulty)),
            VocalRate = song.VocalRate,
            DanceRate = song.DanceRate,
            PowerRate = song.PowerRate,
        };
    }
}
