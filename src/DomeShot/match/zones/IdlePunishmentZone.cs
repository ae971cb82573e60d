/*
 * Times how long one character stays in its start zone and punishes a long stay. Creation events
 * supply both characters, the end of the countdown picks the one to watch, and zone reports then
 * drive Count, which compares the clock with an entrance time in a dictionary shared by both
 * zones. Goals, knockdowns and the match end hide the zone and stop the counting; the resuming
 * events restart it with a fresh entrance time. The creation events have to come before
 * GAME_COUNTDOWN_FINISH, or there is no character to watch.
 */
using configs.Constants;
using core.eventsystem;
using data.save;
using platform.engine;
using platform.render;

namespace match.zones
{
    public enum ZoneSide
    {
        RightZone = 0,
        LeftZone = 1,
    }

    /// <summary>
    /// The anti-camping zone of one half: watches the character that defends that half and, once it has stood in
    /// its own start zone for 5 s without a break, lights the red zone; at 10 s it knocks the character down and
    /// moves its stay 3 s into the future. Only players with more played matches than the configured threshold
    /// meet it.
    /// </summary>
    public sealed class IdlePunishmentZone : Behaviour
    {
        public const float PLAYER_MAX_AVAILABLE_STAY_TIME = 5.0f;
        public const float PUNISH_STAY_TIME = 10.0f;
        public const float STAY_RESTART_AFTER_PUNISH = 3.0f;

        public SpriteRenderer[] _zoneSprites = Array.Empty<SpriteRenderer>();
        public ZoneSide _zoneSide;
        public bool _isPlayerZone;

        private DangerZoneBlink _animator;
        private bool _isMatchStarted;
        private bool _inExitZone;
        private readonly Subscriptions subs = new();
        // The zone reports are heard only while the rule applies to a running match.
        private readonly Subscriptions reports = new();
        private BasicCharacter _thisZoneCharacter;
        private BasicCharacter _playerCharacter, _opponentCharacter;

        private sealed class EntranceTimes { public readonly Dictionary<BasicCharacter, float> Map = new(); }

        /// <summary>When each character's stay in its start zone began (scaled game seconds); shared by both zones.</summary>
        public static Dictionary<BasicCharacter, float> CharacterZoneEntranceTime => EngineRuntime.Current.GetOrCreate(static () => new EntranceTimes()).Map;

        public bool IsCounting => _isMatchStarted;
        /// <summary>
        /// The animator speaks for the whole zone when there is one, since SetShown switches it
        /// together with the sprites. Without it the first sprite decides, and an empty array
        /// counts as hidden.
        /// </summary>
        public bool IsShown => _animator != null ? _animator.Enabled : _zoneSprites.Length > 0 && _zoneSprites[0].Enabled;
        public BasicCharacter WatchedCharacter => _thisZoneCharacter;

        protected internal override void Awake()
        {
            _animator = GetComponent<DangerZoneBlink>();
            Hide();
            subs.On<BasicCharacter>(CreationEvents.PLAYER_CREATION, OnPlayerCreated)
                .On<BasicCharacter>(CreationEvents.AI_CREATION, OnOpponentCreated)
                .On(GameEvents.GAME_COUNTDOWN_FINISH, OnMatchStart)
                .On(GameEvents.GAME_END_ANIMATION, OnMatchEnd)
                .On(BackButtonEvents.BACK_BUTTON_CLICK, OnMatchEnd)
                .On(GameEvents.RESUME_AFTER_GOAL, OnResume)
                .On(GameEvents.RESUME_IN_TUTORIAL, OnResume)
                .On(ScorePanelEvents.GOAL_LEFT, OnGoal)
                .On(ScorePanelEvents.GOAL_RIGHT, OnGoal)
                .On<bool>(SuperPunchEvents.DISABLE_ACTIVE_ZONE, OnCharacterDown)
                .On<bool>(SuperPunchEvents.ENABLE_ACTIVE_ZONE, OnCharacterUp);
        }

        protected internal override void OnDestroy()
        {
            subs.Clear();
            reports.Clear();
        }

        private static float Now => Time.TimeSinceStart;

        /// <summary>
        /// The comparison is strict: with a threshold of 3, a player with 3 played matches is
        /// spared and one with 4 is not. A missing config gives 0, so the rule then starts after
        /// one played match; save data that is not initialized switches it off.
        /// </summary>
        private static bool RuleApplies()
        {
            if (!GetData.IsInitialized) return false;
            int played = GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches);
            int threshold = MatchConfig.Gameplay?.GameDifficulty?.MatchesUntilGatesRedZoneAppear ?? 0;
            return played > threshold;
        }

