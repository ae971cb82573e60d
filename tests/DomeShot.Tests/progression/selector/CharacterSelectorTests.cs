/*
 * Opens the character roster from the lobby and checks card statuses, level-up marks and the
 * tutorial step. Lobby installs the catalogue and the tutorial value and opens the hub; Open then
 * taps through to the roster, and Card finds one character's card. Tests change coins, points,
 * ownership or the chosen character between Lobby and Open, so the cards are built from those
 * values. A change made while the roster is open needs the UPDATE_SELECTOR_DIALOG event to reach
 * the cards.
 */
using configs.Constants;
using core;
using data.catalogue;
using data.save;
using DomeShot.Tests.Lobby;
using progression.carousel;
using progression.selector;
using tutorial;
using ui.dialogs;
using ui.dialogs.lobbyDialog;
using Xunit;

namespace DomeShot.Tests.Progression.Selector
{
    /// <summary>The roster from the hub's character button: card statuses, the level-up mark and the tutorial's first step.</summary>
    public class CharacterSelectorTests
    {
        /// <summary>
        /// The tutorial value is saved before the lobby opens. Tests that are not about the
        /// tutorial pass 2, which keeps it from running and covering the roster with its mask.
        /// </summary>
        private static LobbyHubRig Lobby(int levelUpTutorial)
        {
            var rig = new LobbyHubRig();
            GameRewards rewards = GameRewards.LoadBuiltIn();
            rewards.Initialize();
            Game.SetGameRewards(rewards);
            GetData.SetInt<TutorialData>(TutorialType.CharacterLevelUp, levelUpTutorial);
            rig.OpenAndSettle();
            return rig;
        }

        /// <summary>
        /// Waits 0.6 seconds for the roster to open before fetching it by its type name. It can be
        /// called again after the roster was left, as the tutorial test does.
        /// </summary>
        private static CharacterSelectorDialog Open(LobbyHubRig rig)
        {
            rig.Tap(rig.Lobby.GetComponent<LobbySkinChoice>()._characterButton);
            rig.Scene.Seconds(0.6f);
            return (CharacterSelectorDialog)rig.Scene.Manager.GetDialog(nameof(CharacterSelectorDialog));
        }

        /// <summary>
        /// Searches by character and not by position, so it does not depend on card order. Find
        /// gives null when no card matches.
        /// </summary>
        private static SelectorCard Card(CharacterSelectorDialog d, CharacterNames c) =>
            d._characterCardsController._selectorCards.Find(x => x.CharacterNames == c);

        [Fact]
        public void A_new_save_plays_the_first_character_and_every_other_card_is_locked()
        {
            using LobbyHubRig rig = Lobby(2);
            CharacterSelectorDialog dialog = Open(rig);
            List<SelectorCard> cards = dialog._characterCardsController._selectorCards;
            Assert.Equal(Game.Rewards.GetNumberOfAvailableCharacters(), cards.Count);
            Assert.Equal(CardStatus.Select, cards[0].CardStatus);
            Assert.True(cards[0]._selectImage.Enabled);
            Assert.Equal(SelectorCard.BACK_SELECT, cards[0]._imageBackground.SpriteId);
            // Starts at 1 because card 0 belongs to the character being played, which is open
            // without any grant.
            for (int i = 1; i < cards.Count; i++)
            {
                Assert.Equal(CardStatus.Close, cards[i].CardStatus);
                Assert.True(cards[i]._lockImage.Enabled);
                Assert.Equal(SelectorCard.BACK_LOCK, cards[i]._imageBackground.SpriteId);
            }
        }

        [Fact]
        public void After_another_character_was_chosen_the_old_card_is_owned_and_the_new_one_played()
        {
            using LobbyHubRig rig = Lobby(2);
            // Owning and playing are saved apart: CollectionsData records that Frank is owned,
            // PlayerData that he is chosen. Rookie must drop from Select to Open, not to Close,
            // though he was never added to the collection here.
            GetData.Get<CollectionsData>().SetIntData(CollectionType.CharacterIndex, (int)CharacterNames.Frank);
            GetData.SetInt<PlayerData>(PlayerDataType.CharacterIndex, (int)CharacterNames.Frank);
            CharacterSelectorDialog dialog = Open(rig);
            Assert.Equal(CardStatus.Open, Card(dialog, CharacterNames.Rookie).CardStatus);
            Assert.Equal(CardStatus.Select, Card(dialog, CharacterNames.Frank).CardStatus);
            Assert.Equal(CardStatus.Close, Card(dialog, CharacterNames.Jolly).CardStatus);
        }

