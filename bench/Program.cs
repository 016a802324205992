using Solvaren.Bench;

Action? group = args switch
{
    ["content"] => Workshop.BuildContent,
    ["mixer"] => Workshop.MixVoices,
    ["frames"] => Lives.OnTheSteppedClock,
    ["window"] => Lives.InAWindow,
    ["start"] => Launches.FromTheScript,
    _ => null,
};
if (group is null)
{
    Console.Error.WriteLine("Name one group: content, mixer, frames, window or start.");
    return 2;
}

group();
return Figures.AllHeld ? 0 : 1;
