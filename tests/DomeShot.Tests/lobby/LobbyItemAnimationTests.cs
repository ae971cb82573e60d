/*
 * Plays the lobby's reward bars frame by frame and checks when icons appear, when count and sound
 * events fire and when the show ends. Each test builds a Bar with a reward from Bundle, calls
 * Start, then moves time on with Seconds, which steps the scene and notes the first frame each
 * icon is active. The events land in Heard with the clock's time, and At reads them back by name.
 * The end of a show can't be read directly, so tests that need it mark the match as a tower match
 * and watch for the tower dialog.
 */
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using lobby;
using match;
using platform.engine;
using results.debriefing;
using DomeShot.Tests.Results.Debriefing;
using DomeShot.Tests.Ui;

namespace DomeShot.Tests.Lobby
{
    /// <summary>
    /// The expected times follow one line: icon i appears at 0.4 + 0.1 * i seconds and is gone 1
    /// second later. The count starts as the first icon lands, at 1.4, and the show ends with the
    /// last. For six icons the last appears at 0.9, so the end is 1.9.
    /// </summary>
    public sealed class LobbyItemAnimationTests
    {
        /// <summary>One lobby bar with its icons between a start and an end point far apart, stepped frame by frame.</summary>
        private sealed class Bar : IDisposable
        {
            public readonly DialogScene Scene = new();
            public readonly LobbyItemAnimation Item;
            public readonly List<(string Name, float At)> Heard = new();
            /// <summary>When each icon first showed, in seconds from the start of the show.</summary>
            public readonly float?[] Appeared;
            /// <summary>
            /// Moves only in Seconds, after the frame was stepped. An event raised inside a frame
            /// therefore carries the time before that frame, while Appeared takes the time after
            /// it.
            /// </summary>
            public float Clock;
            private readonly Subscriptions subs = new();

            public Bar(RewardType type, int icons, MatchRewardInfo info, bool towerMatch = false, bool respectBar = false)
            {
                DebriefingProgressBarAnimation.MatchRewardInfo = info;
                // Written for both cases, because the preference and the reward info above are
                // static state that would otherwise carry over from the bar built before.
                platform.storage.Preferences.SetInt(configs.Constants.PreferenceKeyCatalogue.Tower.IS_MATCH_IS_TOWER, (towerMatch) ? 1 : 0);
                DialogCatalog.Register<TowerDialog>(TestDialogs.Make<TowerDialog>(d => d.HideOthers = false));
                var root = new GameObject("Lobby");
                var start = new GameObject("Start", root.Transform);
                var end = new GameObject("End", root.Transform);
                start.Transform.Position = new Vector3(0f, -300f, 0f);
                end.Transform.Position = new Vector3(600f, 400f, 0f);
                var bar = new GameObject(type + "Bar", root.Transform);
                // Both kinds are held as LobbyItemAnimation, so the tests drive the respect bar
                // through the same members as the plain one.
                Item = respectBar ? bar.AddComponent<RespectItemAnimation>() : bar.AddComponent<LobbyItemAnimation>();
                Item._type = type;
                Item._wait = 0.1f;
                Item._rewardIconStartTransform = start.Transform;
                Item._rewardIconEndTransform = end.Transform;
                for (int i = 0; i < icons; i++) Item._rewardIconsObjects.Add(new GameObject("Icon" + i, root.Transform));
                Appeared = new float?[icons];
                // The first frame runs only after type, wait, end points and icons are filled in.
                // The event subscriptions follow it, so nothing raised in this step enters Heard.
                Scene.Step();
                foreach (string e in new[] { DebriefingEvents.START_START_COINS_ANIMATION, DebriefingEvents.START_GLORY_ROAD_ANIMATION,
                             DebriefingEvents.START_RESPECT_ANIMATION, DebriefingEvents.START_TOKENS_BOX_ANIMATION, DebriefingDialogSound.REWARD_SPLASH })
                    subs.On(e, () => Heard.Add((e, Clock)));
            }

