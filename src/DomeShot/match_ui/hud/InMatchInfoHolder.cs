/*
 * Picks the opponent's speech lines during a match and sends them out as events. The two
 * SetupOnMatchBegin overloads store what kind of match it is and which tower entry applies; goal
 * and super kick handlers then check MaySpeak, fetch the match's lines through Lines and pass one
 * key to Say. Goal lines wait for GOAL_LINE_DELAY, while super kick lines go out at once. The
 * counters belong to one match and are reset by the GameType overload, so that event has to arrive
 * before the first goal.
 */
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using core.logging;
using data.configs;
using data.save;
using match;
using platform.engine;
using tower;

namespace match_ui.hud
{
    /// <summary>
    /// Decides what the opponent says: after the first three goals of either side and the player's first two super
    /// kicks, in tower matches and in the player's very first normal match.
    /// </summary>
    public sealed class InMatchInfoHolder : Behaviour
    {
        public const float GOAL_LINE_DELAY = 2f;

        public SpeechConfigData _speechConfig;
        private LeaguesType _towerType;
        private bool _isTowerMatch;
        private int _matchNumber;
        private GameType _gameType;
        private bool _enemySuperKickUsed;
        private int _matchCount;
        private int _playerSuperKickCount;
        private bool _missingLogged;
        private readonly Subscriptions subs = new();

        public GameType GameType => _gameType;

        protected internal override void Awake()
        {
            // A config assigned before Awake wins; the current one is just the fallback.
            _speechConfig ??= SpeechConfigData.Current;
            subs.On<GameType>(SpeechEvents.ON_MATCH_BEGIN, SetupOnMatchBegin)
                .On<TowerMatchData>(SpeechEvents.SAVE_INFO_FROM_TOWER_MATCH, SetupOnMatchBegin)
                .On(ScorePanelEvents.GOAL_LEFT, OnGoalFromLeft)
                .On(ScorePanelEvents.GOAL_RIGHT, OnGoalFromRight)
                .On(UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_PLAYER, PlayerUseSuperKick);
        }

        protected internal override void OnDestroy() => subs.Clear();

        public void SetupOnMatchBegin(GameType type)
        {
            _gameType = type;
            _isTowerMatch = type == GameType.TowerMatch;
            _enemySuperKickUsed = false;
            // Read once at the start, so the value holds for the whole match. Without initialised
            // data it counts as 0, which MaySpeak treats as a first match.
            _matchCount = GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) : 0;
            _playerSuperKickCount = 0;
        }

        /// <summary>
        /// Stores just which tower entry to read. Whether the match is a tower match comes from the
        /// GameType overload, and as the two write different fields, their order does not matter.
        /// </summary>
        public void SetupOnMatchBegin(TowerMatchData data)
        {
            if (data == null) return;
            _matchNumber = data.NumberOfMatch;
            _towerType = data.LeaguesType;
        }

        private void OnGoalFromLeft() => OnGoal(BaseGameManager.Instance?.NumGoalsLeft ?? 0, true);
        private void OnGoalFromRight() => OnGoal(BaseGameManager.Instance?.NumGoalsRight ?? 0, false);

        /// <summary>
        /// With PlayedMatches at 0 a normal match has speech, with 1 or more it is silent; a tower
        /// match ignores the count.
        /// </summary>
        private bool MaySpeak => _isTowerMatch || _matchCount <= 0;

        private void OnGoal(int goals, bool left)
        {
            // Later goals are normal and end here quietly, whereas a count below 1, which also
            // results when there is no game manager instance, gets a warning below.
            if (goals > 3 || !MaySpeak) return;
            if (goals < 1)
            {
                CustomLog.SendWarning("Incorrect goal number");
                return;
            }
            SpeechMatch lines = Lines();
            if (lines == null) return;
            string key = goals switch
            {
                1 => left ? lines.PlayerFirstGoalTextKey : lines.EnemyFirstGoalTextKey,
                2 => left ? lines.PlayerSecondGoalTextKey : lines.EnemySecondGoalTextKey,
                _ => left ? lines.PlayerThirdGoalTextKey : lines.EnemyThirdGoalTextKey,
            };
            // The key is chosen now, so a further goal during the wait does not change this line.
            CoroutineHandler.CallActionWithDelay(GOAL_LINE_DELAY, () => Say(key));
        }

        private void PlayerUseSuperKick()
        {
            if (_playerSuperKickCount >= 2) return;
            // Raised before the call, because SaySuperKickLine picks the line by this number: 1
            // for the first kick, 2 for the second.
            _playerSuperKickCount += 1;
            SaySuperKickLine();
        }

        /// <summary>The opponent's own super kick: one line per match.</summary>
        public void EnemyUseSuperKick()
        {
            if (_enemySuperKickUsed) return;
            _enemySuperKickUsed = true;
            SaySuperKickLine();
        }

        private void SaySuperKickLine()
        {
            if (!MaySpeak) return;
            SpeechMatch lines = Lines();
            if (lines == null) return;
            // The opponent answers the second super kick.
            if (_playerSuperKickCount == 1) Say(lines.PlayerSuperKickTextKey);
            else if (_playerSuperKickCount == 2) Say(lines.EnemySuperKickTextKey);
        }

        /// <summary>The lines of this match; a normal match always reads the first entry.</summary>
        private SpeechMatch Lines()
        {
            // Entry 0 belongs to normal matches, so tower types are shifted by one: a type with
            // value 2 and match 1 reads Find(3, 1).
            int speech = _isTowerMatch ? 1 + (int)_towerType : 0;
            int match = _isTowerMatch ? _matchNumber : 0;
            SpeechMatch lines = _speechConfig?.Find(speech, match);
            if (lines == null && !_missingLogged)
            {
                // One warning per component is enough, since each goal or kick would otherwise
                // repeat it.
                _missingLogged = true;
                EngineLog.Warning($"No speech lines for entry {speech}, match {match}: the opponent stays silent.");
            }
            return lines;
        }

        private static void Say(string key)
        {
            if (string.IsNullOrEmpty(key)) return;
            // The text goes out before the show event, so the speech display has its new line when
            // told to appear.
            EventManager<string>.Invoke(SpeechEvents.SET_UP_TEXT_FOR_SPEECH, key);
            EventManager.Invoke(SpeechEvents.SHOW_SPEECH_TEXT);
        }
    }
}
