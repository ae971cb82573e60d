/*
 * Drives the carousel inside the card, reached by way of the lobby and the roster dialog. Lobby
 * builds the rig with the owned characters, OpenCard walks to the chosen card, and Next works out
 * which character a step should reach. The tests then step by arrow, key or tap and check that the
 * strip, the card and its labels agree. Further cases cover a locked character, choosing an owned
 * one, and the upgrade badges on the arrows. The shared save data and rewards are filled before
 * the card opens, as the dialogs read them.
 */
using configs.Constants;
using core;
using data.catalogue;
using data.save;
using DomeShot.Tests.Lobby;
using lobby;
using platform.input;
using progression;
using progression.card;
using progression.carousel;
using progression.selector;
using ui.dialogs.lobbyDialog;
using Xunit;

namespace DomeShot.Tests.Progression.Card
{
    /// <summary>The card's own carousel, opened from the lobby's roster: stepping through the roster inside the card and choosing.</summary>
    public class CardCarouselTests
    {
        /// <summary>
        /// Rewards, tutorial progress and ownership are stored before the lobby opens, so it starts
        /// from them. The caller owns the returned rig and has to dispose it.
        /// </summary>
        private static LobbyHubRig Lobby(params CharacterNames[] owned)
        {
            var rig = new LobbyHubRig();
            GameRewards rewards = GameRewards.LoadBuiltIn();
            rewards.Initialize();
            Game.SetGameRewards(rewards);
            GetData.SetInt<TutorialData>(TutorialType.CharacterLevelUp, 2);
            core.loader.LoadDataSystem.AllAssetsLoaded = true;
            CharacterDialog.Register();
            foreach (CharacterNames c in owned) GetData.Get<CollectionsData>().SetIntData(CollectionType.CharacterIndex, (int)c);
            rig.OpenAndSettle();
            return rig;
        }

        /// <summary>
        /// Follows the player's path, lobby button and then the roster card's button, with 0.6
        /// seconds after each tap for the dialog to finish opening. The character must have a card
        /// in the roster, since Find gives null otherwise.
        /// </summary>
        private static CharacterDialog OpenCard(LobbyHubRig rig, CharacterNames character)
        {
            rig.Tap(rig.Lobby.GetComponent<LobbySkinChoice>()._characterButton);
            rig.Scene.Seconds(0.6f);
            var roster = (CharacterSelectorDialog)rig.Scene.Manager.GetDialog(nameof(CharacterSelectorDialog));
            rig.Tap(roster._characterCardsController._selectorCards.Find(c => c.CharacterNames == character)._buttonOpenCharacterUpdate);
            rig.Scene.Seconds(0.6f);
            return (CharacterDialog)rig.Scene.Manager.GetDialog(nameof(CharacterDialog));
        }

        /// <summary>
        /// Read afresh from the rewards on each use, so the expected order is the game's own and
        /// not a list copied into the test.
        /// </summary>
        private static List<int> Roster => Game.Rewards.GetAvailableCharactersIndexes();

        /// <summary>
        /// Gives the character a number of steps away, wrapping at both ends. In C# the remainder
        /// of a negative number is negative, so the count is added and the remainder taken again:
        /// with 5 characters, index -1 gives -1, then 4, the last one. The character must be in the
        /// roster, as IndexOf would otherwise start from -1.
        /// </summary>
        private static int Next(int character, int step)
        {
            List<int> list = Roster;
            int i = list.IndexOf(character) + step;
            return list[((i % list.Count) + list.Count) % list.Count];
        }

        private static string Name(CharacterDialog card) => card._characterMediatorsHolder._characterDescriptionVisual._nameOfCharacter.Value;

        /// <summary>
        /// A full press takes two steps, one with the key down and one with it up, so that a
        /// repeated key counts as a new press. Because this method shares the enum's name, callers
        /// have to write the enum with its namespace.
        /// </summary>
        private static void Key(LobbyHubRig rig, Key key)
        {
            rig.Scene.Host.Input.SetKey(key, true);
            rig.Scene.Step();
            rig.Scene.Host.Input.SetKey(key, false);
            rig.Scene.Step();
        }

