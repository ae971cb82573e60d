using configs.Constants;
using core.eventsystem;
using core.timers;
using data.configs;
using data.save;
using platform.engine;
using ui.dialogs.lobbyDialog;

namespace rewards
{
    /// <summary>
    /// Refills the token pool over time: one recovery of <c>NumberTokensPerTime</c> tokens every period of the
    /// "TokenTimer" reward timer, with the recoveries that fell due while the game was away. The timer rests
    /// while the pool is full. The seconds until the pool is full are kept for the rest of the game
    /// (<see cref="RestorationTimeInSeconds"/>, 0 when it is full or no mediator runs).
    /// </summary>
    public sealed class TokensMediator : IMediator
    {
        public const int SECONDS_IN_MINUTE = 60;

        private readonly Tokens _tokens;
        private readonly RewardTimer _rewardTimer;
        private readonly int _totalTokensRestoredPerTime;
        private readonly int _restorationTimeInMinute;
        private readonly Subscriptions subs = new();
        private readonly Action addToken;
        private readonly Action updateTime;
        private TokensVisual _visual;

        private sealed class State { public int RestorationTimeInSeconds; }

        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        public static int RestorationTimeInSeconds
        {
            get => S.RestorationTimeInSeconds;
            set => S.RestorationTimeInSeconds = Math.Max(0, value);
        }

        public TokensMediator(Tokens tokens, int totalTokensRestoredPerTime, RewardTimer rewardTimer, TokensVisual visual,
            int restorationTimeInMinute = 0)
        {
            _tokens = tokens;
            _totalTokensRestoredPerTime = Math.Max(1, totalTokensRestoredPerTime);
            _restorationTimeInMinute = Math.Max(1, restorationTimeInMinute > 0 ? restorationTimeInMinute : TokensSettingsCheck.BuiltIn.RestorationTimeInMinute);
            _rewardTimer = rewardTimer;
            _visual = visual;
            addToken = AddToken;
            updateTime = UpdateTime;
            AddListeners();
            RestorationTimeInSeconds = TimeToRestoreLeftPoints();
        }

        /// <summary>The run's refill over the saved records and the token settings in force, on the "TokenTimer".</summary>
        public static TokensMediator CreateForRun(TokensVisual visual)
        {
            TokensConfig settings = TokensSettingsCheck.Apply(CopyOf(match.MatchConfig.Gameplay?.TokensConfig), "the token settings in force");
            var timer = new RewardTimer(RewardTimerName.TokenTimer, settings.RestorationTimeInMinute * SECONDS_IN_MINUTE);
            int max = core.Game.ConfigStorage?.BoxRewardsConfig?.MaxSimpleBoxSequence ?? 0;
            var tokens = new Tokens(GetData.Get<TokensData>(), settings, GetData.Get<BoxData>(), new BoxSequence(max));
            return new TokensMediator(tokens, settings.NumberTokensPerTime, timer, visual, settings.RestorationTimeInMinute);
        }

        /// <summary>The counter that shows the refill; none while no counter is on screen.</summary>
        public void SetVisual(TokensVisual visual) => _visual = visual;

        public void UpdateMediator(int characterIndex)
        {
            RestoreTokens();
            RestorationTimeInSeconds = TimeToRestoreLeftPoints();
            Visual?.UpdateVisual(_tokens);
        }

        public void OnDestroyMediator()
        {
            RemoveListeners();
            _rewardTimer?.StopTimer();
            RestorationTimeInSeconds = 0;
        }

        public void FinishInitialization() => AddListeners();

        /// <summary>Seconds until the pool is full: what is left of this period and the whole periods after it.</summary>
        public int TimeToRestoreLeftPoints()
        {
            int missing = _tokens.GetTotalTokensLimit() - _tokens.GetTokens(TokensDataType.TotalTokens);
            if (missing <= 0) return 0;
            int steps = missing / _totalTokensRestoredPerTime + (missing % _totalTokensRestoredPerTime > 0 ? 1 : 0);
            int extra = steps - 1 >= 1 ? _restorationTimeInMinute * (steps * SECONDS_IN_MINUTE - SECONDS_IN_MINUTE) : 0;
            int left = _rewardTimer == null ? 0 : (int)_rewardTimer.Time.TotalSeconds;
            return left + extra;
        }

        public void RestoreTokens()
        {
            if (IsAllToken() || _rewardTimer == null) return;
            _rewardTimer.SetResume();
            _rewardTimer.ResumeTimer();
            UpdateTime();
        }

        public bool IsAllToken()
        {
            if (_tokens.GetTokens(TokensDataType.TotalTokens) < _tokens.GetTotalTokensLimit()) return false;
            FullToken();
            return true;
        }

        public void FullToken()
        {
            _rewardTimer?.PauseTimer();
            _rewardTimer?.ResetTimer();
            Visual?.UpdateLeftTimeText();
        }

        public void UpdateTime()
        {
            TimeSpan left = _rewardTimer?.Time ?? TimeSpan.Zero;
            EventManager<TimeSpan>.Invoke(DebriefingEvents.UPDATE_DEBRIEFING_TOKENS_TIMER, left);
            Visual?.UpdateLeftTimeText(left);
            RestorationTimeInSeconds = TimeToRestoreLeftPoints();
        }

        /// <summary>One recovery; the pool's limit caps it.</summary>
        public void AddToken()
        {
            _tokens.IncreaseTokens(TokensDataType.TotalTokens, _totalTokensRestoredPerTime);
            EventManager.Invoke(DebriefingEvents.UPDATE_DEBRIEFING_TOKENS_VISUAL);
            Visual?.UpdateVisual();
            if (!IsAllToken()) UpdateTime();
            else RestorationTimeInSeconds = 0;
        }

        public void AddListeners()
        {
            if (subs.IsListening) return;
            subs.On(DebriefingEvents.UPDATE_TOKEN_MEDIATOR_AFTER_PAUSE, RestoreTokens);
            _rewardTimer?.AddListenerTimer(addToken, updateTime);
        }

        public void RemoveListeners()
        {
            subs.Clear();
            _rewardTimer?.RemoveListenerTimer(addToken, updateTime);
        }

        // A counter destroyed with its screen is no longer told.
        private TokensVisual Visual => _visual != null && _visual.IsAlive() ? _visual : null;

        private static TokensConfig CopyOf(TokensConfig c) => c == null ? new TokensConfig() : new TokensConfig
        {
            TotalTokensLimit = c.TotalTokensLimit, NumberTokensPerTime = c.NumberTokensPerTime, RestorationTimeInMinute = c.RestorationTimeInMinute,
            VictoryTokens = c.VictoryTokens, DrawTokens = c.DrawTokens, DefeatTokens = c.DefeatTokens,
            TokensForOneBox = c.TokensForOneBox, TokensForBigBox = c.TokensForBigBox,
        };
    }
}
