namespace Vexar.Engine;

/// <summary>Up to 128 keys or buttons: which are held, and which changed in this frame.</summary>
internal struct SwitchSet
{
    private UInt128 _held;
    private UInt128 _wentDown;
    private UInt128 _wentUp;

    public readonly bool IsHeld(int index) => (_held & Bit(index)) != 0;

    public readonly bool WentDown(int index) => (_wentDown & Bit(index)) != 0;

    public readonly bool WentUp(int index) => (_wentUp & Bit(index)) != 0;

    /// <summary>Returns whether the switch changed.</summary>
    public bool Set(int index, bool down)
    {
        if (IsHeld(index) == down)
            return false;
        _held ^= Bit(index);
        if (down)
            _wentDown |= Bit(index);
        else
            _wentUp |= Bit(index);
        return true;
    }

    public void ReleaseAll()
    {
        _wentUp |= _held;
        _held = 0;
    }

    public void ForgetChanges() => _wentDown = _wentUp = 0;

    private static UInt128 Bit(int index) => UInt128.One << index;
}
