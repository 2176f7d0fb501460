using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>
/// Stands in for a member of a marked family whose class this program lacks, as the server lacks the rules of
/// battle. It keeps the member as it was read, "type" included, and is written back unchanged. A family that a
/// shared record holds declares one such class, with a constructor without arguments.
/// </summary>
public interface IForeignRecord
{
    JObject Json { get; set; }
}
