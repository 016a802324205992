using Solvaren.Engine.Tweening;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Home;

/// <summary>
/// Where the home's talks show: the words in the room's balloon and the home's speech line, the answers beside the
/// idol who speaks, and the camera drawn close to an idol of the room while she talks to the player.
/// </summary>
internal sealed class HomeTalkOutput(HomeCharaView view, HomeCameraFocus focus)
{
    /// <summary>Seconds of the camera's move to a talking idol and back.</summary>
    public const float kFocusSeconds = 0.6f;

    /// <summary>The share of the way to her that the camera comes.</summary>
    private const float kFocusApproach = 0.35f;

    /// <summary>Metres above her feet where her head is taken to be when her model has no head bone.</summary>
    private const float kHeadHeight = 1.4f;

    /// <summary>Metres from the viewer's eyes at which the VR answers stand.</summary>
    private const float kVrAnswersDistance = 1.5f;

    /// <summary>A talk in the home speaks in the room's balloon, and offers its answers beside it.</summary>
    public void BindTalkOutput(ScenarioControllerMini talk)
    {
        UIHomeTalkButton choices = view.m_talkChoices;
        talk.outputText = Say;
        talk.outputSetButton = choices.SetButton;
        talk.outputSetButtonFinish = (_, finish) =>
        {
            choices.SetSide(IsSpeakerRight(talk));
            choices.SetButtonFinish(finish);
        };
        talk.outputSetButtonClose = choices.CloseButton;
        talk.outputSetButtonVr = (text, chosen) => VrChoices()?.SetButton(text, chosen);
        talk.outputSetButtonVrFinish = (owner, finish) =>
        {
            if (VrChoices() is { } vrChoices)
            {
                PlaceBeforeEyes(vrChoices.Transform, owner);
                vrChoices.SetButtonFinish(finish);
            }
        };
        talk.outputSetButtonVrClose = () => VrChoices()?.CloseButton();
    }

    private static UIHomeTalkButton? VrChoices() => IHomeVrRig.current?.talkChoices.OrNull();

    /// <summary>
    /// The VR answers stand 1.5 m from the viewer's eyes, level, the way to the idol who asks (else straight ahead),
    /// facing the viewer.
    /// </summary>
    private static void PlaceBeforeEyes(Transform answers, BaseChara? owner)
    {
        if (IHomeVrRig.current?.eyes.OrNull() is not { } eyes)
        {
            return;
        }

        Vector3 way = owner.OrNull() is { } idol ? (idol.Transform.Position - eyes.Position) with { Y = 0f } : eyes.Forward;
        way = way.LengthSquared() > 0f ? Vector3.Normalize(way) : eyes.Forward;
        answers.Position = eyes.Position + (way * kVrAnswersDistance);
        answers.Rotation = Rotations.Look(way);
    }

    /// <summary>
    /// Draws the camera close to the idol who starts talking and names her in the balloon; after her talk it goes
    /// back to the room's pose, or to the idol whose menu is open.
    /// </summary>
    public void OnTalkChanged(HomeActorManager.Data? data)
    {
        if (view.background == null || view.background.ctrlData == null)
        {
            return;
        }

        HomeCameraRig rig = focus.rig;
        if (data?.chara.OrNull() is not { } idol)
        {
            Say("");
            view.m_talkChoices.CloseButton();
            if (focus.m_isKeepCameraTarget)
            {
                focus.SetCameraForcusPosition(focus.m_keepCameraTarget, kFocusSeconds);
                return;
            }

            focus.MoveCamera(rig.defaultPosition, Rotations.Euler(rig.defaultEulerAngles), kFocusSeconds, Ease.InOutSine);
            return;
        }

        view.m_talkBalloon.SetSpeaker(ActorMaster.Get(data.actorId)?.name ?? "");
        Vector3 head = HeadOf(idol);
        Vector3 position = Vector3.Lerp(rig.defaultPosition, head, kFocusApproach);
        focus.MoveCamera(position, Rotations.Look(head - position), kFocusSeconds, Ease.InOutSine);
    }

    /// <summary>The words go in the balloon, and to the home's speech line, which VR shows in front of the eyes.</summary>
    private void Say(string words)
    {
        view.m_talkBalloon.Say(words);
        Work.homeData.naviSpeechText = words;
    }

    /// <summary>Whether the idol who speaks stands in the right half of the picture, where the answers go.</summary>
    private bool IsSpeakerRight(ScenarioControllerMini talk)
    {
        if (talk.outputActorMain is not HomeChara idol || idol == null)
        {
            return false;
        }

        Vector3 screen = view.m_camera.WorldToScreenPoint(HeadOf(idol));
        return screen.Z > 0f && screen.X > Screen.Width / 2f;
    }

    private static Vector3 HeadOf(HomeChara idol) =>
        idol.transformChrHead.OrNull()?.Position ?? idol.Transform.Position + Vectors.Up * kHeadHeight;
}
