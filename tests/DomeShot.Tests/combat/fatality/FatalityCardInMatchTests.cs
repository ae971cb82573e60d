/*
 * Follows the character card from the player's finishing move to the filled power points, and
 * checks that it stays away when the bot wins. A press or a late tap spends a point and leads to
 * the rewards event; the card then appears with the old count and fills to the new one. The final
 * text is compared with the count read back for the character.
 */
using combat.fatality;
using configs.Constants;
using platform.engine;
using progression;

namespace DomeShot.Tests.Combat.Fatality
{
    /// <summary>The character card on the match screen after the finishing move, as the two halves of the phase meet.</summary>
    public class FatalityCardInMatchTests
    {
        private static string SavedText()
        {
            PowerPoints saved = PowerPoints.ForCharacter(FatalityStage.PlayerCharacter);
            return $"{saved.GetPowerPointsInCurrentLevel()}/{saved.GetPowerPointsToStartNextLevel()}";
        }

        [Theory]
        // pressed: the button and the bomb; otherwise a tap away while holding a point.
        [InlineData(true)]
        [InlineData(false)]
        public void After_the_players_move_the_card_slides_in_and_fills_to_the_saved_power_points(bool pressed)
        {
            using var s = new FatalityStage(2);
            s.WinAndOffer();
            // Both values are taken before the reward, so the later checks measure the move's gain
            // alone.
            int before = s.PowerPoints;
            string shownBefore = s.CardText;
            Assert.False(s.Card.CardShown);

            if (pressed) s.Press();
            else
            {
                // A tap counts as a skip once the enable delay has passed; the extra 0.1 s puts it
                // past that limit.
                s.Seconds(FatalityManager.SKIP_ENABLE_DELAY + 0.1f);
                s.TapElsewhere();
            }
            s.F.Host.StepUntil(() => s.Card.CardShown, 900);
            Assert.Equal(1, s.F.Count(FatalityEvents.FATALITY_SHOW_REWARDS));
            // Filled when the move began: the points before the reward.
            Assert.Equal(shownBefore, s.CardText);
            // The fill starts after the reward delay and runs for the fill time, so the text is
            // checked 0.2 s after both.
            s.Seconds(PowerPointsAnimationsPanel.REWARD_DELAY + PowerPointVisual.FILL_TIME + 0.2f);

            Assert.True(s.Card.CardShown);
            Assert.Equal(before + FatalityStage.Reward, s.PowerPoints);
            Assert.NotEqual(shownBefore, s.CardText);
            Assert.Equal(SavedText(), s.CardText);
            Assert.Equal("+" + FatalityStage.Reward, s.Card._powerPointsAfterFatality._rewardText.Value);
        }

        [Fact]
        public void The_bots_finish_brings_no_card()
        {
            using var s = new FatalityStage(3, rank: 1);
            match.MatchConfig.Gameplay.GameDifficulty.EnemyFatalityChance = 100;
            int power = s.PowerPoints;
            bool cardSeen = false;
            s.EndMatch(0, 2);
            s.F.Host.StepUntil(() =>
            {
                // The flag gathers what is seen on the way to the match end, since a card shown
                // briefly and hidden again would escape a single check there.
                cardSeen |= s.Card.CardShown || s.Card._characterCardTransform.GameObject.ActiveSelf;
                return s.F.Count(BackButtonEvents.MATCH_END_EVENT) > 0;
            }, 25 * 60);

            Assert.Equal(1, s.F.Count(FatalityEvents.FATALITY_HIT_THE_BOMB));
            Assert.Equal(1, s.F.Count(FatalityEvents.FATALITY_SHOW_REWARDS));
            Assert.False(cardSeen);
            Assert.Equal(power, s.PowerPoints);
        }
    }
}
