/*
 * A request event from the bot reaches SuperKickUse, which passes it on as another event if
 * CanSpellUse holds; the cooldown begins when the enemy cooldown event comes back.
 * StartCooldownBot runs the main timer, its end starts the prolonging timer, and the end of that
 * one frees the bot. _isOnCoolDownBot stays true across both parts and is what blocks further
 * requests. Awake must run first, since it makes the timers that the event handlers use.
 */
using configs.Constants;
using core.eventsystem;
using core.timers;
using data.save;
using match;
using platform.engine;

namespace combat.superkicks
{
    /// <summary>
    /// Lets the bot's request for its super kick through when its own cooldown is over, the super kick is unlocked
    /// and allowed, and the bot is free. The cooldown is 13 s, then 2 s more; every punch the bot lands takes a
    /// second off the first part.
    /// </summary>
    public sealed class BotSuperKickController : Behaviour
    {
        public const float DEFAULT_COOLDOWN = 13f;
        public const float PROLONG_SECONDS = 2f;
        public const float DAMAGE_REDUCTION = 1f;

        public BasicCharacter _bot;
        public bool _isOnCoolDownBot;
        public bool _isCanUse;
        /// <summary>
        /// Length of the main part, read when a cooldown starts; changing it doesn't touch one that
        /// is already running.
        /// </summary>
        public float _coolDownBotTimer = DEFAULT_COOLDOWN;

        private CoolDownTimer _coolDownTimerBot;
        private CoolDownTimer _coolDownProlonger;
        private readonly Subscriptions _subs = new();
        /// <summary>
        /// Each timer's end handler has its own holder, so it can be dropped without losing the
        /// game event subscriptions in _subs.
        /// </summary>
        private readonly Subscriptions _mainEnd = new();
        private readonly Subscriptions _prolongEnd = new();
        private Action _replenish, _additionalFinished;

        /// <summary>The player has played enough matches for the bot to get its super kick.</summary>
        public static bool IsEnemySuperKickAvailable =>
            PlayedMatches >= (SavedDataSettings.Gameplay.GameDifficulty?.MatchesUntilOpponentReceiveSpecialAbility ?? 0);

        /// <summary>
        /// The bot is checked to be alive before its blocked state is read.
        /// </summary>
        public bool CanSpellUse => !_isOnCoolDownBot && _isCanUse && _bot.IsAlive() && !_bot.IsBlocked;
        public bool IsOnCoolDownBot => _isOnCoolDownBot;
        /// <summary>Seconds left of the main cooldown.</summary>
        public float MainSecondsLeft => _coolDownTimerBot.SecondsRemain;
        /// <summary>
        /// A pause counts too: a goal during the second part halts that timer without ending it.
        /// </summary>
        public bool IsProlonging => _coolDownProlonger.IsActive || _coolDownProlonger.IsPaused;

        protected internal override void Awake()
        {
            _coolDownTimerBot = new CoolDownTimer(CooldownTimerType.UpdateTick);
            _coolDownProlonger = new CoolDownTimer(CooldownTimerType.UpdateTick);
            _replenish = ReplenishCooldownBot;
            _additionalFinished = OnAdditionalCoolDownFinished;
        }

        protected internal override void OnEnable()
        {
            // Cleared before subscribing, so that enabling again can't leave two sets of handlers.
            _subs.Clear();
            _subs.On(GameEvents.UNIQUE_SPELL_USE_AI, SuperKickUse)
                .On(UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_ENEMY, StartCooldownBot)
                .On<float>(ModificatorEvents.SET_TIME_SUPER_KICK_FOR_BOT, SetTimerValue)
                .On<bool>(UniqueSuperKickEvents.SWITCH_BOOST_USE_ENEMY, SwitchCanUse)
                .On(ScorePanelEvents.GOAL_LEFT, PauseCoolDown)
                .On(ScorePanelEvents.GOAL_RIGHT, PauseCoolDown)
                .On(GameEvents.RESUME_AFTER_GOAL, ResumeCoolDown)
                .On<int>(CombatEvents.DEAL_DAMAGE, OnDamageDone)
                .On<BasicCharacter>(CreationEvents.AI_CREATION, SetCharacter)
                .On(GameEvents.ON_START_SOLO_GAME, ResetCoolDown)
                .On(GameEvents.GAME_FINISH_LATE, StopCoolDown);
            _isOnCoolDownBot = false;
            _isCanUse = IsEnemySuperKickAvailable;
        }

