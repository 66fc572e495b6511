namespace Velkaro.Services.LoadSaving;

/// <summary>The root of anything that is saved under a version number.</summary>
[Serializable]
public abstract class ASaveData
{
    internal int Version;

    protected ASaveData() => Version = GetDefaultVersion();

    public int GetActualVersion() => Version;

    public abstract int GetDefaultVersion();

    public abstract ASaveData Clone();
}
