using Solvaren.Bench;

Action? group = args switch
{
    ["content"] => Workshop.BuildContent,
    ["mixer"] => Workshop.MixVoices,
    ["frames"] => Lives.OnTheSteppedClock,
    ["window"] => Lives.InAWindow,
    ["loading"] => Loads.TenIdols,
    ["stereo"] => Eyes.StereoAgainstMono,
    _ => null,
};
if (group is null)
{
    Console.Error.WriteLine("Name one group: content, mixer, frames, window, loading or stereo.");
    return 2;
}

group();
return Figures.AllHeld ? 0 : 1;
