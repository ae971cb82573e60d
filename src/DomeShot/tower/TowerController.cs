using System.Collections;
using boosts.modifiers;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.configs;
using data.prefs;
using platform.engine;
using platform.storage;
using platform.ui;

namespace tower
{
    /// <summary>
    /// Runs one league's tower on the tower screen: its opponents, the start of a tower match (difficulty, modifiers,
    /// the bot's character, the flags, the opponent search), the result coming back, and the phase moving on.
    /// Everything here is decided from the tower's own guard count G and boss lives L.
    /// </summary>
    public class TowerController : Behaviour
    {
        /// <summary>Seconds the bot's gate grows while the player trails in the first league's tower.</summary>
        public const int FIRST_TOWER_MOD_DURATION = 15;

        public TowerDistributorData _towerDistributorData;
        public ITowerUIController _towerUIController;
        public bool _isSetupTower;

        private readonly Subscriptions subs = new();
        private Coroutine setupWait;

        public Button CloseButton { get; private set; }
        public int CurrentPhase { get; private set; }
        public Tower Tower { get; private set; } = new();
        public LeaguesType CurrentLeague { get; private set; }
        public Opponent CurrentOpponent { get; private set; }
        public Opponent NextOpponent { get; private set; }

        public bool IsGuardsComplete => CurrentPhase >= Tower.CountGuards;
        public bool IsTowerComplete => CurrentPhase >= Tower.CountGuards + Tower.Boss.CountHealth;
        public bool IsRewardRetrieved => CurrentPhase >= Tower.CountGuards + Tower.Boss.CountHealth + 1;

        /// <summary>The boss's lives left: all of them while guards stand, then one fewer per beaten life.</summary>
        public int BossHealsLeft => IsGuardsComplete ? Math.Max(0, Tower.CountGuards + Tower.Boss.CountHealth - CurrentPhase) : Tower.Boss.CountHealth;

        /// <summary>
        /// A loss here costs nothing: the first guard, or the first match against a boss of the full three lives.
        /// Every other loss falls back unless the player pays to keep the phase.
        /// </summary>
        public bool IsLossFree => CurrentPhase == 0 || (IsGuardsComplete && BossHealsLeft == TowerData.MAX_BOX_LIFE);

        private TowerDistributorData Distributor => _towerDistributorData ?? TowerDistributorData.Current;

        protected internal override void Awake() =>
            subs.On<bool>(TowerEvent.END_MATCH, CompleteMatch)
                .On(TowerEvent.RETRIEVED_REWARD, OnRetrievedReward)
                .On(TowerEvent.EXIT_MATCH, ExitMatch);

        protected internal override void OnDestroy() => subs.Clear();

        protected internal override void OnEnable()
        {
            // A tower match that left no result behind was quit mid-match: it counts as lost.
            if (TowerData.IsTowerMatch && !TowerData.IsLoseLast && !TowerData.IsWinLast) Prefs.Write(TowerData.IS_LOSE_LAST_MATCH, 1);
            setupWait = StartCoroutine(WaitForSetup());
        }

        protected internal override void OnDisable()
        {
            if (setupWait != null) StopCoroutine(setupWait);
            setupWait = null;
        }

        private IEnumerator WaitForSetup()
        {
            yield return new WaitUntil(() => _isSetupTower);
            SetOpponents();
            _towerUIController?.SetupUI();
            _isSetupTower = false;
            setupWait = null;
        }

        public void SetupTower(LeaguesType currentLeague, Button closeButton, bool isInstant)
        {
            CloseButton = closeButton;
            if (closeButton != null) closeButton.Interactable = false;
            CurrentLeague = currentLeague;
            TowerData.CurrentLeague = currentLeague;
            CurrentPhase = TowerData.GetDataPhase(currentLeague);
            SetFixedCharacter(false, 0);
            Tower = Distributor.GetTowerInLeague(currentLeague);
            SetOpponents();
            // A win no screen has shown yet is applied without its animation.
            if (!isInstant && TowerData.IsWinLast) Winner();
            _isSetupTower = true;
        }

        public void Winner()
        {
            Prefs.Write(PreferenceKeyCatalogue.Tower.IS_REWARD_RECEIVED, 0);
            CurrentPhase++;
            SetOpponents();
            TowerData.SaveData(CurrentPhase, CurrentLeague);
            Prefs.Write(TowerData.IS_WIN_LAST_MATCH, 0);
        }

        /// <summary>A loss not bought back: back to the first guard, or to the boss's first match once the guards are beaten.</summary>
        public void Lose()
        {
            Prefs.Write(TowerData.IS_LOSE_LAST_MATCH, 0);
            CurrentPhase = CurrentPhase < Tower.CountGuards ? 0 : Tower.CountGuards;
            SetOpponents();
            TowerData.SaveData(CurrentPhase, CurrentLeague);
        }

