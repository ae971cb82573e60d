/*
 * Times when a bot may use its boosts again, in two stages. _coolDownTimer runs first; its end
 * announces ON_BOOST_RESET and starts _coolDownProlonger, whose end clears the shared flag and
 * raises OnBotBoosterReplenishedEvent. Init hooks the match events that start, shorten, pause and
 * stop the first stage, and UnInit drops them. Between matches _timerValue returns to the default,
 * so modifier settings do not carry over.
 */
using bots;
using configs.Constants;
using core.eventsystem;
using core.timers;
using data.save;
using platform.engine;

namespace boosts
{
    /// <summary>
    /// The bot's wait before its boost decks may look for a chance again: 15 s after its super kick (1 s less for
    /// each hit it lands, standing still after goals), then the difficulty's prolongation in whole seconds.
    /// </summary>
    public sealed class BotRepeatBoost
    {
        public const float DEFAULT_TIMER_VALUE = 15.0f;
        public const float FAST_TIMER_VALUE = 0.1f;
        private const int TUTORIAL_COMPLETED_PROGRESS = 3;

        // One flag for every bot, kept from match to match.
        private sealed class Shared { public bool IsOnCoolDown; }

        /// <summary>
        /// The flag lives with the current engine runtime, so bots of the same runtime block each
        /// other's StartCoolDown.
        /// </summary>
        private static Shared S => EngineRuntime.Current.GetOrCreate(static () => new Shared());

        private readonly CoolDownTimer _coolDownTimer = new(CooldownTimerType.UpdateTick);
        private readonly CoolDownTimer _coolDownProlonger = new(CooldownTimerType.OneSecTick);
        private readonly Subscriptions _subs = new();
        private readonly int _characterId;
        /// <summary>
        /// The length of the next cooldown; changing it does not touch one that is already
        /// counting.
        /// </summary>
        private float _timerValue = DEFAULT_TIMER_VALUE;
        /// <summary>
        /// Guards the hook on the prolonger, so it is added at most once and removed only if
        /// present.
        /// </summary>
        private bool _prolongerSubscribed;
        // Made once: the prolongation is listened to anew after every cooldown.
        private readonly Action _onProlongEnd;

        public BotRepeatBoost(int characterId)
        {
            _characterId = characterId;
            _onProlongEnd = OnProlongEnd;
            _coolDownTimer.OnTimerFinishedEvent += OnCoolDownEnd;
        }

        public event Action OnBotBoosterReplenishedEvent;

        public static bool IsOnCoolDown => S.IsOnCoolDown;
        /// <summary>
        /// Covers the first stage only; during the prolongation IsOnCoolDown is still true although
        /// this timer has run out.
        /// </summary>
        public float TimeLeft => _coolDownTimer.SecondsRemain;

        public void Init()
        {
            // A repeated Init would otherwise handle each event twice, and a hit would then take
            // off two seconds.
            if (_subs.IsListening) return;
            _subs.On(GameEvents.GAME_COUNTDOWN_FINISH, OnMatchBegin)
                .On(GameEvents.GAME_FINISH, OnMatchEnd)
                .On(GameEvents.FATALITY_START, OnMatchEnd)
                .On<int>(CombatEvents.DEAL_DAMAGE, OnDealDamage)
                .On(ScorePanelEvents.GOAL_LEFT, Pause)
                .On(ScorePanelEvents.GOAL_RIGHT, Pause)
                .On(GameEvents.RESUME_AFTER_GOAL, Resume)
                .On<bool>(ModificatorEvents.UNBLOCK_SUPER_KICK_FOR_BOT, OnUnblockSuperKick)
                .On<float>(ModificatorEvents.SET_TIME_SUPER_KICK_FOR_BOT, OnSetTime);
        }

        public void UnInit()
        {
            _subs.Clear();
            // A prolongation still running then ends unheard, without a replenishment event.
            RemoveProlongerHandler();
        }

        /// <summary>Starts a cooldown unless one is counting or prolonging already.</summary>
        public void StartCoolDown() => BeginCoolDown(false);

        private void BeginCoolDown(bool isMatchBegin)
        {
            // Until the tutorial's progress reaches 3, or while the save data is not ready, no
            // cooldown starts and the flag stays as it was.
            if (!GetData.IsInitialized || GetData.GetInt<TutorialData>(TutorialType.TotalProgress) < TUTORIAL_COMPLETED_PROGRESS) return;
            // The match start passes this check, so each bot starts its own timer then, even if
            // another bot has just raised the shared flag.
            if (S.IsOnCoolDown && !isMatchBegin) return;
            S.IsOnCoolDown = true;
            _coolDownTimer.Start(_timerValue, false);
        }

        private void OnMatchBegin()
        {
            // Cleared first, so a flag left from an earlier match does not survive when
            // BeginCoolDown returns early.
            S.IsOnCoolDown = false;
            BeginCoolDown(true);
            // Reset after the start, so a modifier's value set before kick-off applies to the
            // opening cooldown only: 0.1 s first, then 15 s again.
            _timerValue = DEFAULT_TIMER_VALUE;
        }

        private void OnDealDamage(int attackerId)
        {
            // Only this bot's own hits count: three of them turn a 15 s wait into 12 s. The
            // prolongation is not shortened.
            if (attackerId == _characterId) _coolDownTimer.ReduceTime(1f);
        }

        private void Pause() => _coolDownTimer.Pause();

        private void Resume() => _coolDownTimer.Resume();

        private void OnCoolDownEnd()
        {
            RemoveProlongerHandler();
            // Hooked before Start, so an end raised during Start would still be heard. The shared
            // flag stays up until that end.
            _coolDownProlonger.OnTimerFinishedEvent += _onProlongEnd;
            _prolongerSubscribed = true;
            _coolDownProlonger.Start(BotDifficultiesHandler.CurrentSettings.BoosterCooldownProlong, false);
            EventManager<int>.Invoke(MagicSpellEvents.ON_BOOST_RESET, _characterId);
        }

        private void OnProlongEnd()
        {
            RemoveProlongerHandler();
            S.IsOnCoolDown = false;
            OnBotBoosterReplenishedEvent?.Invoke();
        }

        private void RemoveProlongerHandler()
        {
            if (!_prolongerSubscribed) return;
            _coolDownProlonger.OnTimerFinishedEvent -= _onProlongEnd;
            _prolongerSubscribed = false;
        }

        /// <summary>
        /// Takes effect at the next start of a cooldown, and lasts until a match begins or ends.
        /// </summary>
        private void OnUnblockSuperKick(bool fast) => _timerValue = fast ? FAST_TIMER_VALUE : DEFAULT_TIMER_VALUE;

        private void OnSetTime(float seconds) => _timerValue = seconds;

        private void OnMatchEnd()
        {
            _timerValue = DEFAULT_TIMER_VALUE;
            S.IsOnCoolDown = false;
            // Stopping counts as the end: the reset and, after the prolongation, the replenishment still follow.
            _coolDownTimer.Stop();
        }
    }
}
