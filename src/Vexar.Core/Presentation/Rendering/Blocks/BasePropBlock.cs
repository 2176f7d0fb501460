namespace Vexar.Core.Presentation;

/// <summary>Changes shader properties of one object without touching a shared material. Changes are handed over once a frame.</summary>
public abstract class BasePropBlock : Behaviour, IBaked
{
    public virtual void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);

    public abstract void Set(int id, Color v);

    public abstract void Set(int id, float v);

    public abstract float GetFloat(int id);

    public abstract Color GetColor(int id);

    /// <summary>Drops every value that was set through the block.</summary>
    public abstract void Clear();

    /// <summary>A setter for a lerp to drive, through whichever kind of block this is.</summary>
    public Action<float> GetSetFloatResponse(int id) => value => Set(id, value);

    /// <summary>A setter of several properties at once, in the order of the ids; the array is read at each call.</summary>
    public Action<float> GetSetFloatResponse(int[] ids) =>
        value =>
        {
            foreach (var id in ids)
                Set(id, value);
        };

    public Action<Color> GetSetColorResponse(int id) => value => Set(id, value);

    public Action<Color> GetSetColorResponse(int[] ids) =>
        value =>
        {
            foreach (var id in ids)
                Set(id, value);
        };
}
