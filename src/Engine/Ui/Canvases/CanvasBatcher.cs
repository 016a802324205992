/*
 * Draws one canvas in two phases, which the canvas runs back to back: Update, then Submit. Update
 * collects the pieces and, if they or the atlas differ from the last rebuild, places them, groups
 * them into calls and writes their geometry call by call, so that each call covers one unbroken
 * run of indices. Placements and links are parallel to the drawn pieces and share their index, so
 * placing must come before grouping and grouping before writing. Submit hands on the stored calls,
 * rebuilt or not.
 */
using System.Runtime.InteropServices;
using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Ui;

/// <summary>
/// Turns the pieces of a canvas into one vertex batch and few draw calls. A piece joins an earlier call with the same
/// state unless something that it overlaps is drawn in between. Small pictures are drawn from the shared
/// <see cref="UiAtlas"/>, so that they have the same state. While no piece changes, nothing is rebuilt.
/// </summary>
internal sealed class CanvasBatcher : IDisposable
{
    /// <summary>How many pieces back a piece looks for company, which keeps a huge canvas linear.</summary>
    private const int LookBack = 200;

    private readonly VertexBatch m_batch = new();
    private readonly List<Call> m_calls = [];
    /// <summary>
    /// Chains the pieces of a call: for each piece the index of the next one, or -1 at the end. If
    /// pieces 0 and 2 share a call and piece 1 has its own, this holds 2, -1, -1.
    /// </summary>
    private readonly List<int> m_nextInCall = [];

    /// <summary>For each piece drawn: its state and how its texture coordinates are scaled and offset.</summary>
    private readonly List<(DrawState State, Vector4 Uv, UiAtlas.Place? Copy)> m_placed = [];
    private int m_generation = -1;
    /// <summary>
    /// Filled anew by each update and swapped with the drawn list on a rebuild, so that both lists
    /// are reused.
    /// </summary>
    private List<CanvasPiece> m_pieces = [];
    private List<CanvasPiece> m_drawn = [];

    public void Update(Canvas canvas, float density)
    {
        new CanvasCollector(m_pieces, canvas, density).Collect();
        if (m_generation == UiAtlas.Generation &&
            CollectionsMarshal.AsSpan(m_pieces).SequenceEqual(CollectionsMarshal.AsSpan(m_drawn)))
        {
            return;
        }

        (m_drawn, m_pieces) = (m_pieces, m_drawn);
        // Taken before placing, so that if placing itself moves the generation on, the next update
        // rebuilds.
        m_generation = UiAtlas.Generation;
        var pieces = CollectionsMarshal.AsSpan(m_drawn);
        Place(pieces);
        GroupIntoCalls(pieces);
        m_batch.Clear();
        // By reference, because a call is a struct and the index range must be written into the
        // list's own element.
        foreach (ref var call in CollectionsMarshal.AsSpan(m_calls))
        {
            call.FirstIndex = m_batch.IndexCount;
            for (int i = call.FirstPiece; i >= 0; i = m_nextInCall[i])
            {
                Append(pieces[i], m_placed[i].Uv);
            }

            call.IndexCount = m_batch.IndexCount - call.FirstIndex;
        }
    }

    /// <summary>
    /// The world matrix is applied here and not baked into the vertices, which are in canvas space,
    /// so a new matrix alone needs no rebuild.
    /// </summary>
    public void Submit(DrawList list, in Matrix4x4 toWorld, bool overScene)
    {
        // Runs on each submit, also when the update found nothing to rebuild.
        foreach (ref var placed in CollectionsMarshal.AsSpan(m_placed))
        {
            placed.Copy?.Drawn();
        }

        foreach (ref var call in CollectionsMarshal.AsSpan(m_calls))
        {
            list.Add(new DrawCall(m_batch, call.State.Material, toWorld)
            {
                FirstIndex = call.FirstIndex,
                IndexCount = call.IndexCount,
                Texture = call.State.Texture,
                Clip = call.State.Clip is { } clip ? new Rect(clip.Min, clip.Max - clip.Min) : null,
                Stencil = call.State.Stencil,
                OverScene = overScene,
            });
        }
    }

    public void Dispose() => m_batch.Dispose();

    private void Place(ReadOnlySpan<CanvasPiece> pieces)
    {
        var identity = new Vector4(1, 1, 0, 0);
        m_placed.Clear();
        foreach (ref readonly var piece in pieces)
        {
            var state = piece.State;
            if (StaysInside(piece)
                && UiAtlas.TryPlace(state.Material, state.Texture, out var page, out var uv, out var copy))
            {
                m_placed.Add((state with { Texture = page }, uv, copy));
                continue;
            }

            m_placed.Add((state, identity, null));
        }
    }