            /// <summary>As the lobby's animation controller starts a bar.</summary>
            public void Start()
            {
                Item.GameObject.SetActive(true);
                // The first argument is an amount on top of the match reward. Zero leaves the
                // reward passed to the constructor as the only source.
                Item.StartAnimation(0, false);
            }

            public void Seconds(float s)
            {
                // Rounds up to whole frames, so a span of 1.5 frames runs 2. Each call rounds on
                // its own, so two short calls can run a frame more than one long call.
                int frames = (int)MathF.Ceiling(s / TestHost.FrameSeconds);
                for (int f = 0; f < frames; f++)
                {
                    Scene.Step();
                    Clock += TestHost.FrameSeconds;
                    // Only the first sighting is kept, so an icon that is hidden again at the end
                    // of its flight still counts in Flown.
                    for (int i = 0; i < Appeared.Length; i++)
                        if (Appeared[i] == null && Item._rewardIconsObjects[i].ActiveSelf) Appeared[i] = Clock;
                }
            }

            public int Flown => Appeared.Count(a => a != null);
            /// <summary>
            /// The position must equal the start exactly, with no tolerance. With no icons this is
            /// true, since All holds for an empty list.
            /// </summary>
            public bool IconsBack => Item._rewardIconsObjects.All(i => !i.ActiveSelf && i.Transform.Position == Item._rewardIconStartTransform.Position);
            /// <summary>
            /// A dialog that was never created gives null, which fails the pattern and reads as not
            /// shown.
            /// </summary>
            public bool TowerShown => Scene.Manager.GetDialog(nameof(TowerDialog)) is { State: DialogState.Showing or DialogState.Open };
            public float[] At(string name) => Heard.Where(h => h.Name == name).Select(h => h.At).ToArray();

            public void Dispose()
            {
                // Unsubscribing comes first, so events raised while the scene is torn down no
                // longer reach Heard.
                subs.Clear();
                Scene.Dispose();
            }
        }

        /// <summary>
        /// Amounts left out are zero, so Bundle() is a match that gave nothing. Respect may be
        /// negative, which stands for a loss.
        /// </summary>
        private static MatchRewardInfo Bundle(int coins = 0, int trophies = 0, int respect = 0, int tickets = 0) =>
            new(new CoinsRewardInfo(0, coins), new TrophiesMatchInfo(0, trophies), new TokensMatchInfo(0, 0),
                new RankTrophiesMatchInfo(0, 0), new RespectMathInfo(0, respect), new PiggyBankMathInfo(0, 0))
            {
                TicketMatchInfo = new TicketMatchInfo(0, tickets),
            };

        /// <summary>
        /// Allows one frame for time moving in whole frames, and half a frame more for rounding in
        /// the summed clock.
        /// </summary>
        private const float Frame = 1.5f * TestHost.FrameSeconds;

        [Fact]
        public void Six_coins_leave_from_0_4_s_a_tenth_apart_the_count_starts_at_1_4_s_and_the_show_ends_at_1_9_s()
        {
            using var bar = new Bar(RewardType.Coins, 6, Bundle(coins: 40), towerMatch: true);
            bar.Start();
            Assert.False(bar.Item.IsSkip);

            // Stops 0.05 s before the expected end at 1.9, and the 0.1 s step further down passes
            // it. The pair brackets the end without needing the exact frame.
            bar.Seconds(1.85f);
            for (int i = 0; i < 6; i++) Assert.Equal(0.4f + 0.1f * i, bar.Appeared[i].Value, Frame);
            Assert.Equal(1.4f, Assert.Single(bar.At(DebriefingEvents.START_START_COINS_ANIMATION)), Frame);
            // Single also proves that the splash sounds once for the whole show, with the first
            // icon, and not once per icon.
            Assert.Equal(0.4f, Assert.Single(bar.At(DebriefingDialogSound.REWARD_SPLASH)), Frame);
            // The last coin is still shrinking into the bar: the show has not ended, so the tower waits.
            Assert.True(bar.Item._rewardIconsObjects[5].ActiveSelf);
            Assert.False(bar.TowerShown);

            bar.Seconds(0.1f);
            Assert.True(bar.IconsBack);
            Assert.True(bar.TowerShown);
            // The bar's type picks its count event, so a coins bar must not start the trophies
            // count.
            Assert.Empty(bar.At(DebriefingEvents.START_GLORY_ROAD_ANIMATION));
        }

