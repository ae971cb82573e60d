/*
 * A press goes through ExecuteSpell to the super-kick controller; when the kick fires, the player
 * cooldown event comes back and starts a new charge through CooldownPlayer and StartCooldown. The
 * timer's callbacks then repaint the meter and finally reach ReplenishCooldown, which makes the
 * button usable again. _isOnCoolDown, _isCanUse and _isSilence together gate the press, while
 * _hearTimer decides whether the timer's callbacks count at all. Awake has to come first: it picks
 * the timer and the charge length that the other methods rely on.
 */
using boosts;
using configs.Constants;
using core.eventsystem;
using core.timers;
using daily.tasks;
using data.save;
using match;
using match.flow;
using match_ui.effects;
using platform.engine;
using platform.ui;

namespace combat.superkicks
{
    /// <summary>
    /// The super-kick button: a charge meter that fills after the kick-off countdown, pops when full and fires the
    /// player's super kick when pressed. Damage the player deals shortens the charge; goals and silence pause it.
    /// It also passes the bot's super kick to the controller, so both sides meet the same bans.
    /// </summary>
    public sealed class RepeatingBoostButton : Behaviour
    {
        /// <summary>
        /// Below this training progress the kick-off countdown starts no charge.
        /// </summary>
        private const int TRAINING_DONE_PROGRESS = 3;
        /// <summary>
        /// From this win streak on, the charge at kick-off takes no time, except in tower matches.
        /// </summary>
        private const int INSTANT_CHARGE_STREAK = 5;

        public Image _boostImage;
        public Image _cooldownImage;
        public Image _silenceImage;
        public UiParticleSystem _silenceParticle;
        public UniqueSuperKickController _uniqueSuperKickController;
        public kinds.DefaultSpell _defaultSpell;
        public Button _boostButton;
        public float _spellCoolDown;
        public float _coolDownReduction;
        public Text _cooldownTimerText;
        public EndCooldownAnimation _endCooldownAnimation;

        /// <summary>
        /// The charge length before any win-streak cut. The cut is worked out from this value, so
        /// it doesn't pile up: 20 s becomes 15 s in match after match, not 15 and then 11.25.
        /// </summary>
        private float _basicSpellTime;
        private BasicCharacter _character;
        private CoolDownTimer _coolDownTimer;
        private bool _isSilence;
        private bool _isCanUse = true;
        private bool _isOnCoolDown;
        /// <summary>
        /// Starts at a value no charge can show, so the first ShowSeconds call writes the text even
        /// when it is given 0.
        /// </summary>
        private int _shownSeconds = -1;
        // The training charge is counted in punches, not seconds: there the ring alone shows how full it is.
        private bool _showsSeconds = true;
        /// <summary>
        /// Goes up with each player super kick that really starts; ExecuteSpell compares it before
        /// and after the call to learn whether one did.
        /// </summary>
        private int _activations;

        private readonly Subscriptions _subs = new();
        // One record for every super kick counted, filled anew for each raise.
        private readonly DailyTaskPhaseData _taskPhase = new();
        // The timer is heard from the start of a charge to its end: a flag, since every charge would otherwise
        // make new handlers on the timer.
        private bool _hearTimer;

        /// <summary>No charge runs, the player's character is free, the button is enabled and not silenced.</summary>
        public bool CanUseSpell => !_isOnCoolDown && _character != null && !_character.IsBlocked && _isCanUse && !_isSilence;

        public bool IsOnCoolDown => _isOnCoolDown;
        public bool IsSilence => _isSilence;
        public float SpellCoolDown => _spellCoolDown;
        public float BasicSpellTime => _basicSpellTime;
        /// <summary>Seconds of the running or paused charge still to go.</summary>
        public float SecondsLeft => _coolDownTimer != null ? _coolDownTimer.SecondsRemain : 0f;

