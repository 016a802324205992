/*
 * Drives the loading of a room's template and the cover that hides a home while it is built. The
 * constructor fills the ground master and the built-in templates that the two forms of Load draw
 * on, and Dispose puts the clock, the master and the cover's assets back, since all of them are
 * shared by other tests. The cover tests go through BuildDue, which readies a view whose waiting
 * frames are over, and then switch SetNaviLoading on and off to move the build from loading to
 * faded in.
 */
using System.Reflection;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Tests.Home;

/// <summary>Which room template the home shows for a stored ground id, by the hour on the game's clock.</summary>
public sealed class RoomLoadTests : EngineFixture
{
    /// <summary>
    /// Taken before any test sets the hour, so that Dispose can restore the static clock.
    /// </summary>
    private readonly DateTime m_serverSyncTime = Work.serverSyncTime;

    // The cover and its mask, given only to the tests that ask for them, and taken away after each.
    private readonly List<EngineObject> m_provided = [];

    public RoomLoadTests()
    {
        // Room 1 comes in all three times of day, room 2 only at night; templates 3 and 12 are never made.
        HomeGroundMaster.Set(HomeGroundMaster.Create([
            new HomeGroundMaster.Data { masterId = 11, location = 1, type = 1, time_zone = 0 },
            new HomeGroundMaster.Data { masterId = 12, location = 1, type = 1, time_zone = 1 },
            new HomeGroundMaster.Data { masterId = 13, location = 1, type = 1, time_zone = 2 },
            new HomeGroundMaster.Data { masterId = 21, location = 2, type = 1, time_zone = 2 },
        ]));
        // Numbers 11, 13 and 21 match records. Number 2 is the bare number of room 2, for hours at
        // which it has no variant, and 99 has no record at all.
        foreach (int number in (int[])[2, 11, 13, 21, 99])
        {
            BuiltIn.Provide(string.Format(HomeBackground.kPath, number), Templates.Author(() =>
            {
                var room = new Entity($"Room{number}");
                // One template alone carries room data, so the tests can tell a room whose
                // ctrlData was found from one that has none.
                if (number == 13)
                {
                    room.Add<HomeBackgroundData>();
                }

                // Stored inactive, so that an active room in a test proves that Load switched it
                // on.
                room.SetActive(false);
                return room;
            }));
        }
    }

    public override void Dispose()
    {
        Work.serverSyncTime = m_serverSyncTime;
        HomeGroundMaster.Set(null);
        m_provided.ForEach(provided => provided.DestroyNow());
        base.Dispose();
    }

    /// <summary>
    /// The id gives the room and the clock gives the variant: 13 at 5:30 is room 1 by day, so
    /// record 11 is shown. From 16:30 to 18:30 record 12 applies, but its template is missing and
    /// nothing loads. Night holds at 19:30 and still at 4:30. Id 21 at 10:30 finds no day record
    /// for room 2 and falls back to template 2 without a record, while 99, unknown to the master,
    /// is used as the template number itself.
    /// </summary>
    [Theory]
    [InlineData(13, 5, "Room11", 11)]
    [InlineData(11, 15, "Room11", 11)]
    [InlineData(11, 16, null, null)]
    [InlineData(11, 18, null, null)]
    [InlineData(12, 19, "Room13", 13)]
    [InlineData(11, 0, "Room13", 13)]
    [InlineData(11, 4, "Room13", 13)]
    [InlineData(21, 10, "Room2", null)]
    [InlineData(21, 23, "Room21", 21)]
    [InlineData(99, 10, "Room99", null)]
    public void A_ground_id_stands_for_its_room_in_the_variant_for_the_hour(
        int masterId, int hour, string? room, int? record)
    {
        Work.serverSyncTime = new DateTime(2026, 4, 1, hour, 30, 0);

        HomeBackground? shown = HomeBackground.Load<HomeBackground>(masterId);

        Assert.Equal((room, record), Shown(shown));
        if (shown != null)
        {
            Assert.True(shown.Entity.ActiveSelf);
            Assert.Equal(room == "Room13", shown.ctrlData != null);
        }
    }

    /// <summary>
    /// Room 2 by day has no record, so its own number 2 names the template. Room 3 has neither a
    /// record nor a template, which gives null rather than an exception.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "Room13", 13)]
    [InlineData(2, 0, "Room2", null)]
    [InlineData(3, 0, null, null)]
    public void A_room_and_a_time_of_day_without_a_variant_fall_back_to_the_rooms_own_number(
        int location, int timeZone, string? room, int? record)
    {
        HomeBackground? shown = HomeBackground.Load<HomeBackground>(location, timeZone);

        Assert.Equal((room, record), Shown(shown));
    }

    /// <summary>
    /// A loaded room is an instance of its template, so the suffix is cut from its name before
    /// comparing. A room shown by its bare number has no data, hence the null record.
    /// </summary>
    private static (string?, int?) Shown(HomeBackground? shown) =>
        shown == null ? (null, null) : (shown.Entity.Name.Replace("(Clone)", ""), shown.data?.masterId);
    [Fact]
    public void A_room_registers_its_floor_once_however_often_asked_and_takes_it_away_with_it()
    {
        var room = new Entity("Room");
        HomeBackgroundData data = room.Add<HomeBackgroundData>();
        data.m_navMesh = new Solvaren.Engine.Navigation.NavMeshBuilder(0f)
            .Floor([new(20, 20), new(24, 20), new(24, 24), new(20, 24)]).Build();
        // The probe is the middle of the 4 by 4 floor, with a reach of 0.1, so it can't hit an
        // edge or a floor elsewhere.
        bool OnFloor() => Solvaren.Engine.Navigation.NavMesh.SamplePosition(new Vector3(22, 0, 22), 0.1f, out _);
        Assert.False(OnFloor());

        data.SetNavMeshData();
        // The repeat is the point of the test: were the floor registered twice and removed once,
        // it would still be found after the room is destroyed.
        data.SetNavMeshData();
        Assert.True(OnFloor());

        room.DestroyNow();
        Assert.False(OnFloor());
    }

