/*
 * Plays the box opening on simulated time with simulated touches, and checks what is on screen,
 * what is saved and which events are sent. A test first calls Open with a chosen roll, then
 * OpenTheBox, and only then taps through the cards to the summary, where it watches the ad,
 * refuses it or leaves. The roll travels through the static
 * BoxRewardsCalculation.FinishedBoxRewards, so it has to be set before the view reads it. Rolls
 * built with points carry an ad extra of 15 for their first character. The box's own points are
 * not granted by the fixture, so saved points change only through the ad or when a test adds them.
 */
using System.Numerics;
using configs.Constants;
using data.catalogue;
using data.save;
using lobby;
using platform.engine;
using platform.ui;
using rewards.boxes;

namespace DomeShot.Tests.Rewards.Boxes
{
    /// <summary>The lobby's box opening as the player taps through it: box, cards, summary, the ad offer and leaving.</summary>
    public sealed class BoxOpeningTests : IDisposable
    {
        private readonly BoxOpeningFixture f = new();

        public void Dispose() => f.Dispose();

        /// <summary>
        /// The counter is looked up among inactive objects too, because it is hidden whenever no
        /// card is waiting.
        /// </summary>
        private LeftItemReward Counter => f.View.GetComponentInChildren<LeftItemReward>(true);
        /// <summary>
        /// Null stands for a hidden counter, which keeps it apart from a visible one that reads 0.
        /// </summary>
        private string ItemsLeft => Counter._textLeftItem.ActiveSelf ? Counter._textLeftItemCount.Value : null;

        private void TapTo(Button button) => f.Scene.Tap((RectTransform)button.Transform);

        // Coins, then the character cards, each with two quick taps: the first completes it, the second moves on.
        private void TapThroughCards(int characters)
        {
            // One coin card plus one card for each character, two taps each: a single character
            // makes four taps. The wait afterwards gives the summary time to bring in its cards.
            for (int i = 0; i < 2 * (1 + characters); i++) f.Tap();
            f.Scene.Seconds(1.2f);
        }

        [Fact]
        public void The_box_waits_for_a_tap_then_each_card_takes_a_tap_to_complete_and_one_to_move_on_and_escape_taps_too()
        {
            f.Open(BoxOpeningFixture.Roll(120, (CharacterNames.Rookie, 10), (CharacterNames.Smiley, 20)));
            Assert.True(f.Cards._boxDescriptionContainer.ActiveInHierarchy);
            Assert.Equal("box/simple_box", f.Cards._rewardImage.SpriteId);
            // Three seconds without a tap show that the box does not open by itself.
            f.Scene.Seconds(3f);
            Assert.True(f.Cards._boxDescriptionContainer.ActiveInHierarchy);
            Assert.False(f.Shown(f.Cards._coinsReward));

            f.OpenTheBox();
            Assert.Equal("box/simple_box/open", f.Cards._rewardImage.SpriteId);
            Assert.True(f.Shown(f.Cards._coinsReward));
            Assert.Equal("x120", f.Cards._coinsReward._currencyAmount.Value);
            // The counter tells how many cards follow the one on screen: 2 at the coins, then 1,
            // then 0 at the last card.
            Assert.Equal("2", ItemsLeft);

            // Tapped while it still grows: the card stays, at rest.
            f.Tap();
            Assert.True(f.Shown(f.Cards._coinsReward));
            // Z is set to 1 before comparing, so only the width and height have to be back at full
            // size.
            Assert.Equal(Vector3.One, f.Cards._coinsReward._rewardAnimation._icons.Transform.LocalScale with { Z = 1f });
            f.Tap();
            Assert.False(f.Shown(f.Cards._coinsReward));
            Assert.True(f.Shown(f.Cards._powerPointsReward));
            Assert.Equal("x10", f.Cards._powerPointsReward._powerPointsAmount.Value);
            Assert.Equal("1", ItemsLeft);

            // A card that has finished moves on with one tap.
            f.Scene.Seconds(2.5f);
            f.Tap();
            Assert.True(f.Shown(f.Cards._powerPointsReward));
            Assert.Equal("x20", f.Cards._powerPointsReward._powerPointsAmount.Value);
            Assert.Equal((int)CharacterNames.Smiley, f.Cards._powerPointsReward._characterIndex);
            Assert.Equal("0", ItemsLeft);

            // The back key acts as a tap here: the first press completes the card, the second
            // moves on to the summary.
            f.Scene.PressBack();
            Assert.True(f.Shown(f.Cards._powerPointsReward));
            f.Scene.PressBack();
            Assert.False(f.Shown(f.Cards._powerPointsReward));
            Assert.Null(ItemsLeft);
            f.Scene.Seconds(1f);
            // Coins, two characters and the ad card.
            Assert.Equal(4, ShownCards());
            Assert.True(f.View._adsButton.GameObject.ActiveInHierarchy);
            // The refusal comes later than the ad button, so it must still be hidden at this
            // point.
            Assert.False(f.View._refuseButton.GameObject.ActiveInHierarchy);
            Assert.Equal(3, f.Count(RewardDialogEvents.REWARD_SOUND_SHOW));
        }

