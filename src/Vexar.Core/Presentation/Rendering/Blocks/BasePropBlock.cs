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

    public Action<float> GetSetFloatResponse(params int[] ids) =>
        value =>
        {
            foreach (var id in ids)
                Set(id, value);
        };

    public Action<Color> GetSetColorResponse(params int[] ids) =>
        value =>
        {
            foreach (var id in ids)
                Set(id, value);
        };
}
