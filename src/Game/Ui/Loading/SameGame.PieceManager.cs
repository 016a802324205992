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

        public int CountLink(int x, int y) => GetGroup(x, y).Count;

        public bool CanDelete(int x, int y) => CountLink(x, y) >= kMinDeleteLinkCnt;

        public void SetDeleteFlag(int x, int y) => GetGroup(x, y).ForEach(piece => piece.deleteFlag = true);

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

        /// <summary>The tiles of one kind that touch side by side, starting from a place.</summary>
        private List<Piece> GetGroup(int x, int y)
        {
            List<Piece> group = GetPiece(x, y) is { } start ? [start] : [];
            for (int i = 0; i < group.Count; i++)
            {
                Piece member = group[i];
                group.AddRange(remaining.Except(group).Where(other =>
                    other.type == member.type && Math.Abs(other.x - member.x) + Math.Abs(other.y - member.y) == 1)
                    .ToList());
            }

            return group;
        }
    }
}
