using System.Collections;
using System.Numerics;
using boosts;
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using data.configs;
using match;
using platform.engine;
using tower;

namespace bots.decks
{
    /// <summary>
    /// Asks for the bot's super kick when the ball has got behind the player low, or when the shot is ready with
    /// the ball high in mid-pitch and the player away from his gate; with a big-gates deck it first tries the big
    /// gates and asks 0.15 s later. It is never retired.
    /// </summary>
    public sealed class AccurateShotConditionsDeck : BaseBoostConditionsDeck
    {
        public const int FIRST_TUTOR_LEAGUE_BOSS_PHASE_INDEX = 1;
        private const float HIGH_BALL = 3f;
        private const float MID_PITCH_MARGIN = 4f;
        private const float PLAYER_DEEP_MARGIN = 2f;

        private static readonly WaitForSeconds BigGatesFirstWait = new(0.15f);

        private readonly AccurateShot _accurateShot;
        private readonly Vector2 _gateEdge;
        private readonly Subscriptions _subs = new();
        private readonly Subscriptions _permanent = new();
        private bool _isBlocked;
        private bool _isTraining;

        public AccurateShotConditionsDeck(BasicCharacter bot, BasicSpell boost) : base(bot, boost)
        {
            _accurateShot = boost as AccurateShot;
            _gateEdge = FindClosestGateEdge(BaseGameManager.Instance, static g => g.FrontEdge);
        }

        public bool IsBlocked => _isBlocked;
        public bool IsTrainingMatch => _isTraining;

        /// <summary>The bot fights as the first league's tower boss: it casts nothing.</summary>
        public static bool IsBlockForFirstBoss()
        {
            LeaguesType league = TowerData.CurrentLeague;
            return TowerData.IsTowerMatch && league == LeaguesType.Study && TowerData.IsGuardsComplete(league)
                && TowerData.GetDataPhase(league) == FIRST_TUTOR_LEAGUE_BOSS_PHASE_INDEX;
        }

        public void AddListener()
        {
            if (!_permanent.IsListening) _permanent.On(UniqueSuperKickEvents.ACCURATE_SHOT_BOT_USE, AccurateShotBotUse);
        }

        public void RemoveListener() => _permanent.Clear();

        public override bool ShouldTrackConditions() => true;

        // The listeners, made at the first arming: a deck is armed again after every booster it plays.
        private Action<bool> _isTrainingListener;
        private Action _blockSpellsListener;
        private Action _unblockSpellsListener;

        public override void SubscribeOnEvents()
        {
            if (_subs.IsListening) return;
            _subs.On<bool>(GameEvents.GAME_START, _isTrainingListener ??= IsTraining)
                .On(MagicSpellEvents.BLOCK_MAGIC_SPELLS, _blockSpellsListener ??= BlockSpells)
                .On(MagicSpellEvents.UNBLOCK_MAGIC_SPELLS, _unblockSpellsListener ??= UnblockSpells);
        }

        public override void UnSubscribeFromEvents() => _subs.Clear();

        public override void ExecuteBoost() => UniqueSpellUse();

        public void UniqueSpellUse()
        {
            if (_bot != null && _bot.HasFullNightmareSuperKick) return;
            EventManager.Invoke(GameEvents.UNIQUE_SPELL_USE_AI);
        }

        public override void TrackConditions()
        {
            if (_isTraining || IsBlockForFirstBoss()) return;
            if (BallBehindPlayer())
            {
                ExecuteBoost();
                return;
            }
            if (!IsConditionsSatisfying()) return;
            if (_deckRegulator != null && _deckRegulator.IsBotHasSpecificBoostDeck<GatesEnlargeBoost>())
                _delayedExecutionRoutine = CoroutineHandler.StartRoutine(BigGatesThenShot());
            else ExecuteBoost();
        }

        /// <summary>The ball is low and nearer the player's gate edge than both characters are.</summary>
        public bool BallBehindPlayer()
        {
            Vector2 edge = -_gateEdge;
            Vector2 ball = BallPosition;
            float d = Vector2.Distance(ball, edge);
            return d < Vector2.Distance(BotPosition, edge) && d < Vector2.Distance(PlayerPosition, edge) && ball.Y < HIGH_BALL;
        }

        /// <summary>The shot is ready, the ball high in mid-pitch, the player not deep at his own gate.</summary>
        public bool IsConditionsSatisfying()
        {
            if (_accurateShot == null || !_accurateShot.IsActive) return false;
            Vector2 ball = BallPosition;
            if (ball.Y < HIGH_BALL || MathF.Abs(ball.X) > MathF.Abs(_gateEdge.X) - MID_PITCH_MARGIN) return false;
            float playerX = PlayerPosition.X;
            return BotFacesLeft ? playerX - PLAYER_DEEP_MARGIN >= -_gateEdge.X : playerX + PLAYER_DEEP_MARGIN <= _gateEdge.X;
        }

        /// <summary>The super kick turned out to be the plain accurate shot: fire it through the controller.</summary>
        public void AccurateShotBotUse()
        {
            EventManager.Invoke(UniqueSuperKickEvents.ACCURATE_SHOT_BOT);
            if (_isBlocked) return;
            EventManager.Invoke(ClassEvents.SUPER_POWER_INVOKED);
            _deckRegulator?.ExecuteBoost<AccurateShot>(_basicSpell);
            StopDelayedExecution();
        }

        private IEnumerator BigGatesThenShot()
        {
            _deckRegulator.ExecuteSpecificSpell<GatesEnlargeBoost>();
            yield return BigGatesFirstWait;
            if (BotAndBallExist) ExecuteBoost();
        }

        public void IsTraining(bool value) => _isTraining = value;
        public void BlockSpells() => _isBlocked = true;
        public void UnblockSpells() => _isBlocked = false;
    }
}
