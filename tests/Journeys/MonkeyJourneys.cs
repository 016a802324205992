using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Events;
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Journeys;

/// <summary>Seeds 1 to 10 of the monkey.</summary>
public sealed class MonkeyJourneysFirstTen : MonkeyJourneys
{
    public static TheoryData<int> Seeds() => TenSeedsFrom(1);

    [Theory]
    [MemberData(nameof(Seeds))]
    public void NothingBreaksAndTheHomeCanBeReachedAgain(int seed) => PlaySeed(seed);
}

/// <summary>Seeds 11 to 20 of the monkey.</summary>
public sealed class MonkeyJourneysSecondTen : MonkeyJourneys
{
    public static TheoryData<int> Seeds() => TenSeedsFrom(11);

    [Theory]
    [MemberData(nameof(Seeds))]
    public void NothingBreaksAndTheHomeCanBeReachedAgain(int seed) => PlaySeed(seed);
}

/// <summary>Seeds 21 to 30 of the monkey.</summary>
public sealed class MonkeyJourneysThirdTen : MonkeyJourneys
{
    public static TheoryData<int> Seeds() => TenSeedsFrom(21);

    [Theory]
    [MemberData(nameof(Seeds))]
    public void NothingBreaksAndTheHomeCanBeReachedAgain(int seed) => PlaySeed(seed);
}

/// <summary>
/// A player who taps, drags and presses keys at random, often faster than the screens can answer, over every screen
/// that the home leads to: each round sets out by one of the home's ways and comes home again. The thirty seeds are
/// split among three classes, since the journeys of one class run one after another and those of different classes
/// side by side.
/// </summary>
public abstract class MonkeyJourneys : JourneyTests
{
    /// <summary>Ten minutes of the game's time, at most, for each seed.</summary>
    private const float GameTime = 600f;

    private const int Rounds = 6;
    private const int DeedsARound = 150;

    private static readonly Keys[] s_keys = [Keys.Escape, Keys.Escape, Keys.D, Keys.Space, Keys.K, Keys.Up, Keys.Enter];

    /// <summary>The ways out of the home, the first half's and the second's.</summary>
    private static readonly Action<Journey>[] s_ways =
    [
        j => j.Tap("Live"),
        j => WholeGame.Menu(j, "Gacha"),
        j => WholeGame.Menu(j, "BtnStory"),
        j => WholeGame.Menu(j, "BtnIdol"),
        j => WholeGame.Menu(j, "BtnMissions"),
        j => WholeGame.Menu(j, "BtnPresents"),
        j => WholeGame.Menu(j, "BtnOther"),
        j => OpenRozororuv(j),
        j => Straight(j, () => j.Tap("BtnVR")),
        j => Straight(j, () => BattleJourneys.OpenDuel(j)),
        j => Straight(j, () => j.OpenRaidTop()),
        j => Straight(j, () => TapNavigator(j)),
    ];

    protected static TheoryData<int> TenSeedsFrom(int first) => [.. Enumerable.Range(first, 10)];

    protected void PlaySeed(int seed) => Play(Rampage, new JourneyOptions { Argument = $"{seed}" });

    private static void Rampage(Journey j)
    {
        var random = new Random(int.Parse(j.Options.Argument, System.Globalization.CultureInfo.InvariantCulture));
        Vector2 Anywhere() => new(random.Next(Screen.Width), random.Next(Screen.Height));
        HashSet<string> scenes = [];

        j.ReachHome();
        Ready(j);
        double end = Time.UnscaledNowExact + GameTime;
        for (int round = 0; round < Rounds && Time.UnscaledNowExact < end; round++)
        {
            Idle(j);
            s_ways[random.Next(s_ways.Length)](j);
            for (int deed = 0; deed < DeedsARound && Time.UnscaledNowExact < end; deed++)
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
                RefuseErrors(j);
            }

            j.WaitUntil("the home is reached again", () => WalkHome(j, random), patience: 300f);
        }

