/*
 * Checks the small parts of the hub, most of them on bare objects with their fields filled in by
 * hand, so that no lobby is needed. The hub badge and the daily reward use LobbyHubRig instead,
 * because they depend on the lobby's events and on saved data. The usual path is to set the save
 * or the remote config, make the one call or raise the one event that refreshes the widget, and
 * read what it shows.
 */
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.configs;
using data.remote;
using data.save;
using lobby;
using platform.engine;
using platform.storage;
using platform.ui;
using ui.dialogs.lobbyDialog;
using Xunit;

namespace DomeShot.Tests.Lobby
{
    /// <summary>
    /// Registered by the daily-reward test, which then looks for this type's name among the shown
    /// dialogs.
    /// </summary>
    public sealed class DailyRewardDialog : Ui.TestDialog { }

    /// <summary>The hub's small parts: the level badges, the tournament label and the daily-reward button.</summary>
    public class LobbyWidgetsTests
    {
        /// <summary>
        /// Starts hidden, so a badge found active was switched on by the code under test.
        /// </summary>
        private static GameObject Badge(string name)
        {
            var go = new GameObject(name);
            go.SetActive(false);
            return go;
        }

        // -1 leaves the badges as they were (shown here); 1 is hidden only when it is the shown character's own upgrade.
        [Theory]
        [InlineData(-1, false, true)]
        [InlineData(0, false, false)]
        [InlineData(1, true, false)]
        [InlineData(1, false, true)]
        [InlineData(2, true, true)]
        public void The_upgrade_button_badges_follow_the_count(int count, bool isUpgrade, bool shown)
        {
            using var host = new TestHost();
            var notificator = new GameObject("Upgrade").AddComponent<CharacterUpgradeNotificator>();
            notificator._leftNotificationBack = Badge("Left");
            notificator._rightNotificationBack = Badge("Right");
            // Shows both badges first, so that a count of -1, which changes nothing, can be told
            // from 0, which hides them.
            notificator.SwitchNotificator(true);
            // Has to come before ShowForCount, which reads it: a count of 1 hides the badges when
            // this is true and shows them when it is false.
            notificator.IsCharacterUpgrade(isUpgrade);
            notificator.ShowForCount(count);
            Assert.Equal(shown, notificator._leftNotificationBack.ActiveSelf);
            Assert.Equal(shown, notificator._rightNotificationBack.ActiveSelf);
        }

        [Theory]
        [InlineData(0, false)]
        [InlineData(1, true)]
        [InlineData(2, true)]
        public void The_lobby_badge_counts_the_characters_that_can_level_up(int count, bool lobbyBadge)
        {
            using var host = new TestHost();
            var go = new GameObject("Notices");
            var lobbyNotice = go.AddComponent<LevelNotificationLobby>();
            lobbyNotice._notificationBack = Badge("Badge");
            lobbyNotice._notificationInfo = new GameObject("Count").AddComponent<Text>();
            // Sets the count directly, so the test covers the display and not how the characters
            // are counted.
            lobbyNotice._numberOfCharactersToUp = count;
            lobbyNotice.UpdateNotificationInfo();
            Assert.Equal(lobbyBadge, lobbyNotice._notificationBack.ActiveSelf);
            if (lobbyBadge) Assert.Equal(count.ToString(), lobbyNotice._notificationInfo.Value);
        }

        [Fact]
        public void The_hub_badge_shows_once_the_coins_and_points_reach_the_next_level()
        {
            using var rig = new LobbyHubRig();
            rig.OpenAndSettle();
            GameObject badge = rig.Lobby._levelNotification._notificationBack;
            Assert.False(badge.ActiveSelf);

            ILevelConditions levels = progression.LevelTable.Conditions;
            var character = (CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex);
            // Makes sure the character is owned before the count. The check after the next event
            // shows that owning it does not light the badge by itself.
            if (!GetData.Get<CollectionsData>().OwnsCharacter((int)character)) GetData.SetInt<CollectionsData>(CollectionType.CharacterIndex, (int)character);
            EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
            Assert.False(badge.ActiveSelf);
            // The saved level can be below the start level, so the higher of the two is the base
            // for the costs.
            int level = Math.Max(LevelPowerData.START_LEVEL, GetData.Get<LevelPowerData>().GetLevelPower(character));
            int points = 0;
            // Points are summed from level 1 up to the next level, while the coins below cover
            // just the next step. For a level of 1, that is the points of levels 1 and 2 and the
            // coins of level 2.
            for (int l = 1; l <= level + 1; l++) points += levels.GetPowerPointsBy(l);
            GetData.Get<PowerPointsData>().SetPoints(character, points);
            GetData.IncrementInt<BankData>(BankDataType.Coins, levels.GetCoinsBy(level + 1));
            // The count is taken again whenever a lobby dialog closes.
            EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
            Assert.True(badge.ActiveInHierarchy);
            // One character was given enough, so the number is 1.
            Assert.Equal("1", rig.Lobby._levelNotification._notificationInfo.Value);
        }

