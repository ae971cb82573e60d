/*
 * Holds the league record of the save and applies the rules for changing it. Reads and writes come
 * in through enum keys: SetIntData stores a value quietly, while IncrementIntData sends respect
 * through ChangeRespect, which also raises events and passes gains on to the season pass and the
 * daily tasks. GetRespectReward only works out the points for a match result; the caller has to
 * add them. The static properties tell whether the season and the leagues are open, and read their
 * answers from the engine runtime, the preferences and the tutorial data.
 */
using configs.Constants;
using core.eventsystem;
using core.logging;
using daily.tasks;
using data.configs;
using data.prefs;
using platform.engine;

namespace data.save
{
    /// <summary>The league season's saved state: respect earned, the current league and matches played in it.</summary>
    public sealed class LeaguesData : Data
    {
        /// <summary>The highest league, <c>Legendary</c>.</summary>
        public const int MAX_LEAGUE = 10;

        /// <summary>
        /// SaveData puts this same object into the save, so later changes here show in that save
        /// too.
        /// </summary>
        private LeaguesDataSave _leaguesDataSave = new();

        private sealed class Hooks { public Func<bool> SeasonActive; }

        /// <summary>Whether a season of the season pass runs; the season pass installs it for the current run.</summary>
        public static Func<bool> SeasonActive
        {
            // Reading gives null when there is no current runtime or no delegate was installed, so
            // callers must allow for null. Setting goes through Current and creates the holder on
            // first use.
            get => EngineRuntime.CurrentOrNull?.Get<Hooks>()?.SeasonActive;
            set => EngineRuntime.Current.GetOrCreate(static () => new Hooks()).SeasonActive = value;
        }

        /// <summary>The leagues, and with them the tower, are open to the player.</summary>
        public static bool IsLeaguesOpen
        {
            get
            {
                Prefs.Read(PreferenceKeyConstants.League.LEAGUE_DEBRIEFING_TUTOR, out int value);
                return value == 1;
            }
        }

        /// <summary>Respect counts once the store step of the tutorial is done.</summary>
        public static bool IsLeaguesAvailable => GetData.GetInt<TutorialData>(TutorialType.Store) == 1;

        public override void InitializeDefaultData(Save save)
        {
            // Unlike the save, the record is replaced in every case: a null save still resets the
            // league state held here.
            _leaguesDataSave = new LeaguesDataSave();
            if (save != null) save.LeaguesDataSave = _leaguesDataSave;
        }

        public override void SaveData(Save save) => save.LeaguesDataSave = _leaguesDataSave;

        public override void GetLoadedData(Save save) => _leaguesDataSave = save.LeaguesDataSave ?? new LeaguesDataSave();

        /// <summary>The current league as a <c>LeaguesType</c> value.</summary>
        public int GetCurrentLeague() => _leaguesDataSave.TotalProgress;

        public override int GetIntData(Enum dataType)
        {
            // A key of another enum reads as 0 without a log, whereas writing with one is logged.
            if (!TryKey(dataType, out LeaguesDataType key)) return 0;
            return key switch
            {
                LeaguesDataType.Respect => _leaguesDataSave.LeaguesPoints,
                LeaguesDataType.CurrentLeague => _leaguesDataSave.TotalProgress,
                LeaguesDataType.MatchInCurrentLeague => _leaguesDataSave.MatchInCurrentLeague,
                _ => 0,
            };
        }

        public override void SetIntData(Enum dataType, int value)
        {
            TryKey(dataType, out LeaguesDataType key);
            // The result of TryKey is not checked, so the type test guards the switch: a key of
            // another enum becomes int.MinValue, falls to the default case and is logged, whatever
            // value key was left with.
            switch (dataType is LeaguesDataType ? key : (LeaguesDataType)int.MinValue)
            {
                case LeaguesDataType.Respect: _leaguesDataSave.LeaguesPoints = NotNegative(key, value); break;
                case LeaguesDataType.MatchInCurrentLeague: _leaguesDataSave.MatchInCurrentLeague = NotNegative(key, value); break;
                // Keeps the league within 0 to MAX_LEAGUE: 14 is stored as 10, and -3 is logged
                // and stored as 0.
                case LeaguesDataType.CurrentLeague: _leaguesDataSave.TotalProgress = Math.Min(NotNegative(key, value), MAX_LEAGUE); break;
                default: CustomLog.Send(string.Format("Such type {0} do is now allowed to be set", dataType)); break;
            }
        }

