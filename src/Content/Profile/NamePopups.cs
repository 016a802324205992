using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Profile;

/// <summary>The popup that renames the player or the production, on the profile and in a story that asks.</summary>
internal static class NamePopups
{
    public static CommonPopupLoader NamePopup(
        Component holder, string title, PopupChangeProfileName.ChangeNameType type)
    {
        var body = Kit.Popups.Body($"ChangeName{type}", 640, 200).Add<PopupChangeProfileName>();
        body.m_type = type;
        int limit = type == PopupChangeProfileName.ChangeNameType.PlayerName ? 10 : 11;
        body.Label($"Up to {limit} characters, on one line.").Centred().AcrossTop(0, 40);
        body.m_inputField = body.Field("InputField").At(Anchor.Top, 0, 56, 520, Metrics.Touch);
        body.m_inputField.EndEdit.Bind(body.OnEndEdit);
        body.m_nickNameText = body.Caption("").Verbatim().Centred().AcrossTop(124, 28);
        body.Button("BtnDecide", "Save", Tone.Rose, Icons.Check).At(Anchor.Bottom, 0, 0, 200, Metrics.ButtonHeight)
            .OnClick(body.Decide);
        return holder.PopupLoader(title, body.Entity);
    }
}
