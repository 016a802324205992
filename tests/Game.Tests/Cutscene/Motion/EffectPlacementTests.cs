/*
 * Plays a cutscene past keys that place particle emitters, then checks which emitters moved, which
 * part of their transform changed and what going back restores. The played tests build emitters A
 * and B, add keys to an effect transform track, call Start and then step the show with PlayTo or
 * JumpTo. They fill in their keys before Start. Other checks call Trigger, Reverse or SetDefaults
 * on the key directly, to reach behaviour that playing the track would not show. A and B start at
 * different places, so a restored x of 1 or 2 tells whose place it was.
 */
using Solvaren.Engine.Particles;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>Placing keys at frame 30 on emitters A at (1, 0, 0) and B at (2, 0, 0), each of scale 1.</summary>
public sealed class EffectPlacementTests : StageFixture
{
    /// <summary>
    /// Frame 10 lies before the key, so jumping there reverses it. Both emitters then get the place
    /// that B, the last one named, had before: A ends at x = 2, not at its own 1.
    /// </summary>
    [Theory]
    [InlineData("moved by name", "A B", 40, "5 5", "1 1")]
    [InlineData("back, to the last one's place", "A B", 10, "2 2", "1 1")]
    [InlineData("a name that matches nothing", "A Nobody", 40, "5 2", "1 1")]
    public void ASetPositionKeyMovesTheEmittersItNames(string row, string names, int back, string xs, string scales)
    {
        _ = row;
        (ParticleEmitter a, ParticleEmitter b) = Emitters();
        // The names are split on spaces, so "A Nobody" gives two names and one match. A still goes
        // to 5 and B, not named, stays at 2.
        Key<EffectSetPositionEvent>(Effects(), 30, 0, key =>
            (key.particles.particleName, key.position) = ([.. names.Split(' ')], new(5, 0, 0)));
        Start();

        PlayTo(40);
        // Where back is 40 the show is already on that frame, so the row checks the state left by
        // the fired key.
        JumpTo(back);

        Assert.Equal((xs, scales), ($"{a.Transform.Position.X} {b.Transform.Position.X}",
            $"{a.Transform.LocalScale.X} {b.Transform.LocalScale.X}"));
    }

    /// <summary>A key of each kind on emitter A, with place (5, 0, 0), angles (0, 90, 0) and scale 2: what it changes.</summary>
    [Theory]
    [InlineData(typeof(EffectSetPositionEvent), 5f, 0f, 1f)]
    [InlineData(typeof(EffectSetRotationEvent), 1f, 90f, 1f)]
    [InlineData(typeof(EffectSetScaleEvent), 1f, 0f, 2f)]
    public void EachPlacingKindChangesItsOwnPartOfThePlace(Type kind, float x, float yaw, float scale)
    {
        (ParticleEmitter a, _) = Emitters();
        // The kind is known only at run time, so the key is made by type and cast to the shared
        // base. Place, angles and scale are all filled in, and only the one belonging to the kind
        // may reach the emitter.
        var key = (PlaceEffectEvent)CutsceneItemFactory.CreateEvent(Effects(), kind, "Place", 30);
        (key.particles.particleName, key.position, key.rotation, key.scale) =
            (["A"], new(5, 0, 0), new(0, 90, 0), new(2, 2, 2));
        Start();

        PlayTo(40);

        Assert.Equal((x, scale), (a.Transform.Position.X, a.Transform.LocalScale.X));
        AssertNear(new Vector3(0, yaw, 0), a.Transform.Euler);
    }

