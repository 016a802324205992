/*
 * Shows a label's text in the TextLabel on the same entity. OnStart, the label property and
 * SetLabel turn a name into a code and fetch its text, while Format fills a label with parameters;
 * m_labelCode remembers the last code for both.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>Fills the text on its object from a label of the language package.</summary>
public class UILabelText : Component
{
    [Stored] internal string m_labelName = "";

    private int m_labelCode;

    public string text
    {
        get => Get<TextLabel>() is { } target ? target.Text : "";
        set => Get<TextLabel>().SetText(value);
    }

    public string label
    {
        get => m_labelName;
        set
        {
            if (value != m_labelName)
            {
                SetLabel(value);
                m_labelName = value;
            }
        }
    }

    public void SetLabel(string labelName) => SetLabel(LabelCode.Of(labelName));

    public void SetLabel(int labelCode)
    {
        // Code 0 changes nothing, and neither does the code already held, so a text written by
        // Format stays when the same label is set again.
        if (labelCode != 0 && labelCode != m_labelCode)
        {
            m_labelCode = labelCode;
            text = Lang.Get(labelCode);
        }
    }

    public void Format(object[] param) => text = Lang.Format(m_labelCode, param);

    public void Format(int labelCode, object[] param)
    {
        m_labelCode = labelCode;
        Format(param);
    }

    public void Format(string labelName, object[] param) => Format(LabelCode.Of(labelName), param);

    protected override void OnStart() => SetLabel(m_labelName);
}
