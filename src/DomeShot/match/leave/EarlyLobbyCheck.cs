using platform.engine;

namespace match.leave
{
    /// <summary>The lobby screen's check for a match left by closing the application.</summary>
    public sealed class EarlyLobbyCheck : Behaviour
    {
        protected internal override void OnEnable() => EarlyLeaveReport.CheckOnLobbyEnabled();
    }
}