        [Fact]
        public void A_flying_icon_bursts_out_then_heads_for_the_end_point_and_shrinks_there()
        {
            using var bar = new Bar(RewardType.Coins, 1, Bundle(coins: 10));
            bar.Start();
            Transform icon = bar.Item._rewardIconsObjects[0].Transform;
            Vector3 end = bar.Item._rewardIconEndTransform.Position;
            // The icon appears at 0.4, so this is about 0.35 s into its flight. The next 0.45 s
            // reach 1.2, still before it lands at 1.4 and is put back at the start.
            bar.Seconds(0.75f);
            float midway = Vector3.Distance(icon.Position, end);
            bar.Seconds(0.45f);
            Assert.True(Vector3.Distance(icon.Position, end) < midway);
            Assert.True(icon.LocalScale.X < 1f);
        }

        // The ticket bar flies no more icons than tickets were won and ends its show with the last one it flew,
        // so the tower still opens after a tower match.
        [Theory]
        [InlineData(2, 2)]
        [InlineData(1, 1)]
        [InlineData(9, 6)]
        public void A_ticket_bar_flies_as_many_icons_as_tickets_and_ends_with_the_last_it_flew(int tickets, int flown)
        {
            // Six icons are on offer each time, so 9 tickets are capped at 6 while 2 tickets leave
            // four icons unused.
            using var bar = new Bar(RewardType.Ticket, 6, Bundle(tickets: tickets), towerMatch: true);
            bar.Start();
            // The last flown icon lands at 1.4 + 0.1 * (flown - 1). For 2 tickets that is 1.5, so
            // the checks fall at 1.45 and 1.55.
            bar.Seconds(1.4f + 0.1f * (flown - 1) - 0.05f);
            Assert.False(bar.TowerShown);
            bar.Seconds(0.1f);
            Assert.True(bar.TowerShown);
            // Runs on past the end, so that an icon starting late would still be counted.
            bar.Seconds(1f);
            Assert.Equal(flown, bar.Flown);
            Assert.True(bar.IconsBack);
            // A ticket bar has no count of its own to start.
            Assert.Empty(bar.At(DebriefingEvents.START_START_COINS_ANIMATION));
        }

        // The icons' tweens are kept and played again: a show after the first makes nothing new while its icons
        // fly, and still flies every icon into the bar and back to the start.
        [Fact]
        public void A_later_show_flies_its_icons_without_allocating()
        {
            using var bar = new Bar(RewardType.Coins, 6, Bundle(coins: 40));
            bar.Start();
            // Longer than the 1.9 s show, so the first run is over and its one-time set-up is done
            // before the second begins.
            bar.Seconds(2.5f);
            bar.Item.StartAnimation(0, false);
            // Keeps the cost of starting the show out of the measurement. The first icon is not
            // due until 0.4 s, so all the flights still fall inside it.
            bar.Seconds(0.05f);
            // Sets the entries back to null, so Flown counts the second show alone.
            Array.Clear(bar.Appeared);
            // The fixture's own record of the events must not grow while measured.
            bar.Heard.Capacity = 64;
            var before = ThreadAllocations.Start();
            bar.Seconds(2.4f);
            // Read before the assertions, because the LINQ calls in Flown and IconsBack allocate
            // themselves.
            long allocated = before.Bytes;
            Assert.Equal(6, bar.Flown);
            Assert.True(bar.IconsBack);
            Assert.True(allocated == 0, $"{allocated} bytes allocated while a second show's icons flew");
        }