        [Fact]
        public void A_new_character_shows_only_its_card_and_the_back_key_leaves_at_once()
        {
            // The roll holds coins and points as well, so their missing cards below come from the
            // new character and not from an empty roll.
            var roll = new FinishedBoxRewards(500, new Dictionary<CharacterNames, int> { [CharacterNames.Rookie] = 30 }, (CharacterNames.Rookie, 10),
                true, CharacterNames.Smiley);
            f.Open(roll);
            f.OpenTheBox();
            Assert.True(f.Shown(f.Cards._characterReward));
            Assert.False(f.Shown(f.Cards._coinsReward));
            Assert.Null(ItemsLeft);
            Assert.True(f.View._exitButton.GameObject.ActiveInHierarchy);
            Assert.False(f.View._tapButton.GameObject.ActiveSelf);

            f.Scene.PressBack();
            // No frame is stepped between the key and this check: the view goes off at once,
            // without the closing transition and its CLOSE_BOX event.
            Assert.False(f.View.GameObject.ActiveSelf);
            Assert.Null(f.Summary.CoinCard);
            Assert.Equal(0, f.Count(LobbyEvents.CLOSE_BOX));
            Assert.Equal(1, f.Count(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING));
        }

        [Fact]
        public void A_new_character_s_exit_button_closes_through_the_transition()
        {
            // There is no points map and no ad extra, so the character card has to manage without
            // either.
            f.Open(new FinishedBoxRewards(0, null, default, true, CharacterNames.Smiley));
            f.OpenTheBox();
            TapTo(f.View._exitButton);
            // CLOSE_BOX is sent on the press itself, while the view is switched off only after the
            // transition, within the half second stepped below.
            Assert.Equal(1, f.Count(LobbyEvents.CLOSE_BOX));
            f.Scene.Seconds(0.5f);
            Assert.False(f.View.GameObject.ActiveSelf);
            Assert.Equal(1, f.Count(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING));
        }

        /// <summary>
        /// Counts only the active children, since a parent may also hold cards that are switched
        /// off.
        /// </summary>
        private int ShownCards()
        {
            Transform parent = f.Summary.CurrentParent;
            int n = 0;
            for (int i = 0; i < parent.ChildCount; i++)
                if (parent.GetChild(i).GameObject.ActiveSelf) n++;
            return n;
        }

        /// <summary>
        /// From three cards up, the padding shift is one step fewer than the number of cards: four
        /// cards give 3 steps. One or two cards are not shifted, and six go into the grid, where
        /// spacing and padding are not checked.
        /// </summary>
        public static IEnumerable<object[]> Layouts() => new[]
        {
            // characters (-1: no map), cards shown, laid out in a row, row spacing, padding steps
            new object[] { -1, 1, true, FinishedBoxRewardsView.SPACING_FOR_THREE, 0 },
            new object[] { 0, 2, true, FinishedBoxRewardsView.SPACING_FOR_THREE, 0 },
            new object[] { 1, 3, true, FinishedBoxRewardsView.SPACING_FOR_THREE, 2 * FinishedBoxRewardsView.LEFT_OFFSET_FOR_THREE },
            new object[] { 2, 4, true, FinishedBoxRewardsView.SPACING_FOR_FOUR, 3 * FinishedBoxRewardsView.LEFT_OFFSET_FOR_FOUR },
            new object[] { 3, 5, true, FinishedBoxRewardsView.SPACING_FOR_FIVE, 4 * FinishedBoxRewardsView.LEFT_OFFSET_FOR_FIVE },
            new object[] { 4, 6, false, 0f, 0 },
        };