        protected internal override void Awake()
        {
            SuperKickButtonValues values = SuperKickButtonValues.Current;
            _defaultSpell ??= SuperKickAssets.DefaultSpell;
            // The scene decides the mode. Training takes its numbers from the settings whatever
            // the fields hold; elsewhere a positive field value wins and the settings only fill in
            // a missing one.
            bool training = SceneManager.ActiveScene?.Name == MagicSpellController.TUTORIAL_SCENE;
            if (training)
            {
                // The training charge falls only through the punches the player lands.
                _coolDownTimer = new TutorialCoolDownTimer(CooldownTimerType.UpdateTick);
                _spellCoolDown = values.TrainingSpellCoolDown;
                _coolDownReduction = values.TrainingCoolDownReduction;
                _showsSeconds = false;
            }
            else
            {
                _coolDownTimer = new CoolDownTimer(CooldownTimerType.UpdateTick);
                if (_spellCoolDown <= 0f) _spellCoolDown = values.SpellCoolDown;
                if (_coolDownReduction <= 0f) _coolDownReduction = values.CoolDownReduction;
            }
            // Held in a local so that subscribing and unsubscribing act on the same timer object.
            CoolDownTimer timer = _coolDownTimer;
            _subs.Add(() => timer.OnTimerValueChangedEvent += OnTimerValueChanged, () => timer.OnTimerValueChangedEvent -= OnTimerValueChanged)
                .Add(() => timer.OnTimerFinishedEvent += OnTimerFinished, () => timer.OnTimerFinishedEvent -= OnTimerFinished);
            AddListeners();
            // Taken only after the branches above have settled the charge length, since later
            // resets return to it.
            _basicSpellTime = _spellCoolDown;
        }

        protected internal override void OnDestroy()
        {
            _subs.Clear();
            _hearTimer = false;
        }

        protected internal override void OnEnable()
        {
            // The order counts if the button was disabled while silenced: the first call then
            // leaves the button greyed because silence still holds, and the second lifts the
            // silence and lights it. Without silence the second call returns at once.
            SwitchBoostButton(true);
            SwitchSilence(false);
        }

        protected internal override void OnDisable() => StopCoolDown();

        /// <summary>
        /// Keeps the known controller while it is alive; otherwise it searches the scene and stores
        /// what it finds. That can be nothing, so callers check for null.
        /// </summary>
        private UniqueSuperKickController Controller =>
            _uniqueSuperKickController.IsAlive() ? _uniqueSuperKickController : _uniqueSuperKickController = GameObject.FindObjectOfType<UniqueSuperKickController>();

        private void AddListeners() =>
            _subs.On(PlayerControlEvents.BOOST_USED, ExecuteSpell)
                .On(UniqueSuperKickEvents.USE_UNIQUE_SUPER_KICK, SuperKickUseAI)
                .On(UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_PLAYER, OnPlayerSuperKickActivated)
                .On(GameEvents.GAME_COUNTDOWN_FINISH, OnStartCooldown)
                .On<bool>(GameEvents.GAME_START, GameBegin)
                .On(GameEvents.GAME_FINISH, UpdateStatsOnEnd)
                .On(GameEvents.PLAY_BUTTON_CLICKED, OnGameBegins)
                .On(FindOpponentEvents.WAIT_OPPONENT_STARTED, OnWaitOpponentStarted)
                .On(ScorePanelEvents.GOAL_LEFT, PauseCoolDown)
                .On(ScorePanelEvents.GOAL_RIGHT, PauseCoolDown)
                .On(GameEvents.RESUME_AFTER_GOAL, ResumeCoolDown)
                .On<int>(CombatEvents.DEAL_DAMAGE, OnDamageDone)
                .On<BasicCharacter>(CreationEvents.PLAYER_CREATION, SetCharacter)
                .On<bool>(UniqueSuperKickEvents.SWITCH_BOOST_USE_PLAYER, SwitchBoostButton)
                .On<bool>(UniqueSuperKickEvents.SWITCH_PLAYER_SILENCE, SwitchSilence)
                .On(ModificatorEvents.RESET_SUPER_KICK_FILLING, ResetCoolDownFromInfectiveKick)
                .On(BackButtonEvents.BACK_BUTTON_CLICK, OnBackButtonClick);

        /// <summary>The press: fires the player's super kick and counts it, but only when it really fired.</summary>
        private void ExecuteSpell()
        {
            if (!CanUseSpell) return;
            UniqueSuperKickController controller = Controller;
            if (controller == null || controller.IsBanned) return;
            // The controller may decline without saying so. A kick that fires raises the player
            // cooldown event, which moves this counter during the call; if it hasn't moved,
            // neither the daily task nor the match statistic is counted.
            int before = _activations;
            controller.SuperKickUse(true);
            if (_activations == before) return;
            _taskPhase.DailyTaskName = DailyTaskName.DailyTaskUseSuperHit;
            _taskPhase.currentPhase = 1;
            EventManager<DailyTaskPhaseData>.Invoke(TaskEvents.PHASE_TASK, _taskPhase);
            BaseGameManager.Instance?.OnUseSuperKicksInMatch();
        }

        private void SuperKickUseAI()
        {
            // The bot's cooldown isn't looked at here, because BotSuperKickController checks it
            // before raising the event; what is left to check is the ban. The kick is chosen by
            // the bot character's name.
            UniqueSuperKickController controller = Controller;
            if (controller == null || controller.IsBanned) return;
            controller.UseSuperKickByName(UniqueSuperKickController.GetCurrentCharName(false), false);
        }

