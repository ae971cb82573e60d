using configs.Constants;
using core.eventsystem;
using daily;
using data.configs;
using data.save;
using DomeShot.Tests.Core.Startup;
using leagues;
using match;
using platform.engine;
using platform.ui;
using platform.storage;
using results.debriefing;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Results.Debriefing
{
    /// <summary>
    /// The booted game with the leagues open: the debriefing's right x2 doubles the crystals and the respect for an
    /// ad, and back in the lobby the respect icons fly into the league label, which counts the respect in as they land.
    /// </summary>
    public sealed class RespectRewardBootTests
    {
        private static DebriefingDialog WonMatchWithLeaguesOpen(BootHost boot)
        {
            boot.PassFirstStart();
            Combat.Fatality.FinishingMoveSkipper.Install(boot.Host);
            boot.UntilLobby();
            DomeShot.Tests.Lobby.LobbyProfiles.PastTheDailyGates();
            GetData.SetInt<TutorialData>(TutorialType.Store, 1);
            Preferences.SetInt(PreferenceKeyCatalogue.Leagues.LEAGUE_DEBRIEFING_TUTOR, 1);
            EventManager.Invoke(LeaguesEvents.OPEN_LEAGUES);
            GetData.SetInt<LeaguesData>(LeaguesDataType.Respect, 50);
            boot.Frames(2);

            DebriefingDialog debriefing = DomeShot.Tests.Lobby.LobbyProfiles.PlayToDebriefing(boot, 3, 1);
            Assert.Equal(MatchResult.Won, debriefing._endMatchInfo.MatchResult);
            return debriefing;
        }

        private static DebriefingRewardItem RowOf(DebriefingDialog debriefing, RewardType type) =>
            debriefing._adsController._rewardItems.Single(i => i.Type == type);

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void A_tap_on_the_right_x2_after_its_ad_doubles_the_saved_crystals_and_respect_and_the_lobby_counts_them_in(bool watched)
        {
            using var boot = new BootHost();
            DebriefingDialog debriefing = WonMatchWithLeaguesOpen(boot);
            int respect = debriefing._endMatchInfo.MatchRewardInfo.RespectMathInfo.RewardByMatch;
            int crystals = debriefing._endMatchInfo.MatchRewardInfo.PiggyBankMathInfo.RewardByMatch;
            Assert.True(respect > 0, $"respect {respect}");
            // The crystals' doubling through the right offer is driven in the piggy bank's flight test; here they
            // are only held to whatever the match gave.
            int savedRespect = GetData.GetInt<LeaguesData>(LeaguesDataType.Respect);
            int bank = PiggyBankData.GetCurrentBank();
            int coins = GetData.GetInt<BankData>(BankDataType.Coins);
            Assert.Equal(50 + respect, savedRespect);

            // The right offer stands beside the rows with its own respect row, both visible and the button live.
            Button right = debriefing._adsController._rightButton;
            Assert.NotNull(right);
            boot.FramesUntil(() => right.GameObject.ActiveInHierarchy && right.Interactable, 10 * 60);
            Assert.Equal(1f, right.Transform.Parent.GameObject.GetComponent<CanvasGroup>().Alpha);
            DebriefingRewardItem respectRow = RowOf(debriefing, RewardType.Respect);
            Assert.Equal(1f, respectRow.GetComponent<CanvasGroup>().Alpha);
            boot.FramesUntil(() => respectRow._rewardValueText.Value == DebriefingRewardItem.Signed(respect), 5 * 60);

            var ads = (platform.services.LocalAdsService)platform.services.ServiceRegistry.Current.Ads;
            boot.Tap(right);
            boot.FramesUntil(() => ads.IsShowing, 10 * 60);
            ads.CompleteCurrentAd(watched);
            boot.Frames(150);

            int factor = watched ? 2 : 1;
            Assert.Equal(savedRespect + (factor - 1) * respect, GetData.GetInt<LeaguesData>(LeaguesDataType.Respect));
            Assert.Equal(bank + (factor - 1) * crystals, PiggyBankData.GetCurrentBank());
            // The right offer leaves the coins alone.
            Assert.Equal(coins, GetData.GetInt<BankData>(BankDataType.Coins));
            Assert.Equal(!watched, right.Interactable);
            Assert.Equal(watched, debriefing._adsController._rightTakeText.ActiveSelf);
            Assert.Equal(DebriefingRewardItem.Signed(factor * respect), respectRow._rewardValueText.Value);

            // Back in the lobby the label ends on the respect the league holds.
            var lobby = (LobbyDialog)core.Dialogs.DialogManager.Instance.GetDialog(nameof(LobbyDialog));
            LeaguesLabel label = GameObject.FindObjectOfType<LeaguesLabel>(includeInactive: true);
            boot.Tap(debriefing.MainButton);
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 120);
            Assert.Equal("+" + factor * respect, label._respectBar._rewardText.Value);
            boot.Frames(4 * 60);
            Assert.Equal(GetData.GetInt<LeaguesData>(LeaguesDataType.Respect) + " respect", label._viewData.RespectCountText.Value);
            Assert.Contains(label._respectBar, lobby._animationController._animationItems);
        }

        [Fact]
        public void Before_leagues_count_the_right_x2_and_the_respect_row_stay_hidden_and_a_tap_starts_no_ad()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            Combat.Fatality.FinishingMoveSkipper.Install(boot.Host);
            boot.UntilLobby();
            DebriefingDialog debriefing = DomeShot.Tests.Lobby.LobbyProfiles.PlayToDebriefing(boot, 3, 1);
            Assert.False(LeaguesData.IsLeaguesAvailable);
            Button right = debriefing._adsController._rightButton;
            boot.FramesUntil(() => debriefing._adsController._leftButton.Interactable, 10 * 60);
            // Every row and offer has popped in.
            boot.Frames(60);
            // Hidden by its column, or not there at all when the match paid it nothing to double.
            CanvasGroup column = right.Transform.Parent.GameObject.GetComponent<CanvasGroup>();
            Assert.True(!right.GameObject.ActiveInHierarchy || column.Alpha == 0f);
            Assert.False(right.GameObject.ActiveInHierarchy && CanvasGroup.AllowsInteraction(right.Transform));
            Assert.Equal(0f, RowOf(debriefing, RewardType.Respect).GetComponent<CanvasGroup>().Alpha);

            var ads = (platform.services.LocalAdsService)platform.services.ServiceRegistry.Current.Ads;
            boot.Tap(right);
            boot.Frames(30);
            Assert.False(ads.IsShowing);
        }

        [Fact]
        public void After_a_won_match_the_respect_icons_fly_into_the_league_label_which_counts_the_respect_when_they_land()
        {
            using var boot = new BootHost();
            DebriefingDialog debriefing = WonMatchWithLeaguesOpen(boot);
            int respect = debriefing._endMatchInfo.MatchRewardInfo.RespectMathInfo.RewardByMatch;
            Assert.True(respect > 0, $"respect {respect}");
            LeaguesLabel label = GameObject.FindObjectOfType<LeaguesLabel>(includeInactive: true);
            RespectItemAnimation bar = label._respectBar;
            Assert.NotNull(bar);
            var heard = 0;
            var subs = new Subscriptions().On(DebriefingEvents.START_RESPECT_ANIMATION, () => heard++);

            boot.Tap(debriefing.MainButton);
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 120);
            GameObject first = bar._rewardIconsObjects[0];
            boot.FramesUntil(() => first.ActiveInHierarchy, 2 * 60);

            // On their way the respect is not on the label yet; the badge tells how much comes.
            Assert.Equal("+" + respect, bar._rewardText.Value);
            Assert.Equal("50 respect", label._viewData.RespectCountText.Value);
            System.Numerics.Vector3 end = bar._rewardIconEndTransform.Position;
            float startDistance = System.Numerics.Vector3.Distance(first.Transform.Position, end);
            boot.Frames(30);
            Assert.True(System.Numerics.Vector3.Distance(first.Transform.Position, end) < startDistance);
            Assert.Equal("50 respect", label._viewData.RespectCountText.Value);
            Assert.Equal(0, heard);

            // The first icon lands: the label counts up to the respect the league holds, and the icons are put away.
            boot.Frames(4 * 60);
            Assert.Equal(1, heard);
            Assert.Equal(50 + respect + " respect", label._viewData.RespectCountText.Value);
            Assert.All(bar._rewardIconsObjects, icon => Assert.False(icon.ActiveSelf));
            subs.Clear();
        }
    }
}
