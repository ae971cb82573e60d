/*
 * Checks that the card opens on the character that was tapped, from the carousel and from the
 * selector. The carousel test taps the avatar in the centre, and the selector test goes through
 * the lobby as a player would. Both compare the card's character index and its displayed name,
 * since either could be wrong alone. The selector test also closes the card and follows the back
 * key down to the lobby.
 */
using configs.Constants;
using core;
using data.catalogue;
using data.save;
using DomeShot.Tests.Lobby;
using DomeShot.Tests.Progression.Carousel;
using progression.card;
using progression.carousel;
using progression.selector;
using ui.dialogs;
using ui.dialogs.lobbyDialog;
using Xunit;

namespace DomeShot.Tests.Progression.Card
{
    /// <summary>The two ways into the card: the carousel's centred avatar and a card of the selector.</summary>
    public class CardOpeningTests
    {
        [Fact]
        public void The_carousels_centred_avatar_opens_the_card_on_that_character()
        {
            using var rig = new CarouselRig();
            // The loaded flag and the registration come before the carousel opens, so that a tap
            // can lead to the card.
            core.loader.LoadDataSystem.AllAssetsLoaded = true;
            CharacterDialog.Register();
            rig.Own(CharacterNames.Frank);
            rig.Open((int)CharacterNames.Frank);
            // The strip has to come to rest before its centre is read, or the tap could go to an
            // avatar that is still moving past.
            rig.Settle();

            int centred = rig.Centred;
            rig.Tap(rig.Avatar(centred)._characterButton);
            rig.Scene.Step(3);

            var card = (CharacterDialog)rig.Scene.Manager.GetDialog(nameof(CharacterDialog));
            // Checked first, so a card that did not open fails here with a clear message and not
            // on a null reference below.
            Assert.NotNull(card);
            Assert.True(card.GameObject.ActiveInHierarchy);
            Assert.Equal((int)CharacterNames.Frank, card.CharacterIndex);
            Assert.Equal(CatalogueNames.Character(CharacterNames.Frank), card._characterMediatorsHolder._characterDescriptionVisual._nameOfCharacter.Value);
        }

        /// <summary>
        /// The two cases close the card by its button and by the back key, and must end in the same
        /// place.
        /// </summary>
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void A_selector_card_opens_the_card_on_its_character_and_closing_returns_to_the_selector(bool byKey)
        {
            using var rig = new LobbyHubRig();
            GameRewards rewards = GameRewards.LoadBuiltIn();
            rewards.Initialize();
            Game.SetGameRewards(rewards);
            GetData.SetInt<TutorialData>(TutorialType.CharacterLevelUp, 2);
            core.loader.LoadDataSystem.AllAssetsLoaded = true;
            CharacterDialog.Register();
            rig.OpenAndSettle();
            rig.Tap(rig.Lobby.GetComponent<LobbySkinChoice>()._characterButton);
            rig.Scene.Seconds(0.6f);
            var selector = (CharacterSelectorDialog)rig.Scene.Manager.GetDialog(nameof(CharacterSelectorDialog));
            // The card is found by character and not by position, so the order of the roster does
            // not matter.
            SelectorCard jolly = selector._characterCardsController._selectorCards.Find(c => c.CharacterNames == CharacterNames.Jolly);

            rig.Tap(jolly._buttonOpenCharacterUpdate);
            rig.Scene.Seconds(0.6f);

            var card = (CharacterDialog)rig.Scene.Manager.GetDialog(nameof(CharacterDialog));
            Assert.True(card.GameObject.ActiveInHierarchy);
            Assert.Equal((int)CharacterNames.Jolly, card.CharacterIndex);
            Assert.Equal(CatalogueNames.Character(CharacterNames.Jolly), card._characterMediatorsHolder._characterDescriptionVisual._nameOfCharacter.Value);

            if (byKey) rig.Scene.PressBack();
            else rig.Tap(card.closeButton);
            rig.Scene.Seconds(0.6f);
            // The selector must be shown again and the card gone; checking just one would let both
            // stay on screen.
            Assert.True(rig.IsShown(nameof(CharacterSelectorDialog)));
            Assert.False(rig.IsShown(nameof(CharacterDialog)));

            // The selector has the back key again: it goes back to the lobby.
            rig.Scene.PressBack();
            // This second press shows that the closed card no longer takes the back key: the press
            // reaches the selector and closes it.
            rig.Scene.Seconds(0.6f);
            Assert.False(rig.IsShown(nameof(CharacterSelectorDialog)));
            Assert.True(rig.IsShown(nameof(LobbyDialog)));
        }
    }
}
