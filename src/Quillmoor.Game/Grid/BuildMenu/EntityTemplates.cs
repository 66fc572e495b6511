namespace Quillmoor.Grid;

/// <summary>Creates the animals and pets that are dragged out of the build menu.</summary>
public static class EntityTemplates
{
    /// <summary>An animal that waits out of sight for its drag, and asks for <paramref name="price"/> when it is dropped at home.</summary>
    public static IGridDragableElementEntity CreateForSale(IMainScene scene, SO_GridEntityData data, StrCurrencies price, bool isGolden) =>
        data is SO_ResGenEntity animal
            ? ResourceGeneratorEntity.Create(scene, animal, isGolden, price)
            : PetEntity.Create(scene, (SO_PetEntity)data, price);
}
