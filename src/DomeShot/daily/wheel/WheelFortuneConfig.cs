/*
 * Holds the tunable data of the fortune wheels and the rules that decide which wheel a player
 * gets. WheelFortuneSettings.Current loads the data on first use and passes it through Checked,
 * which fills missing parts and drops sectors without a known reward. WheelFortuneConfigHandler
 * then picks the character or the default wheel from the player's progress at the moment of the
 * call. A FortuneReward looks up its reward asset lazily, and for power points it remembers the
 * chosen character between showing the prize and paying it.
 */
using System.Text.Json.Serialization;
using configs.Constants;
using core.logging;
using daily.rewards;
using daily.tasks;
using data.catalogue;
using data.configs;
using data.prefs;
using data.remote;
using data.save;
using platform.engine;
using platform.tween;
using progression;
using services.analytics;

namespace daily.wheel
{
    public static class WheelFortuneConst
    {
        public const string ADS_SPIN_POSSIBLE = PreferenceKeyCatalogue.DailyFeatures.ADS_SPIN_POSSIBLE;
        public const string TIMER_WHEEL_FORTUNE = PreferenceKeyCatalogue.CoreServices.TIMER_WHEEL_FORTUNE;
        public const string WHEEL_CHEAT = PreferenceKeyCatalogue.DebugOptions.WHEEL_CHEAT;
        public const string ICEBERG_LOCATION_HAVE = PreferenceKeyCatalogue.DailyFeatures.ICEBERG_LOCATION_HAVE;
        public const string KEY_TEXT_TIMER = "WheelFortune/WheelFortune.TimerText";
    }

    /// <summary>One sector of a wheel: its weight, the reward asset it gives and how many.</summary>
    public sealed class FortuneReward
    {
        public float dropChance;
        /// <summary>The id of the reward asset in the reward registry.</summary>
        public string reward;
        public int countReward;

        [JsonIgnore] public DailyTaskReward _dailyTaskReward;
        [JsonIgnore] public int rewardIndex;
        /// <summary>
        /// -1 means that no character is chosen. The choice stays here until the prize is paid, so
        /// the character shown and the one paid are the same.
        /// </summary>
        [JsonIgnore] public int _characterForRewardIndex = -1;

        /// <summary>
        /// A found asset is cached. A failed lookup leaves the field null, so the next read asks
        /// the registry again.
        /// </summary>
        public DailyTaskReward DailyTaskReward => _dailyTaskReward ??= DailyTaskRewardDataController.Current.GetRewardById(reward);

        /// <summary>
        /// An unknown reward reads as Coin, so code that must tell the two apart has to test
        /// DailyTaskReward for null, as Checked does.
        /// </summary>
        public DailyTaskRewardType Kind => DailyTaskReward?.DailyTaskRewardType ?? DailyTaskRewardType.Coin;

        public int GetRewardIndex() => rewardIndex;
        public void SetRewardIndex(int index) => rewardIndex = index;
        public int GetCountReward() => countReward;

        /// <summary>The character a power-points sector pays (chosen now if none is); 0 for other kinds.</summary>
        public int GetCharacterForReward()
        {
            if (Kind != DailyTaskRewardType.PowerPoints) return 0;
            if (_characterForRewardIndex < 0) SelectCharacterForReward();
            // The selection can still leave -1, when the save is not ready or no character is
            // owned; the result is then 0, which can be cast to a character.
            return Math.Max(0, _characterForRewardIndex);
        }

        /// <summary>An owned character below its most points, else any owned one; -1 without owned characters.</summary>
        public void SelectCharacterForReward()
        {
            _characterForRewardIndex = -1;
            if (!GetData.IsInitialized) return;
            List<CharacterNames> candidates = DailyTaskRewardPowerPoint.Candidates();
            if (candidates.Count == 0)
                foreach (int index in GetData.Get<CollectionsData>().GetOpenCharacters()) candidates.Add((CharacterNames)index);
            if (candidates.Count == 0) return;
            // Relies on Range excluding its upper bound: with 3 candidates the index is 0, 1 or 2.
            _characterForRewardIndex = (int)candidates[GameRandom.Range(0, candidates.Count)];
        }

