/*
 * Checks what the dressing room computes: which dresses and accessories it lists and in what
 * order, how the sort and filter are stored, and how the camera answers pinches and pans. The list
 * tests first fill the master tables with Table and the player's possessions with Import, since
 * the list methods take only an idol and the sort settings and find the rest in that shared data.
 * The camera tests need no data, as they pass in every number and compare the result. Work and
 * UniversalPrefs are reached statically, so a test sets the values it depends on before it reads a
 * result.
 */
using Solvaren.Game.Data;
using Solvaren.Game.Manage;
using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;
using AcceSort = Solvaren.Game.Data.DressingData.AcceSort;
using AcceType = Solvaren.Game.Data.DressingData.AcceType;
using DressSort = Solvaren.Game.Data.DressingData.DressSort;

namespace Solvaren.Game.Tests.Manage;

public sealed class DressingTests : DataFixture
{
    // Idol 3's: a head pin and a face and cheek sticker of series 1, a neck ribbon of series 2; idol 4's: one pin.
    private const string Accessories = """
        [{'accessory_id':10103,'actor_id':3,'series_id':1,'name':'Pin','head_front_l':1},
         {'accessory_id':20103,'actor_id':3,'series_id':2,'name':'Choker','neck':1},
         {'accessory_id':30103,'actor_id':3,'series_id':1,'name':'Blush','cheek':1},
         {'accessory_id':10104,'actor_id':4,'series_id':1,'name':'Pin','head_front_l':1}]
        """;

    /// <summary>
    /// Two of the five owned dresses must drop out under every sort: 104 belongs to idol 4, and 903
    /// has no row in ms_dress. Both are newer than the rest, so a missing filter would put them
    /// first in the newest order.
    /// </summary>
    [Fact]
    public void Dresses_sort_by_id_name_or_newest_and_ties_within_a_second_go_by_id()
    {
        Table("ms_dress", """
            [{'dress_id':103,'actor_id':3,'name':'Stage'},{'dress_id':203,'actor_id':3,'name':'Everyday'},
             {'dress_id':303,'actor_id':3,'name':'Blossom'},{'dress_id':104,'actor_id':4,'name':'Stage'}]
            """);
        // 303 and 103 share one time and 303 is imported first, so only the tie rule can bring 103
        // to the front.
        Import("""
            {'user_dress_list':[{'dress_id':303,'created':'2030-01-05 12:00:00'},
                                {'dress_id':103,'created':'2030-01-05 12:00:00'},
                                {'dress_id':203,'created':'2030-01-04 12:00:00'},
                                {'dress_id':104,'created':'2030-01-06 12:00:00'},
                                {'dress_id':903,'created':'2030-01-06 12:00:00'}]}
            """);

        Assert.Equal([103, 203, 303], UIChangeDress.ListDresses(3, DressSort.Id));
        // By name the order is Blossom, Everyday, Stage, the reverse of the ids here, so an id
        // order cannot pass for it.
        Assert.Equal([303, 203, 103], UIChangeDress.ListDresses(3, DressSort.Name));
        Assert.Equal([103, 303, 203], UIChangeDress.ListDresses(3, DressSort.New));
    }

    /// <summary>Until the tutorial has ended the dresses go by id, whatever sort was stored.</summary>
    [Theory]
    [InlineData(90000000, DressSort.Name)]
    [InlineData(60000000, DressSort.Id)]
    [InlineData(89999999, DressSort.Id)]
    public void The_dress_sort_stored_counts_once_the_tutorial_is_over(int tutorialStep, DressSort sort)
    {
        Import($"{{'tutorial_step':{tutorialStep}}}");
        // Name is stored in all three cases; only the step differs. At 90000000 it is returned,
        // while one step less, 89999999, already falls back to Id.
        Work.dressingData.dressSort = DressSort.Name;
        Assert.Equal(sort, new Entity("Panel").Add<UIChangeDress>().GetDressSort());
    }

    /// <summary>
    /// The place filter and the series rule apply together: with dress 103, of series 1, the pin
    /// and the blush share its series, but the Face filter leaves only the blush, 30103. Under the
    /// other sorts the dress id is 0 and no series is dropped. By name the order is Blush, Choker,
    /// Pin. A filter value outside the named places, 7, lists nothing instead of everything.
    /// </summary>
    [Theory]
    [InlineData(AcceSort.Id, AcceType.All, 0, new[] { 10103, 20103, 30103 })]
    [InlineData(AcceSort.Name, AcceType.All, 0, new[] { 30103, 20103, 10103 })]
    [InlineData(AcceSort.Id, AcceType.Head, 0, new[] { 10103 })]
    [InlineData(AcceSort.Id, AcceType.Face, 0, new[] { 30103 })]
    [InlineData(AcceSort.Series, AcceType.Face, 103, new[] { 30103 })]
    [InlineData(AcceSort.Series, AcceType.All, 203, new[] { 20103 })]
    [InlineData(AcceSort.Id, (AcceType)7, 0, new int[0])]
    public void Accessories_pass_the_place_filter_and_the_series_sort_keeps_the_dress_series(
        AcceSort sort, AcceType filter, int dressId, int[] listed)
    {
        // The dresses are here only for their series_id. The import below does not give them to
        // the player, so the series is found without owning the dress.
        Table("ms_dress", "[{'dress_id':103,'actor_id':3,'series_id':1},{'dress_id':203,'actor_id':3,'series_id':2}]");
        Table("ms_accessory", Accessories);
        // 10104 is owned too, but it is idol 4's and must not appear in idol 3's list.
        Import("""
            {'user_accessory_list':[{'accessory_id':10103},{'accessory_id':20103},{'accessory_id':30103},
                                    {'accessory_id':10104}]}
            """);

        Assert.Equal(listed, UIChangeDress.ListAccessories(3, sort, filter, dressId));
    }