        [Fact]
        public void Arrows_keys_and_a_tap_on_a_neighbour_step_the_whole_card_and_wrap_round_the_roster()
        {
            using LobbyHubRig rig = Lobby(CharacterNames.Jolly);
            CharacterDialog card = OpenCard(rig, CharacterNames.Jolly);
            SkinSelector strip = card._skinSelector;
            Assert.True(strip.IsFilled);
            Assert.Equal((int)CharacterNames.Jolly, strip.CentredCharacter);

            // The expected character is moved along with each input and compared with the card, so
            // one wrong step shows up where it happens.
            int expected = (int)CharacterNames.Jolly;
            rig.Tap(strip._rightArrow);
            rig.Scene.Step(2);
            expected = Next(expected, 1);
            Assert.Equal(expected, card.CharacterIndex);
            Assert.Equal(CatalogueNames.Character((CharacterNames)expected), Name(card));
            Assert.Equal(expected, strip.CentredCharacter);
            Assert.True(card._playerSkinAvatar.GameObject.ActiveSelf);
            // The large avatar is checked as well as the index, because the card's number could
            // change while its picture stayed behind.
            Assert.Equal((CharacterNames)expected, card._playerSkinAvatar.Character);

            Key(rig, platform.input.Key.Right);
            expected = Next(expected, 1);
            Assert.Equal(expected, card.CharacterIndex);

            Key(rig, platform.input.Key.Left);
            Key(rig, platform.input.Key.Left);
            Key(rig, platform.input.Key.Left);
            // Three steps left undo the two steps right and go one further, which lands on the
            // first character in the roster. The wrap test that follows needs this start.
            expected = Next(expected, -3);
            Assert.Equal(expected, card.CharacterIndex);
            Assert.Equal(Roster[0], expected);

            // One step left of the first character is the last one.
            rig.Tap(strip._leftArrow);
            rig.Scene.Step(2);
            Assert.Equal(Roster[^1], card.CharacterIndex);

            // A tap on the neighbour peeking out right of the figure steps once.
            SkinAvatar right = strip.SkinAvatars[Roster.IndexOf(Roster[0])];
            // The card stands on the last character, so its right neighbour is the first, at index
            // 0 of the strip's avatars.
            rig.Scene.Tap((platform.ui.RectTransform)right._characterButton.Transform);
            rig.Scene.Seconds(0.4f);
            Assert.Equal(Roster[0], card.CharacterIndex);
            // The neighbour's button must step the carousel without closing the card.
            Assert.True(rig.IsShown(nameof(CharacterDialog)));
        }

        [Fact]
        public void A_locked_character_on_the_card_greys_select_and_a_press_only_sounds()
        {
            using LobbyHubRig rig = Lobby();
            CharacterDialog card = OpenCard(rig, CharacterNames.Rookie);
            int misses = 0;
            var subs = new core.eventsystem.Subscriptions();
            // Subscribed before the arrow is tapped, so the count of one below also shows that
            // stepping itself makes no such sound.
            subs.On(OtherSoundEvent.MISSCLICK, () => misses++);

            rig.Tap(card._skinSelector._rightArrow);
            rig.Scene.Step(2);
            int locked = Next((int)CharacterNames.Rookie, 1);
            Assert.Equal(locked, card.CharacterIndex);
            // Three signs of the lock have to agree: the button's disabled sprite, the strip's
            // lock flag and the grey avatar sprite.
            Assert.Equal(card._selectButtonController._spriteDisable, card._selectButtonController._selectImage.SpriteId);
            Assert.True(card._skinSelector.IsLock);
            Assert.EndsWith(SkinAvatar.GREY_SUFFIX, card._playerSkinAvatar.SpriteId);

            rig.Tap(card._selectButton);
            rig.Scene.Seconds(0.6f);
            Assert.Equal(1, misses);
            // The saved choice stays at its starting value, so the press on a locked character
            // stored nothing.
            Assert.Equal(0, GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex));
            Assert.True(rig.IsShown(nameof(CharacterDialog)));
            subs.Clear();
        }

