/*
 * Holds three helpers of the match flow: tests on saved progress, bundles of events for goals and
 * match end, and a creator that places the ball and the characters. The bundles keep no state and
 * act only through EventManager, so their effect lies in which events they raise and in what
 * order. The creator takes objects from the pool, resets or places them, and only then announces
 * the ball and the player, so listeners receive them already in position.
 */
using configs.Constants;
using bots;
using core.eventsystem;
using core.pool;
using data.save;
using platform.engine;
using platform.physics;
using System.Numerics;

namespace match
{
    /// <summary>The tutorial and scene tests the match flow asks.</summary>
    public static class GameStateChecker
    {
        /// <summary>
        /// Reads one tutorial counter, or 1 when the save isn't initialised. In that case
        /// IsTutorial and GloryRoadTutorialCompleted are true and IsBeforeStoreTutorialCompleted is
        /// false.
        /// </summary>
        private static int Tutorial(TutorialType t) => GetData.IsInitialized ? GetData.GetInt<TutorialData>(t) : 1;

        public static bool IsTutorialCompleted => Tutorial(TutorialType.TotalProgress) == 1;
        public static bool IsFirstMatch => Tutorial(TutorialType.TotalProgress) == 1;
        public static bool IsTutorial => Tutorial(TutorialType.TotalProgress) != 0;
        public static bool GloryRoadTutorialCompleted => Tutorial(TutorialType.GloryRoad) == 1;
        public static bool IsBeforeStoreTutorialCompleted => Tutorial(TutorialType.Store) == 0;
        /// <summary>
        /// With no active scene the name compares as null, so the answer is false.
        /// </summary>
        public static bool IsTutorialScene => SceneManager.ActiveScene?.Name == SceneNames.GAME_TUTORIAL;
        public static bool IsTutorialMatchCompleted => PlayedMatches == 0 && IsTutorialScene;
        public static bool TutorialMatchCompletedForFatality => PlayedMatches == 0;
        /// <summary>
        /// Falls back to 1 rather than 0, so an unread save isn't taken for a player without
        /// matches.
        /// </summary>
        private static int PlayedMatches => GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) : 1;
    }

    /// <summary>The fixed bundles of events raised at the turning points of a match, each in its order.</summary>
    public sealed class InGameActionsInvoker
    {
        /// <summary>
        /// Starts the pause after a goal: the gate switch goes to false here and stays so until
        /// CallActionsWaitAfterGoalRoutine sends true.
        /// </summary>
        public void CallActionAfterGoal()
        {
            EventManager.Invoke(UniqueSuperKickEvents.STOP_NIGHTMARE_BALL);
            EventManager.Invoke(GameEvents.ON_GOAL);
            EventManager<bool>.Invoke(ModificatorEvents.SWITCH_GATE_POSSIBILITY, false);
            EventManager.Invoke(BuffEvents.IN_ACTIVE_BUFFS_ALL);
            EventManager.Invoke(EffectBallEvents.IN_ACTIVE_ALL_EFFECT_BALL);
            EventManager<bool>.Invoke(UniqueSuperKickEvents.DISABLE_BOOST_ON_USE_SPELL, true);
            EventManager<bool>.Invoke(UniqueSuperKickEvents.SWITCH_BOOST_USE_PLAYER, true);
            EventManager<bool>.Invoke(UniqueSuperKickEvents.SWITCH_BOOST_USE_ENEMY, true);
            // The boost is identified by its type, so the type passed must be the very one the
            // listeners compare with.
            EventManager<Type>.Invoke(MagicSpellEvents.DISABLE_BOOST_ITEM, typeof(BallReduceBoost));
            EventManager.Invoke(MagicSpellEvents.RETURN_BASIC_SIZE_AFTER_GOAL);
        }

        /// <summary>
        /// Ends the pause by switching gates, input buttons and AI movement back on. The buff and
        /// effect-ball events repeat those sent at the goal, which also reaches anything started in
        /// between.
        /// </summary>
        public void CallActionsWaitAfterGoalRoutine()
        {
            EventManager<bool>.Invoke(EmojiEvent.EMOJI_CLOD_SHOW_SWITCH_PLAYER, false);
            EventManager.Invoke(GameEvents.RESUME_AFTER_GOAL);
            EventManager<bool>.Invoke(ModificatorEvents.SWITCH_GATE_POSSIBILITY, true);
            EventManager<bool>.Invoke(GameEvents.CHANGE_STATE_INPUT_BUTTON, true);
            EventManager<bool>.Invoke(GameEvents.CHANGE_AI_MOVEMENT_POSSIBILITY, true);
            EventManager.Invoke(GameEvents.DISABLE_FALL);
            EventManager.Invoke(BuffEvents.IN_ACTIVE_BUFFS_ALL);
            EventManager.Invoke(EffectBallEvents.IN_ACTIVE_ALL_EFFECT_BALL);
        }

        /// <summary>
        /// Leaves the gate, input and AI switches alone; those belong to
        /// CallActionsWaitAfterGoalRoutine.
        /// </summary>
        public void CallActionAfterWaitGoal()
        {
            EventManager.Invoke(GameEvents.INVERT_BAN_SUPER_KICK);
            EventManager.Invoke(GameEvents.RESUME_AFTER_WAIT_GOAL);
            EventManager<bool>.Invoke(EmojiEvent.EMOJI_CLOD_SHOW_SWITCH_PLAYER, false);
            // Raised once with each flag value, so listeners that react to just one of them are
            // both reached.
            EventManager<bool>.Invoke(SuperPunchEvents.DESTROY_HAMMER_OBJ, true);
            EventManager<bool>.Invoke(SuperPunchEvents.DESTROY_HAMMER_OBJ, false);
            EventManager.Invoke(BuffEvents.IN_ACTIVE_BUFFS_ALL);
            EventManager.Invoke(EffectBallEvents.IN_ACTIVE_ALL_EFFECT_BALL);
        }

        /// <summary>
        /// Raises ON_GOAL as well, so its listeners also run here and not just after a goal. The
        /// gate switch is left at false, as nothing in this bundle turns it on again.
        /// </summary>
        public void CallActionAfterMatchWait()
        {
            EventManager.Invoke(EffectBallEvents.IN_ACTIVE_ALL_EFFECT_BALL);
            EventManager.Invoke(BuffEvents.IN_ACTIVE_BUFFS_ALL);
            EventManager.Invoke(BuffEvents.IN_ACTIVE_DOUBLE_FIRE_ZONE);
            EventManager.Invoke(ModificatorEvents.STOP_MODIFIER_AFTER_AND_OF_MATCH);
            EventManager.Invoke(GameEvents.ON_GOAL);
            EventManager<bool>.Invoke(ModificatorEvents.SWITCH_GATE_POSSIBILITY, false);
            EventManager.Invoke(GameEvents.DISABLE_FALL);
        }

        /// <summary>
        /// Sends the same events as CallActionsOnEndMatch except the one that stops the modifiers,
        /// and in a different order.
        /// </summary>
        public void CallActionFatalityInTutorial()
        {
            EventManager<bool>.Invoke(SuperPunchEvents.DESTROY_HAMMER_OBJ, true);
            EventManager<bool>.Invoke(SuperPunchEvents.DESTROY_HAMMER_OBJ, false);
            EventManager.Invoke(SuperPunchEvents.DISABLE_CHARACTER_AFTER_END_MATCH);
            EventManager.Invoke(GameEvents.DISABLE_FALL);
            EventManager.Invoke(EffectBallEvents.IN_ACTIVE_ALL_EFFECT_BALL);
            EventManager.Invoke(BuffEvents.IN_ACTIVE_DOUBLE_FIRE_ZONE);
            EventManager.Invoke(BuffEvents.IN_ACTIVE_BUFFS_ALL);
        }

        /// <summary>
        /// Unlike CallActionAfterMatchWait, it raises no ON_GOAL and doesn't touch the gate switch,
        /// but it does disable the characters and destroy the hammers.
        /// </summary>
        public void CallActionsOnEndMatch()
        {
            EventManager.Invoke(GameEvents.DISABLE_FALL);
            EventManager.Invoke(SuperPunchEvents.DISABLE_CHARACTER_AFTER_END_MATCH);
            EventManager.Invoke(ModificatorEvents.STOP_MODIFIER_AFTER_AND_OF_MATCH);
            EventManager<bool>.Invoke(SuperPunchEvents.DESTROY_HAMMER_OBJ, true);
            EventManager<bool>.Invoke(SuperPunchEvents.DESTROY_HAMMER_OBJ, false);
            EventManager.Invoke(EffectBallEvents.IN_ACTIVE_ALL_EFFECT_BALL);
            EventManager.Invoke(BuffEvents.IN_ACTIVE_BUFFS_ALL);
            EventManager.Invoke(BuffEvents.IN_ACTIVE_DOUBLE_FIRE_ZONE);
        }

        public void GameEndAnimation() => EventManager.Invoke(GameEvents.GAME_END_ANIMATION);
    }

    /// <summary>The ball-shrinking boost's type, named at each goal so its button switches off.</summary>
    public sealed class BallReduceBoost { }

    /// <summary>Makes the player's character, the bot and the ball of a match and puts them at their points.</summary>
    public sealed class InGameObjectsCreator : Behaviour
    {
        public Transform _ballSpawn, _leftSpawn, _rightSpawn, _environment;
        /// <summary>
        /// False puts the player on the left and the bot on the right; true swaps them.
        /// </summary>
        public bool _playerSide;

        /// <summary>
        /// Returns null, and raises no event, when there is no pool manager or the pool gives no
        /// ball. The spawn transform must be assigned, as it is read without a check.
        /// </summary>
        public Ball CreateBall()
        {
            Ball ball = PoolManager.Instance?.GetFromPool<Ball>();
            if (ball == null) return null;
            ball.Transform.SetParent(_environment, true);
            ball.Transform.Position = _ballSpawn.Position;
            ball.Transform.LocalRotation = 0f;
            // A pooled ball can come back with the size and spin of its last use, so scale,
            // rotation and speeds are all reset.
            ball.Transform.LocalScale = Vector3.One;
            Rigidbody2D rb = ball.Rigidbody;
            if (rb != null)
            {
                // The physics body is moved along with the transform, so that both agree on the
                // spawn point before the next physics step.
                rb.Position = new Vector2(_ballSpawn.Position.X, _ballSpawn.Position.Y);
                rb.Velocity = Vector2.Zero;
                rb.AngularVelocity = 0f;
            }
            ball.ForgetTravel();
            // Comes last, so listeners get a ball that is already at rest on its spawn.
            EventManager<Ball>.Invoke(CreationEvents.BALL_CREATION, ball);
            return ball;
        }

        /// <summary>
        /// Announces the same object twice, as BasicCharacter and as Player, because listeners
        /// subscribe by argument type. Both events follow the placing; an empty pool gives null and
        /// no event.
        /// </summary>
        public BasicCharacter CreatePlayer()
        {
            Player player = PoolManager.Instance?.GetFromPool<Player>();
            if (player == null) return null;
            Place(player, !_playerSide);
            EventManager<BasicCharacter>.Invoke(CreationEvents.PLAYER_CREATION, player);
            EventManager<Player>.Invoke(CreationEvents.PLAYER_IN_MATCH_CREATION, player);
            return player;
        }

        /// <summary>
        /// Takes the side opposite the player's, since CreatePlayer negates the same flag. No
        /// creation event is raised here, so the caller has to pass the bot on.
        /// </summary>
        public BasicCharacter CreateAI()
        {
            AIPlayer ai = PoolManager.Instance?.GetFromPool<AIPlayer>();
            if (ai == null) return null;
            Place(ai, _playerSide);
            return ai;
        }

        private void Place(BasicCharacter character, bool left)
        {
            character.Transform.SetParent(_environment, true);
            Transform spawn = left ? _leftSpawn : _rightSpawn;
            // The half turn about the vertical axis makes a character on the left face the
            // opposite way to one on the right.
            character.Transform.LocalEulerAngles = left ? new Vector3(0f, 180f, 0f) : Vector3.Zero;
            character.PlaceAt(spawn.Position);
            // Called after the turn above, so the facing is refreshed from the new rotation.
            character.RefreshFacing();
        }
    }
}
