using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>Watching stand-ins put into the private services of a settings action handler.</summary>
internal static class HandlerStubs
{
    /// <summary>Every sound the handler plays goes into <paramref name="heard"/>, as its clips and channel.</summary>
    public static void HearInto(object handler, List<(IAppResourceArray<AudioClip>, VolumeChannel)> heard) =>
        Set(
            handler,
            "_audio",
            Stub.Of<IAudio>(
                (
                    "Do",
                    (IAudioRequest request) =>
                    {
                        var array = (AudioAppAudioArrayRequest)request;
                        heard.Add((array.ResourceArray, array.Channel));
                        return AudioToken.Unused;
                    }
                )
            )
        );

    /// <summary>The handler's emblems come from the real factory, each loan also kept in <paramref name="lent"/>.</summary>
    public static void WatchEmblems(object handler, List<IAssetPoolResult<IEmblemWidget>> lent)
    {
        var emblems = Resolve.Find<IEmblemFactory>()!;
        Set(
            handler,
            "_emblemFactory",
            Stub.Of<IEmblemFactory>(
                (
                    "Get",
                    (AssetId<Sprite> sprite) =>
                    {
                        var loan = emblems.Get(sprite);
                        lent.Add(loan);
                        return loan;
                    }
                )
            )
        );
    }

    private static void Set(object handler, string field, object value) =>
        handler.GetType().GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(handler, value);
}