        public override void IncrementIntData(Enum dataType, int value)
        {
            TryKey(dataType, out LeaguesDataType key);
            switch (dataType is LeaguesDataType ? key : (LeaguesDataType)int.MinValue)
            {
                case LeaguesDataType.MatchInCurrentLeague:
                    _leaguesDataSave.MatchInCurrentLeague = NotNegative(key, _leaguesDataSave.MatchInCurrentLeague + value);
                    break;
                case LeaguesDataType.CurrentLeague:
                    // Clamps at both ends without a log: league 8 plus 5 gives 10, league 1 minus
                    // 4 gives 0.
                    _leaguesDataSave.TotalProgress = Math.Clamp(_leaguesDataSave.TotalProgress + value, 0, MAX_LEAGUE);
                    break;
                case LeaguesDataType.Respect:
                    ChangeRespect(value);
                    break;
                default:
                    CustomLog.Send(string.Format("Such type {0} do is now allowed to be increment", dataType));
                    break;
            }
        }

        public void ResetOnNewLeagueStart()
        {
            // Clears only what belongs to one league; TotalProgress, the league itself, is kept.
            _leaguesDataSave.MatchInCurrentLeague = 0;
            _leaguesDataSave.LeaguesPoints = 0;
        }

        /// <summary>The respect a match of that result earns; 0 while the leagues are not available.</summary>
        public int GetRespectReward(MatchResult matchResult)
        {
            if (!IsLeaguesAvailable) return 0;
            // When the league configuration is missing, setting is null and a win, draw or loss
            // earns 0.
            LeaguesSetting setting = SavedDataSettings.Current.Leagues?.LeaguesSetting;
            switch (matchResult)
            {
                case MatchResult.Won: return setting?.PointsForWin ?? 0;
                case MatchResult.Draw: return setting?.PointsForDraw ?? 0;
                case MatchResult.Lose: return setting?.PointsForLose ?? 0;
                default:
                    CustomLog.Send(string.Format("Match result : {0} is incorrect!", matchResult));
                    return 0;
            }
        }

        private void ChangeRespect(int delta)
        {
            _leaguesDataSave.LeaguesPoints += delta;
            // The event carries the requested delta, not the change that remains after the floor
            // at 0. With 5 points and a delta of -8, listeners get -8 and the stored respect ends
            // at 0.
            EventManager<int>.Invoke(LeaguesEvents.RESPECT_CHANGED, delta);
            _leaguesDataSave.LeaguesPoints = NotNegative(LeaguesDataType.Respect, _leaguesDataSave.LeaguesPoints);
            if (delta < 0)
            {
                // A loss of respect ends here, so it takes nothing from the season pass and sends
                // no daily task report.
                EventManager.Invoke(LeaguesEvents.ON_RESPECT_DECREASE);
                return;
            }
            // A missing delegate gives null, which is not equal to true, so the season pass gains
            // nothing then. The daily task is reported either way.
            if (SeasonActive?.Invoke() == true) GetData.IncrementInt<SeasonPassData>(data.catalogue.SeasonPassDataType.RespectPoints, delta);
            DailyTaskReports.Send(DailyTaskName.DailyTaskNameGetRespect, delta);
        }

        private static int NotNegative(LeaguesDataType key, int value)
        {
            if (value >= 0) return value;
            CustomLog.Send(string.Format("current value {0} cannot be less than 0", key));
            return 0;
        }
    }
}