    [Fact]
    public void The_cover_over_a_room_being_built_is_black_in_its_mask_with_the_loading_sign_under_the_interface()
    {
        // The mask is provided before the build is made, because the cover's material is expected
        // to hold it as soon as the constructor returns.
        Texture mask = BuiltIn.Provide(FadeCamera.kPathMaskTexture, new Texture(2, 2));
        m_provided.Add(mask);
        ProvideCover();

        FadeCamera cover = new HomeRoomBuild(NewView()).fadeCamera!;

        Material material = cover.Transform.Find("Quad")!.Get<MeshRenderer>()!.Material!;
        // The template's camera has depth 51, so 20 shows that the build sets the depth itself.
        Assert.Equal((20f, Color.Black, true), (cover.Get<Camera>()!.Depth, material.Color, cover.isShowLoading));
        Assert.Same(mask, material.GetTexture("_MaskTex"));
    }

    [Fact]
    public void A_built_home_counts_as_set_up_as_its_cover_begins_to_lift_and_as_faded_in_once_it_has()
    {
        HomeRoomBuild build = BuildDue();
        build.SetNaviLoading(true);

        build.SetNaviLoading(false);
        // No frame has run since loading ended: set-up is complete at once, while the fade still
        // needs time.
        Assert.Equal((true, false), (build.isSetupComplete, build.isFadeInit));

        // Thirty steps of a thirtieth make one second, enough for the cover to lift fully.
        Step(30, 1 / 30f);
        Assert.Equal((true, true), (build.isSetupComplete, build.isFadeInit));
    }

    /// <summary>A new navigator on the way leaves the home set up but loading, which a switch out of VR waits for.</summary>
    [Fact]
    public void A_home_whose_navigator_changes_is_loading_until_she_stands_in_it()
    {
        HomeRoomBuild build = BuildDue();
        build.SetNaviLoading(true);
        build.SetNaviLoading(false);
        Step(30, 1 / 30f);
        Assert.Equal((true, false), (build.isSetupComplete, build.isNowLoading));

        build.SetNaviLoading(true);
        // A second loading doesn't undo the set-up, so the two flags must be read separately.
        Assert.Equal((true, true), (build.isSetupComplete, build.isNowLoading));

        build.SetNaviLoading(false);
        Assert.False(build.isNowLoading);
    }

    [Fact]
    public void In_VR_a_home_is_built_without_its_cover_and_a_cover_left_down_is_lifted_at_once()
    {
        HomeRoomBuild build = BuildDue();
        Camera cover = build.fadeCamera!.Get<Camera>()!;
        // Brings the cover down with a fade of no length, to stand for one left over from before
        // VR was switched on.
        build.fadeCamera!.OnFadeOut(0f, null);
        VrViewer.isOn = true;
        try
        {
            build.SetNaviLoading(true);
            Assert.False(cover.Enabled);

            build.SetNaviLoading(false);
            // Unlike the build outside VR, the fade counts as done without a single step.
            Assert.Equal((true, true, false), (build.isSetupComplete, build.isFadeInit, cover.Enabled));
        }
        finally
        {
            // The flag is static, so it is cleared even when an assertion fails; otherwise later
            // tests would run as if in VR.
            VrViewer.isOn = false;
        }
    }

    /// <summary>A build of the home under its cover, past the frames that the home waits before it builds.</summary>
    private HomeRoomBuild BuildDue()
    {
        ProvideCover();
        HomeCharaView view = NewView();
        // The counter of waited frames is private and is set by reflection. Renaming the field
        // breaks the tests here at run time, not when they are compiled.
        typeof(HomeCharaView).GetField("m_countLateUpdate", BindingFlags.Instance | BindingFlags.NonPublic)!
            .SetValue(view, 20);
        return new HomeRoomBuild(view);
    }

    private static HomeCharaView NewView()
    {
        // Never shown: only its cover is under test.
        var view = new Entity("View");
        view.SetActive(false);
        HomeCharaView home = view.Add<HomeCharaView>();
        home.m_modeController = view.Add<HomeWatchModeControler>();
        return home;
    }

    /// <summary>
    /// Must run before a HomeRoomBuild is made if that build is to have a cover. The quad is put
    /// into the private m_mesh by reflection, and the template is noted in m_provided so that
    /// Dispose destroys it.
    /// </summary>
    private void ProvideCover() => m_provided.Add(BuiltIn.Provide(FadeCamera.kPath, Templates.Author(() =>
    {
        var template = new Entity("FadeCamera");
        template.Add<Camera>().Depth = 51;
        var quad = new Entity("Quad", template.Transform).Add<MeshRenderer>();
        (quad.Mesh, quad.SharedMaterial) = (Mesh.Quad(), new Material(Shaders.Unlit));
        typeof(FadeCamera).GetField("m_mesh", BindingFlags.Instance | BindingFlags.NonPublic)!
            .SetValue(template.Add<FadeCamera>(), quad);
        return template;
    })));
}