        private void OnPlayerSuperKickActivated()
        {
            _activations++;
            CooldownPlayer();
        }

        private void CooldownPlayer()
        {
            EventManager.Invoke(SuperPunchEvents.DISABLE_PLAYER_OVER_POWER_ANIMATION);
            // Tower matches use the basic length, so a cut left from a win streak doesn't carry
            // into them.
            if (MatchModes.IsTowerMatch) _spellCoolDown = _basicSpellTime;
            StartCooldown(_spellCoolDown);
        }

        /// <summary>
        /// The given time can differ from _spellCoolDown, against which the ring is measured: a
        /// time of 0 gives an empty ring at once.
        /// </summary>
        private void StartCooldown(float time)
        {
            _isOnCoolDown = true;
            _coolDownTimer.Start(time, false);
            _hearTimer = true;
            // Painted right away, without waiting for the timer's first change.
            FillImage(_coolDownTimer.SecondsRemain);
        }

        private void OnTimerValueChanged(float value)
        {
            if (_hearTimer) FillImage(value);
        }

        private void OnTimerFinished()
        {
            if (_hearTimer) ReplenishCooldown();
        }

        private void FillImage(float value)
        {
            // The ring shows what is left, not what is gained: 5 s of 20 gives 0.25, and an empty
            // ring means ready. The check for a positive length avoids dividing by zero, and the
            // clamp keeps the share between 0 and 1.
            if (_cooldownImage != null) _cooldownImage.FillAmount = _spellCoolDown > 0f ? Math.Clamp(value / _spellCoolDown, 0f, 1f) : 0f;
            // Rounded up, so 2.1 s reads as 3 and the number doesn't vanish before the charge is
            // over.
            ShowSeconds(value > 0f ? (int)MathF.Ceiling(value) : 0);
        }

        private void ReplenishCooldown()
        {
            _defaultSpell?.ActivateAccurateShot();
            if (_cooldownImage != null) _cooldownImage.FillAmount = 0f;
            // Cleared before the reset event below, so a listener that asks IsOnCoolDown already
            // gets false.
            _isOnCoolDown = false;
            _hearTimer = false;
            ShowSeconds(0);
            _endCooldownAnimation?.PlayAnimation();
            // The event carries the character's instance id, so it can't be raised without a
            // living character; the button is made ready either way.
            if (_character.IsAlive()) EventManager<int>.Invoke(MagicSpellEvents.ON_BOOST_RESET, _character.GameObject.GetInstanceID());
        }

        private void OnStartCooldown()
        {
            if (TutorialProgress < TRAINING_DONE_PROGRESS) return;
            // A streak of 4 waits the full current length, a streak of 5 waits 0. The tower branch
            // below overrides both with the basic length.
            float time = WinStreak < INSTANT_CHARGE_STREAK ? _spellCoolDown : 0f;
            if (MatchModes.IsTowerMatch)
            {
                _spellCoolDown = _basicSpellTime;
                time = _basicSpellTime;
            }
            StartCooldown(time);
        }

        private void GameBegin(bool _)
        {
            // Towers give no streak rewards; the event's flag plays no part.
            if (!MatchModes.IsTowerMatch) CheckWinStreakRewards();
        }

        /// <summary>A win streak of 2 gives the character its streak stats; from 3 the charge is also a quarter shorter.</summary>
        public void CheckWinStreakRewards()
        {
            // With a basic length of 20 s, a streak of 1 sets 20 s, a streak of 2 gives the stats
            // and leaves the length alone, and a streak of 3 sets 15 s.
            int streak = WinStreak;
            if (streak < 2)
            {
                _spellCoolDown = _basicSpellTime;
                return;
            }
            // The owner's name is part of the event's name, so the stats go to the player's side;
            // UpdateStatsOnEnd builds its event in the same way to take them off.
            EventManager<EffectName>.Invoke(BuffEvents.ACTIVATE_WIN_STREAK_SUPER_STATS + UniqueSuperKick.OwnerName(OwnerEffect.Player), EffectName.WinStreakStats);
            if (streak >= 3) _spellCoolDown = _basicSpellTime * 0.75f;
        }

        /// <summary>
        /// Raised at every match end without looking at the streak, so listeners must cope with an
        /// end that had no start.
        /// </summary>
        private void UpdateStatsOnEnd() =>
            EventManager<EffectName>.Invoke(BuffEvents.IN_ACTIVATE_WIN_STREAK_SUPER_STATS + UniqueSuperKick.OwnerName(OwnerEffect.Player), EffectName.WinStreakStats);

