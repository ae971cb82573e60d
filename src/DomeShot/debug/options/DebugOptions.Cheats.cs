#if !RELEASE_BUILD
using System.ComponentModel;
using combat.fatality;
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using daily.tasks;
using data.catalogue;
using data.configs;
using data.prefs;
using data.save;
using debug.visibility;
using gloryRoad;
using leagues;
using match_ui.audio;
using platform.storage;
using progression;
using rewards;
using rewards.boxes;
using shop;
using tower;

namespace debug.options
{
    // Cheat-panel toggles, control visibility and the saved-data cheats. Every action writes through the
    // subsystem that owns the value, then raises what makes open screens redraw.
    public sealed partial class DebugOptions
    {
        private const string DAILY_EVENT = "Daily Event";
        private const string MARKETING = "MARKETING";
        private const string LEAGUE = "Upgrade.League";
        private const string POWER_POINTS = "Upgrade.PowerPoints";
        private const string TOKENS = "Upgrade.Tokens";
        private const string GLORY_ROAD = "Upgrade.GloryRoad";

        /// <summary>The training is over: what opening the whole road sets the tutorial record to.</summary>
        private const int TRAINING_COMPLETE = 3;

        private DailyTaskRewardDataType _setDailyReward;
        private int _countReward;
        private bool _hideMoveButtons, _hideBoostButtons, _hideCheatButtons, _halfCheatButtons, _hideOtherButtons, _fixCameraPosition;
        private int _gemsToIncrease, _ticketToIncrease, _pointsToIncrease, _pointsToDecrease;
        private int _powerPointsToIncrease, _powerPointsToDecrease, _respectToIncrease, _respectToDecrease;
        private LeaguesName _setLeague;
        private int _rankTrophiesForWon, _rankTrophiesForLose;
        private int _tokensToIncrease, _tokensToDecrease, _coinsToIncrease, _coinsToDecrease;
        private int _gloryRoadTrophiesToIncrease, _gloryRoadTrophiesToDecrease;

        private bool _modelsBuilt;
        private PowerPoints _powerPoints;
        private Tokens _tokens;
        private Rank _rank;
        private BoxRewardsCalculation _boxRewardsCalculation;
        private FatalityPoints _fatalityPoints;

        partial void InitCheatDefaults()
        {
            _setDailyReward = DailyTaskRewardDataType.Coin;
            _countReward = 1;
            _gemsToIncrease = 10;
            _ticketToIncrease = 10;
            _pointsToIncrease = 10;
            _pointsToDecrease = -10;
            _powerPointsToIncrease = 10;
            _powerPointsToDecrease = -10;
            _respectToIncrease = 10;
            _respectToDecrease = -10;
            _setLeague = LeaguesName.BrunoStudy;
            _rankTrophiesForWon = 10;
            _rankTrophiesForLose = -50;
            _tokensToIncrease = 10;
            _tokensToDecrease = -10;
            _coinsToIncrease = 10;
            _coinsToDecrease = -10;
            _gloryRoadTrophiesToIncrease = 100;
            _gloryRoadTrophiesToDecrease = -100;
        }

        // ---- cheat panels of other screens ----

        [Category(DAILY_EVENT)]
        public bool DailyTaskCheat
        {
            get => ReadToggle(PreferenceKeyCatalogue.DebugOptions.DAILY_TASK_CHEAT_PANEL);
            set => WriteToggle(PreferenceKeyCatalogue.DebugOptions.DAILY_TASK_CHEAT_PANEL, value, TaskEvents.UPDATE_TASK_CHEAT_PANEL);
        }

        [Category(DAILY_EVENT)]
        public bool PiggyBankCheat
        {
            get => ReadToggle(PreferenceKeyCatalogue.DebugOptions.PIGGY_CHEAT_PANEL);
            set => WriteToggle(PreferenceKeyCatalogue.DebugOptions.PIGGY_CHEAT_PANEL, value, PiggyBankEvents.UPDATE_TASK_CHEAT_PANEL);
        }

