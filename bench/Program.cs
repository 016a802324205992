/*
 * Runs the one benchmark group that the arguments name, in this process, and gives the verdict as
 * the exit code. ReturningPlayer starts this program again with the same arguments and reads that
 * code, so its meaning must hold across processes.
 */
using Solvaren.Bench;

// Patterns match the whole argument list: "loading" with an extra word gives null, while "server"
// and "kill" take any number of further words, even none, as an array.
Action? group = args switch
{
    ["content"] => Workshop.BuildContent,
    ["mixer"] => Workshop.MixVoices,
    ["frames"] => Lives.OnTheSteppedClock,
    ["window"] => Lives.InAWindow,
    ["start"] => Launches.FromTheScript,
    ["firststart"] => Launches.FirstStart,
    ["loading"] => Loads.TenIdols,
    ["stereo"] => Eyes.StereoAgainstMono,
    ["walkers"] => Walkers.CrossTheLounge,
    ["home"] => Homes.FiveIdols,
    ["story"] => Stories.Opening,
    ["gacha"] => Draws.SsrLineScene,
    ["gacharate"] => Draws.SsrLineSceneInAWindow,
    ["raid"] => Raids.AttackScene,
    ["raidrate"] => Raids.AttackSceneInAWindow,
    ["vr"] => VrHomes.Viewer,
    ["vrwork"] => VrHomes.Work,
    ["vrmv"] => VrMusicVideos.Viewer,
    ["vrmvwork"] => VrMusicVideos.Work,
    ["battle"] => Battles.Watched,
    ["battlerate"] => Battles.InAWindow,
    ["memory"] => Rounds.EveryScreen,
    ["server", .. var target] => () => SharedServer.UnderLoad(target),
    ["kill", .. var program] => () => SharedServer.KilledUnderLoad(program),
    ["serve", var data, var port] => () => FastServer.Serve(data, port),
    ["player", var folder] => () => ReturningPlayer.FirstStart(folder),
    _ => null,
};
if (group is null)
{
    Console.Error.WriteLine(
        "Name one group: content, mixer, frames, window, start, firststart, loading, stereo, walkers, home, story, gacha, gacharate, raid, raidrate, vr, vrwork, vrmv, vrmvwork, battle, battlerate, memory, server or kill.");
    // Distinct from 1, so that a mistyped group is not taken for a missed figure.
    return 2;
}

group();
// Reached only when the group returns; an exception ends the process before this.
return Figures.AllHeld ? 0 : 1;
