using System.Reflection;

namespace Vexar.Core.App;

/// <summary>Builds a record of several resources from a manifest whose properties have the same names.</summary>
/// <param name="installers">Asked in turn about each property.</param>
public sealed class CompositeInstaller(params AbstractAppResourceInstaller[] installers)
{
    public async Task<TRecord> GetAppResource<TRecord>(DataAsset manifest)
        where TRecord : struct
    {
        object record = default(TRecord);
        var entries = manifest
            .GetType()
            .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
        await Task.WhenAll(
            entries.Select(async entry =>
            {
                var val = entry.GetValue(manifest);
                var load = installers
                    .Select(installer => installer.TryGetAppResource(val, entry.Name))
                    .FirstOrDefault(task => task is not null);
                typeof(TRecord).GetProperty(entry.Name)!.SetValue(record, load is null ? val : await load);
            })
        );
        return (TRecord)record;
    }
}
