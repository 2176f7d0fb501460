namespace Vexar.Core.Ui;

/// <summary>One part of a message, stacked in the message's column.</summary>
public abstract class ZedozMessageComponentWidget<T> : MControllerBehaviour<ZedozMessageComponentWidget<T>.Model>
    where T : IZedozMessageComponent
{
    /// <param name="messageRect">The column of the message that the part stands in.</param>
    /// <param name="onDial">The message's way to the keypad, for symbols in it.</param>
    public readonly struct Model : IFlowModel
    {
        public readonly UiTransform MessageRect;
        public readonly T Component;
        public readonly Action<ZedozKabbalahNodeType[]> OnDial;

        public Model(UiTransform messageRect, T component, Action<ZedozKabbalahNodeType[]> onDial)
        {
            MessageRect = messageRect;
            Component = component;
            OnDial = onDial;
        }
    }
}