        /// <summary>Read by the wallet channel in its sandbox: purchases are restored only while this is on.</summary>
        [Category(DAILY_EVENT)]
        public bool EnableWalletRestoration
        {
            get => ReadToggle(PreferenceKeyCatalogue.DebugOptions.RESTORE_CHEAT_DEV);
            set => WriteToggle(PreferenceKeyCatalogue.DebugOptions.RESTORE_CHEAT_DEV, value, null);
        }

        [Category(DAILY_EVENT)]
        public bool DailyRewardCheat
        {
            get => ReadToggle(PreferenceKeyCatalogue.DebugOptions.CHEAT_PANEL_SAVE_KEY);
            set => WriteToggle(PreferenceKeyCatalogue.DebugOptions.CHEAT_PANEL_SAVE_KEY, value, DailyRewardEvents.SWITCH_CHEAT_PANEL);
        }

        [Category(DAILY_EVENT)]
        public bool EnableFinishMatchBookmark
        {
            get => ReadToggle(PreferenceKeyCatalogue.DebugOptions.MATCH_BOOKMARK);
            set => WriteToggle(PreferenceKeyCatalogue.DebugOptions.MATCH_BOOKMARK, value,
                value ? ClassEvents.ENABLE_FINISH_MATCH_BOOKMARK : ClassEvents.DISABLE_FINISH_MATCH_BOOKMARK);
        }

        [Category(DAILY_EVENT)]
        public bool TowerCheat
        {
            get => ReadToggle(PreferenceKeyCatalogue.DebugOptions.TOWER_CHEAT);
            set => WriteToggle(PreferenceKeyCatalogue.DebugOptions.TOWER_CHEAT, value, TowerEvent.UPDATE_CHEAT_PANEL);
        }

        [Category("Wheel Fortune")]
        public bool WheelCheat
        {
            get => ReadToggle(PreferenceKeyCatalogue.DebugOptions.WHEEL_CHEAT);
            set => WriteToggle(PreferenceKeyCatalogue.DebugOptions.WHEEL_CHEAT, value, WheelFortuneEvents.UPDATE_CHEAT);
        }

        [Category(LEAGUE)]
        public bool LeagueBotsCheat
        {
            get => ReadToggle(PreferenceKeyCatalogue.DebugOptions.BOTS_CHEAT_ENABLE);
            set => WriteToggle(PreferenceKeyCatalogue.DebugOptions.BOTS_CHEAT_ENABLE, value, LeaguesEvents.UPDATE_BOTS_CHEAT_PANEL);
        }

        [Category("Upgrade.SeasonPass")]
        public bool BlockOffer
        {
            get => gloryRoad.SeasonPassManager.CheatBlockOffer;
            set => gloryRoad.SeasonPassManager.CheatBlockOffer = value;
        }

        private static bool ReadToggle(string key) => Preferences.GetInt(key) == 1;

        private static void WriteToggle(string key, bool value, string refreshEvent)
        {
            Prefs.Write(key, value ? 1 : 0);
            if (refreshEvent != null) EventManager.Invoke(refreshEvent);
        }

        // ---- daily event reward ----

        [Category(DAILY_EVENT)]
        public DailyTaskRewardDataType SetDailyReward { get => _setDailyReward; set => _setDailyReward = value; }

        [Category(DAILY_EVENT)]
        public int CountReward { get => _countReward; set => _countReward = value; }

        [Category(DAILY_EVENT)]
        public void AddDailyEventReward() =>
            EventManager<(DailyTaskRewardDataType type, int countReward)>.Invoke(CheatEvent.ADD_DAILY_EVENT_REWARD, (_setDailyReward, _countReward));

        // ---- control visibility ----

        [Category(MARKETING)]
        public bool HideMoveButtons
        {
            get => _hideMoveButtons;
            set
            {
                _hideMoveButtons = value;
                EventManager<bool>.Invoke(ButtonVisibilityEvents.MOVE, value);
            }
        }

