/*
 * Checks how edited shows are kept: one file a show, named after its entity, in a folder under the
 * fixture's data folder. Save returns the path written and Load the rebuilt entity; both return
 * null when they refuse or fail, and Has tells whether a show can be loaded.
 */
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Screens;

namespace Solvaren.Game.Tests.Screens;

public sealed class EditedShowsTests : EngineFixture
{
    [Fact]
    public void ASavedShowComesBackAsItWasAndIsForgottenOnAsking()
    {
        var shows = new EditedShows(DataFolder);
        var show = new Entity("ls_cut_0001").Add<Cutscene>();
        new Entity("ObjectGroupList", show.Transform);

        Assert.Equal(Path.Combine(shows.Folder, "ls_cut_0001.show"), shows.Save(show));
        Entity? loaded = shows.Load("ls_cut_0001");
        Assert.Equal(("ls_cut_0001", "ObjectGroupList"), (loaded!.Name, loaded.Transform.GetChild(0).Entity.Name));
        Assert.NotNull(loaded.Get<Cutscene>());

        shows.Forget("ls_cut_0001");
        Assert.False(shows.Has("ls_cut_0001"));
    }

    /// <summary>
    /// Refusal is a null or false, not an exception. An empty name and one with a leading dot are
    /// refused as well as those with a separator.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("a/b")]
    [InlineData(".hidden")]
    [InlineData("")]
    public void ANameThatCouldReachOutOfTheFolderIsNeitherSavedNorRead(string name)
    {
        var shows = new EditedShows(DataFolder);
        Assert.Null(shows.Save(new Entity(name).Add<Cutscene>()));
        Assert.Null(shows.Load(name));
        Assert.False(shows.Has(name));
    }

    [Fact]
    public void ADamagedShowIsSetAsideAndTheContentsLoadsInstead()
    {
        var shows = new EditedShows(DataFolder);
        Directory.CreateDirectory(shows.Folder);
        // The damaged file is renamed with something added after ".show", so Has no longer finds
        // it but its content is kept.
        File.WriteAllText(Path.Combine(shows.Folder, "ls_cut_0002.show"), "not a show");

        Assert.Null(shows.Load("ls_cut_0002"));
        Assert.False(shows.Has("ls_cut_0002"));
        Assert.Single(Directory.GetFiles(shows.Folder, "ls_cut_0002.show.*"));
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("ls_cut_0002"));
    }
}
