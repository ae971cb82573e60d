using configs.Constants;
using core.eventsystem;
using DomeShot.Tests.Shop;
using services.analytics;
using shop;
using shop.noads;
using shop.offers;
using Xunit;

namespace DomeShot.Tests.Lobby
{
    /// <summary>
    /// The lobby queue's offers on the game's own queue and screens: after an interstitial the forced no-ads window,
    /// and once no-ads is bought the offer, each on the closing of what stood over the lobby.
    /// </summary>
    public class LobbyQueueOffersTests
    {
        // An interstitial was closed: it writes its flag (the scene sets it) and asks for the offer, as the game's does.
        private static void AfterAnInterstitial() => EventManager<bool>.Invoke(AdsEvents.SHOW_NO_ADS_OFFER, true);

        private static void CloseADialogOverTheLobby(NoAdsScene s)
        {
            s.Scene.Manager.ShowDialogImmediately<BlockingDialog>();
            s.Scene.Step(2);
            s.Scene.Manager.GetDialog(nameof(BlockingDialog)).Close();
            EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
            s.Scene.Seconds(1f);
        }

        [Theory]
        [InlineData(5, true)]
        [InlineData(4, false)]
        public void After_an_interstitial_the_forced_no_ads_window_opens_and_buying_it_brings_the_offer_once_enough_matches_were_played(int played, bool offer)
        {
            using var s = new NoAdsScene(played: played);
            OfferDialogViews.Register();
            Assert.False(s.WindowShown);

            AfterAnInterstitial();
            CloseADialogOverTheLobby(s);
            Assert.True(s.WindowShown);
            Assert.Equal(NoAdsOfferSource.Forced_Match_End, s.Window.Source);
            Assert.True(s.Lobby._lobbyDialogController.IsDialogsOpen);

            s.Rig.Tap(s.Controller._buyButton);
            s.Scene.Seconds(1.5f);
            Assert.True(InAppLoader.IsNoAdsBought);
            Assert.False(s.WindowShown);
            Assert.Equal(offer, s.Rig.IsShown(nameof(OfferDialog)));
        }

        [Fact]
        public void Before_any_interstitial_a_pending_offer_opens_nothing_and_the_pass_runs_to_its_end()
        {
            using var s = new NoAdsScene(firstInterShown: false, played: 5);
            // The debriefing asks for the offer too, with no interstitial shown yet.
            AfterAnInterstitial();
            CloseADialogOverTheLobby(s);
            Assert.False(s.WindowShown);
            Assert.True(s.Lobby._lobbyDialogController.IsDialogsOpen);
            Assert.True(ui.dialogs.SystemBackButton.IsArmed);
        }
    }
}