        Console.WriteLine($"{Time.UnscaledNow:0} s in {string.Join(", ", scenes)}");
    }

    /// <summary>Opens the second half's doors: the level of the duel, and a full meter for the Rozororuv live.</summary>
    private static void Ready(Journey j)
    {
        for (int lives = 0; Work.userData.level < UIEventQZTopBattle.kUnlockLevel && lives < 12; lives++)
        {
            MissionJourneys.FinishLive(j, 1);
        }

        RozororuvJourneys.FillTheLiveMeter(j);
    }

    /// <summary>A Rozororuv live that an earlier round started spent a stage of the meter, which lives fill again.</summary>
    private static void OpenRozororuv(Journey j)
    {
        RozororuvJourneys.FillTheLiveMeter(j);
        WholeGame.Menu(j, "BtnRozororuv");
    }

    /// <summary>The local server refuses nothing that a player can do; a refusal on screen is a fault.</summary>
    private static void RefuseErrors(Journey j)
    {
        if (World.FindFirst<ErrorPopup>() is { } error)
        {
            throw new InvalidOperationException(
                $"A request was refused in '{SceneManager.currentSceneName}': "
                + string.Join(" / ", error.GetAllInChildren<TextLabel>().Select(label => label.Text)));
        }
    }

    /// <summary>
    /// The home with its menus up: out of watch mode, past the navigator's questions, any help and any popup, and with
    /// the main menu closed where a tap of the last round opened it over her question, for long enough that a tap of
    /// the last round which opens something once the room is shown has done so.
    /// </summary>
    private static void Idle(Journey j)
    {
        const double Calm = 1.0;
        double calmSince = double.MaxValue;
        j.TapUntil(
            "the menus are up",
            () =>
            {
                bool calm = HomeMainRoot.isEnableChangeMode && HomeCharaView.instance is { isSetupComplete: true }
                    && Work.homeData.homeMode == Game.Data.HomeData.HomeMode.Normal
                    && World.FindFirst<PopupTutorialDescription>() == null
                    && UICommonPopup.GetUICommonPopupNum() == 0 && World.FindFirst<VRModeEntry>() == null;
                calmSince = calm ? Math.Min(calmSince, Time.UnscaledNowExact) : double.MaxValue;
                return calm && Time.UnscaledNowExact - calmSince >= Calm;
            },
            "BtnWatchClose", "BtnTalkChoice1", "BtnHelpClose", "BtnHelpNext", "OK", "BtnClose", "BtnVRCancel",
            "BtnMenuClose");
    }

    /// <summary>A way that the home's own buttons lead, taken while its menus are up.</summary>
    private static void Straight(Journey j, Action way)
    {
        WholeGame.MenusUp(j);
        way();
    }

    /// <summary>
    /// Taps the navigator, stepping out of watch mode as the idle home falls into it. Her button follows her, so it is
    /// out of reach while the camera stays turned away from her, as a drag of an earlier round may leave it: the round
    /// then sets out from the home as it stands.
    /// </summary>
    private static void TapNavigator(Journey j)
    {
        const float Patience = 30f;
        double end = Time.UnscaledNowExact + Patience;
        j.WaitUntil("the navigator is tapped, or out of sight for good", () =>
        {
            if (Targets.FirstPointToTap(Targets.Named("BtnNavigator")) is Vector2 navigator)
            {
                j.TapAt(navigator);
                return true;
            }

            if (Targets.FirstPointToTap(Targets.Named("BtnWatchClose")) is Vector2 close)
            {
                j.TapAt(close);
            }

            return Time.UnscaledNowExact > end;
        }, Patience + 10f);
    }

    /// <summary>Takes the home button when there is one, and otherwise any way on.</summary>
    private static bool WalkHome(Journey j, Random random)
    {
        RefuseErrors(j);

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
        // With no control on show, as in a story whose window is hidden, a player taps the screen somewhere.
        j.TapAt(points.Length > 0
            ? points[random.Next(points.Length)]
            : new Vector2(random.Next(Screen.Width), random.Next(Screen.Height)));
    }
}
