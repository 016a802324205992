using System.Buffers.Binary;
using System.IO.Compression;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The frames and the judged parts of one live, in their order: what the server needs, with the seed of the skills'
/// draws and the unit, to work out the same score and combo. A frame keeps its time step to the bit, so that the
/// skills' timers add up alike on both sides, written as its bits less those of the step before (an exclusive or), so
/// that steps of one frame rate differ in a few low bits and deflate well. A judged part is followed by its lane, by
/// which the server finds it in the chart. Sent as text: the log deflated, in base 64.
/// </summary>
public sealed class JudgementLog
{
    /// <summary>More than any live holds, paused for hours: a longer log is refused unread.</summary>
    public const int kMaxBytes = 4 << 20;

    private const byte kVersion = 2;
    private const byte kNewStep = 0x01;
    private const byte kSameStep = 0x02;
    private const byte kHandFired = 0x03;
    private const byte kEnd = 0x04;

    /// <summary>
    /// Comes before the judgement of a long note's tail. Its miss is one part, where a miss of the head, which misses
    /// the tail with it, is two; both look alike without it.
    /// </summary>
    private const byte kTail = 0x05;
    private const byte kJudged = 0x80;

    // Over three minutes of frames at 60 a second, more than a song, once it first grows: grown by doubling from less,
    // a song's log would make every smaller buffer on its way there. Until a live's first frame it holds only its
    // version, so that a player whose log is never written, as on the server that plays a log again, makes no buffer.
    private const int kFirstLength = 65536;
    private byte[] m_bytes = new byte[1];
    private int m_length;
    private float m_lastStep;
    private bool m_hasStep;

    public JudgementLog() => Append(kVersion);

    public void AddStep(float deltaTime)
    {
        if (m_hasStep && BitConverter.SingleToInt32Bits(deltaTime) == BitConverter.SingleToInt32Bits(m_lastStep))
        {
            Append(kSameStep);
            return;
        }

        Append(kNewStep);
        Span<byte> bits = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(
            bits, BitConverter.SingleToInt32Bits(deltaTime) ^ BitConverter.SingleToInt32Bits(m_lastStep));
        (m_lastStep, m_hasStep) = (deltaTime, true);
        foreach (byte bit in bits)
        {
            Append(bit);
        }
    }

    /// <summary>A skill that the developer's skill board fires at the next frame, by its place in the list.</summary>
    public void AddHandFired(int no)
    {
        Append(kHandFired);
        Append((byte)Math.Clamp(no, 0, byte.MaxValue));
    }

    /// <param name="lane">The lane of the part's note, from 0.</param>
    public void AddJudge(Judge judge, NoteViewType noteViewType, bool isTail = false, int lane = 0)
    {
        if (isTail)
        {
            Append(kTail);
        }

        Append((byte)(kJudged | ((int)judge + 1) << 3 | (int)noteViewType));
        Append((byte)Math.Clamp(lane, 0, byte.MaxValue));
    }

    public string Encode()
    {
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            deflate.Write(m_bytes, 0, m_length);
        }

