namespace Solvaren.Game.Ui;

public sealed partial class SameGame
{
    /// <summary>A tile. Column 0 is the leftmost and row 0 the lowest; a removed tile keeps its last place.</summary>
    public sealed class Piece(int id)
    {
        public int id { get; } = id;
        public int type { get; set; }
        public int x { get; set; }
        public int y { get; set; }

        /// <summary>Not 0 while the current search of a group has visited the tile.</summary>
        public int checkFlag { get; set; }

        public bool deleteFlag { get; set; }
    }

    /// <summary>The rules of the board.</summary>
    public sealed class PieceManager
    {
        public const int kMinDeleteLinkCnt = 2;

        public PieceManager(int columns, int rows, int kinds)
        {
            pieceList =
                [.. Enumerable.Range(0, columns * rows).Select(id => new Piece(id) { x = id % columns, y = id / columns })];
            SetRandomType(0, kinds);
        }

        /// <summary>By id, which runs row by row from the bottom.</summary>
        public IReadOnlyList<Piece> pieceList { get; }

        private IEnumerable<Piece> remaining => pieceList.Where(piece => !piece.deleteFlag);

        public Piece? GetPiece(int x, int y) => remaining.FirstOrDefault(piece => piece.x == x && piece.y == y);

        public Piece? GetUncheckedPiece(int x, int y) =>
            remaining.FirstOrDefault(piece => piece.x == x && piece.y == y && piece.checkFlag == 0);

        /// <summary>The size of the group at the place, whose tiles it leaves marked as visited.</summary>
        public int CountLink(int x, int y) => GetGroup(x, y).Count;

        public bool CanDelete(int x, int y)
        {
            bool canDelete = CountLink(x, y) >= kMinDeleteLinkCnt;
            ClearCheckFlag();
            return canDelete;
        }

        public void SetDeleteFlag(int x, int y) => GetGroup(x, y).ForEach(piece => piece.deleteFlag = true);

        public void ClearCheckFlag()
        {
            foreach (Piece piece in pieceList)
            {
                piece.checkFlag = 0;
            }
        }

        public void ClearDeleteFlag()
        {
            foreach (Piece piece in pieceList)
            {
                piece.deleteFlag = false;
            }
        }

        /// <summary>Gives every tile a kind drawn evenly from <paramref name="min"/> up to, not with, <paramref name="max"/>.</summary>
        public void SetRandomType(int min, int max)
        {
            foreach (Piece piece in pieceList)
            {
                piece.type = Rand.Range(min, max);
            }
        }

        public bool IsDeleteAll() => !remaining.Any();

        public bool CannotDeleteMore() => !remaining.Any(piece => CanDelete(piece.x, piece.y));

        public bool IsEnd() => IsDeleteAll() || CannotDeleteMore();

        /// <summary>Lets the tiles fall; true when one did.</summary>
        public bool CheckDownPiece()
        {
            bool moved = false;
            foreach (IGrouping<int, Piece> column in remaining.GroupBy(piece => piece.x))
            {
                foreach ((int row, Piece piece) in column.Index())
                {
                    moved |= piece.y != row;
                    piece.y = row;
                }
            }

            return moved;
        }

        /// <summary>Closes empty columns to the left; true when a tile moved.</summary>
        public bool CheckLeftPiece()
        {
            List<int> occupied = [.. remaining.Select(piece => piece.x).Distinct().Order()];
            bool moved = false;
            foreach (Piece piece in remaining)
            {
                int column = occupied.IndexOf(piece.x);
                moved |= piece.x != column;
                piece.x = column;
            }

            return moved;
        }

        /// <summary>
        /// The unvisited tiles of one kind that touch side by side, walked depth first from a place to the left, right,
        /// up and down; each is marked as visited.
        /// </summary>
        private List<Piece> GetGroup(int x, int y)
        {
            List<Piece> group = [];
            if (GetUncheckedPiece(x, y) is { } start)
            {
                Visit(start, group);
            }

            return group;
        }

        private void Visit(Piece piece, List<Piece> group)
        {
            piece.checkFlag = 1;
            group.Add(piece);
            ReadOnlySpan<(int X, int Y)> sides = [(-1, 0), (1, 0), (0, 1), (0, -1)];
            foreach ((int dx, int dy) in sides)
            {
                if (GetUncheckedPiece(piece.x + dx, piece.y + dy) is { } next && next.type == piece.type)
                {
                    Visit(next, group);
                }
            }
        }
    }
}
