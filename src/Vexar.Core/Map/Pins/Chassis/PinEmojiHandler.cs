namespace Vexar.Core.Map;

/// <summary>Plays lasting effects at a pin's emoji root, and stops them all when the pin ends.</summary>
public sealed class PinEmojiHandler(IFxFactory fxFactory, IWorld world, IPinChassis chassis) : IPinEmojiHandler
{
    private CancelBundle _cancels = new();

    public FxsToken Do(AssetId<SustainedFx> fxId, HexStyle style, float scale, ScalingMode scalingMode)
    {
        var token = fxFactory.Do(world, fxId, new SustainedFx.Model(chassis.EmojiRoot, style, scalingMode, scale));
        _cancels += new CancelToken(token.Stop);
        return token;
    }

    public void Clear() => _cancels.Clear();
}

/// <summary>The emoji handler of a pin that plays none.</summary>
public sealed class DummyPinEmojiHandler : IPinEmojiHandler
{
    public static readonly DummyPinEmojiHandler Empty = new();

    private DummyPinEmojiHandler() { }

    public FxsToken Do(AssetId<SustainedFx> fxId, HexStyle style, float scale, ScalingMode scalingMode) =>
        FxsToken.Invalid;
}
