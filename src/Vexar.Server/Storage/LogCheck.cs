using System.Buffers.Binary;

namespace Vexar.Server;

/// <summary>
/// Looks over the write-ahead log that a server which did not stop cleanly leaves beside the database, before SQLite
/// reads it. SQLite takes a log as far as its frames are whole and then stops, without a word: a damaged header would
/// drop every commit in the log, and a damaged frame every commit after it, accounts among them, and the next write
/// would go over them.
/// </summary>
internal static class LogCheck
{
    private const int HeaderSize = 32;
    private const int FrameHeaderSize = 24;

    /// <summary>What is wrong with the database's log, said of the database, or null if SQLite can read all it holds.</summary>
    /// <remarks>
    /// A frame cut short, or a last frame that does not add up, is what a process stopped in the middle of a write
    /// leaves: a commit is answered only once its last frame is written, so nothing that a player was told is lost with
    /// it. Frames of an earlier round of the log, which SQLite began again from its start, follow the current ones and
    /// carry other salts. The frames that a transaction wrote before it was rolled back may follow too, of the current
    /// round, but none of them ends a commit. Only a frame of the current round that ends a commit and adds up after one
    /// that does not, or a header that does not add up, shows damage.
    /// </remarks>
    public static string? FindDamage(string logPath)
    {
        var log = new FileInfo(logPath);
        if (!log.Exists || log.Length < HeaderSize)
            return null;
        using var file = log.OpenRead();
        Span<byte> header = stackalloc byte[HeaderSize];
        file.ReadExactly(header);
        var magic = BinaryPrimitives.ReadUInt32BigEndian(header);
        if (magic is not (0x377F0682 or 0x377F0683))
            return "has a log beside it that does not begin as a log does";
        var isBigEndian = magic == 0x377F0683;
        var pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(header[8..]);
        if (pageSize is < 512 or > 65536 || (pageSize & (pageSize - 1)) != 0)
            return $"has a log beside it whose header gives a page size of {pageSize}";
        var (s0, s1) = Sum(isBigEndian, header[..24], 0, 0);
        if ((s0, s1) != (Word(header, 24), Word(header, 28)))
            return "has a log beside it whose header does not add up";
        var salts = (Word(header, 16), Word(header, 20));

        var frame = new byte[FrameHeaderSize + pageSize];
        var (number, firstWrong) = (0, -1);
        while (file.ReadAtLeast(frame, frame.Length, throwOnEndOfStream: false) == frame.Length)
        {
            var isCurrent = (Word(frame, 8), Word(frame, 12)) == salts;
            var (h0, h1) = Sum(isBigEndian, frame.AsSpan(0, 8), s0, s1);
            var (f0, f1) = Sum(isBigEndian, frame.AsSpan(FrameHeaderSize), h0, h1);
            var addsUp = isCurrent && (f0, f1) == (Word(frame, 16), Word(frame, 20));
            // A frame that ends a commit, whole in itself, after one that is not: that commit was made, and would go.
            if (addsUp && firstWrong >= 0 && Word(frame, 4) != 0)
                return $"has a log beside it whose frame {firstWrong} is damaged, and SQLite would drop the commits after it";
            if (!addsUp && firstWrong < 0)
                firstWrong = number;
            // Each frame's sum goes on from the sum its predecessor holds, so one damaged frame leaves the next whole.
            (s0, s1) = (Word(frame, 16), Word(frame, 20));
            number++;
        }
        return null;
    }

    private static uint Word(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt32BigEndian(bytes[at..]);

    // SQLite's own sum over pairs of words, read in the order that the log's first word names.
    private static (uint, uint) Sum(bool isBigEndian, ReadOnlySpan<byte> bytes, uint s0, uint s1)
    {
        for (var at = 0; at + 8 <= bytes.Length; at += 8)
        {
            var (x0, x1) = isBigEndian
                ? (
                    BinaryPrimitives.ReadUInt32BigEndian(bytes[at..]),
                    BinaryPrimitives.ReadUInt32BigEndian(bytes[(at + 4)..])
                )
                : (
                    BinaryPrimitives.ReadUInt32LittleEndian(bytes[at..]),
                    BinaryPrimitives.ReadUInt32LittleEndian(bytes[(at + 4)..])
                );
            s0 += x0 + s1;
            s1 += x1 + s0;
        }
        return (s0, s1);
    }
}