    /// <summary>
    /// The finger may drift between press and release: 20 units still count as a tap, 25 do not.
    /// </summary>
    [Theory]
    [InlineData(0, 15, true)]
    [InlineData(0, 20, true)]
    [InlineData(0, 25, false)]
    public void Only_a_short_tap_leaves_the_full_screen_view(float fromX, float toX, bool isTap) =>
        Assert.Equal(isTap, UIDressingRoom.IsTap(new Vector2(fromX, 100), new Vector2(toX, 100)));

    [Fact]
    public void The_sort_and_filter_round_trip_through_the_preferences_and_ignore_other_keys()
    {
        var data = new DressingData { dressSort = DressSort.New, acceSort = AcceSort.Series, acceType = AcceType.Face };
        data.SaveSortFilter();
        // The sorts and filters are stored as numbers, and the accessory type goes under the key
        // DressingacceFilter. Renaming a key or renumbering an enum would misread preferences
        // already saved.
        Assert.Equal(
            """{"DressingdressSort":2,"DressingdressFilter":0,"DressingacceSort":3,"DressingacceFilter":2,"WallpaperId":0}""",
            Game.Core.UniversalPrefs.GetString(DressingData.kLocalDataKeyDressingSortFilter, ""));

        Game.Core.UniversalPrefs.SetString(DressingData.kLocalDataKeyDressingSortFilter, """{"DressingacceSort":1,"Other":5}""");
        // dressSort starts at Name and its key is absent from the stored text, so its survival
        // shows that loading overwrites only the keys it finds.
        var loaded = new DressingData { dressSort = DressSort.Name };
        loaded.LoadSortFilter();
        Assert.Equal((DressSort.Name, AcceSort.Name, AcceType.All), (loaded.dressSort, loaded.acceSort, loaded.acceType));

        // A value out of the sorts' range is kept as it stands; the list treats it.
        Game.Core.UniversalPrefs.SetString(DressingData.kLocalDataKeyDressingSortFilter, """{"DressingdressSort":7}""");
        loaded.LoadSortFilter();
        Assert.Equal((DressSort)7, loaded.dressSort);
    }

    /// <summary>A mistyped or null value of a known key reads as 0; a text that is no object changes nothing.</summary>
    [Theory]
    [InlineData("""{"DressingdressSort":"new","WallpaperId":null,"DressingacceSort":[3]}""", 0, 0, 0)]
    [InlineData("[1,2]", 2, 5, 3)]
    [InlineData("not json", 2, 5, 3)]
    public void A_stored_sort_and_filter_reads_what_converts_and_mistyped_values_as_zero(
        string stored, int dressSort, int wallpaperId, int acceSort)
    {
        Game.Core.UniversalPrefs.SetString(DressingData.kLocalDataKeyDressingSortFilter, stored);
        // The starting values 2, 5 and 3 are all nonzero, which tells a field reset to 0 from one
        // left alone. In the first case a word, a null and an array each give 0; in the other two
        // the text is no object and the starting values stay.
        var loaded = new DressingData { dressSort = DressSort.New, wallpaperId = 5, acceSort = AcceSort.Series };

        loaded.LoadSortFilter();

        Assert.Equal((dressSort, wallpaperId, acceSort), ((int)loaded.dressSort, loaded.wallpaperId, (int)loaded.acceSort));
    }

    [Fact]
    public void A_saved_scene_unpacks_every_accessory_slot_and_its_camera()
    {
        var shot = new Game.Data.RecommendShotData(2) { actorId = 3, dressId = 103, accessoryIdArray = [5, 0, 0, 0, 0] };
        shot.cameraSetting.cameraPos = new Vector3(1, 2, 3);

        // The scene is not returned but spread over the scene fields of Work.dressingData, where
        // the assertions read it. The four empty accessory slots must arrive as zeros, so that the
        // list keeps its length of five.
        DressingData.SetDressingShotObject(shot);

        Assert.Equal([5, 0, 0, 0, 0], Work.dressingData.sceneAccessoryIdList);
        Assert.Equal((3, 103, new Vector3(1, 2, 3)), (Work.dressingData.sceneActorId, Work.dressingData.sceneDressid, Work.dressingData.sceneCameraPos));
    }

