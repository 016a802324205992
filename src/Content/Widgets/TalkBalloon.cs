using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Home;

namespace Solvaren.Content.Widgets;

/// <summary>
/// The window in which an idol talks: her name on a badge over its top edge, her words inside, hidden until she speaks
/// and popping in each time. Each screen states the size of its badge and the margins of the words.
/// </summary>
public sealed record TalkBalloon(float BadgeWidth, float BadgeHeight, float TextSide, float TextTop, float TextBottom)
{
    /// <summary>Over a room or beside a gift: a roomy window.</summary>
    public static TalkBalloon Wide { get; } = new(220, 36, 28, 24, 14);

    /// <summary>Under the dresses' grid, where space is short.</summary>
    public static TalkBalloon Compact { get; } = new(200, 34, 24, 22, 12);

    /// <summary>Fills <paramref name="place"/> with the balloon; its window is given back for a tail.</summary>
    public SpeechBalloon Make(RectTransform place, out Image window)
    {
        var balloon = place.Add<SpeechBalloon>();
        window = balloon.Picture(Surfaces.Popup, "Balloon").Hidden();
        window.Entering(Entrance.Pop);
        balloon.m_window = window.Transform;
        balloon.m_name = window.Badge("", Tone.Rose, BadgeWidth, BadgeHeight)
            .At(Anchor.TopLeft, Metrics.Margin, -BadgeHeight / 2).Label;
        balloon.m_text = window.Label("", TypeSize.Button).Bold().Fill(TextSide, TextTop, TextSide, TextBottom);
        balloon.m_emotionIcon = window.EmotionIcon().At(Anchor.TopLeft, 0, 0, 44, 44);
        balloon.m_emotionIcon.Entity.SetActive(false);
        return balloon;
    }
}