        [Category(MARKETING)]
        public bool HideBoostButtons
        {
            get => _hideBoostButtons;
            set
            {
                _hideBoostButtons = value;
                EventManager<bool>.Invoke(ButtonVisibilityEvents.BOOST, value);
                // The boost buttons read it too: while it is 1 they leave their icon colours alone.
                Prefs.Write(PreferenceKeyCatalogue.DebugOptions.INVISIBLE_BOOST_BUTTONS, value ? 1 : 0);
            }
        }

        [Category(MARKETING)]
        public bool HideCheatButtons
        {
            get => _hideCheatButtons;
            set
            {
                _hideCheatButtons = value;
                if (value)
                {
                    _halfCheatButtons = false;
                    EventManager<bool>.Invoke(CheatEvent.HALF_CHEAT_BUTTONS_VISIBILITY, false);
                }
                EventManager<bool>.Invoke(ButtonVisibilityEvents.CHEAT, value);
            }
        }

        [Category(MARKETING)]
        public bool HalfCheatButtons
        {
            get => _halfCheatButtons;
            set
            {
                _halfCheatButtons = value;
                if (value)
                {
                    EventManager<bool>.Invoke(ButtonVisibilityEvents.CHEAT, false);
                    _hideCheatButtons = false;
                }
                EventManager<bool>.Invoke(CheatEvent.HALF_CHEAT_BUTTONS_VISIBILITY, value);
            }
        }

        [Category(MARKETING)]
        public bool HideOtherButtons
        {
            get => _hideOtherButtons;
            set
            {
                _hideOtherButtons = value;
                EventManager<bool>.Invoke(ButtonVisibilityEvents.OTHER, value);
            }
        }

        [Category(MARKETING)]
        public bool FixCameraPosition
        {
            get => _fixCameraPosition;
            set
            {
                _fixCameraPosition = value;
                EventManager<bool>.Invoke(CheatEvent.FIX_CAMERA_POSITION, value);
            }
        }

        // ---- ads, gems, tickets, tournament points, win streak ----

        [Category("Upgrade.Ads")]
        public void EnableAds()
        {
            EnsureModels();
            InAppLoader.IsNoAdsBought = false;
        }

        [Category("Upgrade.GEMS"), NumberRange(0, 10000), Increment(10)]
        public int GemsToIncrease { get => _gemsToIncrease; set => SetAmount(ref _gemsToIncrease, value, nameof(GemsToIncrease)); }

        [Category("Upgrade.GEMS")]
        public void AddGems()
        {
            int amount = _gemsToIncrease;
            GetData.IncrementInt<BankData>(BankDataType.Gems, amount);
            EventManager<int>.Invoke(StoreEvents.UPDATE_GEMS_VALUE, amount);
        }

        [Category("Upgrade.TICKET"), NumberRange(0, 10000), Increment(10)]
        public int TicketToIncrease { get => _ticketToIncrease; set => SetAmount(ref _ticketToIncrease, value, nameof(TicketToIncrease)); }

        [Category("Upgrade.TICKET")]
        public void AddTicket()
        {
            int amount = _ticketToIncrease;
            Prefs.Write(PreferenceKeyCatalogue.Leagues.DATA_TICKET, amount, addValues: true);
            EventManager<int>.Invoke(WheelFortuneEvents.UPDATE_TICKET, amount);
        }

        [Category("Upgrade.TournamentPoints"), NumberRange(0, 10000), Increment(10)]
        public int PointsToIncrease { get => _pointsToIncrease; set => SetAmount(ref _pointsToIncrease, value, nameof(PointsToIncrease)); }

        [Category("Upgrade.TournamentPoints"), NumberRange(-10000, 0), Increment(-10)]
        public int PointsToDecrease { get => _pointsToDecrease; set => SetAmount(ref _pointsToDecrease, value, nameof(PointsToDecrease)); }