        // A picture number past the list shows the first picture; a negative one leaves the icon alone.
        [Theory]
        [InlineData(-1, "icon/old")]
        [InlineData(0, "icon/a")]
        [InlineData(1, "icon/b")]
        [InlineData(2, "icon/a")]
        public void The_tournament_icon_takes_the_remote_picture_number(int id, string expected)
        {
            using var host = new TestHost();
            RemoteConfigsSettings.WeekendTournamentDataConfig = new WeekendTournamentConfig { TournamentVisual = new TournamentVisual { SmallIconImageID = id } };
            var controller = new GameObject("Decor").AddComponent<LobbyDecoratingController>();
            controller._smallIcon = new GameObject("Icon").AddComponent<Image>();
            controller._smallIcon.SpriteId = "icon/old";
            // Two pictures make 2 the first number past the end, which falls back to "icon/a". The
            // old id set above is what -1 must leave in place.
            controller._smallIconsSprites.AddRange(new[] { "icon/a", "icon/b" });
            controller.SetSmallIcon();
            Assert.Equal(expected, controller._smallIcon.SpriteId);
        }

        [Theory]
        [InlineData("", true, "own")]
        [InlineData("Spring", false, "Tournament/Spring")]
        public void A_remote_tournament_name_switches_the_names_own_translations_off(string key, bool localizeOn, string shown)
        {
            using var host = new TestHost();
            RemoteConfigsSettings.WeekendTournamentDataConfig = new WeekendTournamentConfig { TournamentVisual = new TournamentVisual { ButtonTournamentNameKey = key } };
            var controller = new GameObject("Decor").AddComponent<LobbyDecoratingController>();
            var label = new GameObject("Name");
            Text text = label.AddComponent<Text>();
            text.Value = "own";
            // Sits on the same object as the text. With "Spring" it must end up disabled, and the
            // text becomes the key behind "Tournament/".
            var localize = label.AddComponent<ui.widgets.LocalizedText>();
            controller._nameText.Add(text);
            controller._localize.Add(localize);
            controller.SetTournamentName();
            Assert.Equal(localizeOn, localize.Enabled);
            Assert.Equal(shown, text.Value);
        }

        /// <summary>
        /// NewGame is due through an event and TodayWaiting through the saved week; Taken has
        /// neither. BlockedByPanel and FeatureClosed are due just as NewGame is, and each adds one
        /// obstacle, so a refusal there can come from that obstacle alone.
        /// </summary>
        public enum Reward { NewGame, TodayWaiting, Taken, BlockedByPanel, FeatureClosed }

        [Theory]
        [InlineData(Reward.NewGame, true)]
        [InlineData(Reward.TodayWaiting, true)]
        [InlineData(Reward.Taken, false)]
        [InlineData(Reward.BlockedByPanel, false)]
        [InlineData(Reward.FeatureClosed, false)]
        public void The_daily_reward_opens_from_the_queue_only_when_due_and_nothing_blocks_it(Reward reward, bool opens)
        {
            using var rig = new LobbyHubRig(played: 100);
            core.Dialogs.DialogCatalog.Register<DailyRewardDialog>(Ui.TestDialogs.Make<DailyRewardDialog>(d => d.HideOthers = false));
            // Set before the lobby opens. The store tutorial at 0 is what closes the feature.
            GetData.SetInt<TutorialData>(TutorialType.Store, reward == Reward.FeatureClosed ? 0 : 1);
            rig.OpenAndSettle();
            int dark = 0;
            // Counts the requests to darken and ignores those to lighten, so an opening must add
            // exactly one and a refusal none.
            var subs = new Subscriptions().On<bool>(LobbyEvents.CHANGE_DARK_PANEL_STATE, on => dark += on ? 1 : 0);
            AwardsButtonHandler awards = rig.Lobby._awardsButtonHandler;
            if (reward is Reward.NewGame or Reward.BlockedByPanel or Reward.FeatureClosed) EventManager.Invoke(DailyRewardEvents.SET_NEW_GAME_DAILY_REWARD);
            int status = reward == Reward.TodayWaiting ? daily.loginRewards.DailyRewardData.STATUS_CURRENT : 2;
            var week = new DailyRewardDataSave { currentReward = new DailyRewardDataPanel { DailyRewardStatus = status } };
            // The same panel object is both the current reward and the week's one entry, so the
            // two agree in the saved text.
            week.dailyRewardPanelData.Add(week.currentReward);
            Preferences.SetString(daily.loginRewards.DailyRewardData.KEY, JsonUtil.ToJson(week));
            // Back on the hub puts a panel in the way. It is pressed last, when the reward is
            // already due, so the panel is what stops it.
            if (reward == Reward.BlockedByPanel) rig.Scene.PressBack();

            // The return value, the shown dialog and the dark panel must agree; a true without a
            // dialog would tell the caller that something opened when nothing did.
            Assert.Equal(opens, awards.TryOpenNotReceivedReward());
            Assert.Equal(opens, rig.IsShown(nameof(DailyRewardDialog)));
            Assert.Equal(opens ? 1 : 0, dark);
            subs.Clear();
        }
    }
}
