namespace Quillmoor.Rewards;

/// <summary>A pack of coins, diamonds and goods.</summary>
public sealed class UI_SpecialOfferGenericPack(OfferKind kind) : UI_OfferPopup(kind)
{
    protected override void EndBuyPack(SaleDetail saleDefinition)
    {
        Close();
        UI_Manager.instance.uI_MultiReward.Initialize(saleDefinition);
    }
}

/// <summary>A pack that comes with a dog.</summary>
public sealed class UI_DoggiePack(OfferKind kind) : UI_OfferPopup(kind)
{
    protected override void EndBuyPack(SaleDetail saleDefinition)
    {
        UI_Manager.instance.uI_MultiReward.InitializeWithDog(saleDefinition, Offer.Kind.Picture);
        Close();
    }
}

/// <summary>Diamonds, and nothing else that its definition may list.</summary>
public sealed class UI_DiamondsOffer(OfferKind kind) : UI_OfferPopup(kind)
{
    protected override void EndBuyPack(SaleDetail saleDefinition)
    {
        var diamonds = new StrRewardEarned(diamonds: saleDefinition.Rewards.Sum(reward => reward.DiamondsRew));
        RewardManager.Instance.EarnReward(diamonds, Display.Center, saleDefinition.SaleType, saleDefinition.SaleName);
        Close();
    }
}
