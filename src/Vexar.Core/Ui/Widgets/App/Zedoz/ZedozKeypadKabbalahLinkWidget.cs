namespace Vexar.Core.Ui;

/// <summary>The straight stroke that joins a dialled symbol to the one dialled before it. It stays where it was drawn.</summary>
public sealed class ZedozKeypadKabbalahLinkWidget : MControllerBehaviour<ZedozKeypadKabbalahLinkWidget.Model>
{
    internal UiTransform _line = null!;
    internal Image _lineImage = null!;
    internal float _thickness = 12;

    public override void Set(Model m)
    {
        base.Set(m);
        _lineImage.Color = m.Color;
        var space = (Transform?)Transform.Parent ?? Transform;
        var from = space.PointToLocal(m.FromNode.Position);
        var to = space.PointToLocal(m.ToNode.Position);
        var along = new Vector2(to.X - from.X, to.Y - from.Y);
        ((UiTransform)Transform).Pin(Alignment.Center, new(along.Length(), _thickness));
        Transform.LocalPosition = new((from.X + to.X) / 2, (from.Y + to.Y) / 2, 0);
        Transform.LocalEuler = new(0, 0, MathF.Atan2(along.Y, along.X) * 180 / MathF.PI);
        _line.Stretch();
    }

    public readonly record struct Model(Color Color, ITref FromNode, ITref ToNode) : IFlowModel;
}
