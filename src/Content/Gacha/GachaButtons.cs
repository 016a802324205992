using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Gacha;

namespace Solvaren.Content.Gacha;

/// <summary>A draw button: the decide text on a pill, the price with its item, and the badges above it.</summary>
internal static class GachaButtons
{
    public const float Width = 204;
    public const float Height = 128;

    public static UIGachaButton Build(Component parent, string name)
    {
        var root = parent.Group(name).Size(Width, Height);
        var gacha = root.Add<UIGachaButton>();
        var button = root.Pressable("Button", Surfaces.Button(Tone.Gold)).At(Anchor.Bottom, 0, 0, Width, 84);
        gacha.m_button = button;
        gacha.m_buttonImage = button.Face();
        gacha.m_normalSprite = Surfaces.Button(Tone.Gold).Sprite();
        gacha.m_paidSprite = Surfaces.Button(Tone.Rose).Sprite();
        button.OnClick(gacha.Deiceide);
        gacha.m_decideText = button.Face().LabelOn(Tone.Gold, "", TypeSize.Button).At(Anchor.Top, 0, 8, Width - 16, 32);

        var amount = button.Face().Group("Amount").At(Anchor.Bottom, 0, 8, Width - 24, 32);
        gacha.m_amountGroup = amount.Entity;
        gacha.m_iconParent = amount.Group("Icon").At(Anchor.Left, 8, 0, 32, 32);
        gacha.m_itemIconTemplate = ItemIcon(root).Hidden();
        var payable = amount.Group("Payable").Fill(44, 0, 0, 0);
        gacha.m_payable = payable.Entity;
        gacha.m_payableText = payable.LabelOn(Tone.Gold, "", TypeSize.Button).Aligned(Alignment.MiddleLeft).Fill();
        var unpayable = amount.Group("NotPayable").Fill(44, 0, 0, 0).Hidden();
        gacha.m_notPayable = unpayable.Entity;
        gacha.m_notPayableText = unpayable.Label("", TypeSize.Button).Tinted(Palette.Alert).Bold().Aligned(Alignment.MiddleLeft).Fill();
        // The price as a bare number, which this layout leaves to the texts with their units.
        var bare = amount.Group("Bare").Fill().Hidden();
        gacha.m_amountText = bare.Label("").Fill();
        gacha.m_redAmountText = bare.Label("").Tinted(Palette.Alert).Fill();

        // The badges stand over the guarantee, which sits just above the pill, so that a page can show both.
        var badge1 = root.Badge("", Tone.Rose, Width - 24, 26).At(Anchor.Top, 0, 0);
        gacha.m_badge1 = badge1.Plate.Hidden().Entity;
        gacha.m_badge1Text = badge1.Label;
        var badge2 = root.Badge("", Tone.Sky, Width - 24, 26).At(Anchor.Top, 0, 0);
        gacha.m_badge2 = badge2.Plate.Hidden().Entity;
        gacha.m_badge2Text = badge2.Label;
        gacha.m_remainText = root.Caption("").Centred().Tinted(Tone.Rose.Deep).At(Anchor.Top, 0, 0, Width, 26).Hidden();
        gacha.m_guaranteeText = root.Caption("").Centred().Bold().Tinted(Tone.Gold.Deep).At(Anchor.Top, 0, 23, Width, 22).Hidden();
        var ended = root.Badge("Ended", Tone.Plain, 120, 36).At(Anchor.Centre, 0, 20);
        gacha.m_endedMark = ended.Plate.Hidden().Entity;
        return gacha;
    }

    /// <summary>The small picture of a price, with the three pictures that it chooses from.</summary>
    public static UIGachaItemIcon ItemIcon(Component parent)
    {
        var root = parent.Group("ItemIcon").Size(32);
        var icon = root.Add<UIGachaItemIcon>();
        icon.m_icon = root.Slot("Icon").Fill().Fitted();
        icon.m_rewardIcon = root.Group("RewardIcon").Fill().Hidden().Entity;
        icon.m_ticketSprite = Icons.Ticket.Emblem(Tone.Violet).Sprite();
        icon.m_jewelSprite = Icons.Jewel.Emblem(Tone.Sky).Sprite();
        icon.m_pointSprite = Icons.Heart.Emblem(Tone.Rose).Sprite();
        return icon;
    }
}
