/*
 * Checks how a cutscene's actor markers are turned into stage positions, how the list of
 * placements is looked up, and how the authoring panel starts. The first class covers the
 * arithmetic and the static calls, which work on one current locator shared by the whole process.
 * The second builds a small stage and lets a marker move an actor. The third needs the idol
 * fixture because the panel composes an idol. Tests that make a locator current and then call
 * Reset do so to leave none behind.
 */
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Tests.Idol;

namespace Solvaren.Game.Tests.Cutscenes;

public sealed class ActorLocatorTests
{
    /// <summary>A marker's place and angles as the stage sees them after its half turn.</summary>
    [Theory]
    [InlineData(1, 2, 3, -1, 2, -3, 10, 30, 0, 10, -150, 0)]
    [InlineData(0, 0, 0, 0, 0, 0, 0, 180, 5, 0, 0, 5)]
    [InlineData(-4, 1, -2, 4, 1, 2, -5, 0, 0, -5, -180, 0)]
    public void A_marker_is_seen_after_a_half_turn(
        float x, float y, float z, float px, float py, float pz,
        float rx, float ry, float rz, float ex, float ey, float ez)
    {
        // A half turn about the vertical axis negates x and z and keeps the height, so (1, 2, 3)
        // is seen at (-1, 2, -3).
        Assert.Equal(new Vector3(px, py, pz), RozororuvLiveActorLocatorPrefab.GetPosition(x, y, z));
        // Only the yaw changes, by minus 180 degrees, and it is not wrapped: 30 becomes -150 and 0
        // becomes -180, not 180.
        Assert.Equal(new Vector3(ex, ey, ez), RozororuvLiveActorLocatorPrefab.GetRotation(rx, ry, rz));
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(7, 1)]
    [InlineData(5, -1)]
    public void A_placement_is_found_by_its_index_the_first_of_two_alike(int index, int found)
    {
        // Two placements share index 4, so a search from the end would return the wrong one. In
        // the cases, found is a position in this array, and -1 means that null is expected.
        RozororuvLiveActorLocator.Data[] container = [new() { index = 4 }, new() { index = 7 }, new() { index = 4 }];
        var locator = new RozororuvLiveActorLocator { container = container };
        Assert.Equal(found < 0 ? null : container[found], locator.Get(index));
    }

    /// <summary>
    /// The tools' calls go to the locator made or loaded last, whatever asset name they are given: its very list of
    /// placements, in order; none once it is forgotten.
    /// </summary>
    [Fact]
    public void The_tools_calls_reach_the_locator_made_last_and_its_very_list()
    {
        // Constructing a locator is enough to make it the current one; no load or registration
        // follows.
        var locator = new RozororuvLiveActorLocator();
        Assert.Same(locator, RozororuvLiveActorLocator.GetAsset());
        Assert.Equal(0, RozororuvLiveActorLocator.Count("any"));
        Assert.Same(locator.container, RozororuvLiveActorLocator.GetAll("any"));

        RozororuvLiveActorLocator.Data[] list = [new() { index = 4 }, new() { index = 7 }, new() { index = 4, groupIndex = 1 }];
        // The name given here differs from the one used for reading, and the list still reaches
        // the current locator.
        RozororuvLiveActorLocator.Set("other", list);
        Assert.Same(list, locator.Container);
        // Index 4 occurs twice and gives the first entry, while the missing index 5 gives null and
        // does not throw.
        Assert.Equal((3, list[0], null), (RozororuvLiveActorLocator.Count("any"), RozororuvLiveActorLocator.Get("any", 4), RozororuvLiveActorLocator.Get("any", 5)));
        // The array is shared and not copied, so replacing an element here shows when the locator
        // is enumerated.
        list[1] = new() { index = 9 };
        Assert.Equal([4, 9, 4], locator.Select(placement => placement.index));

        RozororuvLiveActorLocator.Reset();
        // Without a current locator the list comes back empty and not null, so callers can still
        // read its length.
        Assert.Equal((null, 0, 0), (RozororuvLiveActorLocator.GetAsset(), RozororuvLiveActorLocator.Count("any"), RozororuvLiveActorLocator.GetAll("any").Length));
        Assert.Null(RozororuvLiveActorLocator.Get("any", 4));
    }
}

