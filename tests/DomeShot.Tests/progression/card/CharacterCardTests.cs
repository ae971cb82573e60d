/*
 * Works the character card through CardRig and compares what it draws with what the save then
 * holds. A card test writes points, level, coins or ownership, opens the card, and after a tap
 * steps the scene a frame before reading the result. The numbers agree across the tests: Rookie's
 * level 2 costs 20 points and 50 coins, and his ceiling is level 8. CharacterParameterBarTests
 * covers the width arithmetic behind the parameter rows, mainly on bare ParameterData without a
 * card.
 */
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.save;
using progression;
using progression.card;
using Xunit;

namespace DomeShot.Tests.Progression.Card
{
    /// <summary>The character card as the player reads it and presses it: texts, bars, the upgrade and its windows.</summary>
    public class CharacterCardTests
    {
        [Fact]
        public void The_card_shows_points_level_and_each_rows_next_gain()
        {
            using var rig = new CardRig();
            rig.SetPoints(CharacterNames.Rookie, 20);
            rig.Open();

            // Points held over points needed for the next level: 20 of 20 means level 2 can be
            // bought. The level text is the current level over the ceiling.
            Assert.Equal("20/20", rig.PowerText);
            Assert.Equal("1/8", rig.LevelText);
            CharacterParameterVisual health = rig.Row(Parameters.Health);
            Assert.Matches(@"^\d+$", health._parameterValue.Value);
            // The sign and digits show that a whole-number gain is on offer, without tying the
            // test to the balance figures.
            Assert.Matches(@"^\+\d+$", health._upgradeValue.Value);
            Assert.True(health._characterParameterBar.AdditionalWidth > 0f);
        }

        // Rookie with the points of level 2 and the coins for it; the card on him, his health row returned.
        private static CharacterParameterVisual OpenWithALevelToBuy(CardRig rig)
        {
            rig.SetPoints(CharacterNames.Rookie, 20);
            rig.Coins = 1000;
            rig.Open();
            return rig.Row(Parameters.Health);
        }

        /// <summary>
        /// The price shows in the totals: coins go from 1000 to 950, and the 20 points are spent,
        /// leaving 0 of the 40 needed for level 3. The button then shows 120, the coin price of
        /// that next level.
        /// </summary>
        [Fact]
        public void An_upgrade_with_points_and_coins_raises_the_level_takes_the_price_and_bursts()
        {
            using var rig = new CardRig();
            CharacterParameterVisual health = OpenWithALevelToBuy(rig);
            // Value and width are read before the tap, because the same row object is redrawn in
            // place by the upgrade.
            int before = int.Parse(health._parameterValue.Value);
            float widthBefore = health._characterParameterBar.CurrentWidth;
            var sounds = new List<string>();
            var subs = new Subscriptions();
            subs.On(CharacterDialogEvents.CHARACTER_DIALOG_SOU_LEVEL_UP, () => sounds.Add("level up"));

            // Route names the outcome the button has for the current save, so a wrong choice of
            // branch fails here, ahead of the checks on the effects.
            Assert.Equal(UpgradeButtonVisual.Outcome.LevelUp, rig.Upgrade.Route());
            rig.Tap(rig.Card._upgradeButton);
            rig.Scene.Step();

            Assert.Equal(2, rig.Level(CharacterNames.Rookie));
            Assert.Equal(950, rig.Coins);
            Assert.Equal("0/40", rig.PowerText);
            Assert.Equal("2/8", rig.LevelText);
            Assert.Equal("120", rig.Upgrade._coinsText.Value);
            Assert.True(int.Parse(health._parameterValue.Value) > before);
            Assert.True(health._characterParameterBar.CurrentWidth > widthBefore);
            Assert.True(rig.Upgrade._burst.IsPlaying);
            Assert.Equal(CharacterDialogSkinAnimation._winAnimation, rig.Upgrade._characterDialogSkinAnimation.CurrentAnimation);
            // Comparing the whole list also fails if the sound event is raised twice.
            Assert.Equal(new[] { "level up" }, sounds);
        }

        [Fact]
        public void A_paid_level_up_redraws_the_bar_and_button_and_then_the_parameters_before_the_cards_own_refresh()
        {
            using var rig = new CardRig();
            CharacterParameterVisual health = OpenWithALevelToBuy(rig);
            int before = int.Parse(health._parameterValue.Value);
            // Heard after the card's own two handlers and before the whole card is drawn again.
            (string Power, string Price, int Health)? seen = null;
            // Handlers run in the order they were added, so one added after Open comes behind
            // those the card added while opening. The texts are copied inside the handler because
            // the card's later refresh would hide a wrong order.
            rig.Upgrade.UpgradeButtonClicked += () => seen = (rig.PowerText, rig.Upgrade._coinsText.Value, int.Parse(health._parameterValue.Value));

            rig.Tap(rig.Card._upgradeButton);
            rig.Scene.Step();

            Assert.NotNull(seen);
            // These two prove that the bar and the button were already redrawn for level 2 when
            // the handler ran; the health check below proves the same for the parameters.
            Assert.Equal("0/40", seen.Value.Power);
            Assert.Equal("120", seen.Value.Price);
            Assert.True(seen.Value.Health > before, "the parameters were drawn before the level was bought");
        }