        [Category("Upgrade.TournamentPoints")]
        public void IncreaseTournamentPoints() => Prefs.Write(PreferenceKeyCatalogue.Leagues.DATA_POINT, _pointsToIncrease, addValues: true);

        [Category("Upgrade.TournamentPoints")]
        public void DecreaseTournamentPoints()
        {
            string key = PreferenceKeyCatalogue.Leagues.DATA_POINT;
            Prefs.Write(key, Math.Max(0, Preferences.GetInt(key) + _pointsToDecrease));
        }

        [Category("Upgrade.Winstreak")]
        public void AddWinStreakPoint() => ChangeWinStreak(+1);

        [Category("Upgrade.Winstreak")]
        public void RemoveWinStreakPoint() => ChangeWinStreak(-1);

        private static void ChangeWinStreak(int change)
        {
            int streak = Math.Max(0, GetData.GetInt<PlayerData>(PlayerDataType.WinStrike) + change);
            GetData.Get<PlayerData>().SetWinStrikeSynchronously(streak);
            EventManager<int>.Invoke(WinStreakEvents.UPDATE_BAR_IN_LOBBY, streak);
            EventManager<int>.Invoke(WinStreakEvents.UPDATE_BAR_IN_WINDOW, streak);
        }

        // ---- boxes ----

        [Category("Upgrade.Box")]
        public void OpenSimpleBox() => OpenBox(BoxDataType.SimpleBox);

        [Category("Upgrade.Box")]
        public void OpenBigBox() => OpenBox(BoxDataType.BigBox);

        [Category("Upgrade.Box")]
        public void OpenMegaBox() => OpenBox(BoxDataType.MegaBox);

        private void OpenBox(BoxDataType kind)
        {
            EnsureModels();
            AccrualBoxRewards.Accrual(_boxRewardsCalculation.GetFinishedBoxRewards(kind), kind);
            EventManager.Invoke(GameEvents.UPGRADED);
        }

        // ---- power points ----

        [Category(POWER_POINTS), NumberRange(0, 2000), Increment(10)]
        public int PowerPointsToIncrease { get => _powerPointsToIncrease; set => SetAmount(ref _powerPointsToIncrease, value, nameof(PowerPointsToIncrease)); }

        [Category(POWER_POINTS), NumberRange(-2000, 0), Increment(10)]
        public int PowerPointsToDecrease { get => _powerPointsToDecrease; set => SetAmount(ref _powerPointsToDecrease, value, nameof(PowerPointsToDecrease)); }

        [Category(POWER_POINTS)]
        public void IncreasePowerPoints() => ChangePowerPoints(_powerPointsToIncrease);

        [Category(POWER_POINTS)]
        public void DecreasePowerPoints() => ChangePowerPoints(_powerPointsToDecrease);

        private void ChangePowerPoints(int amount)
        {
            EnsureModels();
            _powerPoints = PowerPoints.ForCharacter(CurrentCharacter);
            _powerPoints.IncrementPoints(amount);
            EventManager.Invoke(GameEvents.UPGRADED);
        }

        // These act on the character the model was last built for, which need not be the one chosen now.
        [Category(POWER_POINTS)]
        public void SetMaxPowerPoints()
        {
            EnsureModels();
            _powerPoints.SetPoints(_powerPoints.GetMaxPoints());
            EventManager.Invoke(GameEvents.UPGRADED);
        }

        [Category(POWER_POINTS)]
        public void SetMinPowerPoints()
        {
            EnsureModels();
            _powerPoints.SetPoints(_powerPoints.GetMinPoints());
            EventManager.Invoke(GameEvents.UPGRADED);
        }

        // ---- league ----

        [Category(LEAGUE), NumberRange(0, 2000), Increment(1)]
        public int RespectToIncrease { get => _respectToIncrease; set => SetAmount(ref _respectToIncrease, value, nameof(RespectToIncrease)); }