        /// <summary>The number the opponent switches its modifiers on with: 0 for a guard, the boss's match number, or its last life.</summary>
        public int ModsNumber => !IsGuardsComplete ? 0 : BossHealsLeft == 1 ? Boss.LAST_MATCH : CurrentPhase - Tower.CountGuards + 1;

        public void StartMatch()
        {
            SetTowerDifficulty();
            TowerMatchModifiers.SendForNextMatch(() =>
            {
                (CurrentOpponent ?? Tower.Boss).ModsEnable(ModsNumber);
                SetFirstTowerAssist();
            });
            EventManager<TowerMatchData>.Invoke(SpeechEvents.SAVE_INFO_FROM_TOWER_MATCH, new TowerMatchData(CurrentPhase, CurrentLeague));
            if (CurrentOpponent != null && CurrentOpponent.GetType() == typeof(Boss))
                services.analytics.TournamentCustomEvents.OnBossMatchStart(CurrentOpponent.OpponentName.ToString(), BossHealsLeft);
            SetFixedCharacter(true, (int)(CurrentOpponent ?? Tower.Boss).OpponentName);
            Prefs.Write(TowerData.IS_MATCH_IS_TOWER, 1);
            Prefs.Write(TowerData.CURRENT_TOWER_MATCH, CurrentLeague.ToString());
            EventManager.Invoke(LeaguesEvents.ON_LEAGUE_CLOSE_FROM_TOWER);
            EventManager.Invoke(GameEvents.PLAY_BUTTON_CLICKED);
            EventManager.Invoke(OtherSoundEvent.STOP_DIALOG_MUSIC);
            DialogManager dialogs = DialogManager.Instance;
            if (dialogs == null) return;
            dialogs.CloseAllDialogs(false);
            dialogs.ShowDialogImmediately<bots.find_opponent.FindOpponentDialog>();
        }

        public void ResetTower()
        {
            ExitMatch();
            CurrentPhase = 0;
            TowerData.SaveData(CurrentPhase, CurrentLeague);
            TowerData.SaveLastReceivedMinionReward(CurrentLeague, false);
            SetOpponents();
        }

        // The player's own difficulty is kept once, so two tower matches in a row do not keep the tower's as theirs.
        private void SetTowerDifficulty()
        {
            const string difficulty = PreferenceKeyCatalogue.BotOpponents.DIFFICULTY;
            if (!Preferences.HasKey(TowerData.BOT_DIFFICULTIES_SAVE)) Prefs.Write(TowerData.BOT_DIFFICULTIES_SAVE, Preferences.GetInt(difficulty));
            Prefs.Write(difficulty, (int)Tower.TowerDifficulty);
        }

        private static void SetFirstTowerAssist()
        {
            if (TowerData.CurrentLeague == LeaguesType.Study)
                EventManager<BaseModifierData>.Invoke(ModificatorEvents.CREATE_MODIFIER,
                    new SimplePercentData { ModifierType = ModifierKind.BigEnemyGatesModifier, Percent = FIRST_TOWER_MOD_DURATION });
            else EventManager<ModifierKind>.Invoke(ModificatorEvents.DELETE_MODIFIER, ModifierKind.BigEnemyGatesModifier);
        }

        private void CompleteMatch(bool isLose)
        {
            if (!TowerData.IsTowerMatch) return;
            ExitMatch();
            Prefs.Write(isLose ? TowerData.IS_LOSE_LAST_MATCH : TowerData.IS_WIN_LAST_MATCH, 1);
        }

        private void ExitMatch()
        {
            if (!TowerData.IsTowerMatch) return;
            EventManager.Invoke(TowerEvent.DISABLE_MOD);
            EventManager<ModifierKind>.Invoke(ModificatorEvents.DELETE_MODIFIER, ModifierKind.BigEnemyGatesModifier);
            CurrentOpponent?.ModsDisable();
            TowerMatchModifiers.Clear();
            SetFixedCharacter(false, 0);
        }

        private void OnRetrievedReward()
        {
            CurrentPhase++;
            TowerData.SaveData(CurrentPhase, CurrentLeague);
        }

        private void SetOpponents()
        {
            int guards = Tower.CountGuards;
            CurrentOpponent = CurrentPhase < guards ? Tower.Guards[CurrentPhase] : Tower.Boss;
            NextOpponent = CurrentPhase + 1 < guards ? Tower.Guards[CurrentPhase + 1] : Tower.Boss;
        }

        private static void SetFixedCharacter(bool fixedCharacter, int character)
        {
            EventManager<bool>.Invoke(ClassEvents.ENABLE_FIXED_FIND_CHARACTER, fixedCharacter);
            EventManager<int>.Invoke(ClassEvents.SET_FIXED_FIND_CHAR_ID, character);
        }
    }
}