    [Theory]
    [InlineData(typeof(EffectSetPositionEvent))]
    [InlineData(typeof(EffectSetScaleEvent))]
    [InlineData(typeof(SetEffectTransformEvent))]
    public void ANewPlacingKeyNamesNoEmitterAndPlacesAtTheOriginAtFullSize(Type kind)
    {
        // Fields are first set away from their defaults, so one that SetDefaults leaves untouched
        // fails the checks below.
        var key = (PlaceEffectEvent)new Entity("Place").Add(kind);
        (key.iconColor, key.position, key.rotation, key.scale) = (Color.Red, Vector3.One, Vector3.One, Vector3.Zero);
        key.particles.particleName.Add("A");
        if (key is SetEffectTransformEvent whole)
        {
            whole.operateMode = SetEffectTransformEvent.OperateMode.Scale;
        }

        key.SetDefaults([]);

        Assert.Equal(Color.White, key.iconColor);
        Assert.Empty(key.particles.particleName);
        Assert.Equal((Vector3.Zero, Vector3.Zero, Vector3.One), (key.position, key.rotation, key.scale));
        // For the other kinds the cast gives null and the right side becomes the enum's default,
        // so those rows pass only because Position is the enum's zero value.
        Assert.Equal(SetEffectTransformEvent.OperateMode.Position, (key as SetEffectTransformEvent)?.operateMode ?? default);
    }

    [Fact]
    public void AWholeTransformKeySetsAllThreeWhateverItsModeAndAScaleKeyBackBeforeItsStartShrinksToNothing()
    {
        (ParticleEmitter a, ParticleEmitter b) = Emitters();
        TimelineTrack track = Effects();
        // The mode says Rotation, yet x = 5, yaw 90 and scale 2 are all expected on A.
        Key<SetEffectTransformEvent>(track, 30, 0, key =>
        {
            (key.particles.particleName, key.operateMode) = (["A"], SetEffectTransformEvent.OperateMode.Rotation);
            (key.position, key.rotation, key.scale) = (new(5, 0, 0), new(0, 90, 0), new(2, 2, 2));
        });
        // Play stops at 40, before this key's frame, so it has recorded no earlier scale when
        // Reverse is called. B's scale then becomes 0 instead of staying at 1.
        var shrink = Key<EffectSetScaleEvent>(track, 50, 0, key => key.particles.particleName = ["B"]);
        Start();

        PlayTo(40);
        ParticleEmitter[] all = [a, b];
        shrink.Reverse(ref all, 0);

        Assert.Equal((5f, 2f, 0f), (a.Transform.Position.X, a.Transform.LocalScale.X, b.Transform.LocalScale.X));
        AssertNear(new Vector3(0, 90, 0), a.Transform.Euler);
    }

    /// <summary>Called by itself, not through its track, an edited placing key places nothing, either way.</summary>
    [Fact]
    public void AnEditedPlacingKeyCalledByItselfLeavesTheEmittersWhereTheyAre()
    {
        (ParticleEmitter a, ParticleEmitter b) = Emitters();
        var key = (PlaceEffectEvent)CutsceneItemFactory.CreateEvent(
            Effects(), typeof(EffectSetPositionEvent), "Place", 30);
        (key.particles.particleName, key.position, key.isEdit) = (["A", "B"], new(5, 0, 0), true);
        Start();
        ParticleEmitter[] emitters = [a, b];

        // Reverse comes first, with nothing fired before it. Had either call written a place, "1
        // 2" would change, since Trigger would put both emitters at 5.
        key.Reverse(ref emitters, 0);
        key.Trigger(ref emitters, 0);

        Assert.Equal("1 2", $"{a.Transform.Position.X} {b.Transform.Position.X}");
    }

    private static (ParticleEmitter, ParticleEmitter) Emitters()
    {
        var a = new Entity("A") { Tag = KitCutHelper.kTag }.Add<ParticleEmitter>();
        var b = new Entity("B") { Tag = KitCutHelper.kTag }.Add<ParticleEmitter>();
        (a.Transform.Position, b.Transform.Position) = (new(1, 0, 0), new(2, 0, 0));
        return (a, b);
    }

    private TimelineTrack Effects()
    {
        var track = Track<EffectGroup, EffectTransformTrack>();
        track.ActorType = KitCutHelper.ActorType.Entity;
        return track;
    }
}