        private void SwitchReports(bool on)
        {
            // Asking for the state already in force does nothing, so a second match start cannot
            // subscribe the handlers twice and have each report handled double.
            if (on == reports.IsListening) return;
            if (!on)
            {
                reports.Clear();
                return;
            }
            reports.On<BasicCharacter>(CollisionsEvents.CHARACTER_ENTER_PUNISHMENT_ZONE, OnInZone)
                .On<BasicCharacter>(CollisionsEvents.CHARACTER_EXIT_PUNISHMENT_ZONE, OnOutOfZone);
        }

        private void OnPlayerCreated(BasicCharacter player)
        {
            _playerCharacter = player;
            // Empties the times of both zones, so entries keyed by characters of an earlier match
            // do not linger; OnMatchStart enters the watched character again.
            CharacterZoneEntranceTime.Clear();
        }

        private void OnOpponentCreated(BasicCharacter opponent) => _opponentCharacter = opponent;

        private void OnMatchStart()
        {
            if (RuleApplies()) SwitchReports(true);
            _isMatchStarted = true;
            bool playerOnLeft = BaseGameManager.Instance == null || !BaseGameManager.Instance.PlayerSide;
            bool left = _zoneSide == ZoneSide.LeftZone;
            // The player is watched when this zone lies on the player's side. With PlayerSide
            // true, playerOnLeft is false: the left zone compares true with false and takes the
            // opponent, the right zone compares false with false and takes the player.
            _thisZoneCharacter = left == playerOnLeft ? _playerCharacter : _opponentCharacter;
            _inExitZone = false;
            RestartStay();
        }

        private void OnMatchEnd()
        {
            Hide();
            _isMatchStarted = false;
            if (RuleApplies()) SwitchReports(false);
        }

        private void OnResume()
        {
            _isMatchStarted = true;
            RestartStay();
        }

        /// <summary>
        /// The reports stay subscribed during the break after a goal; the cleared flag makes
        /// OnInZone drop them until OnResume.
        /// </summary>
        private void OnGoal()
        {
            Hide();
            _isMatchStarted = false;
        }

        private void OnCharacterDown(bool isPlayer)
        {
            if (isPlayer != _isPlayerZone) return;
            Hide();
            _isMatchStarted = false;
        }

        private void OnCharacterUp(bool isPlayer)
        {
            if (isPlayer != _isPlayerZone) return;
            _isMatchStarted = true;
            // Starts the stay anew, so the time spent knocked down does not count towards a
            // punishment.
            RestartStay();
        }

        private void RestartStay()
        {
            if (_thisZoneCharacter != null) CharacterZoneEntranceTime[_thisZoneCharacter] = Now;
        }

        private void OnInZone(BasicCharacter character)
        {
            if (!_isMatchStarted || _thisZoneCharacter == null) return;
            // An immune character's report is dropped, but its entrance time is not moved, so the
            // stay goes on growing meanwhile.
            if (_thisZoneCharacter.CombatController != null && _thisZoneCharacter.CombatController.Immune) return;
            // The first report after an exit restarts the stay, which is what makes it unbroken
            // time. _inExitZone is cleared further down, after the character check, so another
            // character's report cannot end the watched one's absence.
            if (_inExitZone) RestartStay();
            if (character != _thisZoneCharacter) return;
            _inExitZone = false;
            Count();
        }

        private void OnOutOfZone(BasicCharacter character)
        {
            // Repeated exit reports stop here; the first one has already hidden the zone.
            if (_inExitZone || character != _thisZoneCharacter) return;
            _inExitZone = true;
            Hide();
        }

        /// <summary>
        /// Runs only when a report arrives, so a threshold takes effect at the first report after
        /// it has passed. With an entrance at 20 s, a report at 24 s does nothing, one at 25 s
        /// lights the zone, and one at 30 s passes both checks and punishes, whose Hide undoes the
        /// Show just made.
        /// </summary>
        private void Count()
        {
            if (!CharacterZoneEntranceTime.TryGetValue(_thisZoneCharacter, out float entrance)) return;
            float stay = Now - entrance;
            if (stay >= PLAYER_MAX_AVAILABLE_STAY_TIME) Show();
            if (stay >= PUNISH_STAY_TIME) Punish();
        }

        private void Punish()
        {
            // Punished at 30 s, the character gets an entrance time of 33 s: the stay is negative
            // until then, the zone lights again at 38 s and the next punishment is due at 43 s. It
            // is written before FatalDamage, so a RestartStay that follows the knockdown
            // overwrites it.
            CharacterZoneEntranceTime[_thisZoneCharacter] = Now + STAY_RESTART_AFTER_PUNISH;
            _thisZoneCharacter.CombatController?.FatalDamage(false, 0f);
            Hide();
        }

        private void Show() => SetShown(true);
        private void Hide() => SetShown(false);

        private void SetShown(bool shown)
        {
            foreach (SpriteRenderer sprite in _zoneSprites)
                if (sprite != null) sprite.Enabled = shown;
            if (_animator != null) _animator.Enabled = shown;
        }
    }
}