        private void OnGameBegins()
        {
            // A full ring with no number is the look of an uncharged button before the match; no
            // timer runs for it.
            if (_cooldownImage != null) _cooldownImage.FillAmount = 1f;
            UniqueSuperKickController controller = Controller;
            if (_boostImage != null) _boostImage.SpriteId = controller != null ? controller.GetCurrentSuperKickSprite() : SuperKickAssets.DEFAULT_ICON;
            ShowSeconds(0);
        }

        private void OnWaitOpponentStarted()
        {
            // For whole numbers this is the same limit as in OnStartCooldown: progress of 3 or
            // more counts as trained.
            if (TutorialProgress <= 2) return;
            if (_cooldownImage != null) _cooldownImage.FillAmount = 1f;
            ShowSeconds(0);
        }

        private void PauseCoolDown() => _coolDownTimer.Pause();

        private void ResumeCoolDown()
        {
            // Silence outlasts the goal pause: play resumes, but the charge stays halted until
            // SwitchSilence lifts it.
            if (!_isSilence) _coolDownTimer.Resume();
        }

        private void OnDamageDone(int id)
        {
            // The id must be that of the player's own character, so hits dealt by others don't
            // shorten the charge. Nothing is taken off when no charge runs or while silenced.
            if (!_character.IsAlive() || id != _character.GameObject.GetInstanceID() || !_isOnCoolDown || _isSilence) return;
            _coolDownTimer.ReduceTime(_coolDownReduction);
        }

        private void SetCharacter(BasicCharacter character) => _character = character;

        private void SwitchBoostButton(bool value)
        {
            // While silenced the button keeps its greyed look, but the wish is still stored in
            // _isCanUse, which CanUseSpell reads.
            if (!_isSilence && _boostButton != null) _boostButton.Interactable = value;
            _isCanUse = value;
        }

        private void SwitchSilence(bool isSilence)
        {
            // Only a real change goes on; repeating the same state would replay the particles and
            // touch the timer. The particles play both when silence begins and when it ends.
            if (isSilence == _isSilence) return;
            if (_silenceParticle != null)
            {
                _silenceParticle.Stop();
                _silenceParticle.Clear();
                _silenceParticle.Play();
            }
            _isSilence = isSilence;
            if (_boostButton != null) _boostButton.Interactable = !isSilence;
            _silenceImage?.GameObject.SetActive(isSilence);
            if (isSilence) _coolDownTimer.Pause();
            else _coolDownTimer.Resume();
        }

        private void ResetCoolDownFromInfectiveKick()
        {
            // The progress made so far is lost: the old charge is dropped and a full one starts,
            // just as after a fired kick.
            StopCoolDown();
            CooldownPlayer();
        }

        private void OnBackButtonClick() => StopCoolDown();

        /// <summary>Ends the charge without completing it: the fill, the seconds and the charging flag stay as they are.</summary>
        private void StopCoolDown()
        {
            if (_coolDownTimer == null) return;
            // The timer may be paused by a goal or by silence, so it is resumed before it is
            // stopped. _hearTimer falls before Stop, so that a finish raised while stopping can't
            // pass for a completed charge and ready the button.
            _coolDownTimer.Resume();
            _hearTimer = false;
            _coolDownTimer.Stop();
        }

        private void ShowSeconds(int seconds)
        {
            // The timer reports far finer changes than whole seconds, so the text is written only
            // when the shown number changes. In training the number is tracked but the text stays
            // empty.
            if (seconds == _shownSeconds) return;
            _shownSeconds = seconds;
            if (_cooldownTimerText != null) _cooldownTimerText.Value = seconds > 0 && _showsSeconds ? SecondsText(seconds) : string.Empty;
        }

        /// <summary>
        /// Texts for 0 to 99 are made once, so counting down creates no new strings; from 100 up
        /// SecondsText formats the number on demand.
        /// </summary>
        private static readonly string[] Seconds = BuildSeconds(100);

        private static string[] BuildSeconds(int count)
        {
            var texts = new string[count];
            for (int i = 0; i < count; i++) texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return texts;
        }

        private static string SecondsText(int seconds) =>
            seconds < Seconds.Length ? Seconds[seconds] : seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);

        /// <summary>
        /// Until the save data is ready this reads 0, which counts as untrained, so no charge
        /// starts at kick-off.
        /// </summary>
        private static int TutorialProgress => GetData.IsInitialized ? GetData.GetInt<TutorialData>(TutorialType.TotalProgress) : 0;

        /// <summary>
        /// Reads 0 without save data, which means no streak stats and the basic charge length.
        /// </summary>
        private static int WinStreak => GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.WinStrike) : 0;
    }
}
