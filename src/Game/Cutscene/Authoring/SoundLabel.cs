namespace Solvaren.Game.Cutscenes;

/// <summary>A named, coloured section of the song's time line, for whoever works on the show.</summary>
public sealed class SoundLabel : Component
{
    [Stored] public float Frame;
    [Stored] public float Duration;
    [Stored] public string LabelName = "";
    [Stored] public Label LabelType;
    [Stored] public Color LabelColor;

    public enum Label
    {
        Red,
        Blue,
        Green,
        Yellow,
        White,
        Gray,
    }

    public float EndFrame { get => Frame + Duration; set => Duration = value - Frame; }

    /// <summary>The colour to store for a kind of label.</summary>
    public static Color SetColor(Label type) => type switch
    {
        Label.Red => new(1f, 0f, 0f),
        Label.Blue => new(0f, 0f, 1f),
        Label.Green => new(0f, 1f, 0f),
        Label.Yellow => new(1f, 235 / 255f, 4 / 255f),
        Label.White => Color.White,
        Label.Gray => new(0.5f, 0.5f, 0.5f),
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
