/*
 * Keeps the walkable polygons of one placed mesh in step with the obstacles cut out of it. The
 * constructor shifts the built polygons into the world, gives each cell a single whole piece and
 * records which cells border each other. Recarve then replaces the pieces of the cells under an
 * area and uses that fixed record to relink them to one another and to the pieces around them.
 */
namespace Solvaren.Engine.Navigation;

/// <summary>
/// A built mesh placed in the world. Its cells are the built polygons; each is walked as the pieces that are left
/// once the obstacles over it are cut out, so a moving obstacle re-cuts only the cells it leaves and enters.
/// </summary>
internal sealed class NavSurface
{
    /// <summary>
    /// Indexed by cell, as are the pieces, neighbours and bounds below; the outline here stays
    /// uncut, so each carving starts from the whole cell.
    /// </summary>
    private readonly (Vector2[] Points, float Height)[] m_cells;
    private readonly List<NavPolygon>[] m_pieces;
    private readonly int[][] m_neighbours;
    private readonly (Vector2 Min, Vector2 Max)[] m_bounds;
    private readonly List<int> m_dirty = [];

    /// <summary>The pieces of the cell being cut again, reused from cut to cut.</summary>
    private readonly List<Vector2[]> m_carved = [];

    public NavSurface(NavMeshData data, Vector3 offset)
    {
        AgentRadius = data.AgentRadius;
        Vector2 shift = Convex.Flat(offset);
        m_cells = [.. data.Polygons.Select(each => (each.Polygon.Select(point => point + shift).ToArray(),
            each.Height + offset.Y))];
        m_pieces =
            [.. m_cells.Select((cell, index) => new List<NavPolygon> { new(cell.Points, cell.Height, this, index) })];
        List<int>[] neighbours = [.. m_cells.Select(_ => new List<int>())];
        for (int i = 0; i < m_cells.Length; i++)
        {
            // Join links both ways, so each pair is visited once; a second visit would double the
            // portals.
            for (int j = i + 1; j < m_cells.Length; j++)
            {
                NavPolygon one = m_pieces[i][0];
                NavPolygon other = m_pieces[j][0];
                Portals.Join(one, other);
                if (one.PortalTo(other) != null)
                {
                    neighbours[i].Add(j);
                    neighbours[j].Add(i);
                }
            }
        }

        m_neighbours = [.. neighbours.Select(list => list.ToArray())];
        m_bounds = [.. m_cells.Select(cell => NavMeshBuilder.BoundsOf(cell.Points))];
        Polygons = [.. m_pieces.SelectMany(pieces => pieces)];
    }

    public float AgentRadius { get; }

    /// <summary>Every piece that may be walked now.</summary>
    public List<NavPolygon> Polygons { get; private set; }

    /// <summary>Cuts again the cells that meet an area, with the holes that now lie over each.</summary>
    public void Recarve(Vector2 min, Vector2 max, IReadOnlyList<Vector2[]> holes)
    {
        m_dirty.Clear();
        for (int i = 0; i < m_cells.Length; i++)
        {
            (Vector2 cellMin, Vector2 cellMax) = m_bounds[i];
            // Strict comparisons leave out a cell that the area only touches: a cell from x = 0 to
            // 4 is not cut again for an area that begins at x = 4.
            if (cellMin.X < max.X && min.X < cellMax.X && cellMin.Y < max.Y && min.Y < cellMax.Y)
            {
                m_dirty.Add(i);
            }
        }

        foreach (int cell in m_dirty)
        {
            // Portals into the old pieces must go before those pieces are replaced, or a path
            // could still lead into floor that is gone.
            foreach (int neighbour in m_neighbours[cell])
            {
                foreach (NavPolygon piece in m_pieces[neighbour])
                {
                    ForgetPortalsInto(piece, cell);
                }
            }

            foreach (NavPolygon piece in m_pieces[cell])
            {
                // Polygons still lists these pieces, and this flag is how the clean-up at the end
                // finds them.
                piece.IsLive = false;
            }

            (Vector2[] points, float height) = m_cells[cell];
            List<NavPolygon> pieces = m_pieces[cell];
            pieces.Clear();
            // The cut starts from the full outline, so floor under an obstacle that has left comes
            // back, and a hole missing from the list is filled in.
            NavMeshBuilder.CarveInto(points, holes, m_carved);
            foreach (Vector2[] piece in NavMeshBuilder.Merge(m_carved))
            {
                pieces.Add(new NavPolygon(piece, height, this, cell));
            }
        }

        // Joining waits until all dirty cells have their new pieces, so that none is linked to a
        // piece about to be dropped.
        foreach (int cell in m_dirty)
        {
            List<NavPolygon> pieces = m_pieces[cell];
            for (int i = 0; i < pieces.Count; i++)
            {
                for (int j = i + 1; j < pieces.Count; j++)
                {
                    Portals.Join(pieces[i], pieces[j]);
                }

                foreach (int neighbour in m_neighbours[cell])
                {
                    // Two dirty neighbours would meet twice, so the lower index does the joining:
                    // with 3 and 5 both dirty, 3 joins 5 and 5 skips 3. A clean neighbour is
                    // joined whatever its index.
                    if (!m_dirty.Contains(neighbour) || neighbour > cell)
                    {
                        foreach (NavPolygon other in m_pieces[neighbour])
                        {
                            Portals.Join(pieces[i], other);
                        }
                    }
                }
            }
        }

        if (m_dirty.Count > 0)
        {
            Polygons.RemoveAll(static polygon => !polygon.IsLive);
            foreach (int cell in m_dirty)
            {
                Polygons.AddRange(m_pieces[cell]);
            }
        }
    }

    private static void ForgetPortalsInto(NavPolygon piece, int cell)
    {
        // Runs backwards because RemoveAt shifts the later entries down.
        for (int i = piece.Portals.Count - 1; i >= 0; i--)
        {
            if (piece.Portals[i].Target.Cell == cell)
            {
                piece.Portals.RemoveAt(i);
            }
        }
    }
}
