using Solvaren.Bench;

Action? group = args switch
{
    ["content"] => Workshop.BuildContent,
    ["mixer"] => Workshop.MixVoices,
    ["frames"] => Lives.OnTheSteppedClock,
    ["window"] => Lives.InAWindow,
    ["server", .. var target] => () => SharedServer.UnderLoad(target),
    ["kill", .. var program] => () => SharedServer.KilledUnderLoad(program),
    ["walkers"] => Walkers.CrossTheLounge,
    _ => null,
};
if (group is null)
{
    Console.Error.WriteLine("Name one group: content, mixer, frames, window, walkers, server or kill.");
    return 2;
}

group();
return Figures.AllHeld ? 0 : 1;
