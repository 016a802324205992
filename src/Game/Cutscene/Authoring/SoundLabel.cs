/*
 * Stores each section's start and length and derives its end, gives each kind of label a colour,
 * and holds a separate form for editing, with minutes and seconds as text. SoundLabelGroup gathers
 * the labels beneath it.
 */
namespace Solvaren.Game.Cutscenes;

/// <summary>A named, coloured section of the song's time line, for whoever works on the show.</summary>
public sealed class SoundLabel : Component
{
    [Stored] public float Frame;
    [Stored] public float Duration;
    [Stored] public string LabelName = "";
    [Stored] public Label LabelType;
    /// <summary>
    /// Stored apart from LabelType, so a change of type shows here only once the result of SetColor
    /// is assigned.
    /// </summary>
    [Stored] public Color LabelColor;

    public static readonly Color RedColor = new(1f, 0f, 0f);
    public static readonly Color BlueColor = new(0f, 0f, 1f);
    public static readonly Color GreenColor = new(0f, 1f, 0f);
    /// <summary>
    /// The f suffix makes these float divisions, about 0.922 and 0.016; whole-number division would
    /// give 0.
    /// </summary>
    public static readonly Color YellowColor = new(1f, 235 / 255f, 4 / 255f);
    public static readonly Color WhiteColor = Color.White;
    public static readonly Color GrayColor = new(0.5f, 0.5f, 0.5f);

    public enum Label
    {
        Red,
        Blue,
        Green,
        Yellow,
        White,
        Gray,
    }

    /// <summary>
    /// Setting the end keeps Frame and changes Duration: with Frame at 120, an end of 200 stores
    /// 80, and an end before Frame stores a negative length.
    /// </summary>
    public float EndFrame { get => Frame + Duration; set => Duration = value - Frame; }

    /// <summary>The colour to store for a kind of label.</summary>
    public static Color SetColor(Label type) => type switch
    {
        Label.Red => RedColor,
        Label.Blue => BlueColor,
        Label.Green => GreenColor,
        Label.Yellow => YellowColor,
        Label.White => WhiteColor,
        Label.Gray => GrayColor,
        _ => new(0f, 0f, 0f, 0.75f),
    };
}

/// <summary>A label while it is edited, with its times as typed.</summary>
public sealed class SoundLabelData
{
    public float Frame;
    public float Duration;
    public string LabelName = "";
    public SoundLabel.Label LabelType;
    public Color LabelColor = SoundLabel.SetColor(SoundLabel.Label.Red);
    public string StartMinute = "0";
    public string StartSecond = "0";
    public string EndMinute = "0";
    public string EndSecond = "0";
}

public sealed class SoundLabelGroup : Component
{
    public SoundLabel[] GetSoundLabel() => GetAllInChildren<SoundLabel>();
}
