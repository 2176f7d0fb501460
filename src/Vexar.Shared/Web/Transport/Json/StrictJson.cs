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

    public static bool IsStrict(string json) => IsStrict(json, out _);

    /// <summary>Also says where the text strays from the standard.</summary>
    public static bool IsStrict(string json, out string why)
    {
        why = "";
        // The text in UTF-8 goes into a lent buffer: a pushed message is checked in a frame of play.
        var buffer = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(json.Length));
        try
        {
            var length = Encoding.UTF8.GetBytes(json, buffer);
            var reader = new Utf8JsonReader(
                buffer.AsSpan(0, length),
                new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow, MaxDepth = MaxDepth }
            );
            while (reader.Read()) { }
            why = reader.BytesConsumed > 0 ? "" : "it holds no value";
            return why == "";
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
}
