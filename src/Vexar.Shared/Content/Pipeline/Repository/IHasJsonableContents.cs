using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>Something whose records can be dumped as JSON.</summary>
public interface IHasJsonableContents
{
    JArray GetContentAsJson();
}
