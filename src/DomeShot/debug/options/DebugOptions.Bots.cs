#if !RELEASE_BUILD
using System.ComponentModel;
using core;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.configs;

namespace debug.options
{
    // The bot's hand-tuned behaviour, a fixed next opponent with the rank the debriefing shows for it, the bot's
    // spell button and a fixed map. The bot values live in the custom-parameters record; the opponent and map
    // choices are held here and only announced, so the receivers keep their own copies.
    public sealed partial class DebugOptions
    {
        // The eight zones redraw on their upper event, in the order the switch announces them.
        private static readonly string[] UpperZoneEvents =
        {
            BotInteractionZonesChangeEvents.CHANGE_UPPER_TOP_ANGLE,
            BotInteractionZonesChangeEvents.CHANGE_UPPER_TOP_LEFT_ANGLE,
            BotInteractionZonesChangeEvents.CHANGE_UPPER_TOP_RIGHT_ANGLE,
            BotInteractionZonesChangeEvents.CHANGE_UPPER_BOT_ANGLE,
            BotInteractionZonesChangeEvents.CHANGE_UPPER_BOT_LEFT_ANGLE,
            BotInteractionZonesChangeEvents.CHANGE_UPPER_BOT_RIGHT_ANGLE,
            BotInteractionZonesChangeEvents.CHANGE_UPPER_LEFT_MID_ANGLE,
            BotInteractionZonesChangeEvents.CHANGE_UPPER_RIGHT_MID_ANGLE,
        };

        private bool _enableFixedFindCharacter;
        private CharacterNames _fixedCharName = CharacterNames.Rookie;
        private int _fixedCharRank;
        private int _fixedCharTrophies;
        private bool _enableFixedCharacterRank;
        private bool _enableBotUseSpellButton;
        private SpellId _botSpell = SpellId.Default;
        private bool _selectMap;
        private Playground _map = Playground.Street;

        private static BotCustomParameters Custom => Game.ConfigStorage?.BotCustomParameters;

        // ---- BotDifficulty ----
        /// <summary>The bot plays from the custom record while this is on; either way every zone redraws.</summary>
        [Category("BotDifficulty")]
        public bool CustomBotSettings
        {
            get => Custom?.ToggleCustomBotSettings == 1;
            set
            {
                BotCustomParameters record = Custom;
                if (record == null) return;
                record.ToggleCustomBotSettings = value ? 1 : 0;
                Notify(nameof(CustomBotSettings));
                foreach (string zoneEvent in UpperZoneEvents) EventManager.Invoke(zoneEvent);
            }
        }

        [Category("BotDifficulty"), NumberRange(1.5, 3.5), Increment(0.25)]
        public float BallDetectionDistance
        {
            get => Custom?.BallDetectionDistance ?? 0f;
            set => WriteBot(r => r.BallDetectionDistance = value, nameof(BallDetectionDistance));
        }

        [Category("BotDifficulty"), NumberRange(0, 1), Increment(0.1)]
        public float PercentageOfHighKicksInPool
        {
            get => Custom?.PercentageOfHighKicksInPool ?? 0f;
            set => WriteBot(r => r.PercentageOfHighKicksInPool = value, nameof(PercentageOfHighKicksInPool));
        }

        [Category("BotDifficulty"), NumberRange(0, 1), Increment(0.1)]
        public float PercentageOfLowKicksOnPool
        {
            get => Custom?.PercentageOfLowKicksInPool ?? 0f;
            set => WriteBot(r => r.PercentageOfLowKicksInPool = value, nameof(PercentageOfLowKicksOnPool));
        }

        [Category("BotDifficulty"), NumberRange(2, 10), Increment(1)]
        public int PoolOfKicks
        {
            get => Custom?.PoolOfKicks ?? 0;
            set => WriteBot(r => r.PoolOfKicks = value, nameof(PoolOfKicks));
        }

        [Category("BotDifficulty"), NumberRange(0, 100), Increment(5)]
        public int ChanceToJumpOnPlayerLowShot
        {
            get => Custom?.JumpOnPlayerLowShotChance ?? 0;
            set => WriteBot(r => r.JumpOnPlayerLowShotChance = value, nameof(ChanceToJumpOnPlayerLowShot));
        }

