/*
 * Builds the stamp sheet and hands its parts to UIGachaStampBase: the numbered slots at the left,
 * and the character's place, the reward and the count at the right. The stamp, the count, the
 * message, the big word and the close button start hidden, so a fresh sheet shows only its slots
 * and the reward. When the reward popup is disabled, PopupGetTicketEnd is called.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Gacha;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Gacha;

/// <summary>The stamp sheet: twenty-five slots, the navigator beside them, and the ticket that a full sheet gives.</summary>
internal static class GachaStamps
{
    private const float Slot = 64;

    public static Entity Sheet()
    {
        var sheet = Popups.Body("StampSheet", 880, 432).Add<UIGachaStampBase>();
        // The 32 is the grid's inset of 16 on both sides. The rest is five slots and six gaps, two
        // gaps more than five slots need between them.
        var card = sheet.Card("Sheet").At(Anchor.Left, 0, 0, (5 * Slot) + (6 * Metrics.Gap) + 32, (5 * Slot) + (6 * Metrics.Gap) + 32);
        var grid = card.Group("Slots").Fill(16).Grid(5, Slot, Slot, Metrics.Gap);
        for (int i = 0; i < UIGachaStampBase.maxStampNum; i++)
        {
            var slot = grid.Well($"Slot{i + 1:D2}").Size(Slot);
            slot.Caption($"{i + 1}").Centred().Fill();
            // Only elements are set, so m_Stamp must already have room for maxStampNum entries.
            // The index counts from 0 and the names from 1: index 7 is Slot08, the third in the
            // second row.
            sheet.m_Stamp[i] = slot.Transform;
        }

        var stamped = sheet.Group("Stamped").Size(Slot).Hidden();
        stamped.Emblem(Icons.Star, Tone.Rose, Slot - 6).At(Anchor.Centre);
        stamped.Pulsing(1.04f, 1.6f);
        sheet.m_Stamped = stamped.Entity;

        var side = sheet.Group("Side").At(Anchor.Right, 0, 0, 440, 432);
        sheet.m_ChibiChara = side.Slot("Chibi").At(Anchor.BottomLeft, 0, 64, 200, 240).Fitted();
        var reward = side.Well("Reward").At(Anchor.TopRight, 0, 0, 420, 96);
        sheet.m_RewardIconBase = reward.RewardIcon(Anchor.Left, 12, 0, 72);
        reward.Label("Fill the sheet for a Gacha Ticket!", TypeSize.Small).Bold().Aligned(Alignment.MiddleLeft).Fill(96, 0, 8, 0);
        var count = side.Badge("0/25", Tone.Gold, 140, 48).At(Anchor.TopRight, 0, 112);
        sheet.m_StampNumBg = count.Plate.Hidden().Entity;
        sheet.m_StampNumText = count.Label;

        var message = side.Panel("Message").At(Anchor.Right, 0, 40, 230, 120).Hidden();
        sheet.m_GachaStampTextBg = message.Entity;
        sheet.m_GetText2 = message.Label("", TypeSize.Small).Bold().Centred().Fill(Metrics.Padding);

        // 220 left of the centre is the middle of the left half of the 880 width, so the word
        // lands over the slots.
        var letter = sheet.Group("Letter").At(Anchor.Centre, -220, 0, 360, 120).Hidden();
        letter.Picture(Lettering.Word("STAMP!", Tone.Rose, 64), "Word").Fill();
        sheet.m_StampGetAnimator = letter.Entering(Entrance.Pop);

        var close = sheet.Button("BtnClose", "Close", Tone.Plain).At(Anchor.BottomRight, 0, 0).Hidden();
        close.OnClick(sheet.Require<UICloseCommonPopup>().ClosePopup);
        sheet.m_CloseButton = close.Entity;

        sheet.m_CommonPopupLoader = sheet.PopupLoader("Reward", ChoiceLists.Select().Entity).Buttons(("OK", Tone.Rose));
        sheet.m_CommonPopupLoader.onDisable.Bind(sheet.PopupGetTicketEnd);
        return sheet.Entity;
    }
}
