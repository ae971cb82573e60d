/*
 * Checks how the lobby plays the rewards of the last match: icons fly to the counter, the coins
 * count up, sounds start and stop, and after a tower match the tower screen opens. The nested
 * Lobby class prepares the static reward bundle and the tower flag, shows a real LobbyDialog and
 * records each watched event with its time. The tests then call StartAnimation on an animation
 * controller and advance time with Seconds. A bar with nothing to show counts as skipped, and when
 * every bar is skipped the controller goes straight to the tower check.
 */
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using lobby;
using match;
using platform.engine;
using results.debriefing;
using ui.dialogs.lobbyDialog;
using DomeShot.Tests.Ui;

namespace DomeShot.Tests.Results.Debriefing
{
    /// <summary>Stands in for the tower screen, which the lobby opens after a tower match.</summary>
    public sealed class TowerDialog : TestDialog { }

    public sealed class LobbyRewardAnimationTests
    {
        /// <summary>
        /// Holds one lobby per test together with a log of the events heard. Dispose it after use,
        /// since it keeps event subscriptions open.
        /// </summary>
        private sealed class Lobby : IDisposable
        {
            public readonly DialogScene Scene = new();
            public readonly LobbyDialog Dialog;
            public readonly List<(string Name, float At)> Heard = new();
            private readonly Subscriptions subs = new();
            /// <summary>
            /// Advances in Seconds only; direct scene steps do not move it. It is still 0 when a
            /// test starts the animation right after construction, so recorded times count from
            /// that start.
            /// </summary>
            private float clock;

            public Lobby(int coins, int trophies, bool towerMatch = false)
            {
                // The bundle and the tower flag are static state and are set before the dialog is
                // shown; the tower screen is registered too, so that the lobby has something to
                // open.
                DebriefingProgressBarAnimation.MatchRewardInfo = Bundle(coins, trophies);
                platform.storage.Preferences.SetInt(configs.Constants.PreferenceKeyCatalogue.Tower.IS_MATCH_IS_TOWER, (towerMatch) ? 1 : 0);
                DialogCatalog.Register<TowerDialog>(TestDialogs.Make<TowerDialog>(d => d.HideOthers = false));
                LobbyDialog.Register();
                Dialog = Scene.Manager.ShowDialogImmediately<LobbyDialog>();
                Scene.Step(2);
                foreach (string e in new[] { OtherSoundEvent.RECEIVING_CURRENCY, OtherSoundEvent.STOP_RECEIVING_CURRENCY,
                             DebriefingEvents.START_START_COINS_ANIMATION, DebriefingEvents.START_GLORY_ROAD_ANIMATION })
                    subs.On(e, () => Heard.Add((e, clock)));
            }

            public void Seconds(float s)
            {
                // Rounded up to whole frames, so at least the requested time passes.
                int frames = (int)MathF.Ceiling(s / TestHost.FrameSeconds);
                for (int i = 0; i < frames; i++)
                {
                    Scene.Step();
                    // Moved on after the step, so an event raised during a frame is recorded with
                    // the time at which that frame began.
                    clock += TestHost.FrameSeconds;
                }
            }

            /// <summary>
            /// Single makes this a check as well: it throws if the event was not heard or was heard
            /// twice.
            /// </summary>
            public float At(string name) => Heard.Single(h => h.Name == name).At;
            /// <summary>
            /// A tower dialog that was never opened does not match the pattern and gives false; one
            /// that is still appearing already counts as shown.
            /// </summary>
            public bool TowerShown => Scene.Manager.GetDialog(nameof(TowerDialog)) is { State: DialogState.Showing or DialogState.Open };
            public LobbyItemAnimation Bar(RewardType t) => Dialog._animationController._animationItems.Single(b => b.Type == t);

            public void Dispose()
            {
                subs.Clear();
                Scene.Dispose();
            }
        }

        /// <summary>
        /// Only coins and trophies vary; the other rewards are zero.
        /// </summary>
        private static MatchRewardInfo Bundle(int coins, int trophies) =>
            new(new CoinsRewardInfo(0, coins), new TrophiesMatchInfo(0, trophies), new TokensMatchInfo(0, 0),
                new RankTrophiesMatchInfo(0, 0), new RespectMathInfo(0, 0), new PiggyBankMathInfo(0, 0));

        [Fact]
        public void Icons_fly_into_the_coin_counter_which_counts_up_when_the_first_lands_with_the_sound_at_1_6_and_2_3_s()
        {
            using var l = new Lobby(coins: 30, trophies: 0);
            l.Dialog._animationController.StartAnimation();
            LobbyItemAnimation coins = l.Bar(RewardType.Coins);
            Assert.Equal("+30", coins._rewardText.Value);
            // The counter starts at the bank minus the reward. The bank is empty in this test, so
            // 0 - 30 gives -30, and the count has to end on 0.
            Assert.Equal(-30, l.Dialog._coinsCounter.Shown);
            Assert.True(l.Bar(RewardType.Trophies).IsSkip);

            // Near the end of the first icon's flight: its burst goes a random way and its ease is drawn at random.
            l.Seconds(1.15f);
            GameObject first = coins._rewardIconsObjects[0];
            Assert.True(first.ActiveInHierarchy);
            // The distance between the icon's start and end points is the yardstick, because the
            // exact path differs from run to run.
            float startDistance = Vector3.Distance(coins._rewardIconStartTransform.Position, coins._rewardIconEndTransform.Position);
            Assert.True(Vector3.Distance(first.Transform.Position, coins._rewardIconEndTransform.Position) < startDistance);

            // Brings the total to 3.25 s, well past the stop sound at 2.3 s, so the whole sequence
            // has been heard.
            l.Seconds(2.1f);
            // The last argument rounds to one decimal place, which absorbs the length of a frame.
            Assert.Equal(1.4f, l.At(DebriefingEvents.START_START_COINS_ANIMATION), 1);
            Assert.Equal(LobbyAnimationController.DELAY_FOR_START_RECEIVE_SOUND, l.At(OtherSoundEvent.RECEIVING_CURRENCY), 1);
            Assert.Equal(LobbyAnimationController.DELAY_FOR_STOP_RECEIVE_SOUND, l.At(OtherSoundEvent.STOP_RECEIVING_CURRENCY), 1);
            // With no trophies gained their bar is skipped, so its animation must not be
            // announced.
            Assert.DoesNotContain(l.Heard, h => h.Name == DebriefingEvents.START_GLORY_ROAD_ANIMATION);
            Assert.Equal("0", l.Dialog._coins.Value);
            Assert.All(coins._rewardIconsObjects, i => Assert.False(i.ActiveSelf));
            Assert.False(l.TowerShown);
        }