        [Category("BotDifficulty"), NumberRange(150, 1000), Increment(50)]
        public int MeleeAttackUnblockTimer
        {
            get => Custom?.MeleeAttackUnblockTimer ?? 0;
            set => WriteBot(r => r.MeleeAttackUnblockTimer = value, nameof(MeleeAttackUnblockTimer));
        }

        [Category("BotDifficulty"), NumberRange(0, 100), Increment(10)]
        public int RangeAttackChance
        {
            get => Custom?.RangeAttackChance ?? 0;
            set => WriteBot(r => r.RangeAttackChance = value, nameof(RangeAttackChance));
        }

        [Category("BotDifficulty"), NumberRange(0, 100), Increment(10)]
        public int JumpOverBallChance
        {
            get => Custom?.JumpOverTheBallChance ?? 0;
            set => WriteBot(r => r.JumpOverTheBallChance = value, nameof(JumpOverBallChance));
        }

        [Category("BotDifficulty"), NumberRange(0, 100), Increment(10)]
        public int ShotBallOnGroundChance
        {
            get => Custom?.ShotTheBallOnGroundChance ?? 0;
            set => WriteBot(r => r.ShotTheBallOnGroundChance = value, nameof(ShotBallOnGroundChance));
        }

        [Category("BotDifficulty"), NumberRange(0, 100), Increment(10)]
        public int ShotBallInAirChance
        {
            get => Custom?.ShotTheBallInAirChance ?? 0;
            set => WriteBot(r => r.ShotTheBallInAirChance = value, nameof(ShotBallInAirChance));
        }

        [Category("BotDifficulty"), NumberRange(0, 100), Increment(10)]
        public int DomeShotBallChance
        {
            get => Custom?.DomeShotTheBallChance ?? 0;
            set => WriteBot(r => r.DomeShotTheBallChance = value, nameof(DomeShotBallChance));
        }

        [Category("BotDifficulty"), NumberRange(0, 100), Increment(10)]
        public int HitBallWithNapeChance
        {
            get => Custom?.HitBallWithNapeChance ?? 0;
            set => WriteBot(r => r.HitBallWithNapeChance = value, nameof(HitBallWithNapeChance));
        }

        [Category("BotDifficulty"), NumberRange(0, 360), Increment(10)]
        public int UpperTopAngle
        {
            get => Custom?.UpperTopAngle ?? 0;
            set => WriteBot(r => r.UpperTopAngle = value, nameof(UpperTopAngle), BotInteractionZonesChangeEvents.CHANGE_UPPER_TOP_ANGLE);
        }

        [Category("BotDifficulty"), NumberRange(0, 360), Increment(10)]
        public int LowerTopAngle
        {
            get => Custom?.LowerTopAngle ?? 0;
            set => WriteBot(r => r.LowerTopAngle = value, nameof(LowerTopAngle), BotInteractionZonesChangeEvents.CHANGE_LOWER_TOP_ANGLE);
        }

        [Category("BotDifficulty"), NumberRange(0, 360), Increment(10)]
        public int UpperTopLeftAngle
        {
            get => Custom?.UpperTopLeftAngle ?? 0;
            set => WriteBot(r => r.UpperTopLeftAngle = value, nameof(UpperTopLeftAngle), BotInteractionZonesChangeEvents.CHANGE_UPPER_TOP_LEFT_ANGLE);
        }

        [Category("BotDifficulty"), NumberRange(0, 360), Increment(10)]
        public int LowerTopLeftAngle
        {
            get => Custom?.LowerTopLeftAngle ?? 0;
            set => WriteBot(r => r.LowerTopLeftAngle = value, nameof(LowerTopLeftAngle), BotInteractionZonesChangeEvents.CHANGE_LOWER_TOP_LEFT_ANGLE);
        }

        [Category("BotDifficulty"), NumberRange(0, 360), Increment(10)]
        public int UpperTopRightAngle
        {
            get => Custom?.UpperTopRightAngle ?? 0;
            set => WriteBot(r => r.UpperTopRightAngle = value, nameof(UpperTopRightAngle), BotInteractionZonesChangeEvents.CHANGE_UPPER_TOP_RIGHT_ANGLE);
        }

