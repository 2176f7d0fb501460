namespace Vexar.Core.Web;

/// <summary>Logs the warnings that come with a successful reply.</summary>
public sealed class VexarApiMetaLogger
{
    public void HandleVexarApiMeta(VexarApiMeta meta)
    {
        if (meta.HasWarnings)
            Log.Exception(
                new VexarApiResponseHasWarningsException(
                    JsonConvert.SerializeObject(meta, AppConsts.DefaultJsonSettings)
                )
            );
    }
}
