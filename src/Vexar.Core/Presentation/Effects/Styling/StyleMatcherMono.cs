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

    /// <summary>
    /// Checks the style map at wake. Its entries take their property ids when the map is made, so a missing map is
    /// all there is to tell.
    /// </summary>
    protected void RefreshPropertyIds(MatStyleMap? styleMap)
    {
        if (styleMap is null)
            Log.Error($"{Transform.GetScenePath(3, includeSelfName: true)} missing style map");
    }

    /// <summary>Shows an authored reference style, to try the stylable by hand.</summary>
    protected void TestStyleWith(StyleSource? referenceStyle)
    {
        if (referenceStyle is null)
            Log.Error("_referenceStyle is null!");
        else
            RefreshForStyle(referenceStyle.Style);
    }
}
