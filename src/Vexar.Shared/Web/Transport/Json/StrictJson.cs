using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Vexar.Core.Web;

/// <summary>
/// Tells whether a text is one JSON value as the standard has it, and nothing else. The JSON reader of the game is
/// lenient, as its own content files need: it takes comments, single quotes, bare names, trailing commas, leading
/// zeros, holes in a list and a document cut short, none of which should pass between the game and its server.
/// </summary>
public static class StrictJson
{
    private const int MaxDepth = 64;

    // The text goes into UTF-8 a piece at a time, in a lent buffer of this size: a pushed message is checked in a frame
    // of play, and a character's whole document, some hundred kilobytes, would borrow a buffer of half a megabyte, which
    // the runtime's pool keeps until the clock says it has lain unused long enough.
    private const int PieceBytes = 16 * 1024;

    // The most bytes that one UTF-16 unit becomes; a pair of them becomes four.
    private const int MostBytesAChar = 3;

    public static bool IsStrict(string json) => IsStrict(json, out _);

    /// <summary>Also says where the text strays from the standard.</summary>
    public static bool IsStrict(string json, out string why)
    {
        why = "";
        var buffer = ArrayPool<byte>.Shared.Rent(PieceBytes);
        try
        {
            var state = new JsonReaderState(
                new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow, MaxDepth = MaxDepth }
            );
            var rest = json.AsSpan();
            var (held, consumed) = (0, 0L);
            while (true)
            {
                // A token longer than the buffer is read whole in a larger one.
                if (!rest.IsEmpty && buffer.Length - held < 2 * MostBytesAChar)
                    Grow(ref buffer, held);
                var take = Math.Min(rest.Length, (buffer.Length - held) / MostBytesAChar);
                // A pair of units that stand for one character is never split between two pieces.
                if (take < rest.Length && char.IsHighSurrogate(rest[take - 1]))
                    take--;
                var length = held + Encoding.UTF8.GetBytes(rest[..take], buffer.AsSpan(held));
                rest = rest[take..];
                var reader = new Utf8JsonReader(buffer.AsSpan(0, length), isFinalBlock: rest.IsEmpty, state);
                while (reader.Read()) { }
                consumed += reader.BytesConsumed;
                if (rest.IsEmpty)
                {
                    why = consumed > 0 ? "" : "it holds no value";
                    return why == "";
                }
                // What the reader has not yet taken, a token begun at the end of the piece, starts the next.
                state = reader.CurrentState;
                held = length - (int)reader.BytesConsumed;
                buffer.AsSpan((int)reader.BytesConsumed, held).CopyTo(buffer);
            }
        }
        catch (System.Text.Json.JsonException e)
        {
            why = e.Message;
            return false;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static void Grow(ref byte[] buffer, int held)
    {
        var larger = ArrayPool<byte>.Shared.Rent(2 * buffer.Length);
        buffer.AsSpan(0, held).CopyTo(larger);
        ArrayPool<byte>.Shared.Return(buffer);
        buffer = larger;
    }
}
