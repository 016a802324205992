using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Screens;

/// <summary>The help's pictures of the unit show the producer's own, whoever she chose and however it changes.</summary>
public sealed class HelpUnitTests : DataFixture
{
    // Picture 1 shows the lanes' faces, 4 a row of chibis, 7 one idol of its own and no unit.
    private const int Lanes = 1, Chibis = 4, NoUnit = 7;

    private readonly Image m_picture;

    public HelpUnitTests()
    {
        new Entity("Resources").Add<ResourceManager>();
        m_picture = Entity.CreateUi("Picture").Add<Image>();
        for (int lane = 0; lane < HelpUnitPlaces.Lanes.Length; lane++)
        {
            foreach (HelpUnitPlaces.Place place in new[] { HelpUnitPlaces.Lanes[lane], HelpUnitPlaces.Guest[lane] })
            {
                BuiltIn.Provide(HelpUnitPlaces.StandInPath(place, lane), new Sprite(Texture.White));
            }
        }
    }

    public override void Dispose()
    {
        BuiltIn.Unmount();
        base.Dispose();
    }

    /// <summary>Deck slots 1 to 5 stand at the lanes from the centre outwards, 4 and 2 to the left, 3 and 5 to the right.</summary>
    [Theory]
    [InlineData(Lanes, "1 6 12 4 5", 0, "4 6 1 12 5", "4 6 1 12 5")]
    [InlineData(Chibis, "1 6 12 4 5", 0, "4 6 1 12 5", "4 6 1 12 5")]
    [InlineData(Lanes, "7 3 9 14 2", 0, "14 3 7 9 2", "14 3 7 9 2")]
    [InlineData(Chibis, "7 3 9 14 2", 0, "14 3 7 9 2", "14 3 7 9 2")]
    [InlineData(Lanes, "7 3 9", 0, "7 3 7 9 7", "7 3 7 9 7")] // a lane past the unit's end shows the leader, as in play
    [InlineData(Lanes, "1 6 12 4 5", 4, "4 6 1 12 5", "0 6 1 12 5")] // an idol without a face shows the stand-in
    [InlineData(NoUnit, "1 6 12 4 5", 0, "", "")]
    public void EachPlaceShowsTheIdolOfItsLane(int picture, string deck, int faceless, string lanes, string shown)
    {
        int[] unit = Ids(deck);
        Import(DeckOf(unit));
        ProvidePictures(picture, [.. unit.Where(id => id != faceless)]);

        HelpUnitLayer layer = new(m_picture);
        layer.Show(picture, HelpUnitPlaces.UnitNow());

        Assert.Equal(Ids(lanes), HelpUnitPlaces.UnitNow().Take(HelpUnitPlaces.Of(picture).Length));
        Assert.Equal(Ids(shown), layer.shownIdols);
        Image[] idols = Shown();
        Assert.Equal(HelpUnitPlaces.Of(picture).Length, idols.Length);
        Assert.All(idols, idol => Assert.NotNull(idol.Sprite));
    }

    /// <summary>A second opening shows the unit as it is then, not as it was at the first.</summary>
    [Fact]
    public void AUnitThatChangesBetweenTwoOpeningsIsShownAsItIsNow()
    {
        ProvidePictures(Lanes, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15]);
        HelpUnitLayer layer = new(m_picture);
        Import(DeckOf([1, 6, 12, 4, 5]));
        layer.Show(Lanes, HelpUnitPlaces.UnitNow());
        Sprite? ritsu = Shown()[0].Sprite;

        Import(DeckOf([1, 6, 12, 9, 5]));
        layer.Show(Lanes, HelpUnitPlaces.UnitNow());

        Assert.Equal([9, 6, 1, 12, 5], layer.shownIdols);
        Assert.NotSame(ritsu, Shown()[0].Sprite);
        Assert.Same(ResourceManager.Load<Sprite>(HelpUnitPlaces.Lanes[0].PathOf(9)), Shown()[0].Sprite);
    }

    /// <summary>A live of its own unit, as a Rozororuv live with its chosen centre, pictures that unit.</summary>
    [Theory]
    [InlineData("9 1 6 12 4", "12 1 9 6 4")]
    [InlineData("9 1 6", "9 1 9 6 9")]
    public void ALivesOwnUnitStandsAtItsLanes(string unit, string lanes)
    {
        Import(DeckOf([1, 6, 12, 4, 5]));

        Assert.Equal(Ids(lanes), HelpUnitPlaces.LanesOf(Ids(unit)));
    }

    /// <summary>Each place covers the part of the picture that the build left empty for it, measured from its top.</summary>
    [Fact]
    public void EachPlaceCoversItsPartOfThePicture()
    {
        ProvidePictures(Chibis, [1, 6, 12, 4, 5]);
        Import(DeckOf([1, 6, 12, 4, 5]));
        HelpUnitLayer layer = new(m_picture);

        layer.Show(Chibis, HelpUnitPlaces.UnitNow());

        HelpUnitPlaces.Place first = HelpUnitPlaces.Guest[0];
        RectTransform box = Shown()[0].RectTransform;
        Assert.Equal(first.Left / HelpUnitPlaces.Width, box.AnchorMin.X, 4);
        Assert.Equal(1 - (first.Top / HelpUnitPlaces.Height), box.AnchorMax.Y, 4);
        Assert.Equal((first.Left + first.Width) / HelpUnitPlaces.Width, box.AnchorMax.X, 4);
    }

    private static int[] Ids(string list) =>
        [.. list.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

    private static string DeckOf(int[] unit) =>
        "{'user_deck_list':[{'deck_no':1,'is_selected':true,'deck_list':["
        + string.Join(',', unit.Select((id, slot) => $"{{'pos':{slot + 1},'actor_id':{id}}}")) + "]}]}";

    private static void ProvidePictures(int picture, int[] idols)
    {
        foreach (HelpUnitPlaces.Place place in HelpUnitPlaces.Of(picture).DistinctBy(place => place.Chibi))
        {
            foreach (int id in idols)
            {
                BuiltIn.Provide(place.PathOf(id), new Sprite(Texture.White));
            }
        }
    }

    private Image[] Shown() =>
        [.. Enumerable.Range(0, m_picture.Transform.ChildCount)
            .Select(child => m_picture.Transform.GetChild(child).Entity)
            .Where(idol => idol.ActiveSelf)
            .Select(idol => idol.Require<Image>())];
}
