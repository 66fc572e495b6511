/*
 * Connects the general load and save service to GameControl's player record: loading replaces that
 * record, and saving hands it to the writer.
 */
namespace Quillmoor.Boot;

/// <summary>Puts the player's record behind the <see cref="LoadSaveService"/>.</summary>
public sealed class LoadSaveInitializer : ALoadSaveInitializer
{
    /// <summary>
    /// The base constructor registers all four parts, so the instance itself can be dropped.
    /// </summary>
    public static void Init() => _ = new LoadSaveInitializer();

    protected override IWritter BuildWritter() => new GlobalWriter();

    protected override IReader BuildReader() => new GlobalReader();

    protected override ALoader BuildLoader() => new Loader();

    protected override ASaver BuildSaver() => new Saver();

    private sealed class Loader : ALoader
    {
        protected override void OnDataLoaded(ASaveData? data)
        {
            // A null or foreign record leaves the current player untouched.
            if (data is PlayerData player)
            {
                GameControl.control.playerData = player;
            }
        }
    }

    private sealed class Saver : ASaver
    {
        /// <summary>
        /// Hands over the live record; GlobalWriter clones it before writing.
        /// </summary>
        protected override ASaveData BuildSaveData() => GameControl.control.playerData;
    }
}
