/*
 * Offers the next upgrade of one storage and carries it out. DisplayStorageInfo works out the
 * upgrade from the present capacity and stock and fills the whole screen from it. Buying supplies
 * and closing the guide both lead back to it through DisplayUpgradeStoragePanel, so the price, the
 * captions and the button are brought up to date. The chosen storage is kept in storageData, which
 * the buttons rely on.
 */
namespace Quillmoor.Production;

/// <summary>The price of a larger barn or silo, with the offer to buy the supplies that are missing.</summary>
public sealed class UI_UpgradeStorage : Screen
{
    private readonly Picture building = new(size: 230);
    private readonly StorageMeter storageAmount = new(width: 620);
    private readonly Label storageDescription = new Label(Theme.Body).Wide(620);
    private readonly Row supplies = new(gap: 24);
    private Button upgradeButton = null!;
    private SO_GridEle_StorageBuildingData storageData = null!;

    public void DisplayStorageInfo(SO_GridEle_StorageBuildingData data)
    {
        // With no row of the progression in force there is nothing to offer, so the screen is left
        // as it was and not opened.
        if (StorageUpgrade.For(data) is not { } upgrade)
        {
            Journal.Error("ProgIndex Error");
            return;
        }
        var name = LanguageManager.Text(data.Tittle);
        (storageData, building.Sprite, upgradeButton.Interactable) = (data, data.sprMenuSprite, upgrade.IsCovered);
        storageDescription.Text = LanguageManager.Text("upgStorage_desc", name, upgrade.NewCapacity);
        supplies.Clear();
        supplies.Add(upgrade.Price.Select(Supply));
        Show();
        // Comes after Show, since the meter must be on the screen when it starts to fill.
        storageAmount.Show(data.GridElement_Def, (fill, capacity) => LanguageManager.Text("upgStorage_amount", name, fill, capacity));
    }

    public void HideInterface() => Hide();

    protected override Widget Build()
    {
        var dialog = new Dialog("upgStorage_Title", HideInterface)
        {
            new Row(gap: 28) { building, new Column(gap: 18) { storageAmount, storageDescription } },
            supplies,
            (upgradeButton = new Button(Theme.Confirm, "upgStorage_Confirm", UpgradeButtonPushed)),
        };
        dialog.Frame.Add(new Button(Theme.Neutral.Round, Icons.Get("question"), 84, InfoAboutupgrades).Named("AboutUpgrades")
            .At(Anchors.BottomRight, -48, 48));
        return dialog;
    }

    private Column Supply(StrProductionRequirements need)
    {
        // With 10 needed, a balance of 9 gives 1 and the singular text, 7 gives 3 and the plural,
        // and 12 gives -2 and no text. The empty label still takes up its space, which keeps the
        // tiles level.
        var missing = need.Amount - InventoryManager.Instance.Get(need.ProdReqData.Resource_Def).Balance;
        var caption = missing > 0 ? LanguageManager.Text(missing == 1 ? "upgStorage_itemCount" : "upgStorage_itemCountMulti", missing) : "";
        return new Column(gap: 6)
        {
            new SupplyTile(need.ProdReqData, need.Amount, () => BuySuppliesBuildingWithDiamonds(need)),
            new Label(Theme.Hint, caption).OneLine().Sized(240, 38),
        };
    }

    private void BuySuppliesBuildingWithDiamonds(StrProductionRequirements need) =>
        GameControl.control.AcceptInsufficientResourcestOperation([need], DisplayUpgradeStoragePanel);

    private void UpgradeButtonPushed()
    {
        var site =
            GameControl.control.MyGridLogic!.GetFirstGridLogicByGridElementByDefinition(storageData.GridElement_Def) as StorageBuilding;
        // The upgrade is worked out again at the press, not taken from what was displayed. When
        // none applies or supplies are short, the comparison with true fails and the screen stays
        // open. Without a building on the grid the spending is placed at the default position and
        // the effects are left out.
        if (StorageUpgrade.For(storageData)?.UpgradeStorage(site?.Position ?? default) == true)
        {
            site?.ShowUpgradeAnimationParticles();
            UI_Manager.instance.Hide();
        }
    }

    private void InfoAboutupgrades()
    {
        // Makes way for the guide, whose callback opens this screen again for the same storage.
        Hide();
        UI_Manager.instance.StorageGuide.Show(storageData, onClosed: DisplayUpgradeStoragePanel);
    }

    private void DisplayUpgradeStoragePanel() => DisplayStorageInfo(storageData);
}