        [Theory]
        [MemberData(nameof(Layouts))]
        public void The_summary_lays_out_coins_power_point_cards_and_the_ad_card(int characters, int cards, bool row, float spacing, int paddingShift)
        {
            var all = new[] { CharacterNames.Rookie, CharacterNames.Smiley, CharacterNames.Frank, CharacterNames.Buddy };
            // -1 gives a roll with no points map at all, 0 one with an empty map. The difference
            // matters below: an empty map still brings an ad card, a missing one does not.
            FinishedBoxRewards roll = characters < 0
                ? new FinishedBoxRewards(90, null, default, false, CharacterNames.Rookie)
                : BoxOpeningFixture.Roll(90, all.Take(characters).Select(c => (c, 12)).ToArray());
            // The summary is started directly, without a box or taps, so the roll has to be in
            // place and the view active beforehand.
            BoxRewardsCalculation.FinishedBoxRewards = roll;
            f.View.GameObject.SetActive(true);
            // The padding is read before the layout shifts it, so that the shift can be measured
            // and its removal by Reset checked.
            int start = f.Summary._horizontalLayoutGroup.Padding.Left;

            f.Summary.CallCreateRewardsRoutine();
            f.Scene.Seconds(2f);

            Assert.Equal(cards, ShownCards());
            Assert.Equal(row, f.Summary.IsOneLineGrid());
            Assert.Equal(row ? f.Summary._rewardsContentHorizontal : f.Summary._rewardsContentGrid, f.Summary.CurrentParent);
            Assert.Equal(characters > 0 || characters == 0, f.Summary.HasAdsCard);
            Assert.Equal("x90", f.Summary.CoinCard._currencyAmount.Value);
            if (row)
            {
                Assert.Equal(spacing, f.Summary._horizontalLayoutGroup.Spacing);
                Assert.Equal(start + paddingShift, f.Summary._horizontalLayoutGroup.Padding.Left);
            }

            f.Summary.Reset();
            // A shift left in place would add up with each further opening and push the row
            // sideways.
            Assert.Equal(start, f.Summary._horizontalLayoutGroup.Padding.Left);
            Assert.Equal(0, ShownCards());
        }

        [Fact]
        public void A_summary_without_a_row_or_grid_counts_the_roll_s_cards_and_puts_none_on_screen()
        {
            BoxRewardsCalculation.FinishedBoxRewards = BoxOpeningFixture.Roll(90, (CharacterNames.Rookie, 12), (CharacterNames.Jolly, 8));
            // The component is added to a plain object, so it has neither a row nor a grid to put
            // cards in.
            FinishedBoxRewardsView bare = new GameObject("Chest").AddComponent<FinishedBoxRewardsView>();
            int started = 0;
            bare.CreateRewardsStarted += () => started++;
            bare.CallCreateRewardsRoutine();
            f.Scene.Seconds(1f);
            Assert.Equal(1, started);
            // This answer comes from the roll, so it holds even though no card was created.
            Assert.True(bare.HasPowerPoints);
            Assert.Null(bare.CoinCard);
            Assert.Empty(bare.PowerPointCards);
        }

        /// <summary>
        /// The ad can be started from the button on the summary's ad card or from the view's own
        /// button; both must end in the same payout.
        /// </summary>
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_ad_pays_its_extra_points_once_and_the_refusal_never_shows_after_it(bool fromTheAdCard)
        {
            f.Open(BoxOpeningFixture.Roll(60, (CharacterNames.Rookie, 10)));
            f.OpenTheBox();
            TapThroughCards(1);
            Assert.True(f.View._adsButton.GameObject.ActiveInHierarchy);

            TapTo(fromTheAdCard ? f.Summary.AdsCard._adsButton : f.View._adsButton);
            Assert.True(f.Ads.RewardedOnScreen);
            f.Ads.WatchToEnd();
            f.Scene.Step();
            // The points started at 0 and the roll's 10 were not granted here, so the 15 are the
            // ad's extra alone.
            Assert.Equal(15, f.Points.GetPoints(CharacterNames.Rookie));
            Assert.True(f.Shown(f.Cards._powerPointsReward));
            Assert.Equal("x15", f.Cards._powerPointsReward._powerPointsAmount.Value);
            Assert.False(f.View._adsButton.GameObject.ActiveInHierarchy);

            // Reporting the finished ad a second time must not pay again.
            f.Summary.OnAdsRewardsShowed();
            Assert.Equal(15, f.Points.GetPoints(CharacterNames.Rookie));
            // Two seconds outlast the refusal's delay of a second and a half, so a refusal still
            // waiting to appear would be visible by now.
            f.Scene.Seconds(2f);
            Assert.False(f.View._refuseButton.GameObject.ActiveInHierarchy);
            Assert.False(f.View._refuseButtonTop.GameObject.ActiveInHierarchy);

            // The extra's card follows the same rule as the others: one tap completes it, one
            // moves on.
            f.Tap();
            f.Tap();
            Assert.False(f.Shown(f.Cards._powerPointsReward));
            Assert.True(f.View._exitButton.GameObject.ActiveInHierarchy);
            Assert.Equal(3, ShownCards()); // coins, the character, and the extra in place of the ad card
            TapTo(f.View._exitButton);
            f.Scene.Seconds(0.5f);
            Assert.False(f.View.GameObject.ActiveSelf);
            Assert.Equal(1, f.Count(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING));
            Assert.Equal(15, f.Points.GetPoints(CharacterNames.Rookie));
        }

