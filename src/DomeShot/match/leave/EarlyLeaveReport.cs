using core.loader;
using platform.services;
using platform.storage;

namespace match.leave
{
    /// <summary>The kinds of an early leave, as the analytics event names them.</summary>
    public enum EarlyLeaveKind
    {
        LeaveMatchDefault = 0,
        LeaveMatchCloseApp = 41,
    }

    /// <summary>Reports early leaves to analytics; the lobby's check reports a closing left behind by the last run.</summary>
    public static class EarlyLeaveReport
    {
        public const string CLOSE_APP_PARAMETER = "Leave_Match_CloseApp";
        public const string DEFAULT_PARAMETER = "Leave_Match_Default";

        public static void Send(EarlyLeaveKind kind)
        {
            string name = kind.ToString();
            string parameter = kind == EarlyLeaveKind.LeaveMatchCloseApp ? CLOSE_APP_PARAMETER : DEFAULT_PARAMETER;
            ServiceRegistry.Current?.Analytics?.LogEvent(name, new Dictionary<string, object> { [parameter] = name });
        }

        /// <summary>
        /// Each time the lobby screen is enabled after loading: a closing of the application during a match is
        /// reported once and its mark deleted. Before everything has loaded nothing happens.
        /// </summary>
        public static bool CheckOnLobbyEnabled()
        {
            if (!LoadDataSystem.AllAssetsLoaded || !Preferences.HasKey(EarlyMatchFinish.EXIT_TIME_LEAVE)) return false;
            Send(EarlyLeaveKind.LeaveMatchCloseApp);
            Preferences.DeleteKey(EarlyMatchFinish.EXIT_TIME_LEAVE);
            return true;
        }
    }
}
