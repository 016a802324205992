/*
 * Calls the idols' keys directly, with no track or stage, and counts how often they touch the
 * idol. Make builds a key from its type name, KeyCalls.Run drives it, and Watched adds to its
 * count whenever one of its parts is read. A count of zero means that the key returned before it
 * asked for anything. The null-idol half has no assertion of its own: it passes if nothing throws.
 */
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Idol;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>
/// The idols' keys called by hand, as a caller outside their tracks may call them: edited, or handed no idol, a key
/// does not so much as look at her, except in the steps that act whatever the edit says.
/// </summary>
public sealed class IdolKeyCallTests : EngineFixture
{
    [Theory]
    [InlineData(nameof(StageActorCheekAction))]
    [InlineData(nameof(StageActorFacialAction))]
    [InlineData(nameof(StageActorLipSyncAction))]
    [InlineData(nameof(StageActorSpecialLipSyncAction))]
    [InlineData(nameof(StageActorMotionAction))]
    [InlineData(nameof(StageActorLookAtTargetEyeAction))]
    [InlineData(nameof(StageActorIKMultiPlierAction))]
    [InlineData(nameof(StageActorBlinkAction))]
    public void AnEditedKeyLeavesHerAloneAndOneHandedNoIdolDoesNothing(string kind)
    {
        StageActorAction key = Make(kind);
        key.isEdit = true;
        var watched = new Watched(new Entity("Idol"));
        // The keys take the idol by ref as the interface, and a ref argument must match that type
        // exactly, so a second variable is needed. The first one stays typed as Watched to give
        // access to the count.
        IStageActorInterface idol = watched;

        // The blink key's step and end, and the eye-range key's way back out, act also while edited.
        if (key is StageActorBlinkAction or StageActorIKMultiPlierAction)
        {
            key.Trigger(ref idol, 0);
            key.ReverseEnd(ref idol, 0);
            if (key is StageActorIKMultiPlierAction)
            {
                key.UpdateTime(ref idol, 0, 0.5f);
            }
        }
        else
        {
            KeyCalls.Run(key, ref idol, 0, reversesOutOfTheStart: true);
            key.ReverseEnd(ref idol, 0);
            key.Pause(ref idol, 0);
            key.Resume(ref idol, 0);
        }

        Assert.Equal(0, watched.looks);

        IStageActorInterface none = null!;
        // Editing must be switched off again, or the edit check could end the calls first and the
        // null idol would never be put to the test.
        key.isEdit = false;
        KeyCalls.Run(key, ref none, 0, reversesOutOfTheStart: true);
        key.ReverseEnd(ref none, 0);
        key.Pause(ref none, 0);
        key.Resume(ref none, 0);
    }

    [Fact]
    public void AMouthKeyCalledByHandLeavesAnIdolItIsNotChosenFor()
    {
        var key = new StageActorLipSyncAction { duration = 30 };
        key.CreateMultiData(2);
        // The key is run for index 0, whose record is switched off, while record 1 is left as it
        // was made. The key is not being edited, so the zero count rests on the record alone.
        key.multiList[0].exec = false;
        var watched = new Watched(new Entity("Idol"));
        IStageActorInterface idol = watched;

        KeyCalls.Run(key, ref idol, 0, reversesOutOfTheStart: true);
        key.ReverseEnd(ref idol, 0);

        Assert.Equal(0, watched.looks);
    }

    /// <summary>
    /// The last arm serves the blink key, but it also catches any name without an arm of its own. A
    /// new kind added to the rows needs an arm here, or the test would quietly run a blink key in
    /// its place. The cheek key gets its points by hand, 6 frames in from either end of its 60.
    /// </summary>
    private static StageActorAction Make(string kind) => kind switch
    {
        nameof(StageActorCheekAction) => new StageActorCheekAction
        {
            duration = 60,
            DivisionList = [new() { Frame = 6f, floatValue = 0.4f }, new() { Frame = 54f, floatValue = 0.4f }],
        },
        nameof(StageActorFacialAction) => new StageActorFacialAction { duration = 18 },
        nameof(StageActorLipSyncAction) => new StageActorLipSyncAction { duration = 30 },
        nameof(StageActorSpecialLipSyncAction) => new StageActorSpecialLipSyncAction { duration = 30 },
        nameof(StageActorMotionAction) => new StageActorMotionAction { duration = 60 },
        nameof(StageActorLookAtTargetEyeAction) => new StageActorLookAtTargetEyeAction { duration = 60 },
        nameof(StageActorIKMultiPlierAction) => new StageActorIKMultiPlierAction { duration = 60 },
        _ => new StageActorBlinkAction { duration = 60 },
    };

    /// <summary>An idol that counts how often a key asks for one of her parts.</summary>
    private sealed class Watched(Entity entity) : IStageActorInterface
    {
        public int looks { get; private set; }

        public Entity actor => Look<Entity>(entity);

        public KitCutAnimatorInfo? animationInfo => Look<KitCutAnimatorInfo>(null);

        public ActorFacialController? lipsyncController => Look<ActorFacialController>(null);

        public ActorFacialControllerEx? facialControllerEx => Look<ActorFacialControllerEx>(null);

        public KitCutFacialController? kitcutFacialController => Look<KitCutFacialController>(null);

        public ActorHeadLookController? lookController => Look<ActorHeadLookController>(null);

        /// <summary>
        /// Counts first and then returns the part, even when it is null. Apart from the entity,
        /// every part handed over is null, so a key that asks for one and then gives up is still
        /// caught by the count.
        /// </summary>
        private T Look<T>(T? part)
        {
            looks++;
            return part!;
        }
    }
}
