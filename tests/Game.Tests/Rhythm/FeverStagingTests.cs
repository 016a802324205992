/*
 * Builds the fever's components by hand with parts left out, and checks that setting a level
 * neither throws nor stops the remaining parts from working. The tests go from the whole fever
 * manager, through the cut-in manager that passes the level on to its icon row, down to the row
 * itself. An icon counts as lit when its image is white, so the tests read colours instead of
 * animation.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>The fever's staging when the template lacks some of its parts: what is there still shows.</summary>
public sealed class FeverStagingTests : EngineFixture
{
    /// <summary>
    /// Enum.GetNames lists names by value, so this pins the order of the levels as well as their
    /// spelling.
    /// </summary>
    [Fact]
    public void TheLevelsRunFromNoneToMax() =>
        Assert.Equal(
            ["Non", "Start", "One", "Two", "Three", "Four", "Preface", "Fever", "End", "Max"],
            Enum.GetNames<NewFeverLevel>());

    /// <summary>
    /// The entity has no children, so there is no cut-in manager to find. Loading, ordering and
    /// setting the level must all get through without throwing, and the field must stay null.
    /// </summary>
    [Theory]
    [InlineData(NewFeverLevel.Start)]
    [InlineData(NewFeverLevel.Four)]
    [InlineData(NewFeverLevel.Preface)]
    [InlineData(NewFeverLevel.Fever)]
    public void AFeverWithNeitherCutInsNorLightsStagesNothingAndTheLiveGoesOn(NewFeverLevel level)
    {
        RhythmFeverMngr fever = new Entity("Fever").Add<RhythmFeverMngr>();
        fever.Load([11, 12, 13, 14, 15]);
        fever.SetFeverOrder([2, 0, 4, 1, 3]);
        fever.SetFeverLevel(level);
        Assert.Null(fever.m_feverCutInMngr);
    }

    /// <summary>
    /// The lit icon is one below the level's place in the enum, counted from 0: One stands at 2 and
    /// lights icon 1, Preface stands at 6 and lights icon 5. The whole row is compared, so a second
    /// lit icon fails too.
    /// </summary>
    [Theory]
    [InlineData(NewFeverLevel.Start, 0)]
    [InlineData(NewFeverLevel.One, 1)]
    [InlineData(NewFeverLevel.Preface, 5)]
    public void WithoutTheCallingPartTheIconsStillLight(NewFeverLevel level, int lit)
    {
        RhythmFeverCutInMngr cutIns = new Entity("CutIns").Add<RhythmFeverCutInMngr>();
        RhythmFeverIconMngr icons = new Entity("Icons", cutIns.Transform).Add<RhythmFeverIconMngr>();
        icons.m_icon = [.. Enumerable.Range(0, 6).Select(Icon)];
        cutIns.m_feverIconMngr = icons;
        cutIns.Load([11, 12, 13, 14, 15]);
        cutIns.SetFeverLevel(level);
        Assert.Equal(
            Enumerable.Range(0, 6).Select(i => i == lit),
            icons.m_icon.Select(icon => icon.m_image.Color == Color.White));
    }

    [Fact]
    public void AnIconMissingFromItsRowIsPassedOver()
    {
        RhythmFeverIconMngr icons = new Entity("Icons").Add<RhythmFeverIconMngr>();
        icons.m_icon = [null!, Icon(1)];
        // The empty place must not throw, or the icon after it would never be reached.
        icons.IconOn(0);
        icons.IconOn(1);
        Assert.Equal(Color.White, icons.m_icon[1].m_image.Color);
    }

    private static RhythmFeverIcon Icon(int number)
    {
        var entity = new Entity($"Icon{number}");
        // The entity stays inactive until the image and animator are set, so that nothing run on
        // activation meets an icon without them.
        entity.SetActive(false);
        RhythmFeverIcon icon = entity.Add<RhythmFeverIcon>();
        icon.m_image = entity.Add<Image>();
        icon.m_animator = new Entity("Glow", entity.Transform).Add<Animator>();
        entity.SetActive(true);
        return icon;
    }
}