        [Category("BotDifficulty"), NumberRange(0, 360), Increment(10)]
        public int LowerTopRightAngle
        {
            get => Custom?.LowerTopRightAngle ?? 0;
            set => WriteBot(r => r.LowerTopRightAngle = value, nameof(LowerTopRightAngle), BotInteractionZonesChangeEvents.CHANGE_LOWER_TOP_RIGHT_ANGLE);
        }

        [Category("BotDifficulty"), NumberRange(0, 360), Increment(10)]
        public int UpperLeftMidAngle
        {
            get => Custom?.UpperLeftMidAngle ?? 0;
            set => WriteBot(r => r.UpperLeftMidAngle = value, nameof(UpperLeftMidAngle), BotInteractionZonesChangeEvents.CHANGE_UPPER_LEFT_MID_ANGLE);
        }

        [Category("BotDifficulty"), NumberRange(0, 360), Increment(10)]
        public int LowerLeftMidAngle
        {
            get => Custom?.LowerLeftMidAngle ?? 0;
            set => WriteBot(r => r.LowerLeftMidAngle = value, nameof(LowerLeftMidAngle), BotInteractionZonesChangeEvents.CHANGE_LOWER_LEFT_MID_ANGLE);
        }

        [Category("BotDifficulty"), NumberRange(0, 360), Increment(10)]
        public int UpperRightMidAngle
        {
            get => Custom?.UpperRightMidAngle ?? 0;
            set => WriteBot(r => r.UpperRightMidAngle = value, nameof(UpperRightMidAngle), BotInteractionZonesChangeEvents.CHANGE_UPPER_RIGHT_MID_ANGLE);
        }

        [Category("BotDifficulty"), NumberRange(0, 360), Increment(10)]
        public int LowerRightMidAngle
        {
            get => Custom?.LowerRightMidAngle ?? 0;
            set => WriteBot(r => r.LowerRightMidAngle = value, nameof(LowerRightMidAngle), BotInteractionZonesChangeEvents.CHANGE_LOWER_RIGHT_MID_ANGLE);
        }

        [Category("BotDifficulty"), NumberRange(0, 360), Increment(10)]
        public int UpperBotLeftAngle
        {
            get => Custom?.UpperBotLeftAngle ?? 0;
            set => WriteBot(r => r.UpperBotLeftAngle = value, nameof(UpperBotLeftAngle), BotInteractionZonesChangeEvents.CHANGE_UPPER_BOT_LEFT_ANGLE);
        }

        [Category("BotDifficulty"), NumberRange(0, 360), Increment(10)]
        public int LowerBotLeftAngle
        {
            get => Custom?.LowerBotLeftAngle ?? 0;
            set => WriteBot(r => r.LowerBotLeftAngle = value, nameof(LowerBotLeftAngle), BotInteractionZonesChangeEvents.CHANGE_LOWER_BOT_LEFT_ANGLE);
        }

        [Category("BotDifficulty"), NumberRange(0, 360), Increment(10)]
        public int UpperBotRightAngle
        {
            get => Custom?.UpperBotRightAngle ?? 0;
            set => WriteBot(r => r.UpperBotRightAngle = value, nameof(UpperBotRightAngle), BotInteractionZonesChangeEvents.CHANGE_UPPER_BOT_RIGHT_ANGLE);
        }

        [Category("BotDifficulty"), NumberRange(0, 360), Increment(10)]
        public int LowerBotRightAngle
        {
            get => Custom?.LowerBotRightAngle ?? 0;
            set => WriteBot(r => r.LowerBotRightAngle = value, nameof(LowerBotRightAngle), BotInteractionZonesChangeEvents.CHANGE_LOWER_BOT_RIGHT_ANGLE);
        }

        [Category("BotDifficulty"), NumberRange(0, 360), Increment(10)]
        public int UpperBotAngle
        {
            get => Custom?.UpperBotAngle ?? 0;
            set => WriteBot(r => r.UpperBotAngle = value, nameof(UpperBotAngle), BotInteractionZonesChangeEvents.CHANGE_UPPER_BOT_ANGLE);
        }

