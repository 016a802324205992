using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>The body of the popup in which a unit is renamed.</summary>
public sealed class PopupChangeDeckName : Component
{
    public const int kNameLength = 10;

    [Stored] internal InputField m_input = null!;

    public Action<string>? decideHandler { get; set; }

    /// <summary>What the field shows, and what <see cref="Decide"/> hands on.</summary>
    public string m_text => m_input.Text;

    public void OnEndEdit(string text) => m_input.Text = Shorten(text);

    public void Decide() => decideHandler?.Invoke(Shorten(m_input.Text));

    /// <summary>One line of at most ten UTF-16 units.</summary>
    public static string Shorten(string text)
    {
        string line = BaseUser.RemoveNewLine(text);
        return line.Length > kNameLength ? line[..kNameLength] : line;
    }

    protected override void OnCreate() => m_input.EndEdit.AddListener(OnEndEdit);

    protected override void OnEnable()
    {
        m_input.Text = Work.userDeck.GetDeck(UIDeck.s_editDeckNo)?.name ?? "";
        m_input.CharacterFilter = UIMethods.OnValidateInput;
    }

    protected override void OnDisable() => m_input.CharacterFilter = null;

    protected override void OnDestroy() => decideHandler = null;
}
