/*
 * Plays a real match of Nob against Nob and follows one bot deck from waking to its use. The
 * fixture puts the character and the rewards in place, then the test waits for the bot's spell
 * controller to track, poses both characters, throws the ball and steps the clock through the
 * cast, the loss of the used deck and the pause in tracking.
 */
using System.Numerics;
using boosts;
using configs.Constants;
using data.catalogue;
using data.save;
using DomeShot.Tests.Match;

namespace DomeShot.Tests.Bots.Decks
{
    public class BotCastsInMatchTests
    {
        private static MatchFixture NobAgainstNob() =>
            new(beforeScene: _ =>
            {
                GetData.SetInt<PlayerData>(PlayerDataType.CharacterIndex, (int)CharacterNames.Nob);
                GameRewards rewards = GameRewards.LoadBuiltIn();
                rewards.Initialize();
                core.Game.SetGameRewards(rewards);
            });

        [Fact]
        public void Once_its_decks_wake_the_bot_shrinks_a_player_defending_against_a_low_ball_and_retires_that_deck()
        {
            using MatchFixture f = NobAgainstNob();
            f.StartAndKickOff();
            var ctrl = (MagicSpellControllerEnemy)f.Bot.MagicSpellController;
            Assert.True(ctrl.IsBotHasSpecificBoostDeck<ReducePlayerBoost>());
            Assert.True(ctrl.IsBotHasSpecificBoostDeck<BallEnlargeBoost>());
            // Awake, and at a moment the bot is free to act: a stunned or fallen bot casts nothing.
            f.Host.StepUntil(() => ctrl.IsTracking && !f.Bot.IsBlocked, 60 * 40);
            Assert.True(ctrl.IsTracking);

            // This spot is about 3.2 from the mirrored gate point (-11.2, -1.6), inside the 5
            // within which the shrink deck counts the player as defending.
            f.Player.Transform.Position = new Vector3(-8.5f, 0.02f, 0f);
            // The bot stands off the ball's line, wherever its play had taken it.
            f.Bot.Transform.Position = new Vector3(4f, 0.02f, 0f);
            f.Throw(new Vector2(-3f, 1.5f), new Vector2(-12f, 4f));
            f.Host.StepUntil(() => ActiveBoostsContainer.IsCharacterUsedBoost<ReducePlayerBoost>(match.BasicCharacter.CharacterType.AI), 10);
            Assert.True(ActiveBoostsContainer.IsCharacterUsedBoost<ReducePlayerBoost>(match.BasicCharacter.CharacterType.AI));
            Assert.False(ctrl.IsTracking);
            f.Host.Advance(0.6f);
            Assert.True(f.Player.Transform.LocalScale.X < f.Player.StandardSize);

            f.Host.Advance(0.6f);
            Assert.False(ctrl.IsBotHasSpecificBoostDeck<ReducePlayerBoost>());
            Assert.True(ctrl.IsBotHasSpecificBoostDeck<BallEnlargeBoost>());
            // Tracking is still off some 5.8 s after the cast (0.6 + 0.6 + 4.6) and back on at 6.2
            // s, so the pause ends between the two.
            f.Host.Advance(4.6f);
            Assert.False(ctrl.IsTracking);
            f.Host.Advance(0.4f);
            Assert.True(ctrl.IsTracking);
        }
    }
}