        protected internal override void OnDisable()
        {
            _subs.Clear();
            StopCoolDown();
        }

        private void SuperKickUse()
        {
            if (CanSpellUse) EventManager.Invoke(UniqueSuperKickEvents.USE_UNIQUE_SUPER_KICK);
        }

        /// <summary>
        /// With the default 13 s and four punches landed in the main part, that part lasts 9 s and
        /// the bot is free after 11 s of unpaused time.
        /// </summary>
        private void StartCooldownBot()
        {
            _isOnCoolDownBot = true;
            _coolDownTimerBot.Start(_coolDownBotTimer, false);
            EventManager.Invoke(GameEvents.DISABLE_OVERPOWER_BOT);
            // A handler left from an unfinished cooldown is removed first; otherwise one timer end
            // would start the second part twice.
            _mainEnd.Clear();
            _mainEnd.Add(() => _coolDownTimerBot.OnTimerFinishedEvent += _replenish, () => _coolDownTimerBot.OnTimerFinishedEvent -= _replenish);
        }

        private void ReplenishCooldownBot()
        {
            // The cooling flag isn't touched here, so the bot stays blocked through the second
            // part.
            _coolDownProlonger.Start(PROLONG_SECONDS, false);
            _prolongEnd.Clear();
            _prolongEnd.Add(() => _coolDownProlonger.OnTimerFinishedEvent += _additionalFinished, () => _coolDownProlonger.OnTimerFinishedEvent -= _additionalFinished);
            _mainEnd.Clear();
        }

        private void OnAdditionalCoolDownFinished()
        {
            _isOnCoolDownBot = false;
            EventManager<bool>.Invoke(GameEvents.ENABLE_OVERPOWER_BOT, false);
            _prolongEnd.Clear();
        }

        private void SetTimerValue(float value) => _coolDownBotTimer = value;

        private void SwitchCanUse(bool value)
        {
            // Before enough matches are played the switch is ignored, so an enabling event can't
            // unlock the super kick early.
            if (IsEnemySuperKickAvailable) _isCanUse = value;
        }

        /// <summary>
        /// Both timers are paused because a goal can fall in either part.
        /// </summary>
        private void PauseCoolDown()
        {
            _coolDownTimerBot.Pause();
            _coolDownProlonger.Pause();
        }

        private void ResumeCoolDown()
        {
            _coolDownTimerBot.Resume();
            _coolDownProlonger.Resume();
        }

        private void OnDamageDone(int id)
        {
            // The id is compared with the bot's own object, so these are the hits it deals, not
            // those it takes. Only the main timer is shortened; the prolonging part keeps its full
            // length.
            if (_bot.IsAlive() && id == _bot.GameObject.GetInstanceID() && _isOnCoolDownBot)
                _coolDownTimerBot.ReduceTime(DAMAGE_REDUCTION);
        }

        private void SetCharacter(BasicCharacter bot) => _bot = bot;

        private void ResetCoolDown()
        {
            // Stopping the timers leaves the flag as it was. Without the next line a cooldown cut
            // off here would block the bot, with no timer left to free it.
            StopCoolDown();
            _isOnCoolDownBot = false;
        }

        /// <summary>Stops both timers without their end handlers: the cooling flag keeps its value.</summary>
        private void StopCoolDown()
        {
            _mainEnd.Clear();
            _prolongEnd.Clear();
            if (_coolDownTimerBot == null) return;
            // A goal may have left the timers paused, so they are resumed before being stopped.
            // The end handlers are gone by then, so stopping can't start the second part or
            // announce that the bot is ready.
            _coolDownTimerBot.Resume();
            _coolDownTimerBot.Stop();
            _coolDownProlonger.Resume();
            _coolDownProlonger.Stop();
        }

        /// <summary>
        /// Counts as 0 until the save data is ready, so any threshold above 0 keeps the super kick
        /// locked until then. With no difficulty set the threshold is 0 and the kick is available.
        /// </summary>
        private static int PlayedMatches => GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) : 0;
    }
}
