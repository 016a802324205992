/*
 * Checks three authoring aids on bare entities: the palette component's storage, the gradient made
 * from a gradation's points, and a bookmark playing its own stretch. The palette and gradation
 * tests only call methods and read fields back. The bookmark test builds a whole group, track and
 * key, then goes through Initialize, StartCutscene, Play and Stop in that order.
 */
using Solvaren.Game.Cutscenes;
using static Solvaren.Game.Cutscenes.CutsceneItemFactory;
using static Solvaren.Game.Cutscenes.KitCutHelper;
using PaletteType = Solvaren.Game.Cutscenes.KitCutPalette.PaletteType;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>The palettes' lists of each kind of lighting, their gradations, and a bookmark's stretch played alone.</summary>
public sealed class PaletteAndBookmarkTests : EngineFixture
{
    [Fact]
    public void EachKindHasFourNamedListsThatHoldNothingUntilMade()
    {
        var palette = new Entity("Palette").Add<KitCutPalette>();
        string[] names =
            [.. StoredType.Of(typeof(KitCutPalette)).Fields.Select(field => field.Name).Where(name => name != "m_enabled")];
        // Four lists for each of ten kinds make 40; the joined names in the message show which
        // field is missing or extra when the count is wrong.
        Assert.True(names.Length == 40, string.Join(' ', names));
        Assert.Equal(["m_colorLightColorPalette", "m_colorLightColorLabel"], names[..2]);
        Assert.Equal(["m_fadeGradationPalette", "m_fadeGradationLabel"], names[^2..]);

        Assert.Null(palette.GetColorPalette(PaletteType.Laser));
        palette.InitializeGradationPalette(PaletteType.Fade);
        palette.GetGradationPalette(PaletteType.Fade)!.Add(new KitCutGradation { label = "Dawn" });
        palette.InitializeGradationLabel(PaletteType.Fade);
        // None and 11 stand for no palette, so these two calls must neither throw nor make a list;
        // the null checks below confirm it.
        palette.InitializeColorPalette(PaletteType.None);
        palette.InitializeColorPalette((PaletteType)11);

        Assert.Equal("Dawn", Assert.Single(palette.m_fadeGradationPalette!).label);
        Assert.Empty(palette.m_fadeGradationLabel!);
        Assert.Null(palette.GetColorPalette(PaletteType.None));
        Assert.Null(palette.GetColorPalette((PaletteType)11));
        Assert.Equal(PaletteType.Laser, KitCutPalette.GetPaletteType(new Entity("Lasers").Add<LaserGroup>()));
        Assert.Equal(PaletteType.None, KitCutPalette.GetPaletteType(new Entity("Lights").Add<LightGroup>()));
    }

    [Fact]
    public void AGradationRunsFromItsStartThroughItsPointsAsTheyStandToItsEnd()
    {
        // Without a division list the gradient still gets its two end keys, at 0 and 1.
        var gradation = new KitCutGradation { divisionList = null, endColor = Color.Black };
        Assert.Equal([0f, 1f], gradation.UpdateGradation().ColorKeys.Select(key => key.Time));

        // A point's time is its frame over 100, neither sorted nor clamped: 150 gives 1.5, beyond
        // the end key, and 3.7 gives 0.037.
        gradation.divisionList = [new() { Frame = 150 }, new() { Frame = 50 }, new() { Frame = 3.7f }, new() { Frame = 2.9f }];
        Assert.Equal(
            [0f, 1.5f, 0.5f, 0.037f, 0.029f, 1f], gradation.UpdateGradation().AlphaKeys.Select(key => MathF.Round(key.Time, 3)));
        Gradient built = gradation.UpdateGradation();
        Assert.Same(built, gradation.gradation);

        // Sorting changes the division list itself. The points 3.7 and 2.9 lie less than a frame
        // apart, so a comparison that cut their difference to a whole number would leave them in
        // the wrong order.
        gradation.Sort();
        Assert.Equal([2.9f, 3.7f, 50f, 150f], gradation.divisionList.Select(point => point.Frame));
    }

    [Fact]
    public void ABookmarkPlaysItsStretchForItsOwnLengthAndMarksItsMovesMeanwhile()
    {
        var bookmark = new Entity("Bookmark").Add<Bookmark>();
        BookmarkGroupList stretch = CreateBookmarkGroupList(bookmark, "Walk");
        stretch.duration = 240;
        var walker = new Entity("Walker") { Tag = kTag };
        var group = CreateGroup<ObjectGroup>(stretch);
        // The name is what ties the group to the walker; no reference to the entity is passed.
        group.ActorName = "Walker";
        var track = CreateTrack<TransformTrack>(group, ActorType.Entity);
        var walk = (MovePositionAction)CreateTransformAction(track, typeof(MovePositionAction), "Walk", 0, true, 240);
        walk.endPosition = new Vector3(10, 0, 0);

        bookmark.Initialize(0);
        // The bookmark takes its length from the stretch when initialized, here 240 frames or four
        // seconds.
        Assert.Equal(240f, bookmark.duration);
        bookmark.StartCutscene();
        Assert.True(isPlayBookmark && walk.isBookmark);

        // The tracks know the stretch's own length, so that the walk runs rather than being taken as left backwards.
        bookmark.Play(1f);
        // Play adds seconds: two of the four have passed, so the walk from 0 to 10 stands at 5.
        // The next 1.9 leave it just short of the end, and the last 0.1 reaches it.
        bookmark.Play(1f);
        Assert.Equal(5f, walker.Transform.Position.X, 0.01f);
        bookmark.Play(1.9f);
        Assert.False(bookmark.IsEnd());
        bookmark.Play(0.1f);
        Assert.True(bookmark.IsEnd());

        bookmark.Stop();
        Assert.Equal(0f, bookmark.timeControl!.currentTime);
        Assert.False(isPlayBookmark || walk.isBookmark);
    }
}
