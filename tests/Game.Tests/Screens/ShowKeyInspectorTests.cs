using Solvaren.Game.Cutscenes;
using Solvaren.Game.Screens;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Tests.Screens;

/// <summary>
/// What the show viewer says of a colour key, read through the faces the authoring tools use: a key of one colour
/// names it and its palette, a gradient names both ends, its points and its three palettes, and a loop its steps and
/// blend.
/// </summary>
public sealed class ShowKeyInspectorTests : EngineFixture
{
    [Fact]
    public void AColourKeyIsDescribedThroughItsAuthoringFaces()
    {
        var set = new Entity("Set").Add<LaserSetColorEvent>();
        IColor one = set;
        (one.color, one.colorPaletteNo) = (new Color(1f, 0f, 0f), 4);

        var gradient = new Entity("Gradient").Add<LaserColorGradationAction>();
        IColor ends = gradient;
        (ends.color, ends.endColor, ends.colorPaletteNo, ends.endColorPaletteNo, ends.gradationPaletteNo) =
            (new Color(0f, 0f, 1f), new Color(0f, 1f, 0f, 0.5f), 1, 2, 3);
        ((IGradationColor)gradient).divisionList.Add(new ColorDivisionData { Frame = 5, color = Color.Black });

        var loop = new Entity("Loop").Add<LaserColorLoopAnimationAction>();
        IAnimationColorCurve blends = loop;
        blends.animationCurve = AnimationCurveType.Single;
        blends.multiCurveG = Curve.EaseInOut(0f, 0f, 1f, 1f);
        ((IChangeColor)loop).divisionList[1].color = new Color(1f, 1f, 0f);

        Assert.Equal(("#FF0000FF", 4), (Hex(set.color), set.colorPaletteNo));
        Assert.EndsWith("\nColour #FF0000FF, palette 4", ShowKeyInspector.Describe(set));
        Assert.EndsWith(
            "\nColour #0000FFFF to #00FF0080 through #000000FF, palettes 1, 2, 3", ShowKeyInspector.Describe(gradient));
        Assert.EndsWith("\nLoops #FFFFFFFF, #FFFF00FF, blends Single", ShowKeyInspector.Describe(loop));
        Assert.Same(blends.multiCurveG, loop.easing.multiCurveY);
        Assert.Same(((IChangeColor)loop).divisionList, loop.divisionList);
    }

    private static string Hex(Color colour) => $"#{(int)(colour.R * 255):X2}{(int)(colour.G * 255):X2}"
        + $"{(int)(colour.B * 255):X2}{(int)(colour.A * 255):X2}";
}
