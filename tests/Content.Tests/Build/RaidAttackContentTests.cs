/*
 * Checks the stored raid content against the names that the attack scene's own fields and the
 * tests give. Built reads the raid items of the built content once into a dictionary by path, and
 * Load takes them from there, failing on a missing path or a wrong type. The tests start from the
 * scene's controller, join its common path to its prefab names, and look at what they load. Drives
 * then checks that an animator knows the states and parameters it is to be driven by.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Ui;
using Solvaren.Game.Events;
using Solvaren.Game.Ui;
using static Solvaren.Game.Events.RaidVoiceLabelData;

namespace Solvaren.Content.Tests.Build;

/// <summary>
/// The attack scene loads its stage, cards, digits and effects without a word when one is missing, and drives them
/// only by names: so each is looked for here, with the names it is driven by.
/// </summary>
public sealed class RaidAttackContentTests : EngineFixture
{
    /// <summary>
    /// Filled once for the class and shared by its tests. Load hands out these very objects and no
    /// clones, so a change that one test makes to them is seen by the others.
    /// </summary>
    private static readonly Dictionary<string, EngineObject> s_built = Built();

    /// <summary>
    /// The path that results must begin with "Event/EventRaidCommon/", since Built keeps nothing
    /// else.
    /// </summary>
    private static RaidIngameController Scene =>
        Load<Entity>(RaidController.kPrefabPath.Replace("{0}", "EventRaidCommonIngame")).GetInChildren<RaidIngameController>()!;

    [Fact]
    public void The_scene_finds_every_template_it_loads()
    {
        var scene = Scene;
        string common = scene.m_baseCommonResourcePath;
        // Sixteen names: ten single prefabs, then a back and a front for each of the stages 1 to
        // 3.
        string[] names =
        [
            scene.m_cardPrefabName, scene.m_numPrefabName, scene.m_preAttackEffectPrefabName1,
            scene.m_attackEffectPrefabName1, scene.m_preAttackEffectPrefabName2, scene.m_attackEffectPrefabName2,
            scene.m_stormPaperEffectPrefabName, scene.m_tokkoEffectPrefabName, scene.m_successEffectPrefabName,
            scene.m_failureEffectPrefabName,
            .. Enumerable.Range(1, 3).SelectMany(stage => new[]
            {
                string.Format(scene.m_stageBackPrefabFormat, stage), string.Format(scene.m_stageFrontPrefabFormat, stage),
            }),
        ];
        // Load would accept a type derived from Entity; the outer check wants Entity itself.
        Assert.All(names, name => Assert.IsType<Entity>(Load<Entity>(common + name)));
        Assert.Contains(Load<Entity>(common + scene.m_attackEffectPrefabName2).Components, part => part is Game.Cutscenes.BeamEffect);
        Assert.All(scene.cardRoot, root => Assert.NotNull(root));
        // The check above passes on an empty array, so the length is needed to prove that each
        // slot has its root.
        Assert.Equal(RaidIngameController.kSlotCount, scene.cardRoot.Length);
    }

    [Fact]
    public void Cards_digits_stages_and_titles_answer_to_the_names_that_drive_them()
    {
        var scene = Scene;
        string common = scene.m_baseCommonResourcePath;
        var card = Load<Entity>(common + scene.m_cardPrefabName);
        Assert.All(new[] { "cardImage", "label_leader", "label_guest" }, child => Assert.NotNull(card.Transform.Find(child)));
        Assert.NotNull(card.Transform.Find("cardImage")!.Entity.Get<Image>());
        Drives(card.Require<Animator>(), ["cardwait00"], ("inCardNum", ParameterKind.Int), ("attackLevel", ParameterKind.Int));

        var digit = Load<Entity>(common + scene.m_numPrefabName);
        var texts = digit.GetAllInChildren<RichTextEx>(includeInactive: true).Select(text => text.Entity.Name);
        // Sorted, so the order in the tree does not matter, but a missing or a third text fails.
        Assert.Equal(["num", "numCritical"], texts.Order());
        Drives(digit.Require<Animator>(), ["numAnim01", "numAnim02"]);

        for (int stage = 1; stage <= 3; stage++)
        {
            var back = Load<Entity>(common + string.Format(scene.m_stageBackPrefabFormat, stage));
            Drives(
                back.Require<Animator>(),
                ["StageBackParentAnim00"],
                ("Shake", ParameterKind.Trigger),
                ("BigShake", ParameterKind.Trigger));
            var parts = back.GetAllInChildren<Transform>(includeInactive: true);
            Assert.Contains(parts, part => part.Entity.Name == "cardRoot");
            var animators = back.GetAllInChildren<Animator>(includeInactive: true);
            Assert.Single(animators, animator => animator.Entity.Name == "backChemicalsRoot");
            // The chemicals and the lines whose names start with "saiLineRoot" share one switch,
            // isWave, so they are checked as one group.
            var waves = animators.Where(animator =>
                animator.Entity.Name is "backChemicalsRoot" || animator.Entity.Name.StartsWith("saiLineRoot"));
            Assert.All(waves, animator => Drives(animator, [], ("isWave", ParameterKind.Bool)));
            Assert.All(animators.Where(animator => animator.Entity.Name == "spotlight"),
                animator => Drives(animator, [], ("state", ParameterKind.Int)));
            // Checks over a filtered list pass when the filter finds nothing. These two lines make
            // sure that the stage has at least one line and one spotlight to check.
            Assert.Contains(animators, animator => animator.Entity.Name.StartsWith("saiLineRoot"));
            Assert.Contains(animators, animator => animator.Entity.Name == "spotlight");
        }

        Drives(scene.m_fontAnim, ["fontAnim00", "fontAnim02", "fontAnim03"]);
        Drives(scene.m_criticalAnim, ["criticalAnim01"]);
    }

    [Fact]
    public void Every_idol_has_a_voice_for_each_moment_of_an_attack()
    {
        var voices = Load<RaidVoiceLabelData>(RaidVoiceLabelData.kPath);
        voices.Reset();
        PlayPhase[] phases =
        [
            PlayPhase.LeaderCardIn, PlayPhase.NormalCardAttack, PlayPhase.CriticalCardAttack, PlayPhase.Success,
            PlayPhase.Failure, PlayPhase.LeaderCallsGuest, PlayPhase.ButtonReady, PlayPhase.ButtonEncore,
        ];
        foreach (var idol in Cast.CastMember.All)
        {
            // Guest 0 stands in each of these calls. The guest call is then asked for once more
            // with a real guest, the first of the cast, who for the first idol is herself. An
            // empty label counts as a missing voice.
            Assert.All(phases, phase => Assert.NotEqual("", voices.GetRandomVoiceLabel(phase, idol.Id, 0)));
            Assert.NotEqual("", voices.GetRandomVoiceLabel(PlayPhase.LeaderCallsGuest, idol.Id, Cast.CastMember.All[0].Id));
        }
    }

    /// <summary>
    /// States are looked up by the hash of their name, parameters by name and kind together: a
    /// "state" of kind Bool fails where Int is asked for. States or parameters beyond those listed
    /// are accepted, and an empty list checks nothing.
    /// </summary>
    private static void Drives(Animator animator, string[] states, params (string Name, ParameterKind Kind)[] parameters)
    {
        Assert.All(states, state => Assert.True(animator.HasState(Animator.Hash(state)), $"{animator} has no state '{state}'."));
        Assert.All(parameters, parameter => Assert.Contains(
            animator.Controller!.Parameters, known => known.Name == parameter.Name && known.Kind == parameter.Kind));
    }

    /// <summary>
    /// An unknown path gives null, which fails the type check, so a caller never gets null back.
    /// Types derived from T pass.
    /// </summary>
    private static T Load<T>(string path)
        where T : EngineObject =>
        Assert.IsType<T>(s_built.GetValueOrDefault(path), exactMatch: false);

    private static Dictionary<string, EngineObject> Built()
    {
        BuiltContent.Mount();
        // Items are filtered by path before they are read, so that only raid content is
        // deserialised. Two items with the same path make ToDictionary throw, so a path must be
        // unique across the built-in folder and the bundles.
        return Directory.GetFiles(BuiltContent.Folder.BuiltIn).Concat(BuiltContent.BundleFiles)
            .SelectMany(BundleFormat.ReadAll)
            .Where(item => item.Path.StartsWith("Event/EventRaidCommon/", StringComparison.Ordinal))
            .ToDictionary(item => item.Path, item => Templates.Author(() => Serializer.Read(item.Data)));
    }
}
