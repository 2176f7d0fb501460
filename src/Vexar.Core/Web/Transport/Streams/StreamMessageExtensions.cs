using System.Net.ServerSentEvents;

namespace Vexar.Core.Web;

/// <summary>Reads the envelope in a pushed message.</summary>
internal static class StreamMessageExtensions
{
    /// <summary>
    /// Reads the message with the game's JSON reader as it stands. A malformed message is logged in the name of
    /// <paramref name="reader"/>, and gives none.
    /// </summary>
    public static Option<T> TryReadData<T>(this SseItem<string> message, string reader)
    {
        try
        {
            var envelope =
                JsonConvert.DeserializeObject<VexarApiResponse<T>>(message.Data, AppConsts.DefaultJsonSettings)
                ?? throw new JsonSerializationException("The message holds no envelope.");
            return new(envelope.Data);
        }
        catch (Exception e)
        {
            Log.Error($"{reader} could not handle message data \"{Secrets.MaskJson(message.Data)}\"\ne: {e}");
            return default;
        }
    }
}