        [Fact]
        public void The_refusal_shows_after_a_second_and_a_half_and_leaves_and_a_box_without_points_offers_no_ad()
        {
            f.Open(BoxOpeningFixture.Roll(60, (CharacterNames.Rookie, 10)));
            f.OpenTheBox();
            for (int i = 0; i < 4; i++) f.Tap();
            // Stepping to the very frame the ad button appears gives the refusal's delay a known
            // start.
            f.Scene.Host.StepUntil(() => f.View._adsButton.GameObject.ActiveInHierarchy);
            // 1.4 s is just short of the delay and the further 0.15 s makes 1.55 s, so the two
            // checks close in on 1.5 s from both sides.
            f.Scene.Seconds(1.4f);
            Assert.False(f.View._refuseButton.GameObject.ActiveInHierarchy);
            f.Scene.Seconds(0.15f);
            Assert.True(f.View._refuseButton.GameObject.ActiveInHierarchy);
            Assert.False(f.View._refuseButtonTop.GameObject.ActiveInHierarchy);
            TapTo(f.View._refuseButton);
            f.Scene.Seconds(0.5f);
            Assert.False(f.View.GameObject.ActiveSelf);

            // Without a points map there is nothing for an ad to add to, so the exit button takes
            // the place of the offer.
            f.Open(new FinishedBoxRewards(60, null, default, false, CharacterNames.Rookie));
            f.OpenTheBox();
            TapThroughCards(0);
            Assert.False(f.View._adsButton.GameObject.ActiveInHierarchy);
            Assert.True(f.View._exitButton.GameObject.ActiveInHierarchy);
            Assert.Equal(1, ShownCards());
            f.Scene.PressBack();
            f.Scene.Seconds(0.5f);
            Assert.False(f.View.GameObject.ActiveSelf);
            // One closing for each of the two openings, as the counts run on through the whole
            // test.
            Assert.Equal(2, f.Count(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING));
        }

        [Fact]
        public void While_a_finger_holds_the_ad_button_a_second_finger_cannot_refuse()
        {
            f.Open(BoxOpeningFixture.Roll(60, (CharacterNames.Rookie, 10)));
            f.OpenTheBox();
            for (int i = 0; i < 4; i++) f.Tap();
            f.Scene.Host.StepUntil(() => f.View._adsButton.GameObject.ActiveInHierarchy);
            // Longer than the refusal's delay, so both buttons are on screen and could be pressed.
            f.Scene.Seconds(1.6f);
            Assert.True(f.View._refuseButton.GameObject.ActiveInHierarchy);
            Vector2 ad = f.Scene.WindowPoint((RectTransform)f.View._adsButton.Transform);
            Vector2 refuse = f.Scene.WindowPoint((RectTransform)f.View._refuseButton.Transform);

            // Finger 0 stays down on the ad button while finger 1 makes a complete press and
            // release on the refusal.
            f.Scene.Press(0, ad);
            f.Scene.Step();
            f.Scene.Press(1, refuse);
            f.Scene.Step();
            f.Scene.Release(1, refuse);
            // The wait is as long as a closing takes, so a refusal that had been accepted would
            // already have switched the view off.
            f.Scene.Seconds(0.5f);
            Assert.True(f.View.GameObject.ActiveSelf, "the refusal did not take the second finger");

            // The held finger slides off the ad button and lets go: no ad, and the refusal works again.
            f.Scene.Press(0, new Vector2(20f, 20f));
            f.Scene.Step();
            f.Scene.Release(0, new Vector2(20f, 20f));
            f.Scene.Step();
            // A release away from the button it was pressed on is not a click, so no ad starts.
            Assert.False(f.Ads.RewardedOnScreen);
            TapTo(f.View._refuseButton);
            f.Scene.Seconds(0.5f);
            Assert.False(f.View.GameObject.ActiveSelf);
        }

