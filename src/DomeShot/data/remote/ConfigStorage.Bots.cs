/*
 * Supplies the bot part of the configuration storage through its partial-method hooks. On
 * creation, LoadBotRecords fills the defaults, UpdateBotRecords hands those same instances to the
 * storage, and AddBotListeners runs last because it needs the record already in place.
 */
using data.configs;

namespace data.remote
{
    public sealed partial class DefaultDataStorage
    {
        public BotCustomParameters BotCustomParameters;
        public BotDifficulties BotDifficulties;
    }

    public sealed partial class ConfigStorage
    {
        private BotCustomParameters _listeningCustomParameters;

        /// <summary>The bot's rows, trophy bands and zone angles; the same instance for the whole run.</summary>
        public BotDifficulties BotDifficulties { get; set; }

        /// <summary>The debug panel's bot tuning.</summary>
        public BotCustomParameters BotCustomParameters { get; set; }

        partial void LoadBotRecords(DefaultDataStorage defaults)
        {
            // When the asset gives null, Keep returns the record already held, or a logged
            // zero-valued one, so the default is non-null afterwards.
            defaults.BotCustomParameters = Keep(ConfigAssets.Load<BotCustomParameters>(BotCustomParameters.PATH), defaults.BotCustomParameters, BotCustomParameters.PATH);
            defaults.BotDifficulties = Keep(ConfigAssets.Load<BotDifficulties>(BotDifficulties.PATH), defaults.BotDifficulties, BotDifficulties.PATH);
        }

        partial void UpdateBotRecords(DefaultDataStorage defaults)
        {
            BotCustomParameters = defaults.BotCustomParameters;
            BotDifficulties = defaults.BotDifficulties;
        }

        partial void AddBotListeners()
        {
            // Remembered because the property can be reassigned; removal must reach the instance
            // that was listened to.
            _listeningCustomParameters = BotCustomParameters;
            _listeningCustomParameters?.AddListeners();
        }

        partial void RemoveBotListeners()
        {
            _listeningCustomParameters?.RemoveListeners();
            // Makes a repeated removal do nothing.
            _listeningCustomParameters = null;
        }
    }
}
