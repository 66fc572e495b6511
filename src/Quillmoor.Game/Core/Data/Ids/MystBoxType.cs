namespace Quillmoor.Core;

/// <summary>The size of a mystery box. Saves hold the numbers, so they never change.</summary>
public enum MystBoxType
{
    Ordinary = 0,
    Big = 1,
    Huge = 2,
}