        [Fact]
        public void A_bar_with_a_single_icon_starts_its_count_and_ends_its_show_with_it()
        {
            using var bar = new Bar(RewardType.Trophies, 1, Bundle(trophies: 12), towerMatch: true);
            bar.Start();
            // The only icon is both first and last, so the count and the end of the show both fall
            // at 0.4 + 1.0 = 1.4.
            bar.Seconds(1.45f);
            Assert.Equal(1.4f, Assert.Single(bar.At(DebriefingEvents.START_GLORY_ROAD_ANIMATION)), Frame);
            Assert.True(bar.TowerShown);
            Assert.True(bar.IconsBack);
        }

        [Fact]
        public void A_bar_without_icons_ends_its_show_when_they_would_start_so_the_tower_still_opens()
        {
            using var bar = new Bar(RewardType.Coins, 0, Bundle(coins: 25), towerMatch: true);
            bar.Start();
            // The end is expected at 0.4, when a first icon would have appeared, so it is
            // bracketed by 0.35 and 0.45. The reward is above zero, which keeps this apart from a
            // skipped bar.
            bar.Seconds(0.35f);
            Assert.False(bar.TowerShown);
            bar.Seconds(0.1f);
            Assert.True(bar.TowerShown);
        }

        [Theory]
        [InlineData(RewardType.Coins, false)]
        [InlineData(RewardType.Respect, true)]
        public void A_bar_the_match_gave_nothing_flies_nothing_and_reports_skipped(RewardType type, bool respectBar)
        {
            using var bar = new Bar(type, 6, Bundle(), respectBar: respectBar);
            bar.Start();
            Assert.True(bar.Item.IsSkip);
            // Longer than a full six-icon show, so a late icon or event would be caught.
            bar.Seconds(3f);
            Assert.Equal(0, bar.Flown);
            Assert.Empty(bar.Heard);
            // No badge reading "0" is left on the bar.
            Assert.False(bar.Item.GameObject.ActiveSelf);
        }

        [Fact]
        public void A_respect_bar_that_lost_respect_starts_its_count_at_once_without_icons()
        {
            using var bar = new Bar(RewardType.Respect, 6, Bundle(respect: -8), respectBar: true);
            bar.Start();
            Assert.True(bar.Item.IsSkip);
            // The clock has not moved yet, so a time of exactly zero means the event was raised
            // inside the Start call itself.
            Assert.Equal(0f, Assert.Single(bar.At(DebriefingEvents.START_RESPECT_ANIMATION)));
            bar.Seconds(3f);
            Assert.Equal(0, bar.Flown);
            Assert.Single(bar.At(DebriefingEvents.START_RESPECT_ANIMATION));
        }

        [Fact]
        public void An_extra_amount_shows_with_the_match_reward_and_the_bar_is_cleared_of_skip_when_it_comes_back()
        {
            using var bar = new Bar(RewardType.Coins, 6, Bundle());
            bar.Start();
            Assert.True(bar.Item.IsSkip);
            bar.Item.GameObject.SetActive(false);
            // Switching the bar off and on again is what clears IsSkip. No new StartAnimation is
            // needed for it.
            bar.Item.GameObject.SetActive(true);
            Assert.False(bar.Item.IsSkip);

            // An extra amount alone counts in the total but flies no icons: only a match reward does.
            bar.Item.StartAnimation(15, false);
            // The match gave 0 coins, so the total is 0 + 15.
            Assert.Equal(15, bar.Item.Total);
            Assert.True(bar.Item._isAds);
            bar.Seconds(2.5f);
            Assert.Equal(0, bar.Flown);
        }
    }
}