        [Category("BotDifficulty"), NumberRange(0, 360), Increment(10)]
        public int LowerBotAngle
        {
            get => Custom?.LowerBotAngle ?? 0;
            set => WriteBot(r => r.LowerBotAngle = value, nameof(LowerBotAngle), BotInteractionZonesChangeEvents.CHANGE_LOWER_BOT_ANGLE);
        }

        // ---- FindMatch ----
        [Category("FindMatch")]
        public bool EnableFixedFindCharacter
        {
            get => _enableFixedFindCharacter;
            set
            {
                _enableFixedFindCharacter = value;
                EventManager<bool>.Invoke(ClassEvents.ENABLE_FIXED_FIND_CHARACTER, value);
            }
        }

        [Category("FindMatch")]
        public CharacterNames SetFixedCharName
        {
            get => _fixedCharName;
            set
            {
                _fixedCharName = value;
                EventManager<int>.Invoke(ClassEvents.SET_FIXED_FIND_CHAR_ID, (int)value);
            }
        }

        [Category("FindMatch"), NumberRange(0, 15)]
        public int SetFixedCharRank
        {
            get => _fixedCharRank;
            set
            {
                _fixedCharRank = value;
                EventManager<int>.Invoke(ClassEvents.SET_FIXED_ENEMY_RANK, value);
            }
        }

        [Category("FindMatch"), NumberRange(0, 1000), Increment(1)]
        public int SetFixedCharTrophies
        {
            get => _fixedCharTrophies;
            set
            {
                _fixedCharTrophies = value;
                EventManager<int>.Invoke(ClassEvents.SET_FIXED_ENEMY_TROPHIES, value);
            }
        }

        [Category("FindMatch")]
        public bool EnableFixedCharacterRank
        {
            get => _enableFixedCharacterRank;
            set
            {
                _enableFixedCharacterRank = value;
                EventManager<bool>.Invoke(ClassEvents.ENABLE_FIXED_ENEMY_RANK, value);
            }
        }

        [Category("FindMatch")]
        public bool EnableBotUseSpellButton
        {
            get => _enableBotUseSpellButton;
            set
            {
                _enableBotUseSpellButton = value;
                EventManager<bool>.Invoke(BackButtonEvents.AI_SPELL_USE_ACTIVE, value);
            }
        }

        [Category("FindMatch")]
        public SpellId SetBotSpell
        {
            get => _botSpell;
            set
            {
                _botSpell = value;
                if (_enableBotUseSpellButton) EventManager<bool>.Invoke(BackButtonEvents.AI_SPELL_USE_ACTIVE, true);
                EventManager<SpellId>.Invoke(MagicSpellEvents.MAGIC_SPELL_BOT_SETUP, value);
            }
        }

        // ---- Select map ----
        /// <summary>Turning the switch on also announces the map last chosen, so the search has one to use.</summary>
        [Category("Select map")]
        public bool SelectMap
        {
            get => _selectMap;
            set
            {
                _selectMap = value;
                EventManager<bool>.Invoke(ClassEvents.ENABLE_FIXED_MAP, value);
                EventManager<Playground>.Invoke(ClassEvents.SET_FIXED_MAP, _map);
            }
        }

        [Category("Select map")]
        public Playground SetMap
        {
            get => _map;
            set
            {
                _map = value;
                EventManager<Playground>.Invoke(ClassEvents.SET_FIXED_MAP, value);
            }
        }

        /// <summary>Forgets the fixed opponent here only: the receivers keep what they last heard.</summary>
        public void DefaultFixedFind()
        {
            _enableFixedFindCharacter = false;
            _fixedCharName = CharacterNames.Rookie;
        }

        private void WriteBot(Action<BotCustomParameters> write, string optionName, string zoneEvent = null)
        {
            BotCustomParameters record = Custom;
            if (record == null) return;
            write(record);
            Notify(optionName);
            if (zoneEvent != null) EventManager.Invoke(zoneEvent);
        }
    }
}
#endif