public sealed class ActorLocatorReflectionTests : EngineFixture
{
    /// <summary>Only the centre and the chosen idols keep their own places; every other kind follows its marker.</summary>
    [Theory]
    [InlineData(RozororuvLiveActorLocator.StageActorType.Center, false)]
    [InlineData(RozororuvLiveActorLocator.StageActorType.Selection, false)]
    [InlineData(RozororuvLiveActorLocator.StageActorType.Sub, true)]
    [InlineData(RozororuvLiveActorLocator.StageActorType.Mob, true)]
    [InlineData((RozororuvLiveActorLocator.StageActorType)7, true)]
    public void A_marker_moves_the_stage_actor_of_its_index_unless_it_is_the_centre_or_a_chosen_idol(
        RozororuvLiveActorLocator.StageActorType type, bool isMoved)
    {
        // The stage is never handed to the locator, which has to find it in the scene by itself.
        var stage = new Entity("StActor_List");
        ActorConstructor actor = new Entity("Actor", stage.Transform).Add<ActorConstructor>();
        var marker = new Entity("Marker").Transform;
        marker.Position = new Vector3(2f, 0f, 3f);
        var locator = new Entity("Locator").Add<RozororuvLiveActorLocatorPrefab>();
        // The actor is the stage's first child, so index 0 pairs it with this marker.
        locator.m_list.Add(new RozororuvLiveActorLocatorPrefab.ActorData { index = 0, actorType = type, actorRoot = marker });

        locator.CutsceneReflection();

        // An actor that is not moved stays at the origin, where it was made. The undefined type 7
        // does follow its marker, so the rule excludes two kinds and does not list the ones that
        // move.
        Assert.Equal(isMoved ? marker.Position : Vector3.Zero, actor.Transform.Position);
    }
}

public sealed class ActorLocatorPanelTests : IdolFixture
{
    /// <summary>
    /// The locator's folder and its panel's sizes; a name finds no locator and loads none; the panel keeps its
    /// callback, builds the idol that stands in for the others and loads how idols are composed.
    /// </summary>
    [Fact]
    public void The_panel_keeps_its_callback_builds_the_stand_in_and_loads_the_composition()
    {
        Assert.Equal("Assets/Editor/Cutscene/Resources/Common/Locators/", RozororuvLiveActorLocator.DefaultAssetPath);
        Assert.Equal((20.0f, 180.0f), (RozororuvLiveActorLocatorPrefab.CopyPasteButtonHeight, RozororuvLiveActorLocatorPrefab.ButtonWidth));

        var current = new RozororuvLiveActorLocator();
        // Loading by name must neither find a locator nor displace the current one, which the call
        // without a name still returns.
        RozororuvLiveActorLocator.Load("other");
        Assert.Equal((null, current), (RozororuvLiveActorLocator.GetAsset("other"), RozororuvLiveActorLocator.GetAsset()));

        // The table is fetched before the loader is replaced, because the counting loader hands
        // this same table back.
        ActorComposeMaster table = ActorComposeMaster.instance;
        int loads = 0;
        ActorComposeMaster.SetLoader(() => { loads++; return table; }, null);
        try
        {
            var panel = new Entity("Locator").Add<RozororuvLiveActorLocatorPrefab>();
            // The entity starts without an ActorConstructor, so finding one after Initialize shows
            // that the panel supplied it.
            panel.m_defaultActorPrefab = new Entity("StandIn");
            RozororuvLiveActorLocatorPrefab.CallbackFunction done = () => { };
            panel.Initialize(done);

            Assert.Equal((done, 1), (panel.func, loads));
            Assert.NotNull(panel.m_defaultActorPrefab.Get<ActorConstructor>());
        }
        finally
        {
            // The loader and the current locator are static, so they are cleared even when an
            // assertion fails.
            ActorComposeMaster.SetLoader(null, null);
            RozororuvLiveActorLocator.Reset();
        }
    }
}