        /// <summary>
        /// Level 2 needs 20 points and 50 coins, so 10 coins or 5 points fall short. Coins decide
        /// first: with 5 points and 10 coins the window still offers coins.
        /// </summary>
        [Theory]
        [InlineData(20, 10, true)]   // points enough, coins short: coin packs
        [InlineData(5, 1000, false)] // coins enough, points short: boxes
        [InlineData(5, 10, true)]    // both short: coins first
        public void An_upgrade_that_cannot_be_paid_opens_the_not_enough_window_on_the_shortage(int points, int coins, bool coinOffer)
        {
            using var rig = new CardRig();
            rig.SetPoints(CharacterNames.Rookie, points);
            rig.Coins = coins;
            rig.Open();
            // Kept before the tap, to compare with the face the button has once the window is
            // closed.
            string face = rig.Upgrade._upgradeImage.SpriteId;

            rig.Tap(rig.Card._upgradeButton);
            rig.Scene.Step();

            NoEnoughWindow window = rig.Upgrade._noCoinsWindow;
            Assert.True(window.GameObject.ActiveInHierarchy);
            Assert.Equal(coinOffer, window.ShowsCoins);
            // The packs scroll is active just when the shortage is points, the opposite of
            // ShowsCoins.
            Assert.Equal(coinOffer, !window._packsScroll.ActiveSelf);
            // A refused upgrade must leave level and coins as they were.
            Assert.Equal(1, rig.Level(CharacterNames.Rookie));
            Assert.Equal(coins, rig.Coins);

            // Back closes the window on top first; the card under it must stay open.
            rig.Scene.PressBack();
            rig.Scene.Step();
            Assert.False(window.GameObject.ActiveSelf);
            Assert.True(rig.Card.GameObject.ActiveInHierarchy);
            // The press gave the button back the face it had, not the one it was built with.
            Assert.Equal(face, rig.Upgrade._upgradeImage.SpriteId);
        }

        [Fact]
        public void At_the_ceiling_the_card_reads_max_and_the_button_opens_the_max_level_window()
        {
            using var rig = new CardRig();
            // Points and coins are far more than a level costs, so the ceiling is the one thing
            // left to stop the upgrade.
            rig.SetPoints(CharacterNames.Rookie, 100000);
            rig.SetLevel(CharacterNames.Rookie, 8);
            rig.Coins = 100000;
            rig.Open();
            string face = rig.Upgrade._upgradeImage.SpriteId;

            Assert.Equal(PowerPointVisual.MAX_LEVEL_TEXT, rig.PowerText);
            Assert.Equal("8/8", rig.LevelText);
            Assert.True(rig.Upgrade._maxLvlText.ActiveSelf);
            // With no next level there is no gain to show, so each row must have an empty gain
            // text and no extension on its bar.
            Assert.All(rig.Mediators._characterParameterVisualHolder._characterParameters, row =>
            {
                Assert.Equal(string.Empty, row._upgradeValue.Value);
                Assert.Equal(0f, row._characterParameterBar.AdditionalWidth);
            });

            rig.Tap(rig.Card._upgradeButton);
            rig.Scene.Step();
            Assert.True(rig.Card._maxLevelWindow.ActiveInHierarchy);
            // The tap must open the window without raising the level past 8 or taking coins.
            Assert.Equal(8, rig.Level(CharacterNames.Rookie));
            Assert.Equal(100000, rig.Coins);

            rig.Scene.PressBack();
            rig.Scene.Step();
            Assert.False(rig.Card._maxLevelWindow.ActiveSelf);
            Assert.True(rig.Card.GameObject.ActiveInHierarchy);
            Assert.Equal(face, rig.Upgrade._upgradeImage.SpriteId);
        }