        [Category(LEAGUE), NumberRange(-2000, 0), Increment(1)]
        public int RespectToDecrease { get => _respectToDecrease; set => SetAmount(ref _respectToDecrease, value, nameof(RespectToDecrease)); }

        [Category(LEAGUE)]
        public LeaguesName SetLeague { get => _setLeague; set => _setLeague = value; }

        [Category(LEAGUE)]
        public void IncreaseRespectPoints()
        {
            GetData.IncrementInt<LeaguesData>(LeaguesDataType.Respect, _respectToIncrease);
            EventManager.Invoke(LeaguesEvents.ON_RESPECT_CHEAT_USE);
            EventManager.Invoke(EndWindowEvents.ON_DISABLE);
        }

        [Category(LEAGUE)]
        public void DecreaseRespectPoints()
        {
            GetData.IncrementInt<LeaguesData>(LeaguesDataType.Respect, _respectToDecrease);
            EventManager.Invoke(LeaguesEvents.ON_RESPECT_CHEAT_USE);
        }

        [Category(LEAGUE)]
        public void ChangeLeague()
        {
            GetData.SetInt<LeaguesData>(LeaguesDataType.CurrentLeague, (int)_setLeague);
            EventManager.Invoke(LeaguesEvents.CHEAT_CHANGE_LEAGUE);
        }

        [Category(LEAGUE)]
        public void ChangeLeagueAndTower()
        {
            ChangeLeague();
            // Every tower below the league complete with its reward taken, the others fresh, no guard reward marked.
            TowerData.CheatDataPhase((LeaguesType)(int)_setLeague);
            EventManager.Invoke(TowerEvent.DIRTY_DOZEN_RESET);
            // Keeps the cutscenes of the places up to the league and marks the league's own place as seen.
            var next = new CutsceneKey((CutscenePlace)((int)_setLeague + 1), 0);
            GetData.Get<CutsceneData>().OverrideShowedCutscenesToCurrent(next);
        }

        // ---- season pass ----

        [Category("Upgrade.SeasonPass")]
        public void ResetSeasonPass()
        {
            GetData.Get<SeasonPassData>().ResetData();
            gloryRoad.SeasonPassManager.IsPaidBought = false;
            gloryRoad.SeasonPassManager.IsSeasonTutorialFinished = false;
        }

        // ---- fatality points ----

        [Category("Upgrade.FatalityPoints")]
        public void IncreaseFatalityPointsByOne()
        {
            _fatalityPoints = FatalityPoints.OverSave();
            _fatalityPoints.IncrementPoints(1);
            EventManager.Invoke(FatalityEvents.FATALITY_POINTS_ADD);
        }

        [Category("Upgrade.FatalityPoints")]
        public void DecreaseFatalityPointsByOne()
        {
            _fatalityPoints = FatalityPoints.OverSave();
            _fatalityPoints.IncrementPoints(-1);
            EventManager.Invoke(FatalityEvents.FATALITY_POINTS_VISUAL_UPDATE);
        }

        // ---- character rank ----

        [Category("Upgrade.CharacterRank"), DisplayName("+WithModifierForWon"), NumberRange(0, 10000), Increment(10)]
        public int CharacterRankTrophiesIfWonMatchWithModifier
        {
            get => _rankTrophiesForWon;
            set => SetAmount(ref _rankTrophiesForWon, value, nameof(CharacterRankTrophiesIfWonMatchWithModifier));
        }

        [Category("Upgrade.CharacterRank"), DisplayName("-WithModifierForLose"), NumberRange(-10000, 0), Increment(1)]
        public int CharacterRankTrophiesIfLoseMatchWithModifier
        {
            get => _rankTrophiesForLose;
            set => SetAmount(ref _rankTrophiesForLose, value, nameof(CharacterRankTrophiesIfLoseMatchWithModifier));
        }

