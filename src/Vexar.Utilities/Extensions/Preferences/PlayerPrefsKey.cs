namespace Vexar.Utilities;

/// <summary>Names a device preference whose value is stored as JSON text.</summary>
public readonly record struct PlayerPrefsKey<T>(string KeyVal)
{
    public readonly string KeyVal = KeyVal;

    public override string ToString() => $"{typeof(T).Name} @ {KeyVal}";
}

/// <summary>Names a device preference that holds a text.</summary>
public readonly record struct PlayerPrefsKeyStr(string KeyVal)
{
    public readonly string KeyVal = KeyVal;

    public override string ToString() => $"string @ {KeyVal}";
}

/// <summary>Names a device preference that holds an integer.</summary>
public readonly record struct PlayerPrefsKeyInt(string KeyVal)
{
    public readonly string KeyVal = KeyVal;

    public override string ToString() => $"int @ {KeyVal}";
}

/// <summary>Names a device preference that holds a float.</summary>
public readonly record struct PlayerPrefsKeyFloat(string KeyVal)
{
    public readonly string KeyVal = KeyVal;

    public override string ToString() => $"float @ {KeyVal}";
}