        /// <summary>
        /// Nob is not given to the save, yet has the same 20 points and 1000 coins that buy Rookie
        /// his level 2. The refusal therefore comes from the lock and not from a shortage, which is
        /// why the not-enough window must stay shut.
        /// </summary>
        [Fact]
        public void A_locked_characters_upgrade_only_plays_the_miss_click()
        {
            using var rig = new CardRig();
            rig.SetPoints(CharacterNames.Nob, 20);
            rig.Coins = 1000;
            rig.Open((int)CharacterNames.Nob);
            int misses = 0;
            var subs = new Subscriptions();
            // Counting the event, instead of noting that it came, also catches a doubled sound.
            subs.On(OtherSoundEvent.MISSCLICK, () => misses++);

            rig.Tap(rig.Card._upgradeButton);
            rig.Scene.Step();

            Assert.Equal(1, misses);
            Assert.Equal(1, rig.Level(CharacterNames.Nob));
            Assert.Equal(1000, rig.Coins);
            Assert.False(rig.Upgrade._noCoinsWindow.GameObject.ActiveSelf);
        }

        [Theory]
        [InlineData(CharacterNames.Rookie, false, false)] // the first character counts as owned even when the save lacks it
        [InlineData(CharacterNames.Nob, false, true)]
        [InlineData(CharacterNames.Nob, true, false)]
        public void Select_and_upgrade_are_grey_and_locked_only_for_a_character_not_owned(CharacterNames character, bool owned, bool locked)
        {
            // The card's first opening: its mediators draw a frame after it was asked for the character.
            using var rig = new CardRig();
            // The rig's constructor gives Rookie to the save, so he is taken out again here;
            // otherwise the first case would pass merely because he is listed.
            GetData.Get<CollectionsData>().GetOpenCharacters().Remove((int)CharacterNames.Rookie);
            if (owned) rig.Own(character);
            rig.Open((int)character);
            SelectButton buttons = rig.Card._selectButtonController;

            Assert.Equal(locked, buttons.SelectLocked);
            Assert.Equal(locked, rig.Upgrade.IsLock);
            // Both buttons share one disabled sprite, so comparing sprite ids shows whether each
            // is drawn grey, apart from the lock flags checked above.
            Assert.Equal(locked, buttons._selectImage.SpriteId == buttons._spriteDisable);
            Assert.Equal(locked, buttons._upgradeImage.SpriteId == buttons._spriteDisable);
        }

        /// <summary>
        /// Levels 1 and 4 are the last ones before each opening, 2 and 5 the first ones after it,
        /// so a limit moved by one level fails a case.
        /// </summary>
        [Theory]
        [InlineData(1, true, true)]
        [InlineData(2, false, true)]
        [InlineData(4, false, true)]
        [InlineData(5, false, false)]
        public void The_sub_boosts_open_at_levels_two_and_five(int level, bool firstLocked, bool secondLocked)
        {
            using var rig = new CardRig();
            CharacterNames withTwo = WithTwoSubBoosts();
            rig.Own(withTwo);
            rig.SetLevel(withTwo, level);
            rig.Open((int)withTwo);

            List<SpellPanel> panels = rig.Mediators._spellPanels;
            // The first panel is open at each level tried; the two after it are the sub-boosts
            // that wait for a level.
            Assert.False(panels[0].IsLocked);
            Assert.Equal(firstLocked, panels[1].IsLocked);
            Assert.Equal(secondLocked, panels[2].IsLocked);
            // The block object must agree with the flag, so that a panel is not locked in logic
            // but open to the eye.
            Assert.Equal(firstLocked, panels[1]._block.ActiveSelf);
            Assert.Equal(secondLocked, panels[2]._block.ActiveSelf);
            // While locked, the description has to name 2, the level that opens this panel.
            Assert.Contains(firstLocked ? "2" : "", panels[1]._spellDescription.Value);
        }

        [Theory]
        [InlineData(CharacterNames.Smiley, false, true)]
        [InlineData(CharacterNames.Rookie, false, false)]
        [InlineData(CharacterNames.Nob, false, false)]
        [InlineData(CharacterNames.Frank, true, false)]
        public void Names_small_title_and_second_name_follow_the_character(CharacterNames character, bool smallTitle, bool secondName)
        {
            using var rig = new CardRig();
            rig.Open((int)character);
            CharacterDescriptionVisual d = rig.Mediators._characterDescriptionVisual;
            // The texts are checked for being present or absent and not for their wording, so the
            // cases do not depend on a translation.
            Assert.False(string.IsNullOrEmpty(d._nameOfCharacter.Value));
            Assert.Equal(smallTitle, !string.IsNullOrEmpty(d._smallTitleText.Value));
            Assert.Equal(secondName, !string.IsNullOrEmpty(d._characterSecondName.Value));
        }

