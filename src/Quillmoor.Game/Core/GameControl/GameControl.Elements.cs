namespace Quillmoor.Core;

// Placing and clearing elements. The callers make and remove the records themselves.
public sealed partial class GameControl
{
    /// <summary>Confirms a placed element and pays its experience.</summary>
    public void InsertGridElementCoRo_FB(string id, Vector3 gridPos, Action<string> callbackAction, int xpToAdd)
    {
        callbackAction(id);
        if (xpToAdd > 0)
            EarnExperienceAt(gridPos, xpToAdd);
    }

    public void InsertGridElementMultiCoRo_FB<T>(List<T> insertGridElements, Action<List<T>> callbackAction) =>
        callbackAction(insertGridElements);

    /// <summary>Spends the tool that clears an obstacle or a dead plant. False, with nothing changed, when there are too few.</summary>
    public bool CheckDeleteGridElement(Resource resource, int amountToConsume, int XpRew, Vector3 gridPos)
    {
        if (!ExpenseManager.Instance.TrySpendResource(new StrOrderRequirement(resource, amountToConsume), gridPos))
            return false;
        DeleteGridElementCoRo_FB(XpRew, gridPos);
        return true;
    }

    public void DeleteGridElementCoRo_FB(int XpRew, Vector3 gridPos) => EarnExperienceAt(gridPos, XpRew);

    private static void EarnExperienceAt(Vector3 worldPoint, int xp) =>
        RewardManager.Instance.EarnReward(new StrRewardEarned(xp), EffectPlace.OnScreen(worldPoint), SaleType.UNKNOWN);
}