        /// <summary>
        /// Depth is left out by setting Z to 1. The comparison is exact, so a card stopped slightly
        /// short of full size fails.
        /// </summary>
        private static bool Whole(GameObject background) => background.Transform.LocalScale with { Z = 1f } == Vector3.One;

        // The lobby grants a box before it opens, so the saved points already hold the card's points.
        [Fact]
        public void Every_opening_shows_whole_cards_and_bars_that_fill_from_the_points_before_the_box()
        {
            // The second round runs over cards the view has already used and over points that no
            // longer start at 0, which is where leftovers of the first would show.
            for (int opening = 0; opening < 2; opening++)
            {
                f.Points.IncrementPoints(CharacterNames.Rookie, 5);
                // Each round adds 5 from the box and 15 from the ad, so the points before it are 0
                // in the first round and 20 in the second.
                int before = opening * 20;
                f.Open(BoxOpeningFixture.Roll(60, (CharacterNames.Rookie, 5)));
                f.OpenTheBox();
                Assert.True(Whole(f.Cards._coinsReward._rewardBackground), $"opening {opening}: coin card");
                f.Tap();
                f.Tap();
                PowerPointsReward card = f.Cards._powerPointsReward;
                Assert.True(Whole(card._rewardBackground), $"opening {opening}: power-point card");
                // Read before the fill has run. The saved points already include the box's 5, so
                // the card has to take them off again: 0/20 first, 20/20 in the second round.
                Assert.Equal($"{before}/20", card._powerPointVisual._pointsText.Value);
                f.Scene.Seconds(3f);
                Assert.Equal($"{before + 5}/20", card._powerPointVisual._pointsText.Value);
                // One tap is enough, because the card finished its animation during the three
                // seconds above.
                f.Tap();
                f.Scene.Seconds(1f);
                Assert.All(new[] { f.Summary.CoinCard._rewardBackground, f.Summary.PowerPointCards[0]._rewardBackground, f.Summary.AdsCard._rewardBackground },
                    b => Assert.True(Whole(b)));
                Assert.Equal($"{before + 5}/20", f.Summary.PowerPointCards[0]._powerPointVisual._pointsText.Value);
                Assert.True(f.Summary.PowerPointCards[0]._rewardAnimation._iconPowerPoint.GameObject.ActiveInHierarchy);

                TapTo(f.View._adsButton);
                f.Ads.WatchToEnd();
                f.Scene.Step();
                // The extra points' own card: it stands at the points before the ad, then fills.
                Assert.True(Whole(card._rewardBackground));
                Assert.Equal($"{before + 5}/20", card._powerPointVisual._pointsText.Value);
                f.Tap();
                f.Tap();
                f.Scene.Seconds(1f);
                // The extra is added behind the roll's own card, so it is the last of the two.
                PowerPointsReward extra = f.Summary.PowerPointCards[^1];
                Assert.Equal(2, f.Summary.PowerPointCards.Count);
                Assert.True(Whole(extra._rewardBackground));
                // The summary's extra card shows the total after both gains: 20/20 in the first
                // round, 40/20 in the second.
                Assert.Equal($"{before + 20}/20", extra._powerPointVisual._pointsText.Value);
                // Compared to two decimals: the icons must have faded in completely.
                Assert.Equal(1f, extra._rewardAnimation._icons.Color.A, 2);
                Assert.All(f.Summary.PowerPointCards, c => Assert.True(c._rewardAnimation._iconPowerPoint.GameObject.ActiveInHierarchy));
                TapTo(f.View._exitButton);
                f.Scene.Seconds(0.5f);
                Assert.False(f.View.GameObject.ActiveSelf);
            }
        }

