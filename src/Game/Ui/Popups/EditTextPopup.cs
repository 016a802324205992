/*
 * Builds a popup around an input field and passes the text to a callback when the popup closes.
 * The text lives in m_input, which starts as the given text and is replaced whenever an edit ends.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>Asks for one line of text.</summary>
public class EditTextPopup : VanishingPopup
{
    [Stored] internal TextLabel? m_textErrorCode;
    [Stored] internal TextLabel m_textMessage = null!;
    [Stored] internal InputField m_inputField = null!;

    private string m_input = "";
    private Action<string>? m_callback;

    /// <param name="txtLength">The most characters accepted; 0 for no limit.</param>
    public static EditTextPopup Create(Entity template, string? input, int txtLength, Action<string>? callback)
    {
        var popup = template.Instantiate().Require<EditTextPopup>();
        // Seeding m_input too means that closing without an edit returns the initial text, or an
        // empty one for null.
        popup.m_inputField.Text = popup.m_input = input ?? "";
        if (txtLength > 0)
        {
            popup.m_inputField.CharacterLimit = txtLength;
            popup.m_textMessage.Text += Lang.Fixed("\n※{0}文字まで", txtLength);
        }

        popup.m_callback = callback;
        return popup;
    }

    public static EditTextPopup Create(string? input, int txtLength, Action<string>? callback) =>
        Create(PrefabCache.Load("UI/Prefabs/EditTextPopup")!, input, txtLength, callback);

    public override void Close()
    {
        // The field is cleared before the call, so closing again, even from inside the callback,
        // does not answer twice.
        var callback = m_callback;
        m_callback = null;
        callback?.Invoke(m_input);
        base.Close();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_inputField.EndEdit.AddListener(text => m_input = text);
    }
}
