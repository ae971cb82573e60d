#if !RELEASE_BUILD
using core;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.configs;
using static configs.Constants.BotInteractionZonesChangeEvents;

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

        private const string BOT_DIFFICULTY = "BotDifficulty";
        private const string FIND_MATCH = "FindMatch";
        private const string SELECT_MAP = "Select map";

        // The panel's options of the bot, the next opponent and the map in its order: category, name, range, step,
        // the field of the custom record or the choice held here, and the event a change raises.
        partial void AddBotOptions(List<DebugOption> table) => table.AddRange(new[]
        {
            DebugOption.Of<bool>(BOT_DIFFICULTY, "CustomBotSettings", () => Custom?.ToggleCustomBotSettings == 1, SetCustomBotSettings),
            BotOption(BOT_DIFFICULTY, "BallDetectionDistance", 1.5, 3.5, 0.25, r => ref r.BallDetectionDistance),
            BotOption(BOT_DIFFICULTY, "PercentageOfHighKicksInPool", 0, 1, 0.1, r => ref r.PercentageOfHighKicksInPool),
            BotOption(BOT_DIFFICULTY, "PercentageOfLowKicksOnPool", 0, 1, 0.1, r => ref r.PercentageOfLowKicksInPool),
            BotOption(BOT_DIFFICULTY, "PoolOfKicks", 2, 10, 1, r => ref r.PoolOfKicks),
            BotOption(BOT_DIFFICULTY, "ChanceToJumpOnPlayerLowShot", 0, 100, 5, r => ref r.JumpOnPlayerLowShotChance),
            BotOption(BOT_DIFFICULTY, "MeleeAttackUnblockTimer", 150, 1000, 50, r => ref r.MeleeAttackUnblockTimer),
            BotOption(BOT_DIFFICULTY, "RangeAttackChance", 0, 100, 10, r => ref r.RangeAttackChance),
            BotOption(BOT_DIFFICULTY, "JumpOverBallChance", 0, 100, 10, r => ref r.JumpOverTheBallChance),
            BotOption(BOT_DIFFICULTY, "ShotBallOnGroundChance", 0, 100, 10, r => ref r.ShotTheBallOnGroundChance),
            BotOption(BOT_DIFFICULTY, "ShotBallInAirChance", 0, 100, 10, r => ref r.ShotTheBallInAirChance),
            BotOption(BOT_DIFFICULTY, "DomeShotBallChance", 0, 100, 10, r => ref r.DomeShotTheBallChance),
            BotOption(BOT_DIFFICULTY, "HitBallWithNapeChance", 0, 100, 10, r => ref r.HitBallWithNapeChance),
            BotOption(BOT_DIFFICULTY, "UpperTopAngle", 0, 360, 10, r => ref r.UpperTopAngle, CHANGE_UPPER_TOP_ANGLE),
            BotOption(BOT_DIFFICULTY, "LowerTopAngle", 0, 360, 10, r => ref r.LowerTopAngle, CHANGE_LOWER_TOP_ANGLE),
            BotOption(BOT_DIFFICULTY, "UpperTopLeftAngle", 0, 360, 10, r => ref r.UpperTopLeftAngle, CHANGE_UPPER_TOP_LEFT_ANGLE),
            BotOption(BOT_DIFFICULTY, "LowerTopLeftAngle", 0, 360, 10, r => ref r.LowerTopLeftAngle, CHANGE_LOWER_TOP_LEFT_ANGLE),
            BotOption(BOT_DIFFICULTY, "UpperTopRightAngle", 0, 360, 10, r => ref r.UpperTopRightAngle, CHANGE_UPPER_TOP_RIGHT_ANGLE),
            BotOption(BOT_DIFFICULTY, "LowerTopRightAngle", 0, 360, 10, r => ref r.LowerTopRightAngle, CHANGE_LOWER_TOP_RIGHT_ANGLE),
            BotOption(BOT_DIFFICULTY, "UpperLeftMidAngle", 0, 360, 10, r => ref r.UpperLeftMidAngle, CHANGE_UPPER_LEFT_MID_ANGLE),
            BotOption(BOT_DIFFICULTY, "LowerLeftMidAngle", 0, 360, 10, r => ref r.LowerLeftMidAngle, CHANGE_LOWER_LEFT_MID_ANGLE),
            BotOption(BOT_DIFFICULTY, "UpperRightMidAngle", 0, 360, 10, r => ref r.UpperRightMidAngle, CHANGE_UPPER_RIGHT_MID_ANGLE),
            BotOption(BOT_DIFFICULTY, "LowerRightMidAngle", 0, 360, 10, r => ref r.LowerRightMidAngle, CHANGE_LOWER_RIGHT_MID_ANGLE),
            BotOption(BOT_DIFFICULTY, "UpperBotLeftAngle", 0, 360, 10, r => ref r.UpperBotLeftAngle, CHANGE_UPPER_BOT_LEFT_ANGLE),
            BotOption(BOT_DIFFICULTY, "LowerBotLeftAngle", 0, 360, 10, r => ref r.LowerBotLeftAngle, CHANGE_LOWER_BOT_LEFT_ANGLE),
            BotOption(BOT_DIFFICULTY, "UpperBotRightAngle", 0, 360, 10, r => ref r.UpperBotRightAngle, CHANGE_UPPER_BOT_RIGHT_ANGLE),
            BotOption(BOT_DIFFICULTY, "LowerBotRightAngle", 0, 360, 10, r => ref r.LowerBotRightAngle, CHANGE_LOWER_BOT_RIGHT_ANGLE),
            BotOption(BOT_DIFFICULTY, "UpperBotAngle", 0, 360, 10, r => ref r.UpperBotAngle, CHANGE_UPPER_BOT_ANGLE),
            BotOption(BOT_DIFFICULTY, "LowerBotAngle", 0, 360, 10, r => ref r.LowerBotAngle, CHANGE_LOWER_BOT_ANGLE),

            DebugOption.Of<bool>(FIND_MATCH, "EnableFixedFindCharacter", () => _enableFixedFindCharacter, SetEnableFixedFindCharacter),
            DebugOption.Of<CharacterNames>(FIND_MATCH, "SetFixedCharName", () => _fixedCharName, SetFixedCharName),
            DebugOption.Of<int>(FIND_MATCH, "SetFixedCharRank", () => _fixedCharRank, SetFixedCharRank, 0, 15),
            DebugOption.Of<int>(FIND_MATCH, "SetFixedCharTrophies", () => _fixedCharTrophies, SetFixedCharTrophies, 0, 1000, 1),
            DebugOption.Of<bool>(FIND_MATCH, "EnableFixedCharacterRank", () => _enableFixedCharacterRank, SetEnableFixedCharacterRank),
            DebugOption.Of<bool>(FIND_MATCH, "EnableBotUseSpellButton", () => _enableBotUseSpellButton, SetEnableBotUseSpellButton),
            DebugOption.Of<SpellId>(FIND_MATCH, "SetBotSpell", () => _botSpell, SetBotSpell),

            DebugOption.Of<bool>(SELECT_MAP, "SelectMap", () => _selectMap, SetSelectMap),
            DebugOption.Of<Playground>(SELECT_MAP, "SetMap", () => _map, SetMap),
        });

        private delegate ref T BotField<T>(BotCustomParameters record);

        private DebugOption BotOption<T>(string category, string name, double min, double max, double step, BotField<T> field,
            string zoneEvent = null) =>
            DebugOption.Of(category, name, () => Custom is { } r ? field(r) : default,
                v => WriteBot(r => field(r) = v, name, zoneEvent), min, max, step);

        /// <summary>The bot plays from the custom record while this is on; either way every zone redraws.</summary>
        private void SetCustomBotSettings(bool on)
        {
            BotCustomParameters record = Custom;
            if (record == null) return;
            record.ToggleCustomBotSettings = on ? 1 : 0;
            Notify("CustomBotSettings");
            foreach (string zoneEvent in UpperZoneEvents) EventManager.Invoke(zoneEvent);
        }

        private void SetEnableFixedFindCharacter(bool on)
        {
            _enableFixedFindCharacter = on;
            EventManager<bool>.Invoke(ClassEvents.ENABLE_FIXED_FIND_CHARACTER, on);
        }

        private void SetFixedCharName(CharacterNames name)
        {
            _fixedCharName = name;
            EventManager<int>.Invoke(ClassEvents.SET_FIXED_FIND_CHAR_ID, (int)name);
        }

        private void SetFixedCharRank(int rank)
        {
            _fixedCharRank = rank;
            EventManager<int>.Invoke(ClassEvents.SET_FIXED_ENEMY_RANK, rank);
        }

        private void SetFixedCharTrophies(int trophies)
        {
            _fixedCharTrophies = trophies;
            EventManager<int>.Invoke(ClassEvents.SET_FIXED_ENEMY_TROPHIES, trophies);
        }

        private void SetEnableFixedCharacterRank(bool on)
        {
            _enableFixedCharacterRank = on;
            EventManager<bool>.Invoke(ClassEvents.ENABLE_FIXED_ENEMY_RANK, on);
        }

        private void SetEnableBotUseSpellButton(bool on)
        {
            _enableBotUseSpellButton = on;
            EventManager<bool>.Invoke(BackButtonEvents.AI_SPELL_USE_ACTIVE, on);
        }

        private void SetBotSpell(SpellId spell)
        {
            _botSpell = spell;
            if (_enableBotUseSpellButton) EventManager<bool>.Invoke(BackButtonEvents.AI_SPELL_USE_ACTIVE, true);
            EventManager<SpellId>.Invoke(MagicSpellEvents.MAGIC_SPELL_BOT_SETUP, spell);
        }

        /// <summary>Turning the switch on also announces the map last chosen, so the search has one to use.</summary>
        private void SetSelectMap(bool on)
        {
            _selectMap = on;
            EventManager<bool>.Invoke(ClassEvents.ENABLE_FIXED_MAP, on);
            EventManager<Playground>.Invoke(ClassEvents.SET_FIXED_MAP, _map);
        }

        private void SetMap(Playground map)
        {
            _map = map;
            EventManager<Playground>.Invoke(ClassEvents.SET_FIXED_MAP, map);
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
