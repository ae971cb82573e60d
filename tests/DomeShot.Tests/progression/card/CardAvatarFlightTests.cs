/*
 * Follows the card's avatar through closing, once with the flight to the roster card and once
 * without it. The first test goes from the lobby through the roster to the card, notes where the
 * avatar rests, then samples it in mid-flight and again after landing. The second opens a card
 * directly and gives it a destination that the default animation has to ignore. Both end with the
 * same demand: the avatar is back under the card with its old local position and a scale of one,
 * ready for the next opening.
 */
using System.Numerics;
using core;
using data.catalogue;
using data.save;
using DomeShot.Tests.Lobby;
using platform.ui;
using progression.card;
using progression.carousel;
using progression.selector;
using Xunit;

namespace DomeShot.Tests.Progression.Card
{
    /// <summary>The card's large avatar on its way back to the roster card it was opened from.</summary>
    public class CardAvatarFlightTests
    {
        [Fact]
        public void Closing_the_card_flies_its_avatar_onto_the_roster_card_and_puts_it_back_after()
        {
            using var rig = new LobbyHubRig();
            // Rewards, tutorial progress, the loaded flag and the dialog's registration are all
            // set before the lobby opens, since the taps below depend on them.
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
            SelectorCard jolly = selector._characterCardsController._selectorCards.Find(c => c.CharacterNames == CharacterNames.Jolly);
            rig.Tap(jolly._buttonOpenCharacterUpdate);
            rig.Scene.Seconds(0.6f);
            var card = (CharacterDialog)rig.Scene.Manager.GetDialog(nameof(CharacterDialog));
            var avatar = (RectTransform)card._skinAvatarScaler.Transform;
            // The resting values are read before the close tap, because the flight changes them.
            // World position measures the distance to the target, while local position shows
            // whether the avatar returned to its place under its parent.
            Vector3 rest = avatar.Position;
            Vector3 restLocal = avatar.LocalPosition;
            Vector3 target = jolly._skeletonTransform.Position;
            float restWidth = avatar.WindowRect.Width;

            rig.Tap(card.closeButton);
            rig.Scene.Seconds(0.2f);
            Assert.True(card._skinAvatarScaler.IsFlying);
            Assert.True(avatar.GameObject.ActiveInHierarchy);
            // The limits are loose, so the test does not depend on the easing curve: after 0.2
            // seconds at least a fifth of the way must be covered and a tenth of the width lost.
            Assert.True(Vector3.Distance(avatar.Position, target) < Vector3.Distance(rest, target) * 0.8f);
            Assert.True(avatar.WindowRect.Width < restWidth * 0.9f, $"width {avatar.WindowRect.Width} of {restWidth}");

            rig.Scene.Seconds(0.4f);
            Assert.False(card._skinAvatarScaler.IsFlying);
            // Checked 0.6 seconds after the tap. An avatar left under another parent would fail
            // here even if its local numbers matched.
            Assert.True(IsInside(avatar, card));
            Assert.Equal(restLocal, avatar.LocalPosition);
            Assert.Equal(Vector3.One, avatar.LocalScale);
        }

        [Fact]
        public void A_card_closed_with_its_default_animation_leaves_the_avatar_where_it_stands()
        {
            using var rig = new CardRig();
            rig.Open((int)CharacterNames.Rookie, true);
            // A far destination and a tiny size make an unwanted flight show up as a clear change
            // of position or scale.
            rig.Card.AvatarCloseDestination = new Vector3(900f, 900f, 0f);
            rig.Card.AvatarCloseSize = new Vector2(10f, 10f);
            // The card's carousel sets it once another character is centred.
            rig.Card.CloseWithDefaultAnimation = true;
            platform.engine.Transform avatar = rig.Card._skinAvatarScaler.Transform;
            Vector3 rest = avatar.LocalPosition;

            rig.Tap(rig.Card.closeButton);
            rig.Scene.Step(3);
            Assert.False(rig.Card._skinAvatarScaler.IsFlying);
            Assert.True(IsInside(avatar, rig.Card));
            Assert.Equal(rest, avatar.LocalPosition);
            Assert.Equal(Vector3.One, avatar.LocalScale);
        }

        /// <summary>
        /// Climbs the parents from the avatar itself and compares each with the card's transform.
        /// Past the root the parent is null, which ends the loop with false.
        /// </summary>
        private static bool IsInside(platform.engine.Transform avatar, CharacterDialog card)
        {
            for (platform.engine.Transform t = avatar; t != null; t = t.Parent)
                if (t == card.Transform) return true;
            return false;
        }
    }
}
