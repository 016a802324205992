/*
 * Exercises the board logic of a same-colour tile game without any screen. A removal is a chain of
 * calls: CanDelete tests the group, SetDeleteFlag marks it, CheckDownPiece lets tiles fall and
 * CheckLeftPiece closes empty columns. Visit marks and delete flags live on the pieces themselves,
 * so the order of the calls matters.
 */
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Screens;

public sealed class TileBoardTests
{
    /// <summary>
    /// Rows are written from the top down, while y counts from the bottom. In "01/11/02" the tile
    /// at (0, 1) belongs to a group of three 1s; once they go, the top left 0 falls one row and
    /// gives "0./02". In the second case the two middle columns empty and the last one moves to x =
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("01/11/02", 0, 1, "0./02")]
    [InlineData("2112/0113", 1, 0, "22../03..")]
    [InlineData("010/121", 1, 0, "010/121")]
    public void AGroupVanishesTilesFallAndColumnsClose(string before, int x, int y, string after)
    {
        // Reversing puts the bottom row at index 0, so rows[y][x] matches the board's coordinates.
        string[] rows = [.. before.Split('/').Reverse()];
        var board = new SameGame.PieceManager(rows[0].Length, rows.Length, 1);
        foreach (SameGame.Piece piece in board.pieceList)
        {
            piece.type = rows[piece.y][piece.x] - '0';
        }

        if (board.CanDelete(x, y))
        {
            board.SetDeleteFlag(x, y);
        }

        board.CheckDownPiece();
        board.CheckLeftPiece();

        // The old rows serve only as a grid of coordinates here. A row left with no tiles is
        // dropped, so the result can have fewer rows than the start.
        IEnumerable<string> shown = rows
            .Select((row, line) => string.Concat(row.Select((_, column) => Mark(board.GetPiece(column, line)))))
            .Where(row => row.Trim('.') != "");
        Assert.Equal(after, string.Join('/', shown.Reverse()));
        // The unchanged case has no two equal neighbours, while both changed boards still hold a
        // pair.
        Assert.Equal(before == after, board.CannotDeleteMore());
    }

    [Fact]
    public void A_new_board_runs_row_by_row_from_the_bottom_and_draws_each_kind_within_the_range()
    {
        var board = new SameGame.PieceManager(3, 2, 2);
        Assert.Equal(
            [(0, 0, 0), (1, 1, 0), (2, 2, 0), (3, 0, 1), (4, 1, 1), (5, 2, 1)],
            board.pieceList.Select(piece => (piece.id, piece.x, piece.y)));
        Assert.All(board.pieceList, piece => Assert.InRange(piece.type, 0, 1));

        // The upper bound is exclusive, so the range from 3 to 4 can draw nothing but 3.
        board.SetRandomType(3, 4);
        Assert.All(board.pieceList, piece => Assert.Equal(3, piece.type));
    }

    [Fact]
    public void Counting_a_group_marks_it_visited_until_the_removal_test_clears_the_marks()
    {
        // With one kind every tile starts as 0; the change below makes the row 0, 0, 1.
        var board = new SameGame.PieceManager(3, 1, 1);
        board.pieceList[2].type = 1;

        Assert.Equal(2, board.CountLink(1, 0));
        Assert.Equal([1, 1, 0], board.pieceList.Select(piece => piece.checkFlag));
        Assert.Null(board.GetUncheckedPiece(0, 0));
        Assert.Same(board.pieceList[0], board.GetPiece(0, 0));
        // The count skips visited tiles, so a second count of the same group gives 0 until the
        // marks are cleared.
        Assert.Equal(0, board.CountLink(0, 0));

        Assert.False(board.CanDelete(2, 0));
        Assert.All(board.pieceList, piece => Assert.Equal(0, piece.checkFlag));
        Assert.True(board.CanDelete(0, 0));
        Assert.False(board.IsEnd());

        board.SetDeleteFlag(0, 0);
        // Flagged tiles no longer count as a possible move although they are still in the list,
        // and the single 1 that remains has no partner.
        Assert.True(board.IsEnd());
        board.ClearDeleteFlag();
        Assert.All(board.pieceList, piece => Assert.False(piece.deleteFlag));
    }

    private static string Mark(SameGame.Piece? piece) => piece == null ? "." : $"{piece.type}";
}
