/*
 * Reads the tutorial's actor ids out of the server's starter table with a regular expression and
 * compares them with the places of the unit pictured in the help, where an id of 0 marks a place
 * without one of those actors.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Solvaren.Content.Build;
using Solvaren.Content.Options;

namespace Solvaren.Content.Tests.Options;

public sealed partial class HelpPictureTests
{
    /// <summary>The help that the tutorial shows pictures the unit that it has just made, not five others.</summary>
    [Fact]
    public void TheHelpsUnitIsTheOneThatTheTutorialMakes()
    {
        Match actors = TutorialActors().Match(DataFiles.Text("Tables/ServerOnly/sv_starter.yaml"));
        Assert.True(actors.Success);
        int[] fixedActors = [.. actors.Groups[1].Value.Split(',').Select(id => int.Parse(id, CultureInfo.InvariantCulture))];
        // Both sides are sorted, so the same ids in other places still pass.
        Assert.Equal(fixedActors.Order(), HelpPictures.FirstUnitPlaces.Where(id => id != 0).Order());
        Assert.Equal(2, HelpPictures.FirstUnitPlaces.Count(id => id == 0));
    }

    [GeneratedRegex(@"tutorial_actors: \[([0-9, ]+)\]")]
    private static partial Regex TutorialActors();
}
