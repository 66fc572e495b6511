/*
 * Lays out the pop-up and hands its button's press to the AdsOfferwall that Initialize takes from
 * the main scene, so Initialize has to run before the button is used.
 */
namespace Quillmoor.Rewards;

/// <summary>The offer wall's pop-up. Credits are paid only while it is open.</summary>
public sealed class UI_AdsOfferwall : DiamondOfferScreen
{
    private AdsOfferwall offerwall = null!;

    public void Initialize(MainSceneLogic sceneLogic) => offerwall = sceneLogic.offerwallBuilding;

    protected override Widget Build() => Layout(
        "offerWall_title", new Picture(Models.Picture("OfferWall"), 420), "offerWall_text", new Showcase(Icons.Get("diamonds-3"), 190),
        new Button(Theme.Diamond, "offerWall_open", ShowVideoBtn), "offerWall_none");

    private void ShowVideoBtn()
    {
        // Switched off first, so that a second tap does not ask for the wall again.
        btnShowVideo.Interactable = false;
        offerwall.UserOptToOpenOfferWall();
    }
}