        /// <summary>Pays the points to the chosen character; without an owned character nothing is paid (logged).</summary>
        public void GetPowerPointReward()
        {
            if (!GetData.IsInitialized) return;
            if (_characterForRewardIndex < 0) SelectCharacterForReward();
            if (_characterForRewardIndex < 0)
            {
                CustomLog.SendWarning("WheelFortune: a power-points prize without an owned character; nothing is granted.");
                return;
            }
            var character = (CharacterNames)_characterForRewardIndex;
            // The object is opened for the player's current character, but the points go to the
            // one passed to IncrementPoints, which may be another.
            PowerPoints points = PowerPoints.ForCharacter((CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex));
            points.IncrementPoints(countReward, character);
            // Sent after the increment, because the balance read here has to include this prize.
            ReceiveCurrencyEvents.OnReceivePowerPoints(RewardSource.LuckySpin.ToString(), countReward, character.ToString(),
                points.GetPoints(character), AnalyticsConstants.PlayedMatches);
            // Forgets the choice, so the next prize from this sector selects again from the
            // characters that qualify by then.
            _characterForRewardIndex = -1;
        }
    }

    /// <summary>A wheel: its sectors in wheel order and how a spin turns.</summary>
    public sealed class WheelFortuneConfig
    {
        public float _sectorFinishAdjust = 5f;
        public int _minRandomRotations = 4;
        public int _maxRandomRotations = 6;
        public float _rotationDuration = 5f;
        public float _radiusRewardSetup = 250f;
        public int _hourOnUpdateAds = 24;
        public List<FortuneReward> _rewards = new();

        public float SectorFinishAdjust => _sectorFinishAdjust;
        public int MINRandomRotations => _minRandomRotations;
        public int MAXRandomRotations => _maxRandomRotations;
        public float RotationDuration => _rotationDuration;
        public float RadiusRewardSetup => _radiusRewardSetup;
        public int HourOnUpdateAds => _hourOnUpdateAds;
        /// <summary>
        /// Replaces a list that the data set to null, so callers can loop without a check.
        /// </summary>
        public List<FortuneReward> Rewards => _rewards ??= new List<FortuneReward>();

        /// <summary>
        /// Spin prices come from the remote tournament settings, not from the wheel's own data.
        /// While those are absent, both costs read as 0.
        /// </summary>
        private static Tournament Prices => RemoteConfigsSettings.WeekendTournamentDataConfig?.TournamentSetting;
        public int SpinGemCost => Prices?.WheelFourtuneGemCost ?? 0;
        public int SpinTicketCost => Prices?.WheelFourtuneTicketCost ?? 0;

        /// <summary>
        /// A missing sector counts as 0: weights 1 and 2.5 with a null entry between them give 3.5.
        /// </summary>
        public float SumOfChances()
        {
            float sum = 0f;
            for (int i = 0; i < Rewards.Count; i++) sum += Rewards[i]?.dropChance ?? 0f;
            return sum;
        }
    }

    public sealed class WheelFortuneRewardAnimationConfig
    {
        public float _rewardAnimationDuration = 0.6f;
        public float _rewardShowDuration = 0.35f;
        public float _rewardScaleValue = 1.35f;
        public Ease _easeRewardShow = Ease.OutBack;

        public float RewardAnimationDuration => _rewardAnimationDuration;
        public float RewardShowDuration => _rewardShowDuration;
        public float RewardScaleValue => _rewardScaleValue;
        public Ease EaseRewardShow => _easeRewardShow;
    }

    /// <summary>The wheel's intro: growth, pointer swing, bulb turn and the sectors' pop-in.</summary>
    public sealed class WheelFortuneAnimationConfig
    {
        public float _durationShowAnimation = 0.35f;
        public float _durationAfterShowAnimation = 0.1f;
        public float _durationWaitShowAnimation = 0.15f;
        public float _durationShowRewardAnimation = 0.18f;
        public float _durationShowRewardAnimationAwait = 0.04f;
        /// <summary>
        /// Seconds per sector, not per swing: with 8 sectors one leg of the pointer's swing lasts
        /// 0.03 * 8 = 0.24 s.
        /// </summary>
        public float _durationRotateArrow = 0.03f;
        /// <summary>
        /// Also multiplied by the sector count: 8 sectors give 0.64 s for the whole bulb turn.
        /// </summary>
        public float _durationRotateBulb = 0.08f;
        public int _angleCenterOffsetMin = 10;
        public int _angleCenterOffsetMax = 25;
        public Ease _easeRewardAnimation = Ease.OutBack;
        public Ease _easeShowAnimation = Ease.OutBack;
    }

    /// <summary>The character wheel and the default wheel of one kind of wheel.</summary>
    public sealed class WheelFortunePair
    {
        public WheelFortuneConfig Default = new();
        public WheelFortuneConfig Character = new();
    }

