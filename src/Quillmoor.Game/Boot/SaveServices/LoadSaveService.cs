namespace Velkaro.Services.LoadSaving;

public interface IReader
{
    /// <summary>Null when there is no record to be had.</summary>
    Task<ASaveData?> Read();
}

public interface IWritter
{
    void Write(ASaveData data);
}

/// <summary>
/// A general way to load and save, which does nothing until an <see cref="ALoadSaveInitializer"/> is made. The game makes none:
/// it saves through <see cref="GameControl.SaveGame"/>.
/// </summary>
public sealed class LoadSaveService
{
    public static ASaver? Saver { get => Current.saver; internal set => Current.saver = value; }

    public static ALoader? Loader { get => Current.loader; internal set => Current.loader = value; }

    public static IWritter? Writter { get => Current.writter; internal set => Current.writter = value; }

    public static IReader? Reader { get => Current.reader; internal set => Current.reader = value; }

    private static LoadSaveService Current => Runtime.Current.State<LoadSaveService>();

    private ASaver? saver;
    private ALoader? loader;
    private IWritter? writter;
    private IReader? reader;

    public static void Load() => _ = Loader?.Load();

    public static void Save() => Saver?.Save();
}

/// <summary>Fills the <see cref="LoadSaveService"/> as it is made.</summary>
public abstract class ALoadSaveInitializer
{
    protected ALoadSaveInitializer()
    {
        LoadSaveService.Writter = BuildWritter();
        LoadSaveService.Reader = BuildReader();
        LoadSaveService.Loader = BuildLoader();
        LoadSaveService.Saver = BuildSaver();
    }

    protected abstract IWritter BuildWritter();

    protected abstract IReader BuildReader();

    protected abstract ALoader BuildLoader();

    protected abstract ASaver BuildSaver();
}

public abstract class ALoader
{
    /// <summary>Never fails: what goes wrong is logged.</summary>
    public async Task Load()
    {
        try
        {
            OnDataLoaded(await LoadSaveService.Reader!.Read());
        }
        catch (Exception failure)
        {
            Log.Error(failure);
        }
    }

    protected abstract void OnDataLoaded(ASaveData? data);
}

public abstract class ASaver
{
    public void Save()
    {
        try
        {
            LoadSaveService.Writter!.Write(BuildSaveData());
        }
        catch (Exception failure)
        {
            Log.Error(failure);
        }
    }

    protected abstract ASaveData BuildSaveData();
}
