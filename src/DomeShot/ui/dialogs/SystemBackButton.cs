using configs.Constants;
using core.coroutines;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.input;

namespace ui.dialogs
{
    /// <summary>
    /// The back key (Escape) has one meaning at a time: a single global action that whoever is in front installs
    /// and arms. A press fires the armed action once and disarms the key; the screen that wants it again re-arms
    /// it. Overlays take the key over for a moment and give it back.
    /// </summary>
    public static class SystemBackButton
    {
        private sealed class State
        {
            public Action BackAction;
            public bool Armed;
            public Action SavedAction;
            public bool SavedArmed;
            public bool ClickInThisFrame;
            public readonly Subscriptions LobbyWatch = new();
            public readonly Subscriptions Polling = new();
        }

        private static readonly Action ClearClickAction = ClearClick;

        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        public static bool IsArmed => S.Armed;
        public static bool IsPolling => S.Polling.IsListening;
        public static Action BackAction => S.BackAction;

        /// <summary>Called once at start-up: the key starts working at the first real enable of the lobby.</summary>
        public static void Init()
        {
            Subscriptions watch = S.LobbyWatch;
            watch.Clear();
            watch.On<bool>(LobbyEvents.ON_ENABLE, OnLobbyEnabled);
        }

        public static void ListenSystemBackButtonClick(Action action)
        {
            State s = S;
            s.BackAction = action;
            s.Armed = true;
        }

        /// <summary>Disarms the key; the action stays stored for <see cref="ActivateSystemBackButton"/>.</summary>
        public static void StopListenSystemBackButtonClick() => S.Armed = false;

        public static void ActivateSystemBackButton() => S.Armed = true;

        /// <summary>Saves the current action and armed state, then arms <paramref name="action"/>.</summary>
        public static void TakeControl(Action action)
        {
            State s = S;
            s.SavedAction = s.BackAction;
            s.SavedArmed = s.Armed;
            s.BackAction = action;
            s.Armed = true;
        }

        public static void ReturnControl()
        {
            State s = S;
            s.BackAction = s.SavedAction;
            s.Armed = s.SavedArmed;
        }

        /// <summary>Starts polling the key on every frame event.</summary>
        public static void EnableButton()
        {
            Subscriptions polling = S.Polling;
            polling.Clear();
            polling.On(UpdateHubEvents.UPDATE, Poll);
        }

        public static void DisableButton() => S.Polling.Clear();

        // A lobby made ahead of time during loading is no reason to start.
        private static void OnLobbyEnabled(bool isPreload)
        {
            if (isPreload) return;
            S.LobbyWatch.Clear();
            EnableButton();
        }

        private static void Poll()
        {
            State s = S;
            if (!Input.BackPressed || !s.Armed) return;
            // A full-screen ad takes the back key for its own close button.
            if (services.ads.SandboxAdOverlay.HoldsBackKey) return;
            AdsRaycastBlocker blocker = DialogManager.Instance?.AdsRaycastBlocker;
            if (blocker != null && blocker.IsBlocking) return;
            if (s.ClickInThisFrame) return;
            s.ClickInThisFrame = true;
            CoroutineHandler.CallActionWithDelay(Time.DeltaTime, ClearClickAction);
            s.Armed = false;
            s.BackAction?.Invoke();
        }

        private static void ClearClick() => S.ClickInThisFrame = false;
    }
}
