using System.Reflection;
using Solvaren.Journeys;

// Plays the wire bench's career with one kind of bad answer, or none: dotnet Solvaren.Journeys.dll --career KIND FILE
if (args is ["--career", string kind, string resultFile])
{
    FaultSweepTests.PlayAlone(kind, resultFile);
    return 0;
}

// Plays one script: dotnet Solvaren.Journeys.dll Class.Method ['{"DataFolder":"...","InWindow":true}']
string[] name = args[0].Split('.');
Action<Journey> script = typeof(Journey).Assembly.GetTypes()
    .Single(type => type.Name == name[0])
    .GetMethod(name[1], BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)!
    .CreateDelegate<Action<Journey>>();
JourneyOptions options =
    System.Text.Json.JsonSerializer.Deserialize<JourneyOptions>(args is [_, var json] ? json : "{}")!;

using var journey = new Journey(options);
try
{
    script(journey);
    journey.CheckLog();
    journey.AllTapsAnswered();
    return 0;
}
catch (Exception failure)
{
    Console.Error.WriteLine($"{failure}\n\n{journey.Describe()}\nPicture: {journey.ScreenshotOfFailure(args[0])}");
    return 1;
}