        return Convert.ToBase64String(packed.GetBuffer(), 0, (int)packed.Length);
    }

    /// <summary>
    /// Where a live that is worked out to its end stopped being played, in seconds of song; for the tutorial's live,
    /// where it was skipped, the parts after it left unjudged.
    /// </summary>
    public void AddEnd(float musicTime)
    {
        Append(kEnd);
        Span<byte> bits = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bits, BitConverter.SingleToInt32Bits(musicTime));
        foreach (byte bit in bits)
        {
            Append(bit);
        }
    }

    /// <summary>
    /// The entries of a log in their order, read one by one as they are walked: a song's log holds thousands of frames,
    /// whose list would be made anew for every live worked out. The whole log is read through once first, so that a
    /// log that is not one is refused before any of its entries is walked.
    /// </summary>
    /// <exception cref="FormatException">The text is not a log.</exception>
    public static IEnumerable<Entry> Read(string text)
    {
        byte[] bytes = Unpack(text);
        if (bytes.Length == 0 || bytes[0] != kVersion)
        {
            throw new FormatException("The judgement log is of no known version.");
        }

        foreach (Entry _ in Entries(bytes))
        {
        }

        return Entries(bytes);
    }

    private static IEnumerable<Entry> Entries(byte[] bytes)
    {
        float step = float.NaN;
        int stepBits = 0;
        bool isTail = false;
        for (int at = 1; at < bytes.Length;)
        {
            byte entry = bytes[at++];
            if (isTail && (entry & kJudged) == 0)
            {
                throw new FormatException("A tail of the judgement log is not judged.");
            }

            if (entry is kNewStep or kSameStep)
            {
                if (entry == kNewStep)
                {
                    stepBits ^= ReadBits(bytes, at, "The judgement log ends inside a frame.");
                    step = BitConverter.Int32BitsToSingle(stepBits);
                    at += 4;
                }

                // A frame's step is how far the song went on, so a stalled frame may be long, but never backwards.
                if (!(step >= 0f && float.IsFinite(step)))
                {
                    throw new FormatException("A frame of the judgement log is not a time step.");
                }

                yield return new Entry(EntryKind.Step, step, Judge.NonTap, default, 0);
            }
            else if (entry == kEnd)
            {
                float end = BitConverter.Int32BitsToSingle(ReadBits(bytes, at, "The judgement log ends inside an entry."));
                at += 4;
                if (!(end >= 0f && float.IsFinite(end)))
                {
                    throw new FormatException("The judgement log's end is not a time.");
                }

                yield return new Entry(EntryKind.End, end, Judge.NonTap, default, 0);
            }
            else if (entry == kTail)
            {
                isTail = true;
            }
            else if (entry == kHandFired)
            {
                int no = at < bytes.Length ? bytes[at++] : throw new FormatException("The judgement log ends inside an entry.");
                yield return new Entry(EntryKind.HandFired, 0f, Judge.NonTap, default, no);
            }
            else if ((entry & kJudged) != 0 && ((entry >> 3) & 0x0F) - 1 is int judge and >= 0 and < (int)Judge.Max
                && (entry & 0x07) is int look and <= (int)NoteViewType.FlickU)
            {
                int lane = at < bytes.Length ? bytes[at++] : throw new FormatException("The judgement log ends inside an entry.");
                yield return new Entry(EntryKind.Judged, 0f, (Judge)judge, (NoteViewType)look, 0, isTail, lane);
                isTail = false;
            }
            else
            {
                throw new FormatException("The judgement log holds an entry of no known kind.");
            }
        }

        if (isTail)
        {
            throw new FormatException("The judgement log ends inside an entry.");
        }
    }

    private static int ReadBits(byte[] bytes, int at, string ending) => at + 4 <= bytes.Length
        ? BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at))
        : throw new FormatException(ending);

    private static byte[] Unpack(string text)
    {
        byte[] packed;
        try
        {
            packed = Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            throw new FormatException("The judgement log is not in base 64.");
        }

        using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
        using var bytes = new MemoryStream();
        byte[] buffer = new byte[16384];
        try
        {
            for (int read; (read = deflate.Read(buffer)) > 0;)
            {
                bytes.Write(buffer, 0, read);
                if (bytes.Length > kMaxBytes)
                {
                    throw new FormatException("The judgement log is longer than any live.");
                }
            }
        }
        catch (InvalidDataException)
        {
            throw new FormatException("The judgement log is not deflated.");
        }

        return bytes.ToArray();
    }

    private void Append(byte value)
    {
        if (m_length == m_bytes.Length)
        {
            Array.Resize(ref m_bytes, Math.Max(m_bytes.Length * 2, kFirstLength));
        }

        m_bytes[m_length++] = value;
    }

    public enum EntryKind
    {
        Step,
        Judged,
        HandFired,
        End,
    }

    /// <summary>One entry of a log.</summary>
    /// <param name="time">A frame's time step, or the song time at the end, in seconds.</param>
    /// <param name="handFired">The place in the list of a skill fired by hand.</param>
    /// <param name="isTail">A judged entry is a long note's tail.</param>
    /// <param name="lane">A judged entry's lane, from 0.</param>
    public readonly record struct Entry(
        EntryKind kind, float time, Judge judge, NoteViewType look, int handFired, bool isTail = false, int lane = 0);
}
