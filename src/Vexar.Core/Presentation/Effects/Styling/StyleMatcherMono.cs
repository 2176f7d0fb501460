namespace Vexar.Core.Presentation;

/// <summary>Takes on the colours of a style.</summary>
public interface IStyleMatcher
{
    void RefreshForStyle(HexStyle showStyle);
}

/// <summary>The base of the components that apply a style to one renderer.</summary>
public abstract class StyleMatcherMono : Behaviour, IStyleMatcher, IBaked
{
    public abstract void RefreshForStyle(HexStyle showStyle);

    public virtual void Bake() => BakeUtilities.BakeAllAttr(this, false);

    protected MatStyleMap.ShaderColorPropStyle[] EntriesOf(MatStyleMap? styleMap)
    {
        if (styleMap is null)
            Log.Error($"{Transform.GetScenePath(3)} missing style map");
        return styleMap?.Colors ?? [];
    }
}
