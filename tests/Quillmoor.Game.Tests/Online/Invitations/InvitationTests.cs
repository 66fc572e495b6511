/*
 * Tests invitations from the code or link of an inviter to the reward of both sides, with the
 * guest and the inviter in one shared cloud. A guest enters a code by hand or opens a link, is
 * paid 20 diamonds once and becomes a friend of the inviter, who claims a reward from the ladder.
 * Other tests watch the message shown for a wrong code and the limit on recruits.
 */
namespace Quillmoor.Game.Tests.Online;

public sealed class InvitationTests : IDisposable
{
    private readonly MemoryCloud cloud = new();
    private readonly TestGame inviter;

    public InvitationTests() => inviter = TestGame.Online(cloud, "Ann");

    public void Dispose() => inviter.Dispose();

    [Fact]
    public void A_code_pays_the_one_who_enters_it_and_gives_its_owner_a_reward_to_claim()
    {
        var (code, inviterDiamonds) = (inviter.Player.UniqueId, inviter.Player.Diamonds);
        using var guest = TestGame.Online(cloud, "Ben");
        var guestDiamonds = guest.Player.Diamonds;
        OpenInvitations(guest);
        guest.Tap("friendsInvite_Enter");
        // An unknown code and the guest's own must pay nothing. The check at the top of each pass
        // covers the entry before it; the result of the valid code, entered last, is checked after
        // the loop.
        foreach (var entry in new[] { "nobody", guest.Player.UniqueId, code })
        {
            Assert.Equal(guestDiamonds, guest.Player.Diamonds);
            guest.Type("InviteCode", entry);
            guest.Tap("shell_Ok");
            guest.Play(0.3f);
        }
        Assert.Equal(guestDiamonds + 20, guest.Player.Diamonds);
        Assert.True(guest.Shows("friendsInvite_Entered"));

        OpenInvitations(inviter);
        inviter.Tap("shell_Claim");

        Assert.Equal(inviterDiamonds + RecruitFriendReward.Ladder[0].amount, inviter.Player.Diamonds);
        Assert.False(inviter.Shows("shell_Claim"));
        // The inviter did not ask for a friend; entering the code made the guest one.
        Assert.Equal("Ben", Assert.Single(UI_FriendsLogic.GetAcceptedFriends()).DisplayName);
    }

    /// <summary>
    /// What the game says of an entered code stands clear of the player's own code, of the code entered and of every other text of
    /// the invitations for as long as it shows: the German for one's own code rose from the middle of the screen over the code.
    /// </summary>
    [Theory]
    [InlineData(960, 540, Language.DE)]
    [InlineData(1280, 720, Language.English)]
    [InlineData(1920, 1080, Language.JP)]
    public void What_is_said_of_an_entered_code_stands_clear_of_the_codes(int width, int height, Language language)
    {
        using var guest = TestGame.AtLevel(10, setup: new TestSetup { Cloud = cloud, WindowPixels = new(width, height) }).GoOnline();
        guest.Screens.uI_Settings.ChangeLanguage(language);
        guest.Play(3);
        OpenInvitations(guest);
        guest.Tap("friendsInvite_Enter");
        // The guest's own code is entered because it brings up the message whose place is tested.
        guest.Type("InviteCode", guest.Player.UniqueId);

        guest.Tap("shell_Ok");
        guest.Step();

        var message = guest.Widget<FloatingText>();
        Assert.Equal(LanguageManager.Text("friends_friendFind_friendYourself"), message.Text);
        var invitations = guest.Widget<FriendInviteTab>();
        // The text moves, so its box is measured anew in each frame until it has faded to half.
        // The limit of 300 frames ends the loop if it never fades.
        for (var frame = 0; message.IsVisible && message.Alpha > 0.5f && frame < 300; frame++, guest.Step())
        {
            var box = ScreenExtent.Box(message);
            var covered = invitations.VisibleBranch()
                .Where(part => part is Label or TextInput or Picture && part.Size != default && ScreenExtent.Overlap(ScreenExtent.Box(part), box));
            // Selecting texts or type names makes a failure name the parts that were covered.
            Assert.Empty(covered.Select(part => (part as Label)?.Text ?? part.GetType().Name));
        }
    }

    [Fact]
    public void A_copied_invitation_opened_as_a_link_connects_the_guest_and_pays_once()
    {
        OpenInvitations(inviter);
        inviter.Tap("friendsInvite_Copy");
        // The copied text is a sentence that ends with the link, so the last word is taken.
        var link = inviter.Runtime.Clipboard.Text.Split(' ')[^1];
        var setup = new TestSetup { Cloud = cloud };

        // The guest starts with no diamonds, so the final amount is the sum of all payments: 20
        // for one, 40 for two.
        using var guest = TestGame.AtLevel(5, player => player.Diamonds = 0, setup with { Options = setup.Options with { InviteLink = link } });
        guest.PlayUntil(() => guest.Player.friendInvites.isInvited);
        // Without the friend in the list, the next sign-in cannot tell from there that the
        // invitation was used, yet it must not pay again.
        UI_FriendsLogic.RemoveFriend(guest.Player.Friends[0]);
        ConnectionManager.instance.Disconnect(ConnectionManager.DisconnectionType.Regular);
        guest.GoOnline().Play(1);

        Assert.Equal(20, guest.Player.Diamonds);
    }

    [Fact]
    public void An_invitation_heard_while_signed_in_is_taken_at_once()
    {
        var link = InviteLinks.For(inviter.Player.UniqueId);
        using var guest = TestGame.Online(cloud, "Ben");
        var diamonds = guest.Player.Diamonds;

        InviteLinks.Current.Open(link);
        guest.PlayUntil(() => guest.Player.friendInvites.isInvited);

        Assert.Equal(diamonds + 20, guest.Player.Diamonds);
        Assert.Equal("Ann", Assert.Single(UI_FriendsLogic.GetAcceptedFriends()).DisplayName);
    }

    [Fact]
    public void Nobody_is_recruited_twice_and_a_sixth_recruit_is_not_taken()
    {
        // The second a is ignored, a to e fill the five places and f comes too late, which gives
        // abcde.
        foreach (var id in "a b a c d e f".Split(' '))
        {
            var recruit = new StrFriend { UserId = id, DisplayName = id, Status = FriendStatus.Recruited };
            cloud.Set($"{CloudPaths.Friends(inviter.UserId)}/{id}", HelperGameControl.StrFriendToFBFriendlyMap(recruit));
            // Playing after each write lets the inviter hear the recruits one by one, in this
            // order.
            inviter.Play(0.1f);
        }

        Assert.Equal("abcde", string.Concat(inviter.Player.friendInvites.RecruitedFriends.Select(recruit => recruit.UserId)));
        Assert.Equal(5, UI_FriendsLogic.GetAcceptedFriends().Count);
    }

    private static void OpenInvitations(TestGame game)
    {
        game.Tap("Friends");
        game.Tap("friendsInvite_Button");
    }
}