        [Fact]
        public void A_warmed_opening_allocates_nothing_from_the_tap_on_the_box_to_leaving_the_summary()
        {
            // Coins, three characters and the ad card give the summary five cards, the fullest row
            // before it turns into a grid.
            FinishedBoxRewards roll = BoxOpeningFixture.Roll(140, (CharacterNames.Rookie, 12), (CharacterNames.Jolly, 9), (CharacterNames.Frank, 7));
            // The first opening builds the cards, tweens and texts it keeps; the second is measured.
            PlayThrough(roll, null);
            var allocating = new List<string>();
            PlayThrough(roll, allocating);
            Assert.True(allocating.Count == 0, "allocating frames: " + string.Join(", ", allocating));
        }

        // Taps every third of a second, as a brisk player does, and leaves once the summary's ad card is in.
        private void PlayThrough(FinishedBoxRewards roll, List<string> allocating)
        {
            f.Open(roll, BoxDataType.BigBox);
            // Remembers that the summary was reached; without it, an opening that closed early
            // would pass with no allocations.
            bool summary = false;
            // The limit of 1200 frames ends a run that never closes; the check after the loop then
            // fails.
            for (int frame = 0; frame < 1200 && f.View.GameObject.ActiveSelf; frame++)
            {
                // Measuring starts before the input and ends after the step, so both the tap's own
                // work and the frame it leads to are counted.
                var before = ThreadAllocations.Start();
                if (frame % 20 == 19)
                {
                    if (f.View._adsButton.GameObject.ActiveSelf)
                    {
                        summary = true;
                        f.View.ExitFromReward();
                    }
                    else f.View.Tap();
                }
                f.Scene.Step();
                // The figure is read before the message is built, so the text the test itself
                // allocates is left out. The next frame starts a new measurement.
                long bytes = before.Bytes;
                // With a null list the call is skipped together with its argument, so the warming
                // run does not even build the message.
                if (bytes > 0) allocating?.Add($"{frame}: {bytes} B");
            }
            Assert.True(summary, "the summary was reached");
            Assert.False(f.View.GameObject.ActiveSelf);
        }

        [Fact]
        public void After_several_openings_one_press_of_the_ad_button_asks_for_one_ad()
        {
            // -1 means not measured yet, since a listener count cannot be negative.
            int firstOpening = -1;
            for (int i = 0; i < 3; i++)
            {
                f.Open(BoxOpeningFixture.Roll(60, (CharacterNames.Rookie, 10)));
                f.OpenTheBox();
                TapThroughCards(1);
                // The count is taken at the same stage of the first opening as in the last one, so
                // any listener left behind by the openings between makes them differ.
                if (firstOpening < 0) firstOpening = f.View._adsButton.OnClick.ListenerCount;
                f.Scene.PressBack();
                f.Scene.Seconds(0.5f);
                Assert.False(f.View.GameObject.ActiveSelf);
            }
            f.Open(BoxOpeningFixture.Roll(60, (CharacterNames.Rookie, 10)));
            f.OpenTheBox();
            TapThroughCards(1);
            Assert.Equal(firstOpening, f.View._adsButton.OnClick.ListenerCount);

            TapTo(f.View._adsButton);
            f.Ads.WatchToEnd();
            f.Scene.Step();
            f.Scene.Seconds(1f);
            // A listener added twice would ask for a second ad. A second after the first ad ended
            // there is none on screen, and the 15 points were paid once.
            Assert.False(f.Ads.RewardedOnScreen);
            Assert.Equal(15, f.Points.GetPoints(CharacterNames.Rookie));
        }

        [Fact]
        public void Offline_the_ad_button_shows_no_ad_and_pays_nothing()
        {
            f.Open(BoxOpeningFixture.Roll(60, (CharacterNames.Rookie, 10)));
            f.OpenTheBox();
            TapThroughCards(1);
            // The connection is lost only after the summary has offered the ad, so the button is
            // still there to be pressed.
            f.Ads.GoOffline();
            TapTo(f.View._adsButton);
            f.Scene.Seconds(1.6f);
            Assert.False(f.Ads.RewardedOnScreen);
            Assert.Equal(0, f.Points.GetPoints(CharacterNames.Rookie));
            // The reward does not count as shown and the ad card stays in the summary, so the
            // failed press uses up nothing.
            Assert.False(f.View.RewardWasShowed);
            Assert.True(f.Summary.HasAdsCard);
        }
    }
}
