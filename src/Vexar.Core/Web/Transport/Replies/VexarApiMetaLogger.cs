namespace Vexar.Core.Web;

/// <summary>Logs the warnings that come with a successful reply.</summary>
public class VexarApiMetaLogger
{
    public void HandleVexarApiMeta(VexarApiMeta meta)
    {
        if (meta.HasWarnings)
            Log.Exception(
                // Written plainly, under the names the server gives the members, as a developer would read it.
                new VexarApiResponseHasWarningsException(JsonConvert.SerializeObject(meta))
            );
    }
}
