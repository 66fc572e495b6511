namespace Quillmoor.Grid;

// What the icon of a good can be dragged onto.

/// <summary>A crop field.</summary>
public interface IPlantable
{
    /// <summary>False when the seeds have run out. A field that is growing something already says yes and stays as it is.</summary>
    bool AddResourceToProduction(SO_ResourceData crop);

    /// <summary>The stroke that sowed this field, and perhaps others before it, has ended.</summary>
    void EndSetResInProductionAggregated();
}

/// <summary>A farm animal.</summary>
public interface IFeedable
{
    GridEntity GetEntityDefinition();

    /// <summary>It waits for feed.</summary>
    bool IsFeedable { get; }

    /// <summary>False when the feed has run out. An animal that is not hungry says yes and eats nothing.</summary>
    bool FeedResourceGenerator();
}

/// <summary>An obstacle, or the stump of a fruit plant.</summary>
public interface IRemovable
{
    void RemoveWithResource();
}

/// <summary>The mine.</summary>
public interface IMineable
{
    void ProduceResource(SO_ResourceData tool);
}

/// <summary>A pet house.</summary>
public interface IPetHome
{
    /// <summary>Whether a bowl is empty; with <paramref name="fill"/>, the first such is filled.</summary>
    bool CanFillPetFeeder(bool fill);

    void CallPets();
}

/// <summary>An element whose open panel has to be brought up to date after one of its icons was used.</summary>
public interface IToolOwner
{
    void UpdateElement_Interface();
}
