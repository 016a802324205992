using System.Diagnostics.CodeAnalysis;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Ui;

/// <summary>A text that hands what it is given to a styled copy of a template, made when it starts.</summary>
public class CreateRichText : TextLabel
{
    [Stored] internal Entity m_Prefab = null!;
    [Stored] internal int m_TextMeshFontSize = 28;
    [Stored] internal Color m_TextMeshColor = Color.White;
    [Stored] internal Alignment m_Alignment;

    private TextLabel? m_textObject;
    private string? m_text;

    /// <summary>Writing reaches the copy only; reading gives the text that the layout set.</summary>
    [AllowNull]
    public override string Text
    {
        get => base.Text;
        set => Pass(ref m_text, value);
    }

    public int textMeshFontSize { set => Pass(ref m_TextMeshFontSize, value); }

    public Color textMeshColor { set => Pass(ref m_TextMeshColor, value); }

    public Alignment textMeshAlignment { set => Pass(ref m_Alignment, value); }

    protected override void OnStart()
    {
        base.OnStart();
        m_textObject = m_Prefab.InstantiateUnder(Transform).Require<TextLabel>();
        m_textObject.RectTransform.SizeDelta = RectTransform.Rect.Size;
        Text = string.IsNullOrEmpty(m_text) ? base.Text : m_text;
    }

    private void Pass<T>(ref T setting, T value)
    {
        setting = value;
        if (m_textObject != null)
        {
            m_textObject.SetText(m_text);
            m_textObject.FontSize = m_TextMeshFontSize;
            m_textObject.Color = m_TextMeshColor;
            m_textObject.Alignment = m_Alignment;
        }
    }
}
