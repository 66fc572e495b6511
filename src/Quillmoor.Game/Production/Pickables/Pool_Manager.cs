namespace Quillmoor.Production;

/// <summary>Makes the waiting goods of the farm. Despite its name it keeps no pool: they are few.</summary>
public static class Pool_Manager
{
    /// <param name="animDelay">Seconds before it shows, so that goods restored together appear one after another.</param>
    public static PickableResource SpawnInstanceResourceProductionSpawn(SO_ResourceData good, Node spawn, float animDelay) =>
        new Node(good.Resource_Def.ToString(), spawn).Add(new PickableResource(good, animDelay));
}
