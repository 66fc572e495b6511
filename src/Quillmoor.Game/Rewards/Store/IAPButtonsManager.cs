/*
 * Keeps the blocked purchase types and the registered buttons, and lets a button be pressed only
 * while its type is not blocked.
 */
using static Quillmoor.Rewards.UI_IAP_Button;

namespace Quillmoor.Rewards;

/// <summary>Keeps the player from paying again for something that is paid for and not yet granted.</summary>
public sealed class IAPButtonsManager
{
    private readonly HashSet<IAPType> _blockedIAPButtons = [];
    private readonly HashSet<UI_IAP_Button> _iap_buttons = [];

    public static IAPButtonsManager Instance => Runtime.Current.State<IAPButtonsManager>();

    public void RegisterButton(UI_IAP_Button button)
    {
        _iap_buttons.Add(button);
        // A button created after its type was blocked must start out blocked.
        Refresh(button);
    }

    public void UnregisterButton(UI_IAP_Button button) => _iap_buttons.Remove(button);

    public void SetButtonsStatus(IAPType type, CartStatus status)
    {
        // Only PURCHASED blocks; the other statuses, PENDING included, unblock. Add and Remove
        // return false when the set did not change, and the buttons are then left alone.
        if (status == CartStatus.PURCHASED ? BlockIAPButton(type) : UnblockIAPButton(type))
        {
            // The copy lets buttons register or unregister during the loop.
            _iap_buttons.ToList().ForEach(Refresh);
        }
    }

    private bool BlockIAPButton(IAPType type) => _blockedIAPButtons.Add(type);

    private bool UnblockIAPButton(IAPType type) => _blockedIAPButtons.Remove(type);

    private void Refresh(UI_IAP_Button button) => button.Interactable = !_blockedIAPButtons.Contains(button.iapType);
}
