/*
 * Covers what the player sees for a hit: the rings and pooled effect sets of TapEffectMngr, the
 * holds it keeps for each lane, a lane's TapIcon and the judgement word. Effects builds one
 * manager as a template and clones it, and the constructor stores the clone for the tests of taps
 * and holds. Those tests judge the result by counting particles in the ring emitters and by
 * counting the sets whose isUsed is true. The last two tests build their own small entities and
 * leave the manager alone.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Particles;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Tests.Rhythm;

public sealed class TapEffectTests : EngineFixture
{
    private readonly TapEffectMngr m_effects;

    public TapEffectTests() => m_effects = Effects();

    /// <summary>
    /// Reached through the manager, so that it is the clone's emitter that is counted and not the
    /// template's.
    /// </summary>
    private ParticleEmitter rings => m_effects.m_tapParticles.m_perfectTapCircleEffectParticle!;

    [Fact]
    public void EightHitsAtOnceAreAnsweredAndTheNinthIsNotUntilASetIsFree()
    {
        // Nine hits are sent but only eight ring, because the ninth finds no free set. The Miss
        // after them adds no ring either.
        for (int i = 0; i < 9; i++)
        {
            m_effects.CreateTapEffect(Vector3.Zero, Judge.Perfect, isFever: false, isLong: false);
        }

        m_effects.CreateTapEffect(Vector3.Zero, Judge.Miss, isFever: false, isLong: false);
        Assert.Equal(8, rings.ParticleCount);

        // Sixteen steps are enough to free a set but not to end the first eight rings, so one more
        // hit brings the count to 9.
        Step(16);
        m_effects.CreateTapEffect(Vector3.Zero, Judge.Perfect, isFever: false, isLong: false);
        Assert.Equal(9, rings.ParticleCount);
    }

    [Theory]
    [InlineData(Judge.Perfect, false, "perfect")]
    [InlineData(Judge.Perfect, true, "perfect")]
    [InlineData(Judge.Great, false, "great")]
    [InlineData(Judge.Nice, true, "normal")]
    [InlineData(Judge.Bad, false, "normal")]
    [InlineData(Judge.Miss, false, "")]
    public void AHitRingsInTheColourOfItsJudgement(Judge judge, bool isFever, string ring)
    {
        m_effects.CreateTapEffect(Vector3.Zero, judge, isFever, isLong: false);
        TapParticles particles = m_effects.m_tapParticles;
        // Collects the name of every emitter that holds particles, so a hit that rang in two
        // colours would give two words and fail. Nice and Bad share the normal ring, and fever
        // does not change the colour of a Perfect.
        string[] rung =
        [
            .. new[]
            {
                ("perfect", particles.m_perfectTapCircleEffectParticle!),
                ("great", particles.m_greatTapCircleEffectParticle!),
                ("normal", particles.m_normalTapCircleEffectParticle!),
            }.Where(each => each.Item2.ParticleCount > 0).Select(each => each.Item1),
        ];
        Assert.Equal(ring, string.Join(" ", rung));
        // A Miss must not take a set from the pool, while any other judgement here takes one.
        Assert.Equal(judge != Judge.Miss, TapSets().Any(set => set.isUsed));
    }

    [Fact]
    public void ALaneHoldsOnceAndThePoolOfHoldsGrows()
    {
        for (int lane = 0; lane < 7; lane++)
        {
            m_effects.CreateHoldEffect(lane, Vector3.Zero, Judge.Great, isFever: false);
        }

        // Neither call may add a hold: lane 0 already has one, which is logged, and a Miss on lane
        // 7 starts none. The count stays at the seven lanes of the loop.
        m_effects.CreateHoldEffect(0, Vector3.Zero, Judge.Perfect, isFever: false);
        m_effects.CreateHoldEffect(7, Vector3.Zero, Judge.Miss, isFever: false);
        Assert.Equal(7, Holds().Count(hold => hold.isUsed));
        Assert.Contains((LogLevel.Info, "already creat hold effect keyNo:0"), Logged);

        // Ending lane 0 frees its hold and rings once. Lane 7 holds nothing, so its end neither
        // frees a set nor rings, which leaves six holds and one ring. The holds began with Great,
        // so they add nothing to the perfect rings counted here.
        m_effects.DestroyHoldEffect(NoteType.LongTap, 0, Vector3.Zero, Judge.Perfect, isFever: false);
        m_effects.DestroyHoldEffect(NoteType.LongTap, 7, Vector3.Zero, Judge.Perfect, isFever: false);
        Assert.Equal((6, 1), (Holds().Count(hold => hold.isUsed), rings.ParticleCount));

        m_effects.CleanAllLongEffect();
        Assert.DoesNotContain(Holds(), hold => hold.isUsed);

        // Cleaned, a lane holds again, and the end of that hold is its own.
        m_effects.CreateHoldEffect(1, Vector3.Zero, Judge.Great, isFever: false);
        Assert.Single(Holds(), hold => hold.isUsed);
        // Lane 2 had a hold before the cleaning. If its old entry survived, ending it could free
        // the set that lane 1 now uses.
        m_effects.DestroyHoldEffect(NoteType.LongTap, 2, Vector3.Zero, Judge.Perfect, isFever: false);
        Assert.Single(Holds(), hold => hold.isUsed);
    }

    [Fact]
    public void A_lanes_touch_area_without_its_number_says_so_and_its_flick_point_starts_off_the_screen()
    {
        // The lane number is never set here, so the icon keeps -1 for it and reports that as an
        // error.
        var lane = new Entity("Lane").Add<TapIcon>();
        Assert.Equal((-1, new Vector2(-1f, -1f)), (lane.keyNo, lane.checkPos));
        Assert.Contains((LogLevel.Error, "m_keyNo == -1"), Logged);
    }

    [Fact]
    public void The_judgement_word_stays_for_four_tenths_of_a_second_after_the_last_judgement()
    {
        var effect = new Entity("Judgement").Add<TapJudgeEffect>();
        // The word is a child of the entity that carries the effect, so hiding the word leaves the
        // effect's own entity active.
        var word = new Entity("Word", effect.Transform);
        (effect.m_judge, effect.m_judgeAnim) = (word.Add<Image>(), word.Add<Animator>());
        // Each judgement picture is a separate object, so the identity check below can tell that
        // Perfect uses the one at place 0.
        effect.m_spriteResources = [.. Enumerable.Range(0, 5).Select(_ => new Sprite(Texture.White))];
        word.SetActive(false);

        effect.DrawJudge(Judge.Great);
        // The second judgement comes 18 steps after the first and restarts the time. The word is
        // still there 20 steps later, 38 after the first, and gone at 30 steps after the second.
        // Without the restart it would already be hidden at the first check.
        Step(18);
        effect.DrawJudge(Judge.Perfect);
        Step(20);
        Assert.True(word.ActiveSelf);
        Assert.Same(effect.m_spriteResources[0], effect.m_judge.Sprite);
        Step(10);
        Assert.False(word.ActiveSelf);
    }

    /// <summary>Its creation makes the sets, so it is put together as a template.</summary>
    private static TapEffectMngr Effects() => Templates.Author(() =>
    {
        var effects = new Entity("Effects").Add<TapEffectMngr>();
        effects.m_tapEffectSets = Set<RhythmTapEffectCFSet>(effects);
        effects.m_flickEffectSets = Set<RhythmTapEffectSet>(effects);
        var hold = new Entity("Hold", effects.Transform).Add<RhythmLongEffectSet>();
        // The template sets are kept inactive.
        hold.Entity.SetActive(false);
        hold.m_tapLongEffect = [.. Enumerable.Range(0, 4).Select(i => new Entity($"Sound{i}", hold.Transform))];
        effects.m_longEffectSets = hold;
        ParticleEmitter Rings(string name)
        {
            var rings = new Entity(name, effects.Transform).Add<ParticleEmitter>();
            // An emitter that started by itself would add particles that no hit asked for and
            // upset the counts.
            rings.PlayOnCreate = false;
            return rings;
        }

        effects.m_tapParticles.m_perfectTapCircleEffectParticle = Rings("Rings");
        effects.m_tapParticles.m_greatTapCircleEffectParticle = Rings("GreatRings");
        effects.m_tapParticles.m_normalTapCircleEffectParticle = Rings("NormalRings");
        return effects;
    }).Clone();

    private static T Set<T>(Component parent)
        where T : OneShotEffectSet, new()
    {
        var set = new Entity(typeof(T).Name, parent.Transform).Add<T>();
        set.Entity.SetActive(false);
        set.m_tapEffect = [.. Enumerable.Range(0, 4).Select(_ => set.Entity.Add<RhythmSE>())];
        return set;
    }

    /// <summary>
    /// Inactive sets are searched too, because a set that is not in use may be switched off;
    /// callers then filter by isUsed.
    /// </summary>
    private RhythmTapEffectCFSet[] TapSets() => m_effects.GetAllInChildren<RhythmTapEffectCFSet>(includeInactive: true);

    private RhythmLongEffectSet[] Holds() => m_effects.GetAllInChildren<RhythmLongEffectSet>(includeInactive: true);
}
