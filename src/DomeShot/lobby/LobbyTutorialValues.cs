/*
 * Supplies the text keys of the tutorial hints through Current, which loads them from a config
 * asset on first use and keeps them in a holder taken from the engine runtime.
 */
using data.configs;
using platform.engine;

namespace lobby
{
    /// <summary>The coach's hints of the lobby's tutorial steps, read once per run.</summary>
    public sealed class LobbyTutorialValues
    {
        public const string PATH = "dataFiles/lobbyTutorialConfig";

        public string SuperKickHint = "Lobby/Tutorial.SuperKick";
        public string BoostHint = "Lobby/Tutorial.Boost";
        public string StoreHint = "Lobby/Tutorial.Store";
        public string SkinHint = "Lobby/Tutorial.Skin";
        public string UpgradeHint = "Lobby/Tutorial.Upgrade";
        public string LeagueLabelHint = "Lobby/Tutorial.LeagueLabel";

        private sealed class Holder { public LobbyTutorialValues Value; }

        /// <summary>
        /// When Load returns null, an instance with the field defaults above is stored instead, so
        /// later reads reuse it and don't try the asset again.
        /// </summary>
        public static LobbyTutorialValues Current =>
            EngineRuntime.Current.GetOrCreate(static () => new Holder()).Value ??= ConfigAssets.Load<LobbyTutorialValues>(PATH) ?? new LobbyTutorialValues();
    }
}
