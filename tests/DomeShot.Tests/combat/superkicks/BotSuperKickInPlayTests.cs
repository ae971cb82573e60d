using System.Numerics;
using boosts;
using combat.superkicks;
using configs.Constants;
using core.eventsystem;
using data.save;
using DomeShot.Tests.Core.Startup;
using match;
using platform.engine;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Combat.SuperKicks
{
    /// <summary>The bot's own super kick in a match reached from the lobby, where the ball's creation gives the bot its accurate-shot deck.</summary>
    public class BotSuperKickInPlayTests
    {
        [Fact]
        public void Once_its_decks_wake_the_bot_fires_its_super_kick_when_the_ball_gets_behind_the_player()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 1000);
            bool kickedOff = false;
            int fired = 0;
            var subs = new Subscriptions().On(GameEvents.GAME_COUNTDOWN_FINISH, () => kickedOff = true)
                .On(UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_ENEMY, () => fired++);
            try
            {
                boot.Tap(boot.Shown<LobbyDialog>().MainButton);
                boot.FramesUntil(() => kickedOff, 30 * 60);
                BaseGameManager manager = BaseGameManager.Instance;
                // The bot stands still, so only the ball placed below gives its deck a reason to ask.
                EventManager<bool>.Invoke(GameEvents.CHANGE_AI_MOVEMENT_POSSIBILITY, false);
                manager.AiPlayer.SetHorial(0f, false);
                var decks = (MagicSpellControllerEnemy)manager.AiPlayer.MagicSpellController;
                Assert.True(decks.IsBotHasSpecificBoostDeck<AccurateShot>());
                boot.FramesUntil(() => decks.IsTracking, 40 * 60);
                Assert.Equal(0, fired);

                // Low, between the player and his own gate: the deck must see this match's ball there.
                manager.Player.Transform.Position = new Vector3(-5f, 0.02f, 0f);
                manager.SetBallPosition(manager.Ball.GameObject, new Vector3(-8.5f, 1f, 0f));
                manager.Ball.Rigidbody.Velocity = Vector2.Zero;
                boot.FramesUntil(() => fired > 0, 10);
                Assert.True(GameObject.FindObjectOfType<BotSuperKickController>().IsOnCoolDownBot);
            }
            finally
            {
                subs.Clear();
            }
        }
    }
}
