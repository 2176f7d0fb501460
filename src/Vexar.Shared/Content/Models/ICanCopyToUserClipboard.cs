using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>Something that can describe itself as JSON for the player's clipboard.</summary>
public interface ICanCopyToUserClipboard
{
    JObject GetUserClipboardStr(IContentRepo contentRepo, ILocRepo locRepo);
}
