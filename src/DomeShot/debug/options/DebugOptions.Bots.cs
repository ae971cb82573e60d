#if !RELEASE_BUILD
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

        // The table's bot options held in code: the custom switch, the next opponent and the map. The custom record's
        // values are rows over a live record (DebugOptions.Config.cs).
        private IEnumerable<(string, OptionValue)> BotOptions() => new[]
        {
            ("CustomBotSettings", OptionValue.Of<bool>(() => Custom?.ToggleCustomBotSettings == 1, SetCustomBotSettings)),
            ("EnableFixedFindCharacter", OptionValue.Of<bool>(() => _enableFixedFindCharacter, SetEnableFixedFindCharacter)),
            ("SetFixedCharName", OptionValue.Of<CharacterNames>(() => _fixedCharName, SetFixedCharName)),
            ("SetFixedCharRank", OptionValue.Of<int>(() => _fixedCharRank, SetFixedCharRank)),
            ("SetFixedCharTrophies", OptionValue.Of<int>(() => _fixedCharTrophies, SetFixedCharTrophies)),
            ("EnableFixedCharacterRank", OptionValue.Of<bool>(() => _enableFixedCharacterRank, SetEnableFixedCharacterRank)),
            ("EnableBotUseSpellButton", OptionValue.Of<bool>(() => _enableBotUseSpellButton, SetEnableBotUseSpellButton)),
            ("SetBotSpell", OptionValue.Of<SpellId>(() => _botSpell, SetBotSpell)),
            ("SelectMap", OptionValue.Of<bool>(() => _selectMap, SetSelectMap)),
            ("SetMap", OptionValue.Of<Playground>(() => _map, SetMap)),
        };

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
    }
}
#endif
