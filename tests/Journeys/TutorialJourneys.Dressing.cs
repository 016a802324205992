using System.Text.RegularExpressions;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Manage;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;
using static Solvaren.Game.Core.CSDEF.TUTORIAL;
using SubStep = Solvaren.Game.Data.HomeData.TUTORIAL_SUB_STEP;

namespace Solvaren.Journeys;

/// <summary>The dressing step: the idols menu, the dressing room, a new dress and her word on it.</summary>
public sealed partial class TutorialJourneys
{
    private static void DressAnIdol(Journey j)
    {
        NavigatorStandsQuiet(j);
        ReadExplanation(j, "tutorial-home-dressing-explained");
        Follow(j, SubStep.HomeToDressing_PressMemberMenu, "tutorial-home-idols", "BtnMenuArea");
        string[] named = [.. Regex.Matches(World.FindFirst<UITutorial>()!.m_WindowText.Text, "<b>(.*?)</b>")
            .Select(match => match.Groups[1].Value)];
        string idols = j.WaitFor("BtnIdol").GetInChildren<TextLabel>()!.Text;
        j.Tap("BtnIdol");
        Follow(j, SubStep.HomeToDressing_PressDressingMenu, "tutorial-home-dress-up");
        string dressUp = j.WaitFor("BtnDressup").GetInChildren<TextLabel>()!.Text;
        j.Tap("BtnDressup");

        // The guide names the tiles by the words that stand on them.
        Assert.Equal([idols, dressUp], named);
        Follow(j, SubStep.HomeToDressing_PressActorIcon, "tutorial-home-pick", "ActorIcon");
        j.WaitForScene(SceneNames.DressingRoom);
        Follow(j, SubStep.Dressing_PressDressButton, "tutorial-dressing-dresses", "BtnDress");
        Follow(j, SubStep.Dressing_PressDressIcon, "tutorial-dressing-pick", "Cell2/DressIcon");
        HearsHerOverTheGuide(j);
        DecideAnswersOnceTheArrowPoints(j);
        Follow(j, SubStep.Dressing_PressNext, "tutorial-dressing-back", "BtnHome");
        j.WaitForScene(SceneNames.HomeMain);
        Assert.Equal(TUTORIAL_STEP_GET_DRESSED, Work.GetTutorialStep());
    }

    /// <summary>
    /// While she answers the new dress in her own balloon, and then as the guide goes on, the guide's window and chibi
    /// stand clear of what she says.
    /// </summary>
    private static void HearsHerOverTheGuide(Journey j)
    {
        var balloon = World.FindFirst<UIDressingRoom>()!.m_talkTextAnchor.GetInChildren<SpeechBalloon>(includeInactive: true)!;
        var guide = World.FindFirst<UITutorial>()!;
        int heard = 0;
        j.WaitUntil(
            "she has reacted and the guide goes on",
            () =>
            {
                if (balloon.Entity.ActiveInHierarchy && balloon.text.Length > 0)
                {
                    // Once her balloon has popped up.
                    if (++heard == 30)
                    {
                        j.Screenshot("tutorial-dressing-her-words");
                    }

                    System.Drawing.RectangleF words = RaidSteps.ScreenBox(((RectTransform)balloon.m_window).Entity);
                    foreach (Entity part in (Entity[])[guide.m_WindowImage.Entity, guide.m_ChibiCharaImage.Entity])
                    {
                        Assert.False(
                            part.ActiveInHierarchy && RaidSteps.ScreenBox(part).IntersectsWith(words),
                            $"The guide's {part.Name} covers her words \"{balloon.text}\" at {subStep}");
                    }
                }

                return subStep == SubStep.Dressing_PressDecide && heard > 0;
            },
            patience: 30f);
    }

    /// <summary>The arrow points at the decide button only once the button answers: the first press takes.</summary>
    private static void DecideAnswersOnceTheArrowPoints(Journey j)
    {
        var arrow = World.FindFirst<UITutorial>()!.m_ArrowImage.Entity;
        j.WaitUntil("the arrow points at the decide button", () => subStep == SubStep.Dressing_PressDecide && arrow.ActiveInHierarchy);
        j.Look("tutorial-dressing-decide");
        var done = World.Find("BtnDone")!;
        Vector2? point = Targets.PointToTap(done);
        Assert.True(point is not null, $"The arrow points at a decide button that does not answer: {j.Describe()}");
        var button = done.Get<Button>()!;
        bool clicked = false;
        void Click() => clicked = true;
        button.Clicked.AddListener(Click);
        j.TapAt(point.Value);
        button.Clicked.RemoveListener(Click);
        Assert.True(clicked, $"The first press on the decide button did nothing: {j.Describe()}");
    }
}
