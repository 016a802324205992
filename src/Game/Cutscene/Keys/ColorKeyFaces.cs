namespace Solvaren.Game.Cutscenes;

/// <summary>
/// A colour key's colours and the palette numbers they were picked from, as the authoring tools read and write them.
/// A key of one colour has no other end: its end is its colour, and its one palette number stands for all three.
/// </summary>
public interface IColor
{
    Color color { get; set; }

    Color endColor { get; set; }

    int colorPaletteNo { get; set; }

    int endColorPaletteNo { get; set; }

    int gradationPaletteNo { get; set; }
}

/// <summary>A key that runs through a gradient: the colours inside its span, and the gradient made from them.</summary>
public interface IGradationColor
{
    List<ColorDivisionData> divisionList { get; }

    Gradient UpdateGradation();
}

/// <summary>How a key shapes each blend between its colours.</summary>
public interface IAnimationColorCurve
{
    KitCutHelper.AnimationCurveType animationCurve { get; set; }

    Curve? singleCurve { get; set; }

    Curve? multiCurveR { get; set; }

    Curve? multiCurveG { get; set; }

    Curve? multiCurveB { get; set; }

    Curve? multiCurveA { get; set; }
}

/// <summary>A key that changes from colour to colour, each held for so many frames.</summary>
public interface IChangeColor
{
    List<ColorDivisionData> divisionList { get; }
}
