namespace Vexar.Core.Ui;

/// <summary>One part of a message, stacked in the message's column.</summary>
public abstract class ZedozMessageComponentWidget<T> : MControllerBehaviour<ZedozMessageComponentWidget<T>.Model>
    where T : IZedozMessageComponent
{
    /// <param name="MessageRect">The column of the message that the part stands in.</param>
    /// <param name="OnDial">The message's way to the keypad, for symbols in it.</param>
    public readonly record struct Model(UiTransform MessageRect, T Component, Action<ZedozKabbalahNodeType[]> OnDial)
        : IFlowModel;
}