        [Fact]
        public void A_card_that_can_level_up_says_so_and_one_at_its_ceiling_hides_its_bar()
        {
            using LobbyHubRig rig = Lobby(2);
            // Coins and power points are both raised far above the price, so the level-up cannot
            // fail for want of either.
            GetData.IncrementInt<BankData>(BankDataType.Coins, 100000);
            GetData.Get<PowerPointsData>().SetPoints(CharacterNames.Rookie, 100000);
            CharacterSelectorDialog dialog = Open(rig);
            SelectorCard rookie = Card(dialog, CharacterNames.Rookie);
            Assert.True(rookie.CanLevelUp);
            Assert.Equal(platform.localization.Localization.Translate(SelectorCard.STATUS_UPGRADE), rookie._textStatus.Value);

            int ceiling = SavedDataSettings.Current.Rarity.GetCharacterMaxLevel(CharacterNames.Rookie);
            // Setting the level changes only the save. The event below makes the open roster
            // refresh, and the same card object is then read again. At the ceiling the points
            // panel goes and the upgrade text gives way to the select text, although coins and
            // points are still plentiful.
            GetData.Get<LevelPowerData>().SetLevelPower(CharacterNames.Rookie, ceiling);
            core.eventsystem.EventManager.Invoke(CharacterDialogEvents.UPDATE_SELECTOR_DIALOG);
            Assert.True(rookie.IsMaxLevels);
            Assert.False(rookie._powerPointPanel.ActiveSelf);
            Assert.Equal(platform.localization.Localization.Translate(SelectorCard.STATUS_SELECT), rookie._textStatus.Value);
        }

        [Theory]
        // character, owned, coins -> mark and shine
        [InlineData(CharacterNames.Rookie, true, 100000, true)]
        [InlineData(CharacterNames.Rookie, true, 0, false)]
        [InlineData(CharacterNames.Frank, true, 100000, true)]
        [InlineData(CharacterNames.Frank, false, 100000, false)]
        public void The_level_up_mark_and_its_shine_show_only_when_an_owned_character_can_pay_its_next_level(
            CharacterNames character, bool owned, int coins, bool shown)
        {
            using LobbyHubRig rig = Lobby(2);
            // Adding the difference sets the balance to exactly coins, whatever the save starts
            // with: a balance of 50 and a wanted 0 adds -50.
            GetData.IncrementInt<BankData>(BankDataType.Coins, coins - GetData.GetInt<BankData>(BankDataType.Coins));
            // Points are plentiful in every row, so only ownership and coins decide. Frank with
            // 100000 coins shows the mark when owned and none when not.
            GetData.Get<PowerPointsData>().SetPoints(character, 100000);
            if (owned) GetData.Get<CollectionsData>().SetIntData(CollectionType.CharacterIndex, (int)character);
            CharacterSelectorDialog dialog = Open(rig);
            SelectorCard card = Card(dialog, character);
            Assert.Equal(shown, card.CanLevelUp);
            Assert.Equal(shown, card._levelUpIndicator._animationPossibility.IsPlaying);
            // IsPlaying is true as soon as the roster is open, but the shine's image is checked
            // only after another second of animation.
            rig.Scene.Seconds(1f);
            Assert.Equal(shown, card._levelUpIndicator._animationPossibility._possibilityLevelUpImage.GameObject.ActiveSelf);
        }

        /// <summary>
        /// Only 0 means the step is due. The back key is armed exactly when the step is not
        /// running, so the player cannot leave the roster during it.
        /// </summary>
        [Theory]
        [InlineData(-1, false)]
        [InlineData(0, true)]
        [InlineData(1, false)]
        [InlineData(2, false)]
        public void The_tutorial_step_runs_only_while_it_is_due_and_otherwise_the_back_key_returns_to_the_lobby(int value, bool runs)
        {
            using LobbyHubRig rig = Lobby(value);
            CharacterSelectorDialog dialog = Open(rig);
            Assert.Equal(runs, dialog._characterSelectorTutorial.IsRunning);
            Assert.Equal(runs, dialog._characterSelectorTutorial._maskForTutorial.IsShown);
            Assert.Equal(!runs, SystemBackButton.IsArmed);
            if (!runs)
            {
                Assert.Null(rig.Scene.Manager.FindShown<TutorialBubbleDialog>());
                // No tutorial holds the roster: the back key leaves it for the lobby, which takes taps again.
                rig.Scene.PressBack();
                rig.Scene.Seconds(0.6f);
                Assert.False(rig.IsShown(nameof(CharacterSelectorDialog)));
                Assert.True(rig.IsShown(nameof(LobbyDialog)));
                // Opening the roster a second time shows that the lobby takes taps again. The
                // saved value must come through both visits unchanged.
                Assert.NotNull(Open(rig));
                Assert.True(rig.IsShown(nameof(CharacterSelectorDialog)));
                Assert.Equal(value, GetData.GetInt<TutorialData>(TutorialType.CharacterLevelUp));
                return;
            }
            Assert.True(dialog._characterSelectorTutorial._maskForTutorial.IsShown);
            // Tapping the tutorial's own button ends the step and saves 1, so it will not run on
            // the next visit. The first card must then sit under the dialog's _selector like an
            // ordinary card.
            rig.Tap(dialog._characterSelectorTutorial._characterButton);
            Assert.False(dialog._characterSelectorTutorial.IsRunning);
            Assert.Equal(1, GetData.GetInt<TutorialData>(TutorialType.CharacterLevelUp));
            Assert.Same(dialog._characterCardsController._selectorCards[0].Transform.Parent, dialog._selector);
        }
    }
}
