/*
 * Types into a focused input field through simulated text, keys and compositions, and compares its
 * Text with what its label shows. The constructor taps the field, because only a field being
 * edited receives input. Type and Hit each queue their events and then take one step to have them
 * handled.
 */
using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;

namespace Solvaren.Engine.Tests.Ui;

public class InputFieldTests : UiFixture
{
    private readonly InputField m_field;

    public InputFieldTests()
    {
        m_field = AddControl<InputField>(200, 40);
        m_field.Label = Add<TextLabel>(200, 40, m_field);
        Tap(m_field);
    }

    [Fact]
    public void EditsWithCaretSelectionAndClipboard()
    {
        // The text goes from ab😀d to abd, as Backspace removes both halves of the emoji; then ab
        // is cut, leaving d, and pasted after it to give dab.
        Type("ab😀d");
        Hit(Keys.Left);
        Hit(Keys.Backspace);
        Hit(Keys.Home, Keys.LeftShift);
        Hit(Keys.X, Keys.LeftControl);
        Hit(Keys.End);
        Hit(Keys.V, Keys.LeftControl);
        Step(30);
        // The field spans -100 to 100, so this tap puts the caret before the first character.
        Tap(m_field, x: -99);
        Type("<b>");

        Assert.Equal("<b>dab", m_field.Text);
        // Typed markup stays plain text: all six characters are laid out, the tag's three among
        // them.
        Assert.Equal(6, m_field.Label.Layout.Characters.Length);
    }

    [Fact]
    public void TheLimitAndTheFilterHoldForAllInputButAComposition()
    {
        m_field.CharacterLimit = 3;
        m_field.CharacterFilter = (_, _, character) => char.IsDigit(character) ? '\0' : character;
        InputFeed.Compose("にほんご");
        Step();
        // The composition is four characters long, over the limit of 3, but it is only shown and
        // not yet part of Text.
        Assert.Equal(("", "にほんご"), (m_field.Text, m_field.Label.Text));

        // The filter drops the 1 and the line break is dropped too, so neither uses up the limit;
        // the last two characters no longer fit.
        Type("日1本\n語です");
        Assert.Equal(("日本語", "日本語"), (m_field.Text, m_field.Label.Text));
    }

    [Fact]
    public void TheCaretStaysInViewOfALongText()
    {
        Type("A name that is far too long for this field");
        Assert.EndsWith("field", m_field.Label.Text);
        // Being in the string is not enough: the final d must also have been laid out.
        Assert.Equal('d', m_field.Label.Layout.Characters[^1].CodePoint);
        Hit(Keys.Home);
        Assert.StartsWith("A name", m_field.Label.Text);
    }

    [Fact]
    public void TheEditEndsBeforeAnotherButtonIsClicked()
    {
        var heard = new List<string>();
        var ok = AddControl<Button>();
        ok.RectTransform.AnchoredPosition = new Vector2(300, 0);
        ok.Clicked.AddListener(() => heard.Add("ok"));
        m_field.EndEdit.AddListener(heard.Add);

        Type("Mira");
        Tap(ok);

        Assert.Equal(["Mira", "ok"], heard);
        Assert.False(TextInput.IsActive);
    }

    private void Type(string text)
    {
        InputFeed.Text(text);
        Step();
    }

    /// <summary>
    /// With no modifier given, LeftAlt is held, which the field must ignore. The modifier goes down
    /// first and up last, so the key is seen with it held.
    /// </summary>
    private void Hit(Keys key, Keys modifier = Keys.LeftAlt)
    {
        InputFeed.KeyDown(modifier);
        InputFeed.KeyDown(key);
        InputFeed.KeyUp(key);
        InputFeed.KeyUp(modifier);
        Step();
    }
}