        // The count's texts are made when the icons set off; a long count steps through some of its numbers.
        [Theory]
        [InlineData(30)]
        [InlineData(1000)]
        [InlineData(123457)]
        public void The_coin_counter_reads_only_numbers_on_its_way_up_and_ends_on_the_bank(int coins)
        {
            using var l = new Lobby(coins: coins, trophies: 0);
            l.Dialog._animationController.StartAnimation();
            var read = new List<int>();
            for (int frame = 0; frame < 3 * 60; frame++)
            {
                l.Seconds(TestHost.FrameSeconds);
                // Parsing throws on any text that is not a number, so each frame is checked.
                // Thousands separators and a minus sign are accepted, because a count from -123457
                // shows both.
                read.Add(int.Parse(l.Dialog._coins.Value, System.Globalization.NumberStyles.AllowThousands | System.Globalization.NumberStyles.AllowLeadingSign,
                    System.Globalization.CultureInfo.InvariantCulture));
            }
            // The bank is empty, so the count runs from minus the reward up to 0: never below the
            // start, never past the end and never backwards.
            Assert.All(read, n => Assert.InRange(n, -coins, 0));
            for (int i = 1; i < read.Count; i++) Assert.True(read[i] >= read[i - 1], $"The count went back from {read[i - 1]} to {read[i]}.");
            Assert.Equal(0, read[^1]);
            Assert.Equal(0, l.Dialog._coinsCounter.Shown);
            // Even the smallest case has 31 possible values, so more than ten different readings
            // can be asked of each count.
            Assert.True(read.Distinct().Count() > 10, "The count should show numbers on its way, not jump.");
        }

        [Theory]
        [InlineData(false, false)]
        [InlineData(true, true)]
        public void With_every_bar_skipped_no_sound_plays_and_the_tower_opens_at_once_after_a_tower_match(bool tower, bool opens)
        {
            using var l = new Lobby(coins: 0, trophies: 0, towerMatch: tower);
            l.Dialog._animationController.StartAnimation();
            l.Scene.Step();
            // The tower is opened at once because the skipped bars number as many as the bars in
            // the list.
            Assert.Equal(l.Dialog._animationController._animationItems.Count, l.Dialog._animationController._countSkip);
            Assert.Equal(opens, l.TowerShown);
            // Waits past the usual sound times, to prove that no delayed sound was left running.
            l.Seconds(3f);
            Assert.Empty(l.Heard);
        }

        [Fact]
        public void An_empty_bar_list_counts_as_all_skipped()
        {
            using var l = new Lobby(coins: 30, trophies: 5, towerMatch: true);
            // A second controller with no bars is added, so 0 skipped of 0 has to count as
            // complete even though the bundle holds 30 coins and 5 trophies.
            var controller = l.Dialog.GameObject.AddComponent<LobbyAnimationController>();
            controller.StartAnimation();
            l.Scene.Step();
            Assert.True(l.TowerShown);
            l.Seconds(3f);
            Assert.Empty(l.Heard);
        }

        [Fact]
        public void A_season_bar_that_hides_itself_outside_a_season_counts_as_skipped_so_the_tower_still_opens()
        {
            using var l = new Lobby(coins: 30, trophies: 5, towerMatch: true);
            var go = new GameObject("SeasonBar");
            go.Transform.SetParent(l.Dialog.Transform);
            RespectItemAnimation season = go.AddComponent<RespectItemAnimation>();
            season._isSeasonItem = true;
            season._type = RewardType.Respect;
            var controller = l.Dialog.GameObject.AddComponent<LobbyAnimationController>();
            // The season bar is the only item, so the skip count has to reach 1 for the tower to
            // open. If a hidden bar were left out of the count, the tower would never appear.
            controller._animationItems.Add(season);
            controller.StartAnimation();
            l.Scene.Step();
            Assert.False(go.ActiveSelf);
            Assert.Equal(1, controller._countSkip);
            Assert.True(l.TowerShown);
        }

        [Fact]
        public void After_a_tower_match_with_rewards_the_last_icon_opens_the_tower()
        {
            using var l = new Lobby(coins: 30, trophies: 0, towerMatch: true);
            l.Dialog._animationController.StartAnimation();
            // At 1.2 s the icons are still on their way and the tower must wait; by 2.4 s the last
            // one has landed and opened it.
            l.Seconds(1.2f);
            Assert.False(l.TowerShown);
            l.Seconds(1.2f);
            Assert.True(l.TowerShown);
        }
    }
}
