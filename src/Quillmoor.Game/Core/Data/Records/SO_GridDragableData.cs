namespace Quillmoor.Core;

/// <summary>Anything that can be dragged from the build menu.</summary>
public abstract class SO_GridDragableData
{
    /// <summary>A text key.</summary>
    public string Description { get; internal set; } = "";

    /// <summary>The text key of the name.</summary>
    public abstract string Tittle { get; }

    /// <summary>The name that its model and picture go by.</summary>
    public abstract string ModelName { get; }

    public Sprite sprMenuSprite => Models.Picture(ModelName);

    /// <summary>The picture while the kind is locked.</summary>
    public Sprite sprMenuSprite_In => GreySprite.Of(sprMenuSprite);
}
