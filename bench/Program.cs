using Solvaren.Bench;

Action? group = args switch
{
    ["content"] => Workshop.BuildContent,
    ["mixer"] => Workshop.MixVoices,
    ["frames"] => Lives.OnTheSteppedClock,
    ["window"] => Lives.InAWindow,
    ["loading"] => Loads.TenIdols,
    _ => null,
};
if (group is null)
{
    Console.Error.WriteLine("Name one group: content, mixer, frames, window or loading.");
    return 2;
}

group();
return Figures.AllHeld ? 0 : 1;
