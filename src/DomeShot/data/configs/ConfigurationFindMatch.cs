/*
 * Holds a character index and an on/off flag that two debug events set while the listeners are
 * attached. AddListeners routes each event to its own setter, and RemoveListeners detaches them
 * and resets both values.
 */
using configs.Constants;
using core.eventsystem;

namespace data.configs
{
    /// <summary>Lets the debug options fix the opponent's character.</summary>
    public class ConfigurationFindMatch
    {
        public const string PATH = "ConfigurationFindMatch";

        public bool StatusFixedFindChar;
        /// <summary>Index of the fixed character in the characters collection.</summary>
        public int CharacterNamesFind;

        private readonly Subscriptions subs = new();

        public static ConfigurationFindMatch LoadBuiltIn() => ConfigAssets.LoadOrEmpty<ConfigurationFindMatch>(PATH);

        public void AddListeners()
        {
            // Dropping earlier subscriptions first keeps a repeated call from handling each event
            // twice.
            subs.Clear();
            subs.On<bool>(ClassEvents.ENABLE_FIXED_FIND_CHARACTER, OnEnableFixedFindChar)
                .On<int>(ClassEvents.SET_FIXED_FIND_CHAR_ID, SetFixedCharId);
        }

        /// <summary>Stops listening and clears a fixed character.</summary>
        public void RemoveListeners()
        {
            subs.Clear();
            SetToDefault();
        }

        public void SetToDefault()
        {
            StatusFixedFindChar = false;
            CharacterNamesFind = 0;
        }

        public void OnEnableFixedFindChar(bool enabled) => StatusFixedFindChar = enabled;

        /// <summary>
        /// Stores the index as given and leaves the flag alone, so the two events may arrive in
        /// either order.
        /// </summary>
        public void SetFixedCharId(int characterIndex) => CharacterNamesFind = characterIndex;
    }
}
