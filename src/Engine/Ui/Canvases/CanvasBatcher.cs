using System.Runtime.InteropServices;
using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Ui;

/// <summary>
/// Turns the pieces of a canvas into one vertex batch and few draw calls. A piece joins an earlier call with the same
/// state unless something that it overlaps is drawn in between. While no piece changes, nothing is rebuilt.
/// </summary>
internal sealed class CanvasBatcher : IDisposable
{
    /// <summary>How many pieces back a piece looks for company, which keeps a huge canvas linear.</summary>
    private const int LookBack = 200;

    private readonly VertexBatch m_batch = new();
    private readonly List<Call> m_calls = [];
    private readonly List<int> m_nextInCall = [];
    private List<CanvasPiece> m_pieces = [];
    private List<CanvasPiece> m_drawn = [];

    public void Update(Canvas canvas, float density)
    {
        new CanvasCollector(m_pieces, canvas, density).Collect();
        if (CollectionsMarshal.AsSpan(m_pieces).SequenceEqual(CollectionsMarshal.AsSpan(m_drawn)))
        {
            return;
        }

        (m_drawn, m_pieces) = (m_pieces, m_drawn);
        var pieces = CollectionsMarshal.AsSpan(m_drawn);
        GroupIntoCalls(pieces);
        m_batch.Clear();
        foreach (ref var call in CollectionsMarshal.AsSpan(m_calls))
        {
            call.FirstIndex = m_batch.IndexCount;
            for (int i = call.FirstPiece; i >= 0; i = m_nextInCall[i])
            {
                Append(pieces[i]);
            }

            call.IndexCount = m_batch.IndexCount - call.FirstIndex;
        }
    }

    public void Submit(DrawList list, in Matrix4x4 toWorld)
    {
        foreach (ref var call in CollectionsMarshal.AsSpan(m_calls))
        {
            list.Add(new DrawCall(m_batch, call.State.Material, toWorld)
            {
                FirstIndex = call.FirstIndex,
                IndexCount = call.IndexCount,
                Texture = call.State.Texture,
                Clip = call.State.Clip is { } clip ? new Rect(clip.Min, clip.Max - clip.Min) : null,
                Stencil = call.State.Stencil,
            });
        }
    }

    public void Dispose() => m_batch.Dispose();

    private void GroupIntoCalls(ReadOnlySpan<CanvasPiece> pieces)
    {
        m_calls.Clear();
        m_nextInCall.Clear();
        for (int i = 0; i < pieces.Length; i++)
        {
            m_nextInCall.Add(-1);
            int joined = FindCall(pieces, pieces[i]);
            if (joined < 0)
            {
                m_calls.Add(new Call { State = pieces[i].State, Box = pieces[i].Box, FirstPiece = i, LastPiece = i });
                continue;
            }

            ref var call = ref CollectionsMarshal.AsSpan(m_calls)[joined];
            m_nextInCall[call.LastPiece] = i;
            call.LastPiece = i;
            call.Box = call.Box.Union(pieces[i].Box);
        }
    }

    private int FindCall(ReadOnlySpan<CanvasPiece> pieces, in CanvasPiece piece)
    {
        var calls = CollectionsMarshal.AsSpan(m_calls);
        int budget = piece.State.ShapesMask ? 0 : LookBack;
        for (int index = calls.Length - 1; index >= 0 && budget-- > 0 && !calls[index].State.ShapesMask; index--)
        {
            ref var call = ref calls[index];
            if (call.State == piece.State)
            {
                return index;
            }

            for (int i = call.Box.Intersect(piece.Box).IsEmpty ? -1 : call.FirstPiece; i >= 0; i = m_nextInCall[i])
            {
                if (budget-- == 0 || !pieces[i].Box.Intersect(piece.Box).IsEmpty)
                {
                    return -1;
                }
            }
        }

        return -1;
    }

    private void Append(in CanvasPiece piece)
    {
        var indices = CollectionsMarshal.AsSpan(piece.Mesh.Indices).Slice(piece.FirstIndex, piece.IndexCount);
        int low = int.MaxValue, high = 0;
        foreach (int index in indices)
        {
            (low, high) = (Math.Min(low, index), Math.Max(high, index));
        }

        int shift = m_batch.VertexCount - low;
        bool shapesMask = piece.State.ShapesMask;
        foreach (ref var vertex in CollectionsMarshal.AsSpan(piece.Mesh.Vertices)[low..(high + 1)])
        {
            // A mask keeps its shape while it fades.
            var color = shapesMask ? Color.White : vertex.Color * piece.Tint;
            m_batch.AddVertex(new Vertex(Vector3.Transform(vertex.Position, piece.ToCanvas), color, vertex.Uv));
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
