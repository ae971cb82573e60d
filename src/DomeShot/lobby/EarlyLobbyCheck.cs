using core.loader;
using configs.Constants;
using data.prefs;
using platform.engine;
using platform.services;

namespace ui.dialogs.lobbyDialog
{
    /// <summary>Reports, once, a match that was left by closing the application, the next time the lobby is shown after loading.</summary>
    public sealed class EarlyLobbyCheck : Behaviour
    {
        public const string EarlyLeaveMatchEvent = "EarlyLeaveMatch";
        public const string KindParameter = "kind";
        public const string LeaveMatchCloseApp = "LeaveMatchCloseApp";

        protected internal override void OnEnable() => CheckMatchFinish();

        public static void CheckMatchFinish()
        {
            if (!LoadDataSystem.AllAssetsLoaded) return;
            if (!Prefs.HasKey(PreferenceKeyCatalogue.MatchSimulation.EXIT_TIME_LEAVE)) return;
            ServiceRegistry.Current.Analytics.LogEvent(EarlyLeaveMatchEvent, new Dictionary<string, object> { [KindParameter] = LeaveMatchCloseApp });
            Prefs.DeleteKey(PreferenceKeyCatalogue.MatchSimulation.EXIT_TIME_LEAVE);
        }
    }
}
