/*
 * Credits the rewards of a sale, then plays them out tile by tile. Initialize credits them all,
 * gets one flight back for each, lays out the tiles in the same order and hands the flights to
 * PayCoRo, which saves the game and shows the close button at the end. The chicken and dog
 * variants add a picture tile and see to the animal themselves.
 */
namespace Quillmoor.Rewards;

/// <summary>Pays a pack and shows what was in it. Everything is credited at once; only the flights are spread out.</summary>
public sealed class UI_MultiReward : Screen, IClickable
{
    private const float SecondsBetweenRewards = 0.25f;

    private readonly TileGrid tiles = new(columns: 1, gap: 22) { CentersLastRow = true };
    private readonly Button closeButton;
    private TimedTask? payTask;

    public UI_MultiReward() => closeButton = new Button(Theme.Confirm, "multiReward_Close", Close).Wide(400);

    public bool IsShowing() => Active;

    /// <param name="customRew">Gets a tile of its own, for something that the caller grants.</param>
    public void Initialize(SaleDetail saleDefinition, Sprite? customRew = null)
    {
        var rewards = saleDefinition.Rewards;
        // ConvertAll runs through the list at once, so each reward is credited here, before a tile
        // exists. What it returns are only the flights.
        var flights = rewards.ConvertAll(reward => RewardManager.Instance.Credit(reward, saleDefinition.SaleType, saleDefinition.SaleName));

        (tiles.Columns, float side) = rewards.Count switch { <= 3 => (4, 250), <= 6 => (4, 180), _ => (5, 170) };
        // The count leaves out the custom tile: three rewards and a pet still fill one row of four
        // at 250.
        tiles.Clear();
        tiles.Add(rewards.Select(reward => new UI_MultiRewardItem(reward, side)));
        if (customRew != null)
        {
            // Has to come last, because PayCoRo matches tiles to flights by position.
            tiles.Add(new UI_MultiRewardItem(customRew, side) { Skin = Theme.SelectedTile });
        }
        closeButton.Active = false;
        BringToFront();
        Show();
        RestartTask(ref payTask, PayCoRo(flights));
    }

    public void InitializeWithChicken(SaleType saleType, Sprite chickenSprite) => InitializeWithChicken(Gift(saleType), chickenSprite);

    public void InitializeWithChicken(SaleDetail saleDefinition, Sprite chickenSprite)
    {
        GameControl.control.playerData.preRegistered = true;
        Initialize(saleDefinition, chickenSprite);
        // On a visit only the flag above is set. At home the first chicken pen found gets the
        // golden animal, and without a pen nothing happens.
        if (!GameControl.control.IsVisitor)
        {
            Node.FindAll<ResGenContainerFacility>().FirstOrDefault(pen => pen.IsEntityResGen(GridEntity.Chicken))?.GildFirstAnimal();
        }
    }

    public void InitializeWithDog(SaleType saleType, Sprite dogSprite) => InitializeWithDog(Gift(saleType), dogSprite);

    public void InitializeWithDog(SaleDetail saleDefinition, Sprite dogSprite)
    {
        // Needs a running MainSceneLogic, as the pet is made in the farm's scene.
        MainSceneLogic.instance!.FreeRoamingPetsBase.CreateFreeRoamingPet(new StrFreeRoamingPet { FreeRoamingPetType = FreeRoamingPetType.GermanShepherd_1 });
        Initialize(saleDefinition, dogSprite);
    }

    public void Close() => Hide();

    public void OnPointerClick(PointerEvent eventData) => TapPanel();

    /// <summary>A click anywhere closes it, once everything has flown.</summary>
    public void TapPanel()
    {
        if (closeButton.Active)
        {
            Close();
        }
    }

    protected override Widget Build() => new Dialog("multiReward_Title")
    {
        new Row(gap: 32) { new Showcase(Icons.Get("gift"), 120), Label.Translated(Theme.Body, "multiReward_Text") },
        tiles,
        new Widget { closeButton }.Tall(92),
    };

    private static SaleDetail Gift(SaleType saleType) => new() { IAPType = UI_IAP_Button.IAPType.NONE, SaleType = saleType };

    private IEnumerator<Wait> PayCoRo(List<Action<Vector2>> flights)
    {
        AudioManager.Play(Sounds.Achievement);
        // Zip stops at the shorter list, so a custom tile, which has no flight, is passed over.
        // ToList fixes the pairs before the waits, during which the tiles could change.
        foreach (var (tile, fly) in tiles.Children.Zip(flights).ToList())
        {
            tile.Bump();
            fly(tile.ScreenCenter);
            // The wait follows the last flight too: four rewards keep the close button away for
            // about a second.
            yield return Wait.Seconds(SecondsBetweenRewards);
        }
        AutoSaveManager.ChangesMade = false;
        // One save after the last flight covers the whole pack, in the backup and the cloud as
        // well.
        GameControl.control.SaveGame(backUpSave: true, cloudSave: true);
        closeButton.Active = true;
        closeButton.PopIn();
    }
}