    /// <summary>Whether a piece samples only inside its picture, so that the picture's neighbours cannot show.</summary>
    private static bool StaysInside(in CanvasPiece piece)
    {
        var vertices = CollectionsMarshal.AsSpan(piece.Mesh.Vertices);
        foreach (int index in CollectionsMarshal.AsSpan(piece.Mesh.Indices).Slice(piece.FirstIndex, piece.IndexCount))
        {
            var uv = vertices[index].Uv;
            // Written as a negated range test so that NaN coordinates also count as outside.
            if (!(uv.X >= 0 && uv.X <= 1 && uv.Y >= 0 && uv.Y <= 1))
            {
                return false;
            }
        }

        return true;
    }

    private void GroupIntoCalls(ReadOnlySpan<CanvasPiece> pieces)
    {
        m_calls.Clear();
        m_nextInCall.Clear();
        for (int i = 0; i < pieces.Length; i++)
        {
            m_nextInCall.Add(-1);
            DrawState state = m_placed[i].State;
            int joined = FindCall(pieces, state, pieces[i].Box);
            if (joined < 0)
            {
                m_calls.Add(new Call { State = state, Box = pieces[i].Box, FirstPiece = i, LastPiece = i });
                continue;
            }

            ref var call = ref CollectionsMarshal.AsSpan(m_calls)[joined];
            m_nextInCall[call.LastPiece] = i;
            call.LastPiece = i;
            call.Box = call.Box.Union(pieces[i].Box);
        }
    }

    /// <summary>
    /// Searches from the latest call back for one with the same state, and returns -1 if the piece
    /// needs a new call. Joining draws the piece earlier than the calls passed over, so it must
    /// overlap none of their pieces.
    /// </summary>
    private int FindCall(ReadOnlySpan<CanvasPiece> pieces, in DrawState state, CanvasBox box)
    {
        var calls = CollectionsMarshal.AsSpan(m_calls);
        // A piece that shapes a mask gets no budget and so its own call; nothing joins across such
        // a call either, which keeps masks in order with what they affect.
        int budget = state.ShapesMask ? 0 : LookBack;
        for (int index = calls.Length - 1; index >= 0 && budget-- > 0 && !calls[index].State.ShapesMask; index--)
        {
            ref var call = ref calls[index];
            // Overlap does not matter here: the piece goes to the end of the call and is still
            // drawn over its earlier members.
            if (call.State == state)
            {
                return index;
            }

            // If the call's united box misses the piece, none of its members can overlap it and
            // they are skipped. Otherwise each member tested costs budget too.
            for (int i = call.Box.Intersect(box).IsEmpty ? -1 : call.FirstPiece; i >= 0; i = m_nextInCall[i])
            {
                if (budget-- == 0 || !pieces[i].Box.Intersect(box).IsEmpty)
                {
                    return -1;
                }
            }
        }

        return -1;
    }

    private void Append(in CanvasPiece piece, Vector4 uv)
    {
        var indices = CollectionsMarshal.AsSpan(piece.Mesh.Indices).Slice(piece.FirstIndex, piece.IndexCount);
        int low = int.MaxValue, high = 0;
        foreach (int index in indices)
        {
            (low, high) = (Math.Min(low, index), Math.Max(high, index));
        }

        // Moves mesh indices to the batch, so it must be taken before vertices are added. With 10
        // vertices in the batch and a piece using 4 to 7, the shift is 6 and index 4 becomes 10.
        int shift = m_batch.VertexCount - low;
        bool shapesMask = piece.State.ShapesMask;
        foreach (ref var vertex in CollectionsMarshal.AsSpan(piece.Mesh.Vertices)[low..(high + 1)])
        {
            // A mask keeps its shape while it fades.
            var color = shapesMask ? Color.White : vertex.Color * piece.Tint;
            var place = (vertex.Uv * new Vector2(uv.X, uv.Y)) + new Vector2(uv.Z, uv.W);
            m_batch.AddVertex(new Vertex(Vector3.Transform(vertex.Position, piece.ToCanvas), color, place));
        }

        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            m_batch.AddTriangle(indices[i] + shift, indices[i + 1] + shift, indices[i + 2] + shift);
        }
    }

    private struct Call
    {
        public DrawState State;
        public CanvasBox Box;
        public int FirstPiece;
        public int LastPiece;
        public int FirstIndex;
        public int IndexCount;
    }
}
