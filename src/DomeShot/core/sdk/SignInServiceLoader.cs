using configs.Constants;
using core.eventsystem;
using core.loader;
using core.logging;
using platform.engine;
using platform.services;

namespace core.sdk
{
    /// <summary>
    /// The signed-in player of the anonymous sign-in service. The sign-in knows only the generated id: the
    /// player's name is the one given in the name dialog, never one read from the computer.
    /// </summary>
    public sealed class SignInServiceUserModel
    {
        public string id;
        public string deviceId;
        public string name = string.Empty;

        public SignInServiceUserModel(string userId) => id = userId;

        public Dictionary<string, object> GetUpdateFields() => new() { ["name"] = name, ["deviceId"] = deviceId };
    }

    /// <summary>
    /// Signs the player in anonymously and waits, one check per frame, until the service has answered; a
    /// successful sign-in is announced on the main thread with "SignInServiceEventsAUTH_COMPLETE". A refused
    /// or cancelled sign-in ends the load through the error path, so nothing waits for it for ever; the readers of
    /// <see cref="User"/> cope with no user.
    /// </summary>
    public sealed class SignInServiceLoader : BaseLoader
    {
        public const string STAGE = "Load_Complete_FirebaseLoader";
        public const string AUTH_CANCELED = "auth canceled";
        public const string AUTH_FAULTED = "auth faulted";

        // Written by the sign-in's continuation on a pool thread, read on the main thread and the loader worker.
        private sealed class SignInState
        {
            public volatile SignInServiceUserModel User;
            public volatile bool AuthComplete;
        }

        private volatile string failure;

        /// <summary>The signed-in user of this run, or null until (or unless) the sign-in succeeds.</summary>
        public static SignInServiceUserModel User => EngineRuntime.CurrentOrNull?.Get<SignInState>()?.User;

        protected override async Task LoadResourceAsync()
        {
            failure = null;
            await SwitchToMainThread();
            var state = new SignInState { User = User };
            EngineRuntime.Current.Set(state);
            Task<bool> signIn;
            try
            {
                signIn = ServiceRegistry.Current.RemoteConfig.SignInAnonymouslyAsync();
            }
            catch (Exception e)
            {
                signIn = Task.FromException<bool>(e);
            }
            IRemoteConfigService service = ServiceRegistry.Current.RemoteConfig;
            _ = signIn.ContinueWith(t => OnSignedIn(t, service, state), CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

            await SwitchToWorker();
            while (!state.AuthComplete && failure == null) await NextFrame();
            if (state.AuthComplete)
            {
                // Whoever started before the answer (the analytics trackers) waits for this to learn the user id.
                await SwitchToMainThread();
                EventManager.Invoke(SignInServiceEvents.AUTH_COMPLETE);
            }
            await SwitchToWorker();
            if (!state.AuthComplete) throw new InvalidOperationException(failure);
        }

        private void OnSignedIn(Task<bool> signIn, IRemoteConfigService service, SignInState state)
        {
            if (signIn.IsCanceled)
            {
                CustomLog.SendError(AUTH_CANCELED);
                failure = AUTH_CANCELED;
                return;
            }
            if (signIn.IsFaulted || !signIn.Result)
            {
                CustomLog.SendError(AUTH_FAULTED);
                failure = AUTH_FAULTED;
                return;
            }
            CustomLog.Send("Sign-in service initialised.");
            state.User = new SignInServiceUserModel(service.PlayerId);
            state.AuthComplete = true;
            LoadStages.Report(STAGE);
        }
    }
}
