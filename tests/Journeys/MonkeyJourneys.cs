using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Journeys;

/// <summary>A player who taps, drags and presses keys at random, often faster than the screens can answer.</summary>
public sealed class MonkeyJourneys : JourneyTests
{
    private const int Deeds = 900;

    private static readonly Keys[] s_keys = [Keys.Escape, Keys.Escape, Keys.D, Keys.Space, Keys.K, Keys.Up, Keys.Enter];

    [Theory]
    [InlineData("1")]
    [InlineData("2")]
    public void NothingBreaksAndTheHomeCanBeReachedAgain(string seed) =>
        Play(Rampage, new JourneyOptions { Argument = seed });

    private static void Rampage(Journey j)
    {
        var random = new Random(int.Parse(j.Options.Argument));
        Vector2 Anywhere() => new(random.Next(Screen.Width), random.Next(Screen.Height));
        HashSet<string> scenes = [];

        j.ReachHome();
        for (int deed = 0; deed < Deeds; deed++)
        {
            switch (random.Next(20))
            {
                case 0:
                    j.Press(s_keys[random.Next(s_keys.Length)]);
                    break;
                case 1:
                    j.Drag(Anywhere(), Anywhere(), random.Next(1, 12));
                    break;
                case 2 or 3:
                    j.TapAt(Anywhere(), hold: random.Next(8) == 0 ? 1f : 0f);
                    break;
                default:
                    TapAnyControl(j, random);
                    break;
            }

            j.Step(random.Next(3) == 0 ? random.Next(20) : 0);
            scenes.Add(SceneManager.currentSceneName);
        }

        Console.WriteLine($"{Time.UnscaledNow:0} s in {string.Join(", ", scenes)}");
        j.WaitUntil("the home is reached again", () => WalkHome(j, random), patience: 900f);
    }

    /// <summary>Takes the home button when there is one, and otherwise any way on.</summary>
    private static bool WalkHome(Journey j, Random random)
    {
        // The home's menus come back from its watch mode by the close button; a home button may go in a frame.
        if (Targets.FirstPointToTap(Targets.Named("BtnWatchClose")) is { } close)
        {
            j.TapAt(close);
        }
        else if (Targets.FirstPointToTap(Targets.Named("BtnHome")) is { } home)
        {
            j.TapAt(home);
        }
        else if (random.Next(3) == 0)
        {
            j.Press(Keys.Escape);
        }
        else
        {
            TapAnyControl(j, random);
        }

        j.Watch(0.5f);
        return SceneManager.currentSceneName == SceneNames.HomeMain && j.CanTap("Live");
    }

    private static void TapAnyControl(Journey j, Random random)
    {
        Vector2[] points =
            [.. World.FindAll<Selectable>().Select(control => Targets.PointToTap(control.Entity)).OfType<Vector2>()];
        j.TapAt(points.Length > 0 ? points[random.Next(points.Length)] : Vector2.One);
    }
}
