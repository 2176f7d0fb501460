/*
 * Issues load tickets from a running counter, which outside code can also read and set.
 */
namespace Vexar.Core.App;

/// <summary>Numbers the tickets of loads by callback.</summary>
public class LoadKeyFactory
{
    public int AssetLoadIndex { get; set; }

    public AssetLoadKey Get(bool isImmediateResponse)
    {
        var key = new AssetLoadKey(AssetLoadIndex, false, isImmediateResponse);
        // Wraps from `int.MaxValue` to 0, so counting never runs into negative numbers such as the
        // -1 of `AssetLoadKey.Empty`.
        AssetLoadIndex = AssetLoadIndex == int.MaxValue ? 0 : AssetLoadIndex + 1;
        return key;
    }
}
