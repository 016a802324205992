using Solvaren.Engine.Text;
using Solvaren.Engine.Ui;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Home;

/// <summary>
/// What an idol says, under her name, with her mood before the first line. It is hidden while she has no words.
/// </summary>
public sealed class SpeechBalloon : Component
{
    /// <summary>UI units from the start of the first line to the middle of the mood.</summary>
    public const float kEmotionGap = 20f;

    /// <summary>The mood is drawn at half its size.</summary>
    public const float kEmotionScale = 0.5f;

    /// <summary>UI units of the window's height beyond the box of the words.</summary>
    private const float kWindowMargin = 20f;

    [Stored] internal TextLabel m_name = null!;
    [Stored] internal TextLabel m_text = null!;

    /// <summary>Pops in each time that it is shown.</summary>
    [Stored] internal Transform m_window = null!;

    /// <summary>The speaking idol's mood; a balloon may have none.</summary>
    [Stored] internal UIEmotionIcon? m_emotionIcon;

    public string text => m_text.Text;

    public void SetSpeaker(string name) => m_name.Text = name;

    public void Say(string words)
    {
        // The window may be gone already when a talk is reset by the end of the scene.
        if (m_window != null)
        {
            m_text.Text = words;
            m_window.SetShown(words != "");
            ShowEmotion(words);
        }
    }

    /// <summary>Says the home's current speech line again, and shows the balloon's own object.</summary>
    public void SetSpeedh()
    {
        Say(Work.homeData.naviSpeechText);
        if (!Entity.ActiveSelf)
        {
            Entity.SetActive(true);
        }
    }

    /// <summary>The box of her words, in UI units.</summary>
    public Vector2 GetSpeechSpace() => m_text.RectTransform.Size;

    /// <summary>Gives her words a box of their own size; the window keeps 20 units more of height for it.</summary>
    public void SetSpeechSpace(float x, float y)
    {
        m_text.RectTransform.Size = new Vector2(x, y);
        m_window.Entity.RectTransform.Size = new Vector2(x, y + kWindowMargin);
    }

    /// <summary>Opens the window for a talk to come.</summary>
    public void SetTextWindow() => m_window.Entity.SetActive(true);

    /// <summary>The talk is over: the words go and the window closes.</summary>
    public void EndSerif()
    {
        Say("");
        m_window.Entity.SetActive(false);
    }

    /// <summary>
    /// The mood of the idol who speaks (the home's speech idol) stands just before the first line as it is drawn,
    /// whatever its alignment or the width of its letters; none without words or without an idol.
    /// </summary>
    private void ShowEmotion(string words)
    {
        if (m_emotionIcon.OrNull() is not { } icon)
        {
            return;
        }

        int actorId = Work.homeData.speechActorId;
        if (words == "" || actorId < 1)
        {
            icon.Entity.SetActive(false);
            return;
        }

        icon.Entity.SetActive(true);
        icon.SetActor(actorId);
        TextLayout layout = m_text.Layout;
        if (layout.Lines.Length == 0)
        {
            return;
        }

        TextLine first = layout.Lines[0];
        float start = layout.Characters[first.Start].Position.X;
        Rect box = m_text.RectTransform.Rect;
        var point = new Vector3(box.XMin + start - kEmotionGap, box.YMax + first.Top - first.Height / 2f, 0f);
        icon.Transform.Position = m_text.Transform.TransformPoint(point);
        icon.Transform.LocalScale = new Vector3(kEmotionScale, kEmotionScale, kEmotionScale);
    }
}
