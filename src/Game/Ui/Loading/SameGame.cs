/*
 * Runs a tile-removing puzzle as a state machine that OnUpdate advances by at most one step a
 * frame. A tap in Input goes through SelectAt to Select, which flags a group on the board; the
 * turn then passes through Delete, the fall and the shift to the left, and CheckEnd returns to
 * Input or finishes the board. PieceManager holds the rules and changes its coordinates at once,
 * while the images follow later through UpdateField. Images and pieces are matched by id, so
 * InitField rebuilds both together. The level outlives the board and sets the number of kinds on
 * the next one.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Ui;

/// <summary>
/// The mini game of a long download. A tap removes a group of touching tiles of one kind; clearing the board adds a
/// kind, getting stuck takes one away.
/// </summary>
public sealed partial class SameGame : Component
{
    /// <summary>Seconds between the visible steps of a turn.</summary>
    public const float kDuration = 0.2f;

    /// <summary>From this level on the figure wears her second set of pictures.</summary>
    private const int kHighLevel = 5;

    /// <summary>
    /// The number of Pose values, and so the distance in the picture list from a pose to its
    /// high-level version.
    /// </summary>
    private const int kPoseCount = 3;

    [Stored] internal int m_xFieldCnt = 10;
    [Stored] internal int m_yFieldCnt = 5;
    [Stored] internal Vector2 m_pieceSize = new(60, 60);
    [Stored] internal int m_level = 3;
    [Stored] internal Canvas m_canvas = null!;
    [Stored] internal TextLabel? m_levelText;
    [Stored] internal TextLabel? m_messageText;
    [Stored] internal Image? m_chibiActorImage;
    [Stored] internal string m_deleteSeLabel = "";
    [Stored] internal string m_slideSeLabel = "";
    [Stored] internal string m_levelUpSeLabel = "";
    [Stored] internal string m_levelDownSeLabel = "";

    /// <summary>One picture for each kind of tile.</summary>
    [Stored] internal List<Sprite> m_pieceSpriteList = [];

    /// <summary>By <see cref="Pose"/>; optionally followed by the same again for high levels.</summary>
    [Stored] internal List<Sprite> m_chibiActorSpriteList = [];

    /// <summary>By piece id.</summary>
    private readonly List<Image> m_imageList = [];

    /// <summary>
    /// The typed message whose completion moves the game from Result to End.
    /// </summary>
    private Tween? m_typing;
    private Tween? m_reaction;
    private float m_timer;

    public enum GameStep
    {
        Init,
        Input,
        Delete,
        CheckMoveDown,
        MoveDown,
        CheckMoveLeft,
        MoveLeft,
        Result,
        End,
    }

    /// <summary>
    /// The values serve as indexes into the picture list, so their order must match it.
    /// </summary>
    private enum Pose
    {
        Normal,
        LevelUp,
        LevelDown,
    }

    public GameStep step { get; private set; }

    public PieceManager board { get; private set; } = null!;

    /// <summary>Starts a turn when the group at the place is large enough.</summary>
    public void Select(int x, int y)
    {
        // CanDelete clears the visited marks of its own search, which lets SetDeleteFlag find the
        // same group again. UpdateField then tints the flagged tiles while Delete waits.
        if (board.CanDelete(x, y))
        {
            board.SetDeleteFlag(x, y);
            board.ClearCheckFlag();
            GoTo(GameStep.Delete);
            UpdateField();
        }
    }

    protected override void OnEnable() => InitField();

    /// <summary>
    /// The first board accepts taps straight away. When the component is enabled again later,
    /// OnEnable leaves it in Init until a touch.
    /// </summary>
    protected override void OnStart() => GoTo(GameStep.Input);

    protected override void OnUpdate()
    {
        m_timer += Time.Delta;
        // GoTo restarts the timer, so this measures the time spent in the current step. Only the
        // steps that let an animation be seen wait for it.
        bool hasPaused = m_timer > kDuration;
        // One case runs per frame, so the touch that leaves Init or End does not also pick a tile.
        // Result has no case: the message's completion ends it.
        switch (step)
        {
            case GameStep.Init when InputEvent.IsTouchBegin:
                GoTo(GameStep.Input);
                break;
            case GameStep.Input when InputEvent.IsTouchBegin:
                SelectAt(InputEvent.mousePosition);
                break;
            case GameStep.Delete when hasPaused:
                HideRemovedPieces();
                PlaySound(m_deleteSeLabel);
                GoTo(GameStep.CheckMoveDown);
                break;
            case GameStep.CheckMoveDown:
                // The board has already let its tiles fall when this returns; MoveDown waits a
                // moment before Slide shows it. The shift to the left works the same way.
                GoTo(board.CheckDownPiece() ? GameStep.MoveDown : GameStep.CheckMoveLeft);
                break;
            case GameStep.MoveDown when hasPaused:
                Slide();
                GoTo(GameStep.CheckMoveLeft);
                break;
            case GameStep.CheckMoveLeft:
                GoTo(board.CheckLeftPiece() ? GameStep.MoveLeft : CheckEnd());
                break;
            case GameStep.MoveLeft when hasPaused:
                Slide();
                GoTo(CheckEnd());
                break;
            case GameStep.End when InputEvent.IsTouchBegin:
                InitField();
                GoTo(GameStep.Input);
                break;
        }
    }

    private static void PlaySound(string label)
    {
        if (label.Length > 0)
        {
            SoundManager.Play(label);
        }
    }

    private void GoTo(GameStep next)
    {
        step = next;
        m_timer = 0;
    }

    private void InitField()
    {
        GoTo(GameStep.Init);
        // The old message is stopped so that its completion cannot put the new board into End. The
        // reaction is completed instead, because the lines below reset the figure's X, rotation
        // and picture but not her height, which a broken-off jump could leave changed.
        m_typing?.Kill();
        m_reaction?.Kill(complete: true);
        m_imageList.ForEach(image => image.Entity.DestroyNow());
        m_imageList.Clear();
        m_canvas.Transform.TweenScale(Vector3.One, 0.5f);

        // Kinds index the picture list, so they are capped by its size: level 8 with 6 pictures
        // plays and displays 6, while m_level stays 8.
        int kinds = Math.Min(m_level, m_pieceSpriteList.Count);
        m_levelText.OrNull()?.Text = $"Level : {kinds}";
        m_messageText.OrNull()?.Text = "";
        if (m_chibiActorImage != null)
        {
            // Half the board's width plus one tile from the centre: 60 * (10 + 2) / 2 = 360, where
            // the board's right edge is at 300.
            m_chibiActorImage.Transform.SetLocalX(m_pieceSize.X * (m_xFieldCnt + 2) / 2);
            m_chibiActorImage.Transform.LocalRotation = Quaternion.Identity;
            m_chibiActorImage.Sprite = GetPicture(Pose.Normal);
        }

        board = new PieceManager(m_xFieldCnt, m_yFieldCnt, kinds);
        // The pieces come in id order, which makes each image's index the id of its piece.
        // UpdateField, SelectAt and HideRemovedPieces depend on that.
        m_imageList.AddRange(board.pieceList.Select(CreateImage));
        UpdateField();
    }

    private Image CreateImage(Piece piece)
    {
        Entity tile = Entity.CreateUi($"Piece{piece.id}", m_canvas.Transform);
        tile.Layer = Entity.Layer;
        Image image = tile.Add<Image>();
        image.RectTransform.SizeDelta = m_pieceSize;
        image.PreserveAspect = true;
        image.Sprite = m_pieceSpriteList.ElementAtOrDefault(piece.type);
        return image;
    }

    /// <summary>Glides every tile to its place, and tints those that are about to vanish.</summary>
    private void UpdateField()
    {
        // Centres the board on the canvas origin. With 10 by 5 tiles of 60 the centre is (4.5, 2),
        // so tile (0, 0) goes to (-270, -120) and tile (9, 4) to (270, 120).
        var centre = new Vector2(m_xFieldCnt - 1, m_yFieldCnt - 1) / 2;
        foreach (Piece piece in board.pieceList)
        {
            Image image = m_imageList[piece.id];
            Vector2 place = (new Vector2(piece.x, piece.y) - centre) * m_pieceSize;
            image.Transform.TweenLocalPosition(new Vector3(place, 0), kDuration);
            image.Color = piece.deleteFlag ? new Color(0, 1, 1) : Color.White;
        }
    }

    private void SelectAt(Vector2 screenPoint)
    {
        Camera? camera = m_canvas.RootCanvas.Camera;
        // Hidden images are skipped because a removed tile keeps its last place, where another
        // tile may have moved since and should receive the tap.
        int id = m_imageList.FindIndex(image =>
            image.Entity.ActiveSelf && RectPoints.Contains(image.RectTransform, screenPoint, camera));
        if (id >= 0)
        {
            Select(board.pieceList[id].x, board.pieceList[id].y);
        }
    }

    private void HideRemovedPieces()
    {
        foreach (Piece piece in board.pieceList)
        {
            m_imageList[piece.id].Entity.SetActive(!piece.deleteFlag);
        }
    }

    private void Slide()
    {
        PlaySound(m_slideSeLabel);
        UpdateField();
    }

    /// <summary>Ends a turn, and perhaps the board; gives the step to go on with.</summary>
    private GameStep CheckEnd()
    {
        // This is also true of an empty board, so IsDeleteAll below tells a win from being stuck.
        if (!board.CannotDeleteMore())
        {
            return GameStep.Input;
        }

        bool isCleared = board.IsDeleteAll();
        // Changed before React, whose picture depends on the level: a win at level 4 already shows
        // the second set.
        m_level += isCleared ? 1 : -1;
        React(isCleared ? Pose.LevelUp : Pose.LevelDown);
        PlaySound(isCleared ? m_levelUpSeLabel : m_levelDownSeLabel);
        // Without a label there is no typing to wait for, so the next touch may start a new board
        // at once.
        if (m_messageText == null)
        {
            return GameStep.End;
        }

        TextLabel message = m_messageText;
        // The tiles are created under the same canvas, so the label is moved to the last place
        // among its children.
        message.Transform.SiblingIndex = m_canvas.Transform.ChildCount - 1;
        m_typing = Tweens.Text(isCleared ? "Level Up!" : "Level Down...", 0.5f, text => message.Text = text)
            .Linked(message)
            .OnComplete(() =>
            {
                // Runs only when the text is fully typed; until then the step is Result and
                // touches do nothing.
                message.Text += "\n\n- Tap To Next -";
                GoTo(GameStep.End);
            });
        return GameStep.Result;
    }

    /// <summary>The figure turns edge-on, changes her picture and turns back; for a win she jumps as well.</summary>
    private void React(Pose pose)
    {
        if (m_chibiActorImage == null)
        {
            return;
        }

        Image figure = m_chibiActorImage;
        // Chosen now rather than in the callback, so it reflects the level at this moment. The
        // swap happens at 90 degrees, when the flat picture is seen from its edge.
        Sprite? picture = GetPicture(pose);
        var reaction = Tweens.Sequence()
            .Append(figure.Transform.TweenLocalEuler(new Vector3(0, 90, 0), 0.1f))
            .AppendCallback(() => figure.Sprite = picture)
            .Append(figure.Transform.TweenLocalEuler(Vector3.Zero, 0.1f));
        if (pose == Pose.LevelUp)
        {
            // The jump's target is the figure's own position, so she lands where she stood.
            reaction.Append(figure.Transform.TweenLocalJump(figure.Transform.LocalPosition, 50, 3, 1, snap: true));
        }

        m_reaction = reaction.Linked(figure);
    }

    private Sprite? GetPicture(Pose pose)
    {
        // The second set is used only if the list holds both in full. At level 5 with 6 pictures
        // LevelDown takes index 2 + 3 = 5; with fewer pictures it stays at 2. An index past the
        // end gives null.
        bool isHigh = m_level >= kHighLevel && m_chibiActorSpriteList.Count >= kPoseCount * 2;
        return m_chibiActorSpriteList.ElementAtOrDefault((int)pose + (isHigh ? kPoseCount : 0));
    }
}
