namespace Quillmoor.Core;

/// <summary>Whether an animal gives a good or is kept for company.</summary>
public enum GridEntityCategory
{
    None = 0,
    ResGenerators = 1,
    Pets = 2,
}
