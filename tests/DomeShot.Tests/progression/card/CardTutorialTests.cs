/*
 * Drives the level-up tutorial on an opened card and checks its step, its bubble and what it
 * leaves in the save. Due builds the rig with a chosen CharacterLevelUp value and the means to buy
 * level 2; the tutorial component is then taken from the opened card. With value 1 the steps run
 * Parameters, Upgrade, Close, each left by a tap, and the last tap leads to the lobby. The other
 * values tried leave the step at None.
 */
using configs.Constants;
using data.catalogue;
using data.save;
using progression.card;
using ui.dialogs;
using ui.dialogs.lobbyDialog;
using Xunit;

namespace DomeShot.Tests.Progression.Card
{
    /// <summary>The level-up tutorial's steps on the card, from the parameters to the lobby.</summary>
    public class CardTutorialTests
    {
        private static CardRig Due(int value)
        {
            var rig = new CardRig();
            // Replaces the -1 written by the rig, and must come before Open so that the card opens
            // on this value.
            GetData.SetInt<TutorialData>(TutorialType.CharacterLevelUp, value);
            rig.SetPoints(CharacterNames.Rookie, 20);
            // Together with the 20 points this pays for level 2, so the tap in the Upgrade step
            // buys it instead of opening the not-enough window.
            rig.Coins = 1000;
            // The walk speaks through the bubble and ends in the lobby, so both dialogs are
            // registered beside the card.
            LobbyDialog.Register();
            global::tutorial.TutorialBubbleDialog.Register();
            return rig;
        }

        [Theory]
        [InlineData(-1)]
        [InlineData(0)]
        [InlineData(2)]
        public void The_card_shows_no_tutorial_unless_the_selector_step_is_done(int value)
        {
            using CardRig rig = Due(value);
            rig.Open();
            TutorialInCharacterDialog tutorial = rig.Card.GetComponent<TutorialInCharacterDialog>();
            Assert.Equal(TutorialInCharacterDialog.Step.None, tutorial.Current);
            Assert.False(tutorial._parameterButton.GameObject.ActiveSelf);
            Assert.False(tutorial._maskForTutorial.IsShown);
        }

        [Fact]
        public void From_the_parameters_to_the_upgrade_to_the_close_button_and_the_lobby()
        {
            using CardRig rig = Due(1);
            rig.Open();
            TutorialInCharacterDialog tutorial = rig.Card.GetComponent<TutorialInCharacterDialog>();
            rig.Scene.Seconds(0.8f);

            Assert.Equal(TutorialInCharacterDialog.Step.Parameters, tutorial.Current);
            Assert.Equal(platform.localization.Localization.Translate(TutorialInCharacterDialog.PARAMETER_HINT), Bubble(rig)._text.Value);
            Assert.True(tutorial._maskForTutorial.IsShown);
            Assert.False(SystemBackButton.IsArmed);
            // Back is disarmed during this step, so the press must leave the card open.
            rig.Scene.PressBack();
            rig.Scene.Step();
            Assert.True(rig.Card.GameObject.ActiveInHierarchy);

            rig.Tap(tutorial._parameterButton);
            rig.Scene.Seconds(0.8f);
            Assert.Equal(TutorialInCharacterDialog.Step.Upgrade, tutorial.Current);
            Assert.Equal(platform.localization.Localization.Translate(TutorialInCharacterDialog.UPGRADE_HINT), Bubble(rig)._text.Value);
            Assert.NotNull(tutorial._hand);
            Assert.Same(tutorial._playBtnRect, tutorial._hand.Transform.Parent);

            rig.Tap(rig.Card._upgradeButton);
            rig.Scene.Step();
            Assert.Equal(2, rig.Level(CharacterNames.Rookie));
            // The purchase moves CharacterLevelUp from 1 to 2, a value on which the card shows no
            // tutorial, and TotalProgress from the rig's 3 to 2.
            Assert.Equal(2, GetData.GetInt<TutorialData>(TutorialType.CharacterLevelUp));
            Assert.Equal(2, GetData.GetInt<TutorialData>(TutorialType.TotalProgress));
            Assert.Equal(TutorialInCharacterDialog.Step.Close, tutorial.Current);
            Assert.True(tutorial._focusController.ActiveInHierarchy);
            // For this step the close button hangs under the focus object, so its parent tells
            // whether it is the one in focus.
            Assert.Same(tutorial._focusController.Transform, rig.Card.closeButton.Transform.Parent);
            rig.Scene.Seconds(0.8f);
            Assert.False(BubbleShown(rig));

            rig.Tap(rig.Card.closeButton);
            rig.Scene.Seconds(0.8f);
            Assert.False(rig.Card.GameObject.ActiveInHierarchy);
            Assert.True(rig.Scene.Manager.GetDialog(nameof(LobbyDialog)) is { IsDestroyed: false } lobby && lobby.GameObject.ActiveInHierarchy);
            Assert.False(tutorial._focusController.ActiveSelf);
        }

        /// <summary>
        /// The pattern turns a null or destroyed dialog into false before GameObject is touched.
        /// </summary>
        private static bool BubbleShown(CardRig rig) => Bubble(rig) is { IsDestroyed: false } bubble && bubble.GameObject.ActiveInHierarchy;

        private static global::tutorial.TutorialBubbleDialog Bubble(CardRig rig) =>
            (global::tutorial.TutorialBubbleDialog)rig.Scene.Manager.GetDialog(nameof(global::tutorial.TutorialBubbleDialog));
    }
}
