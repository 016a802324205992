using Solvaren.Game.Master;
using Solvaren.Game.Screens;
using ArrowAngle = Solvaren.Game.Screens.TutorialSettings.ArrowAngle;
using HelpGroup = Solvaren.Game.Core.CSDEF.LOCAL.TUTORIAL_GROUPID;
using SubStep = Solvaren.Game.Data.HomeData.TUTORIAL_SUB_STEP;

namespace Solvaren.Content.Tutorial;

/// <summary>Where the home tutorial's guide points at each step, by the names of the controls of its screens.</summary>
public sealed class TutorialPlaces : Recipe
{
    /// <summary>The idol who explains, as a chibi beside the window.</summary>
    private const int GuideActorId = 1;

    public override void Make(Output output) =>
        output.BuiltIn(TutorialSettings.kPath, new TutorialSettings { list = [.. Rows()] });

    private static IEnumerable<TutorialSettings.Data> Rows()
    {
        // The home's missions, presents and idols are entries of the header's menu, which opens first.
        yield return Row(SubStep.HomeToMission_PressIcon, "BtnMissions", ArrowAngle.UP_RIGHT, "BtnMenuArea", HelpGroup.TO_MISSION, Left);
        yield return Row(SubStep.Mission_PressNext, "BtnHome", ArrowAngle.UP_LEFT, "", HelpGroup.TO_MISSION_MINI, OverTheButtons);
        yield return Row(SubStep.HomeToPresent_PressIcon2, "BtnPresents", ArrowAngle.UP_RIGHT, "BtnMenuArea", HelpGroup.PRESENTBOX, Left);
        yield return Row(SubStep.Present_PressIcon, "BtnReceiveAll", ArrowAngle.DOWN_RIGHT, "", HelpGroup.PRESENTBOX, Left);
        yield return Row(SubStep.Present_PressNext, "BtnHome", ArrowAngle.UP_LEFT, "", HelpGroup.TO_MISSION_MINI, OverTheButtons);
        yield return Row(SubStep.HomeToDressing_PressMemberMenu, "BtnIdol", ArrowAngle.UP_RIGHT, "BtnMenuArea", HelpGroup.TO_DRESSING, Left);
        yield return Row(SubStep.HomeToDressing_PressDressingMenu, "BtnDressup", ArrowAngle.UP_RIGHT, "", HelpGroup.TO_DRESSING, Left);
        yield return Row(SubStep.HomeToDressing_PressActorIcon, "ActorIcon", ArrowAngle.DOWN_LEFT, "", HelpGroup.DRESSING, Bottom);
        yield return Row(SubStep.Dressing_PressDressButton, "BtnDress", ArrowAngle.DOWN_RIGHT, "", HelpGroup.DRESSING, Left);
        yield return Row(SubStep.Dressing_PressDressIcon, "Cell2", ArrowAngle.DOWN_RIGHT, "", HelpGroup.DRESSING, Left);
        yield return Row(SubStep.Dressing_WaitReaction, "", ArrowAngle.NONE, "", HelpGroup.DRESSING, OverTheEmptyGrid);
        yield return Row(SubStep.Dressing_PressDecide, "BtnDone", ArrowAngle.DOWN_RIGHT, "", HelpGroup.DRESSING, Left);
        yield return Row(SubStep.Dressing_PressNext, "BtnHome", ArrowAngle.UP_LEFT, "", HelpGroup.TO_MISSION_MINI, Right);
    }

    private static readonly Vector2 s_windowSize = new(420, 120);

    // Where the window and the chibi stand, away from the control pointed at, from the screen's centre, up positive.
    private static readonly Place Left = new(new(-250, -150), s_windowSize, new(-500, -170));
    private static readonly Place Right = new(new(230, -150), s_windowSize, new(480, -170));
    private static readonly Place Bottom = new(new(-20, -250), s_windowSize, new(-290, -240));

    // Over the right end of a list's first row, where the row keeps its buttons: the names, gauges and counts at the
    // left stay readable, and so does a list's empty message below.
    private static readonly Place OverTheButtons = new(new(292, 10), new(360, 120), new(512, -10));

    // While she answers a dress in her balloon at the bottom left: over the foot of the dress grid, which a new
    // producer's few dresses leave empty, with the chibi between her and the grid.
    private static readonly Place OverTheEmptyGrid = new(new(282, -150), s_windowSize, new(16, -170));

    private readonly record struct Place(Vector2 Window, Vector2 Size, Vector2 Actor);

    private static TutorialSettings.Data Row(
        SubStep step, string locater, ArrowAngle angle, string arrowLocater, HelpGroup text, Place place) => new()
        {
            name = step.ToString(),
            tutorialSubStep = step,
            locaterName = locater,
            arrowAngle = angle,
            arrowLocaterName = arrowLocater,
            isShowWindow = true,
            windowPosition = place.Window,
            windowSize = place.Size,
            setTutorialText = text,
            isShowActor = true,
            actorPosition = place.Actor,
            actorId = GuideActorId,
            chibiCharaKind = ActorMaster.ChibiKind.StageCostumeStand,
        };
}
