/*
 * Builds the matching-tiles mini game as a piece without a parent and returns its SameGame
 * component with the fields filled in. Build draws the tile pictures through TileArt, then lays
 * out the tray, the texts, the board and the figure. The tray is sized from the component's own
 * column and row counts, so these must hold their values as soon as it is added.
 */
using SkiaSharp;
using Solvaren.Content.Cast;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Loading;

internal static class MiniGameTemplate
{
    private const float Tile = 72;

    /// <summary>To the left, which leaves the figure room.</summary>
    private const float BoardShift = -8;

    /// <summary>Each kind has a shape as well as a colour, so that colour is never the only clue.</summary>
    private static readonly (Icon Icon, Tone Tone)[] s_kinds =
    [
        (Icons.Heart, Tone.Rose), (Icons.Star, Tone.Gold), (Icons.Note, Tone.Sky), (Icons.Jewel, Tone.Mint),
        (Icons.Bow, Tone.Violet), (Icons.Crown, Tone.Night),
    ];

    public static SameGame Build()
    {
        var root = Placement.Piece("SameGame", 1088, 432);
        var game = root.Add<SameGame>();
        game.m_pieceSize = new Vector2(Tile);
        game.m_pieceSpriteList = [.. s_kinds.Select(kind => TileArt(kind.Icon, kind.Tone).Sprite())];
        game.m_deleteSeLabel = "SE_MINIGAME_DELETE";
        game.m_slideSeLabel = "SE_MINIGAME_SLIDE";
        game.m_levelUpSeLabel = "SE_MINIGAME_LEVEL_UP";
        game.m_levelDownSeLabel = "SE_MINIGAME_LEVEL_DOWN";

        // A rim of 8 runs round the field: ten columns, for example, give 10 * 72 + 16 = 736. The
        // shift must stay the same as the board's below, or the tray and the pieces drift apart.
        root.Well("Tray").At(Anchor.Centre, BoardShift)
            .Size(game.m_xFieldCnt * Tile + 16, game.m_yFieldCnt * Tile + 16);
        game.m_levelText = root.Badge("", Tone.Violet, 144, 36).At(Anchor.TopLeft, Metrics.Padding, 32).Label;
        root.Caption("Tap two or more alike that touch. Clear them all to level up!")
            .Aligned(Alignment.UpperLeft).At(Anchor.TopLeft, Metrics.Margin, 84, 136, 200);

        var board = root.Group("Board").At(Anchor.Centre, BoardShift).Size(0);
        game.m_canvas = board.Add<Canvas>();
        game.m_chibiActorImage = board.Slot("Figure").Fitted().At(Anchor.Centre, 0, 64, 200, 222);

        // The game stands her one tile from the board, which is less than her hair needs.
        game.m_chibiActorImage.RectTransform.Pivot = new Vector2(0.36f, 0.5f);
        // The outfit is the outer loop, so the list runs Stand, Jump, Cry in the tracksuit and
        // then the same in the stage outfit. Stage with Jump is index 1 * 3 + 1 = 4.
        game.m_chibiActorSpriteList =
        [
            .. from outfit in new[] { Outfit.Tracksuit, Outfit.Stage }
               from pose in new[] { Pose.Stand, Pose.Jump, Pose.Cry }
               select Portraits.Chibi(CastMember.Get(1), outfit, pose).ToSprite(),
        ];
        game.m_messageText = board.Label("", TypeSize.Display).Heavy().Centred().Outlined(Tone.Violet.Deep, 5)
            .Size(720, 320);
        return game;
    }

    private static Art TileArt(Icon icon, Tone tone) => new($"Tile{icon.Name}{tone.Name}", Tile, Tile, (canvas, box) =>
    {
        // The face stops 5 short of the tile's bottom but only 2 short of its top, so the icon is
        // moved up by 2 to look centred on it.
        Surfaces.Gloss(canvas, new SKRect(3, 2, Tile - 3, Tile - 5), Metrics.Radius, tone);
        icon.On(tone).Draw(canvas, box.Inset(15).Moved(0, -2));
    });
}
