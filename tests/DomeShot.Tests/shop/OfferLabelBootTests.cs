using System.Globalization;
using configs.Constants;
using data.save;
using DomeShot.Tests.Core.Startup;
using platform.engine;
using platform.storage;
using shop.offers;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Shop
{
    /// <summary>The real game's hub over a restart in the middle of the starter offer's discount.</summary>
    public sealed class OfferLabelBootTests
    {
        [Fact]
        public void After_a_restart_mid_discount_the_hub_icon_counts_down_without_the_dialog_being_opened()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 20 * 60);
            QualifyForTheOffer();
            DateTime end = boot.Host.Clock.UtcNow.AddHours(2);
            OfferDates.Write(PreferenceKeyCatalogue.Shop.EXPIRATION_DATE, end);
            SavedData.Current.Save();

            boot.Restart();
            boot.UntilLobby();
            boot.Frames(60);

            OfferLabel label = boot.Shown<LobbyDialog>().GameObject.GetComponentInChildren<OfferLabel>(true);
            Assert.True(label._offerButton.ActiveInHierarchy);
            Assert.True(label._timerText.GameObject.ActiveInHierarchy);
            Assert.True(label.IsDiscountOffer);
            string first = label._timerText.Value;
            Assert.Contains(first, Reads(end - boot.Host.Clock.UtcNow));
            // Nothing was opened over the hub, and the discount kept its end.
            Assert.IsType<LobbyDialog>(Assert.Single(core.Dialogs.DialogManager.Instance.ShownItems).Dialog);
            Assert.False(Preferences.HasKey(OfferDialog.OFFER_1ST_SHOW));
            Assert.Equal(end, OfferDates.Read(PreferenceKeyCatalogue.Shop.EXPIRATION_DATE), TimeSpan.FromSeconds(1));

            // The countdown runs on the hub: a minute on, it reads a minute less.
            boot.Frames(61 * 60);
            Assert.NotEqual(first, label._timerText.Value);
            Assert.Contains(label._timerText.Value, Reads(end - boot.Host.Clock.UtcNow));
        }

        // The readings of a time left, a second either way.
        private static string[] Reads(TimeSpan left) => new[] { -1, 0, 1 }
            .Select(s => core.timers.CountdownText.Format(left + TimeSpan.FromSeconds(s), core.timers.CountdownUnits.Translated())).ToArray();

        // A no-ads owner past the offer's matches, with the hub's own windows already seen, so nothing queues over it.
        private static void QualifyForTheOffer()
        {
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 6);
            GetData.SetInt<TutorialData>(TutorialType.Store, 1);
            Preferences.SetInt(PreferenceKeyCatalogue.Leagues.LEAGUE_DEBRIEFING_TUTOR, 1);
            Preferences.SetInt(PreferenceKeyCatalogue.Lobby.LEAGUE_LEADERBOARD_TUTOR, 1);
            Preferences.SetInt(PreferenceKeyCatalogue.GloryRoad.SEASON_WAS_STARTED, 1);
            Preferences.SetInt(PreferenceKeyCatalogue.GloryRoad.IS_SEASON_TUTORIAL_FINISHED, 1);
            Preferences.SetInt(PreferenceKeyCatalogue.AdsAnalyticsNotifications.FIRST_INTER_SHOW, 1);
            Preferences.SetInt(PreferenceKeyCatalogue.Shop.NO_ADS_BOUGHT, 1);
            Preferences.SetInt(PreferenceKeyCatalogue.Shop.OFFER_DIALOG_FIRST_TIME_OPENED, 1);
            Preferences.SetInt(PreferenceKeyCatalogue.DailyFeatures.TUTORIAL_PIGGY_BANK, 1);
            // No automatic opening is due.
            Preferences.SetString(PreferenceKeyCatalogue.Shop.OFFER_LAST_CLAIM_TIME, "9999-12-31T00:00:00.0000000+00:00");
            Daily.LoginRewards.LoginRewardRecords.ClaimToday();
            Daily.LoginRewards.LoginRewardRecords.TaskTourDone();
        }
    }
}
