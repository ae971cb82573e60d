using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace match
{
    /// <summary>
    /// How the match hands over to the lobby. The lobby dialog hangs its opening here (with the after-match flag);
    /// until it exists, the request is only counted.
    /// </summary>
    public static class MatchFlow
    {
        private sealed class State
        {
            public int Requests;
            public int FinishedMatches;
            public Action<bool> LobbyRequested;
        }

        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        /// <summary>Raised on each lobby request of this run, with the after-match flag.</summary>
        public static event Action<bool> LobbyRequested
        {
            add => S.LobbyRequested += value;
            remove => S.LobbyRequested -= value;
        }

        /// <summary>Lobby requests made in this run.</summary>
        public static int LobbyRequests { get => S.Requests; private set => S.Requests = value; }

        /// <summary>Matches of this run that ended (played out or left) and handed over to the lobby; it marks each one.</summary>
        public static int FinishedMatches { get => S.FinishedMatches; private set => S.FinishedMatches = value; }

        /// <summary>Shows or hides the whole dialog layer (every dialog) while a match is played.</summary>
        public static void SetDialogLayerActive(bool active)
        {
            core.Dialogs.DialogManager.Instance?.GameObject.SetActive(active);
            // The version label stays off the match too: in the corner it would lie over the kick button.
            core.startup.IdVersionBundleShower.SetShown(active);
        }

        public static void RequestLobby(bool afterMatch)
        {
            LobbyRequests++;
            if (afterMatch) FinishedMatches++;
            S.LobbyRequested?.Invoke(afterMatch);
        }

        /// <summary>Starts a normal solo match, as the opponent search does when it ends.</summary>
        public static void StartSoloMatch()
        {
            EventManager<bool>.Invoke(OptimizationEvent.SWITCH_GAME_ELEMENT, true);
            EventManager<GameModesEnum>.Invoke(GameModeEvents.SOLO_MODE, GameModesEnum.NormalMode);
        }
    }
}