        [Category("Upgrade.CharacterRank")]
        public void IncreaseTrophiesForWon() => ApplyRankTrophies(_rankTrophiesForWon, MatchResult.Won);

        [Category("Upgrade.CharacterRank")]
        public void DecreaseTrophiesForLose() => ApplyRankTrophies(_rankTrophiesForLose, MatchResult.Lose);

        private void ApplyRankTrophies(int trophies, MatchResult result)
        {
            _rank = NewRank();
            _rank.SetTrophiesAfterMatch(trophies, result);
            EventManager.Invoke(GameEvents.UPGRADED);
        }

        // ---- tokens ----

        [Category(TOKENS), NumberRange(0, 1000), Increment(10)]
        public int TokensToIncrease { get => _tokensToIncrease; set => SetAmount(ref _tokensToIncrease, value, nameof(TokensToIncrease)); }

        [Category(TOKENS), NumberRange(-1000, 0), Increment(10)]
        public int TokensToDecrease { get => _tokensToDecrease; set => SetAmount(ref _tokensToDecrease, value, nameof(TokensToDecrease)); }

        [Category(TOKENS)]
        public void IncreaseTokens() => ChangeTokens(TokensDataType.Tokens, _tokensToIncrease);

        [Category(TOKENS)]
        public void DecreaseTokens() => ChangeTokens(TokensDataType.Tokens, _tokensToDecrease);

        [Category(TOKENS)]
        public void IncreaseTotalTokens() => ChangeTokens(TokensDataType.TotalTokens, _tokensToIncrease);

        [Category(TOKENS)]
        public void DecreaseTotalTokens() => ChangeTokens(TokensDataType.TotalTokens, _tokensToDecrease);

        [Category(TOKENS)]
        public void SetMinTokens() => SetTokensToMinimum(TokensDataType.Tokens);

        [Category(TOKENS)]
        public void SetMinTotalTokens() => SetTokensToMinimum(TokensDataType.TotalTokens);

        [Category(TOKENS)]
        public void ClearBoxes() => GetData.Get<BoxData>().ClearBoxSequence();

        private void ChangeTokens(TokensDataType type, int amount)
        {
            _tokens = Tokens.FromSavedData();
            _tokens.IncreaseTokens(type, amount);
            EventManager.Invoke(GameEvents.UPGRADED);
        }

        private void SetTokensToMinimum(TokensDataType type)
        {
            _tokens = Tokens.FromSavedData();
            _tokens.SetTokens(type, _tokens.GetMinTokens());
            EventManager.Invoke(GameEvents.UPGRADED);
        }

        // ---- coins ----

        [Category("Upgrade.CoinsForVictory"), NumberRange(0, 10000), Increment(10)]
        public int CoinsToIncrease { get => _coinsToIncrease; set => SetAmount(ref _coinsToIncrease, value, nameof(CoinsToIncrease)); }

        [Category("Upgrade.CoinsForVictory"), NumberRange(-10000, 0), Increment(10)]
        public int CoinsToDecrease { get => _coinsToDecrease; set => SetAmount(ref _coinsToDecrease, value, nameof(CoinsToDecrease)); }

        [Category("Upgrade.CoinsForVictory")]
        public void IncreaseCoins() => ChangeCoins(_coinsToIncrease);

        [Category("Upgrade.CoinsForVictory")]
        public void DecreaseCoins() => ChangeCoins(_coinsToDecrease);

        // The bank announces the coin change itself. A balance is never taken below 0.
        private static void ChangeCoins(int amount)
        {
            int balance = GetData.GetInt<BankData>(BankDataType.Coins);
            GetData.IncrementInt<BankData>(BankDataType.Coins, Math.Max(amount, -balance));
            EventManager.Invoke(GameEvents.UPGRADED);
        }

        // ---- glory road ----