    /// <summary>
    /// The first two cases fit a divisor of 1 + (scale - 1) * 0.1: a scale of 2 divides by 1.1, one
    /// of 0.5 by 0.95. The last two run past the ends, as 0.62 / 1.2 is about 0.52 and is held at
    /// 0.6, and 1.69 / 0.91 is about 1.86 and is held at 1.7.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 2f, 1 / 1.1f)]
    [InlineData(1.0f, 0.5f, 1 / 0.95f)]
    [InlineData(0.62f, 3f, 0.6f)]
    [InlineData(1.69f, 0.1f, 1.7f)]
    public void A_pinch_divides_the_zoom_and_stays_within_the_room(float zoom, float scale, float expected) =>
        Assert.Equal(expected, DressingCameraRig.PinchedZoom(zoom, scale, 0.6f, 1.7f), 4);

    /// <summary>
    /// From the highest pan, 0.2, down to 0 the limit slides from 0 to -40, so a pan of 0.1 gives
    /// half, -20. Below 0 it stays at -40. A maximum angle that is already stricter, such as -50,
    /// wins over it.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0, 0)]
    [InlineData(0.0f, 0, -40)]
    [InlineData(-0.3f, 0, -40)]
    [InlineData(0.1f, 0, -20)]
    [InlineData(-0.3f, -50, -50)]
    public void Panned_low_the_camera_may_not_look_up_from_under_her(float panY, float angleXMax, float limit) =>
        Assert.Equal(limit, DressingCameraRig.PitchLimit(panY, -0.5f, 0.2f, angleXMax, -40), 3);

    /// <summary>
    /// The drop fits a straight line from zoom 1 to the maximum: 1.35 is halfway to 1.7 and gives
    /// half of -0.5. Closer than that, as at 0.8, there is no drop.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0)]
    [InlineData(1.35f, -0.25f)]
    [InlineData(1.7f, -0.5f)]
    public void Zoomed_out_the_camera_drops_to_take_in_her_feet(float zoom, float drop) =>
        Assert.Equal(drop, DressingCameraRig.OffsetPosY(zoom, 1.7f), 4);

    /// <summary>
    /// The share of the slide grows from a quarter at the nearest zoom to the whole at the
    /// farthest: 1.15 is halfway, so 0.6 * 0.625 = 0.375. When both lengths are equal the fraction
    /// would be 0 / 0, and the full slide is expected.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 0.6f, 1.7f, 0.6f)]
    [InlineData(0.6f, 0.6f, 1.7f, 0.15f)]
    [InlineData(1.15f, 0.6f, 1.7f, 0.375f)]
    [InlineData(1.0f, 1.0f, 1.0f, 0.6f)]
    public void Zoomed_in_the_view_slides_aside_for_a_panel_by_only_a_quarter(
        float zoom, float lengthMin, float lengthMax, float slide) =>
        Assert.Equal(slide, DressingCameraRig.SlideX(0.6f, zoom, lengthMin, lengthMax), 4);

    [Theory]
    [InlineData(0, 0, 0.3f, 0.2f)]
    [InlineData(-20, 0, 0, 0.2f)]
    [InlineData(-40, 135, -0.5f, -0.5f)]
    public void A_pan_moves_the_camera_in_world_units_from_every_angle_and_does_not_turn_it(
        float pitch, float yaw, float panX, float panY)
    {
        var look = new Vector3(0, 1.3f, -1.4f);
        // The camera stands 2.5 from the point it looks at, turned about it by the pitch and yaw
        // of the case.
        Vector3 place = look + Rotations.Euler(pitch, yaw, 0).Rotate(new Vector3(0, 0, 2.5f));
        var pan = new Vector3(panX, panY, 0);
        Transform still = new Entity("Still").Transform;
        Transform panned = new Entity("Panned").Transform;

        DressingCameraRig.PlaceCamera(still, place, look, Vector3.Zero);
        DressingCameraRig.PlaceCamera(panned, place, look, pan);

        Assert.Equal(place, still.Position);
        Assert.True(Vector3.Distance(place + pan, panned.Position) < 1e-5f, $"{panned.Position}");
        // A dot product near 1 means the same rotation. If the pan were added before the camera is
        // aimed at the look point, it would turn and this would fail.
        Assert.True(Quaternion.Dot(still.Rotation, panned.Rotation) > 0.99999f);
    }

    /// <summary>A button that picks the studio's idol sets her, and the studio hears of it only when she changes.</summary>
    [Fact]
    public void A_button_of_the_studio_picks_its_idol_and_tells_only_of_a_change()
    {
        int told = 0;
        Work.studioData.targetCharaDelegate = () => told++;
        var button = new Entity("Idol5").Add<ChangeStudioTargetChara>();

        button.ChangeChara(5);
        // The second press picks the idol already set, so the count must stay at 1.
        button.ChangeChara(5);

        Assert.Equal((5, 1), (Work.studioData.targetCharaID, told));
        // The handler holds this test's counter, and studioData would keep calling it if it were
        // left in place.
        Work.studioData.targetCharaDelegate = null;
    }
}
