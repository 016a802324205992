/*
 * Builds one bundle with the animator controller and the gesture clips, then two bundles for each
 * song: its dance and the mirror image. Make adds the controller and the gestures in turn, then
 * handles the songs in parallel; each song samples its own Choreography, and Poser turns the
 * stances into a clip. The controller takes its default and Walk_bath clips from the gestures and
 * fills the other body states with empty clips. A second layer moves the eyelids by triggers.
 */
using Solvaren.Content.Songs;
using Solvaren.Engine.Animation;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;
using static Solvaren.Game.Idol.ActorMotionController;

namespace Solvaren.Content.Idols;

/// <summary>The idols' animator, the clips of their gestures, and each song's dance.</summary>
public sealed class MotionsRecipe : Recipe
{
    private const string Bundle = "idol_motions";

    public override IEnumerable<string> Sources =>
        ["Content/Idols/Motions", "Content/Idols/Skeleton.cs", "Content/Songs", "Engine/Animation"];

    public override void Make(Output output)
    {
        output.Bundle(Bundle, kPathController, Controller());
        foreach (Act act in Gestures.All)
        {
            var clips = new AssetContainer { m_container = [.. Gestures.ClipsOf(act)] };
            output.Bundle(Bundle, $"Character/Animations/{act.File}", clips);
        }

        // Songs run on several threads, so Output.Bundle has to stand concurrent calls. A
        // choreography stays within one song, where its two dances are sampled one after the
        // other.
        Parallel.ForEach(SongBook.All, song =>
        {
            var dance = new Choreography(song);
            Dance(output, $"dance_{song.Id:D4}", song, dance.At);
            Dance(output, $"dance_{song.Id:D4}_m", song, seconds => dance.At(seconds).Mirrored);
        });
    }

    private static void Dance(Output output, string name, SongSheet song, Func<float, Stance> at)
    {
        AnimationClip clip = Poser.Clip("Dance", (float)song.Seconds, at).Build();
        output.Bundle(name, $"Character/Animators/{name}", AnimatorController.Of(name, clip));
    }

    /// <summary>Most states hold a placeholder, which the game replaces by the clip that it has loaded.</summary>
    private static AnimatorController Controller()
    {
        // Single throws if the id belongs to no act or to several, or if the act has more than one
        // clip.
        AnimationClip Standard(StandardMotion motion) =>
            Gestures.ClipsOf(Gestures.All.Single(act => act.Id == (int)motion)).Single();
        AnimationClip Placeholder(string name) => new ClipBuilder(name).Build();

        var controller = new AnimatorController().AddFloat("speed").AddFloat("right");
        AnimatorLayer body = controller.BaseLayer.AddBehaviour(new ActorMotionStateMachine());
        body.AddState("default", Standard(StandardMotion.Idle));
        body.AddState("Walk_bath", Standard(StandardMotion.Walk));
        foreach (string state in (string[])["Idle", "Walk", "Run", "Turn"])
        {
            body.AddState(state, Placeholder("dummy_" + state.ToLowerInvariant()));
        }

        // Slots count from 1 up to and including kActionMax, with three states each. State and
        // clip names both come from ActorMotionController, so the two sides can't drift apart.
        for (int slot = 1; slot <= kActionMax; slot++)
        {
            foreach (State state in (State[])[State.Intro, State.Loop, State.End])
            {
                body.AddState(GetStateName(slot, state), Placeholder(GetReplaceAnimeName(state, slot)));
            }
        }

        AddEyelids(controller);
        return controller;
    }

    private static void AddEyelids(AnimatorController controller)
    {
        AnimationClip Lids(string name, params ClipKey<float>[] keys) => new ClipBuilder(name)
            .Float<ActorFacialController>(ActorBones.kRoot, nameof(ActorFacialController.m_blinkLerpTime), keys)
            .Build();

        controller.AddTrigger("EyeBlink").AddTrigger("EyeClose").AddTrigger("EyeOpen");
        AnimatorLayer eye =
            controller.AddLayer(ActorFacialController.kEyeLayer, 0).AddBehaviour(new StateChangeSender());
        // Only Wait listens for EyeBlink, so a blink asked for while the lids are shut finds no
        // transition.
        eye.AddState("Wait").OnTrigger("EyeBlink", "Blink").OnTrigger("EyeClose", "Close");
        eye.AddState("Blink", Lids("Blink", (0, 0), (0.06f, 100), (0.1f, 100), (0.2f, 0), (0.25f, 0))).Then("Wait");
        eye.AddState("Close", Lids("Close", (0, 0), (0.12f, 100))).Then("CloseEnd");
        // Two equal keys hold the lids at 100, and without a Then the state lasts until EyeOpen.
        // Open begins at the same 100, so the lids don't jump.
        eye.AddState("CloseEnd", Lids("CloseEnd", (0, 100), (0.1f, 100))).OnTrigger("EyeOpen", "Open");
        eye.AddState("Open", Lids("Open", (0, 100), (0.15f, 0), (0.2f, 0))).Then("Wait");
    }
}