        [Fact]
        public void Select_on_a_stepped_to_character_plays_it_with_its_weapon_and_the_lobby_figure_follows()
        {
            using LobbyHubRig rig = Lobby(CharacterNames.Jolly, CharacterNames.Frank);
            CharacterDialog card = OpenCard(rig, CharacterNames.Jolly);
            // Guards the setup: a single step right reaches Frank only while he follows Jolly in
            // the roster.
            Assert.Equal(CharacterNames.Frank, (CharacterNames)Next((int)CharacterNames.Jolly, 1));
            Key(rig, platform.input.Key.Right);
            Assert.Equal((int)CharacterNames.Frank, card.CharacterIndex);
            Assert.Equal(card._selectButtonController._spriteSelectEnable, card._selectButtonController._selectImage.SpriteId);
            Assert.False(card._playerSkinAvatar.SpriteId.EndsWith(SkinAvatar.GREY_SUFFIX));

            rig.Tap(card._selectButton);
            rig.Scene.Seconds(0.8f);

            Assert.Equal((int)CharacterNames.Frank, GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex));
            // The weapon is looked up in the built-in collection, so the test follows the
            // configured pairing. Choosing a character must save both indexes together.
            int weapon = (int)CharacterWeaponCollection.LoadBuiltIn().GetWeaponIndex(CharacterNames.Frank);
            Assert.Equal(weapon, GetData.GetInt<PlayerData>(PlayerDataType.WeaponIndex));
            // Choosing closes the card and the roster beneath it in one go, unlike the close
            // button, which returns to the roster.
            Assert.False(rig.IsShown(nameof(CharacterDialog)));
            Assert.False(rig.IsShown(nameof(CharacterSelectorDialog)));
            Assert.True(rig.IsShown(nameof(LobbyDialog)));
            // The figure on the lobby and the current skin set are separate holders of the choice,
            // so each is checked against the saved character.
            Assert.Equal(CharacterNames.Frank, rig.Lobby.GetComponent<LobbyHubView>()._figure.Character);
            Assert.Equal(CharacterNames.Frank, Game.CurrentSkinSet.GetCharacterName());
            Assert.Equal(rewards.RewardIcons.Avatar((int)CharacterNames.Frank), rig.Lobby.GameObject.GetComponentInChildren<PlayerIcon>()._playerIcon.SpriteId);
        }

        [Fact]
        public void The_arrows_badges_point_at_another_character_the_coins_can_level_up_and_hide_on_that_one()
        {
            using LobbyHubRig rig = Lobby(CharacterNames.Jolly, CharacterNames.Frank);
            // Twenty points together with the coins make Frank ready for a level-up. Both are
            // given before the card opens, so its badges start from these balances.
            GetData.Get<PowerPointsData>().SetPoints(CharacterNames.Frank, 20);
            GetData.IncrementInt<BankData>(BankDataType.Coins, 1000);
            Assert.Equal(rewards.RewardIcons.Avatar((int)CharacterNames.Rookie), rig.Lobby.GameObject.GetComponentInChildren<PlayerIcon>()._playerIcon.SpriteId);
            CharacterDialog card = OpenCard(rig, CharacterNames.Jolly);
            CharacterUpgradeNotificator badges = card._upgradeNotificator;
            // Both arrows carry the badge because the carousel wraps: Frank can be reached in
            // either direction.
            Assert.True(badges._leftNotificationBack.ActiveSelf);
            Assert.True(badges._rightNotificationBack.ActiveSelf);

            // Frank is the one: his own upgrade button says so, the arrows do not.
            Key(rig, platform.input.Key.Right);
            Assert.Equal((int)CharacterNames.Frank, card.CharacterIndex);
            Assert.True(card._upgradeButtonVisual.CanLevelUp);
            // The badges leave out the character on show. Had they counted him, they would still
            // be lit here, since he can level up.
            Assert.False(badges._leftNotificationBack.ActiveSelf);
            Assert.False(badges._rightNotificationBack.ActiveSelf);
        }
    }
}
