namespace Quillmoor.Boot;

/// <summary>Points inside a start at which a test can step in, to show what a fault of the game's own code leads to.</summary>
/// <remarks>The game's own does nothing. A test provides a subclass on the runtime before the game starts.</remarks>
public class StartSeam
{
    public static StartSeam Current => Runtime.Current.State<StartSeam>();

    /// <summary>The loaded save has been repaired, and nothing of it has been written.</summary>
    public virtual void Repaired(PlayerData player)
    {
    }

    /// <summary>The deploy of the player's own farm has reached this step.</summary>
    public virtual void Deploying(int step)
    {
    }
}