        /// <summary>
        /// Takes the first character in enum order, other than Rookie, whose stats name a second
        /// sub-kick. Searching the stats keeps the test free of a fixed name, and the throw makes
        /// it fail with a clear reason if the catalogue has no such character.
        /// </summary>
        private static CharacterNames WithTwoSubBoosts()
        {
            foreach (CharacterNames c in Enum.GetValues<CharacterNames>())
                if (!string.IsNullOrEmpty(match.MatchConfig.CharacterStats.GetSubKickSecond(c)) && c != CharacterNames.Rookie) return c;
            throw new InvalidOperationException("No character has two sub-boosts.");
        }
    }

    /// <summary>The widths a parameter row can be given: never a NaN, never outside the bar.</summary>
    public class CharacterParameterBarTests
    {
        /// <summary>
        /// Full bar width handed to both calculations; the expected values are parts of it.
        /// </summary>
        private const float W = 400f;

        /// <summary>
        /// The bar's span runs from min to min × modifier, and the result is the width to take
        /// away. For 100, 150 and 2 the span is 100 and half is filled, so the change is -200 of
        /// 400. The max does not set the span: in the zero case max is 200 and current 50, yet the
        /// bar is full. A span of zero must be caught before the division, or the result would be
        /// NaN or infinite.
        /// </summary>
        [Theory]
        [InlineData(100f, 200f, 100f, 120f, 2f, -W)]      // at the zero point: the bar shrinks by all of W
        [InlineData(100f, 200f, 200f, 200f, 2f, 0f)]      // at zero point × modifier: full
        [InlineData(100f, 200f, 150f, 160f, 2f, -W / 2f)] // halfway
        [InlineData(0f, 200f, 50f, 60f, 2f, 0f)]          // a zero default: no span, a full bar
        [InlineData(100f, 200f, 150f, 160f, 1f, 0f)]      // a modifier of one: no span, a full bar
        [InlineData(100f, 200f, 500f, 500f, 2f, 0f)]      // above the top: held full
        public void The_current_bar_is_guarded_and_held_to_the_bar(float min, float max, float current, float next, float modifier, float expected)
        {
            float change = CharacterParameterBar.GetWithCurrentBar(new ParameterData(min, max, current, next, modifier), W);
            Assert.False(float.IsNaN(change));
            Assert.Equal(expected, change, 3);
        }

        /// <summary>
        /// Both values are cut to whole numbers before the gain is taken: 120.4 and 125.9 give 125
        /// - 120 = 5, where rounding would give 6. The bar works on the uncut values, so 120.2 to
        /// 120.9 still extends it. At level 8 the gain is dropped although 195 is above 190.7.
        /// </summary>
        [Theory]
        [InlineData(3, 120.4f, 125.9f, "120", "+5", true)]   // below the ceiling: the gain of the whole numbers
        [InlineData(3, 120.2f, 120.9f, "120", "", true)]     // the same whole number: no gain, yet the bar shows the step
        [InlineData(8, 190.7f, 195f, "190", "", false)]      // at Rookie's ceiling: never a gain
        public void A_row_shows_the_whole_value_and_a_gain_only_below_the_ceiling_and_between_two_whole_numbers(
            int level, float current, float next, string value, string gain, bool extended)
        {
            using var rig = new CardRig();
            rig.Open();
            CharacterParameterVisual row = rig.Row(Parameters.Health);

            // Replaces what Open drew. The level is passed in and not written to the save, where
            // Rookie stays at level 1, so the ceiling is judged by this argument.
            row.UpdateValue(new ParameterData(100f, 200f, current, next, 2f), CharacterNames.Rookie, level);

            Assert.Equal((value, gain), (row._parameterValue.Value, row._upgradeValue.Value));
            Assert.Equal(extended, row._characterParameterBar.AdditionalWidth > 0f);
        }

        /// <summary>
        /// The extension is (next - current) / (max - min) × W: 20 / 100 × 400 = 80. Here max does
        /// set the range, unlike in the current bar. A current value already at max gives 0 even
        /// when next is higher, and an empty range gives 0 instead of a division by zero.
        /// </summary>
        [Theory]
        [InlineData(100f, 200f, 150f, 170f, 80f)]
        [InlineData(100f, 200f, 200f, 220f, 0f)] // already at the top integer
        [InlineData(100f, 100f, 100f, 120f, 0f)] // no range
        [InlineData(100f, 200f, 150f, 150f, 0f)] // no gain
        public void The_next_levels_extension_is_its_share_of_the_range(float min, float max, float current, float next, float expected)
        {
            using var host = new TestHost();
            // GetWidthAdditionalBar is an instance method, so the bar has to be a component on an
            // object, while GetWithCurrentBar above is called on the type.
            var bar = new platform.engine.GameObject("Bar").AddComponent<CharacterParameterBar>();
            float extension = bar.GetWidthAdditionalBar(new ParameterData(min, max, current, next, 2f), W);
            Assert.Equal(expected, extension, 3);
        }
    }
}
