/*
 * Checks that the token pool grows with time and that the time to a full pool is worked out
 * correctly. Each test writes the pool size and the timer's saved state first, then builds the
 * mediator through the rig, because the mediator starts from those saved values. UpdateMediator or
 * simulated frames then move the refill on. The results are read from the saved pool and from the
 * static TokensMediator.RestorationTimeInSeconds. The last test runs the whole lobby on the
 * built-in settings instead of the rig's own numbers.
 */
using core.timers;
using data.catalogue;
using data.configs;
using data.save;
using DomeShot.Tests.Lobby;
using platform.engine;
using platform.storage;
using rewards;
using Xunit;

namespace DomeShot.Tests.Rewards
{
    /// <summary>The pool refills over time: the time-to-full arithmetic, the catch-up after absence, the lobby's run-wide refill.</summary>
    public class TokensRefillTests
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the test host already exists when
        /// the hub object, the global timer and the saved data are set up on it.
        /// </summary>
        private sealed class Rig : IDisposable
        {
            public readonly TestHost Host = new();
            public readonly TokensConfig Config = new()
            {
                TotalTokensLimit = 100, NumberTokensPerTime = 10, RestorationTimeInMinute = 30, TokensForOneBox = 10, TokensForBigBox = 30,
            };

            public Rig()
            {
                new GameObject("Update Hub").AddComponent<core.eventsystem.GameUpdateHub>();
                GlobalTimer.InitTime();
                new SavedData().Initialize();
            }

            public int Pool => GetData.GetInt<TokensData>(TokensDataType.TotalTokens);

            // The timer's saved time left and the moment the game went away.
            public void SavedBefore(TimeSpan left, TimeSpan away)
            {
                Preferences.SetString(nameof(RewardTimerName.TokenTimer), left.ToString("c"));
                // The stamp is taken from the host's simulated clock, so the absence is exact and
                // does not depend on how long the test runs.
                Preferences.SetString(GlobalTimer.TIME_KEY, StoredDateText.Format(new DateTimeOffset(Host.Clock.UtcNow, TimeSpan.Zero) - away));
            }

            public TokensMediator Mediator()
            {
                var tokens = new Tokens(GetData.Get<TokensData>(), Config, GetData.Get<BoxData>(), new BoxSequence(3));
                // The timer takes seconds: 30 minutes become 1800. The config is read at this
                // moment, so a test that changes the period must do it before calling Mediator().
                var timer = new RewardTimer(RewardTimerName.TokenTimer, Config.RestorationTimeInMinute * 60);
                return new TokensMediator(tokens, Config.NumberTokensPerTime, timer, null, Config.RestorationTimeInMinute);
            }

            public void Dispose() => Host.Dispose();
        }

        /// <summary>
        /// Each recovery gives 10 tokens. A pool of 70 needs three: 600 s for the running one plus
        /// 2 * 1800 s is 4200 s. A pool of 95 lacks only 5, which rounds up to one recovery.
        /// </summary>
        [Theory]
        [InlineData(70, 600, 4200)]   // 30 missing: this period's 600 s and two whole periods
        [InlineData(95, 600, 600)]    // 5 missing: one recovery fills it
        [InlineData(100, 600, 0)]     // full
        public void The_time_to_a_full_pool_counts_the_whole_periods_after_the_current_one(int pool, int leftSeconds, int expected)
        {
            using var rig = new Rig();
            GetData.SetInt<TokensData>(TokensDataType.TotalTokens, pool);
            rig.SavedBefore(TimeSpan.FromSeconds(leftSeconds), TimeSpan.Zero);
            rig.Mediator();
            Assert.Equal(expected, TokensMediator.RestorationTimeInSeconds);
        }

        [Fact]
        public void Two_and_a_half_periods_away_grant_two_recoveries_and_leave_half_a_period()
        {
            using var rig = new Rig();
            GetData.SetInt<TokensData>(TokensDataType.TotalTokens, 40);
            rig.SavedBefore(TimeSpan.FromMinutes(30), TimeSpan.FromMinutes(75));
            TokensMediator mediator = rig.Mediator();

            // No time passes in this update, so the gain comes from the absence alone. With 30
            // minutes left and 75 away, recoveries fall due at 30 and 60 minutes, and 40 becomes
            // 60.
            mediator.UpdateMediator(0);

            Assert.Equal(60, rig.Pool);
            // 15 min left of this period, then three more of 30 min for the 30 still missing after the next one.
            Assert.Equal(15 * 60 + 3 * 30 * 60, TokensMediator.RestorationTimeInSeconds);
        }

        [Fact]
        public void Play_time_refills_the_pool_up_to_its_limit_and_then_the_timer_rests()
        {
            using var rig = new Rig();
            rig.Config.RestorationTimeInMinute = 1;
            GetData.SetInt<TokensData>(TokensDataType.TotalTokens, 85);
            TokensMediator mediator = rig.Mediator();
            mediator.UpdateMediator(0);

            // 610 steps of 0.1 s make 61 s, just over one period of a minute, so exactly one
            // recovery lands and the next period has barely begun.
            rig.Host.Step(610, 0.1f);
            Assert.Equal(95, rig.Pool);
            Assert.InRange(TokensMediator.RestorationTimeInSeconds, 55, 60);
            rig.Host.Step(610, 0.1f);
            // 95 plus 10 would be 105; the pool stops at its limit of 100.
            Assert.Equal(100, rig.Pool);
            Assert.Equal(0, TokensMediator.RestorationTimeInSeconds);
            // Two more whole periods pass here; a timer still granting would show up in the pool.
            rig.Host.Step(1200, 0.1f);
            Assert.Equal(100, rig.Pool);
        }

        [Fact]
        public void The_lobby_runs_one_refill_for_the_run_on_the_shipped_settings()
        {
            using var rig = new LobbyHubRig();
            TokensConfig shipped = TokensSettingsCheck.BuiltIn;
            // The pool starts exactly one recovery short, so a single grant fills it and the
            // remaining time must drop to 0.
            GetData.SetInt<TokensData>(TokensDataType.TotalTokens, shipped.TotalTokensLimit - shipped.NumberTokensPerTime);
            rig.OpenAndSettle();
            Assert.Contains(rig.Lobby._mediatorsHolder.Mediators, m => m is TokensMediator);
            Assert.InRange(TokensMediator.RestorationTimeInSeconds, 1, shipped.RestorationTimeInMinute * 60);

            // Away for longer than a period: on return the recovery that fell due is granted.
            core.eventsystem.EventManager.Invoke(configs.Constants.UpdateHubEvents.APP_PAUSE);
            Preferences.SetString(GlobalTimer.TIME_KEY, StoredDateText.Format(new DateTimeOffset(rig.Scene.Host.Clock.UtcNow, TimeSpan.Zero)));
            // One minute more than a full period makes a recovery due however much of the running
            // period was left.
            rig.Scene.Host.Clock.Advance(TimeSpan.FromMinutes(shipped.RestorationTimeInMinute + 1));
            core.eventsystem.EventManager.Invoke(configs.Constants.UpdateHubEvents.APP_AFTER_PAUSE);
            rig.Scene.Step();

            Assert.Equal(shipped.TotalTokensLimit, GetData.GetInt<TokensData>(TokensDataType.TotalTokens));
            Assert.Equal(0, TokensMediator.RestorationTimeInSeconds);
        }
    }
}
