namespace Quillmoor.Visitors;

/// <summary>Keeps the companions of the farm that is shown: pets that came as gifts, and need neither house nor food.</summary>
public sealed class FreeRoamingPetsBase(IMainScene sceneLogic) : Component
{
    private readonly List<FreeRoamingPet> roamingPets = [];

    public IReadOnlyList<FreeRoamingPet> RoamingPets => roamingPets;

    /// <summary>A visited farm may have no record of them.</summary>
    public void Initialization() => FarmRecords.Shown.GridEleFreeRoamingPetsBase?.FreeRoamingPets?.ForEach(pet => BringIn(pet, requirePresentation: false));

    /// <summary>Gives the player a new one. While they are away it is only noted, and waits for them at home.</summary>
    public void CreateFreeRoamingPet(StrFreeRoamingPet strFreeRoamingPet)
    {
        FarmRecords.Own.GridEleFreeRoamingPetsBase.FreeRoamingPets.Add(strFreeRoamingPet);
        AutoSaveManager.ChangesMade = true;
        if (!GameControl.control.IsVisitor)
        {
            BringIn(strFreeRoamingPet, requirePresentation: true);
        }
    }

    public void DestroyBase()
    {
        roamingPets.ForEach(pet => pet.Node.Destroy());
        roamingPets.Clear();
    }

    private void BringIn(StrFreeRoamingPet entry, bool requirePresentation)
    {
        if (Data_Manager.instance.FindFreeRoamingPetData(entry.FreeRoamingPetType) is { } data)
        {
            var pet = new Node(data.FreeRoamingPetType_Def.ToString(), Node).Add<FRP_GermanShepherd_1>();
            roamingPets.Add(pet);
            pet.GetIntoGame(sceneLogic, data, requirePresentation);
        }
    }
}