        [Category(GLORY_ROAD), DisplayName("TrophiesToIncrease"), NumberRange(0, 5000), Increment(10)]
        public int GloryRoadTrophiesToIncrease
        {
            get => _gloryRoadTrophiesToIncrease;
            set => SetAmount(ref _gloryRoadTrophiesToIncrease, value, nameof(GloryRoadTrophiesToIncrease));
        }

        [Category(GLORY_ROAD), DisplayName("TrophiesToDecrease"), NumberRange(-5000, 0), Increment(10)]
        public int GloryRoadTrophiesToDecrease
        {
            get => _gloryRoadTrophiesToDecrease;
            set => SetAmount(ref _gloryRoadTrophiesToDecrease, value, nameof(GloryRoadTrophiesToDecrease));
        }

        [Category(GLORY_ROAD)]
        public void IncreaseTrophiesInGloryRoad()
        {
            int collected = GetData.GetInt<CollectionsData>(CollectionType.RewardKey);
            int total = AddRoadTrophies(_gloryRoadTrophiesToIncrease);
            RewardsCollectionHandler.ObtainRewardsAfterTrophiesIncreased(GloryRoadAwards.Current, GloryRoadProgress.Road, total, collected);
        }

        [Category(GLORY_ROAD)]
        public void DecreaseTrophiesInGloryRoad()
        {
            int collected = GetData.GetInt<CollectionsData>(CollectionType.RewardKey);
            int total = AddRoadTrophies(_gloryRoadTrophiesToDecrease);
            RewardsCollectionHandler.RemoveRewardsAfterTrophiesDecreased(GloryRoadAwards.Current, GloryRoadProgress.Road, total, collected);
        }

        [Category(GLORY_ROAD)]
        public void OpenGloryRoad()
        {
            IReadOnlyList<GloryRoadReward> road = GloryRoadProgress.Entries;
            int milestone = road.Count > 0 ? road[^1]?.Milestone ?? 0 : 0;
            // Every reward handed out at once would play its sound at once: the effects are muted for a second.
            MixerVolume mixer = core.loader.LoadDataSystem.GetLoaderInstance<AudioAssets>()?.MixerVolume ?? new MixerVolume();
            float volume = mixer.TryGetFloat(MixerSettings.SOUND_MIXER, out float dB) ? dB : MixerVolume.Saved(MixerSettings.SOUND_MIXER);
            mixer.TurnAudio(MixerSettings.SOUND_MIXER, MixerSettings.SOUND_OFF);
            AddRoadTrophies(milestone);
            GetData.SetInt<TutorialData>(TutorialType.TotalProgress, TRAINING_COMPLETE);
            GloryRoadAwards.Current.ObtainAllRewards();
            CoroutineHandler.CallActionWithDelay(1f, () => mixer.TurnAudio(MixerSettings.SOUND_MIXER, volume));
        }

        /// <summary>Keeps the total as the old one, adds the amount (never below 0 trophies) and answers the new total.</summary>
        private static int AddRoadTrophies(int amount)
        {
            int total = GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies);
            GetData.SetInt<TrophiesData>(TrophiesDataType.OldTrophies, total);
            GetData.IncrementInt<TrophiesData>(TrophiesDataType.TotalTrophies, Math.Max(amount, -total));
            return GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies);
        }

        // ---- model objects ----

        private static CharacterNames CurrentCharacter => (CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex);

        private static Rank NewRank() => new(GetData.Get<RankData>(), core.Game.ConfigStorage?.CharacterRankConfig);

        // Built as a group once, on the character chosen at that moment; later actions replace single objects.
        private void EnsureModels()
        {
            if (_modelsBuilt) return;
            _modelsBuilt = true;
            _powerPoints = PowerPoints.ForCharacter(CurrentCharacter);
            _tokens = Tokens.FromSavedData();
            _rank = NewRank();
            _boxRewardsCalculation = BoxRewardsCalculation.FromSavedData();
        }

        private void SetAmount(ref int field, int value, string optionName)
        {
            field = value;
            Notify(optionName);
        }
    }
}
#endif