    /// <summary>Both wheels (standard and tournament) and their animations, from the data file.</summary>
    public sealed class WheelFortuneSettings
    {
        public const string PATH = "WheelFortuneConfig";

        public WheelFortunePair Standart = new();
        public WheelFortunePair Tournament = new();
        public WheelFortuneRewardAnimationConfig RewardAnimation = new();
        public WheelFortuneAnimationConfig Animation = new();

        private sealed class Holder { public WheelFortuneSettings Settings; }

        /// <summary>The run's settings, read and checked on first use; tests may replace them.</summary>
        public static WheelFortuneSettings Current
        {
            get
            {
                // The holder is kept by the engine runtime rather than in a static field, so the
                // settings belong to the current runtime.
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                return h.Settings ??= Checked(ConfigAssets.LoadOrEmpty<WheelFortuneSettings>(PATH));
            }
            // Stores the value as given, without running Checked; null makes the next read load
            // the data again.
            set => EngineRuntime.Current.GetOrCreate(static () => new Holder()).Settings = value;
        }

        // The sector angle is taken once when the sectors are first built, so the wheels of one dialog must
        // agree on their sector count; sectors naming an unknown reward are dropped.
        public static WheelFortuneSettings Checked(WheelFortuneSettings s)
        {
            // The data can set a part to null explicitly, which overrides the initial value; the
            // loops below need both pairs to exist.
            s.Standart ??= new WheelFortunePair();
            s.Tournament ??= new WheelFortunePair();
            s.RewardAnimation ??= new WheelFortuneRewardAnimationConfig();
            s.Animation ??= new WheelFortuneAnimationConfig();
            foreach (WheelFortunePair pair in new[] { s.Standart, s.Tournament })
            {
                pair.Default ??= new WheelFortuneConfig();
                pair.Character ??= new WheelFortuneConfig();
                foreach (WheelFortuneConfig config in new[] { pair.Default, pair.Character })
                {
                    // The test itself resolves and caches the asset of a sector that stays, so the
                    // registry must be usable before the first read of Current.
                    int dropped = config.Rewards.RemoveAll(r => r == null || r.DailyTaskReward == null);
                    if (dropped > 0) CustomLog.SendWarning($"WheelFortune: {dropped} sector(s) name no known reward and were left out.");
                    if (config.Rewards.Count == 0) CustomLog.SendWarning("WheelFortune: a wheel has no sectors; its spins grant nothing.");
                }
                // Compared after the removal, since only the remaining sectors count: 8 and 8 with
                // one unknown reward become 7 and 8. The mismatch is logged, not repaired.
                if (pair.Default.Rewards.Count != pair.Character.Rewards.Count)
                    CustomLog.SendWarning($"WheelFortune: the default wheel has {pair.Default.Rewards.Count} sectors and the character wheel {pair.Character.Rewards.Count}; they should be equal.");
            }
            return s;
        }
    }

    /// <summary>Chooses the character wheel for new players and the default wheel once they own a fourth location.</summary>
    public sealed class WheelFortuneConfigHandler : Behaviour
    {
        public WheelFortuneConfig _wheelFortuneConfigDefault;
        public WheelFortuneConfig _wheelFortuneConfigCharacter;

        public WheelFortuneConfig GetWheelFortuneConfig() => Choose(_wheelFortuneConfigDefault, _wheelFortuneConfigCharacter);

        /// <summary>
        /// The character wheel needs at most 3 locations and a stored flag other than 1. So 2
        /// locations with flag 0 give the character wheel, while 4 locations, or 2 with flag 1,
        /// give the default one. Before the save is ready the count is taken as 0.
        /// </summary>
        public static WheelFortuneConfig Choose(WheelFortuneConfig defaultConfig, WheelFortuneConfig characterConfig)
        {
            Prefs.Read(WheelFortuneConst.ICEBERG_LOCATION_HAVE, out int iceberg);
            int locations = GetData.IsInitialized ? GetData.Get<CollectionsData>().GetIntData(CollectionType.LocationIndex) : 0;
            WheelFortuneConfig chosen = locations <= 3 && iceberg != 1 ? characterConfig : defaultConfig;
            // A missing choice falls back to the other wheel and finally to an empty one, so the
            // result is never null.
            return chosen ?? defaultConfig ?? characterConfig ?? new WheelFortuneConfig();
        }
    }
}
