using core.loader;
using core.logging;
using platform.engine;
using platform.services;

namespace core.sdk
{
    /// <summary>The signed-in player of the anonymous sign-in service.</summary>
    public sealed class SignInServiceUserModel
    {
        public string id;
        public string deviceId;
        public string name;

        public SignInServiceUserModel(string userId)
        {
            id = userId;
            name = DeviceUserName();
        }

        public Dictionary<string, object> GetUpdateFields() => new() { ["name"] = name, ["deviceId"] = deviceId };

        private static string DeviceUserName()
        {
            try
            {
                return Environment.UserName;
            }
            catch (Exception e) when (e is PlatformNotSupportedException or InvalidOperationException)
            {
                return string.Empty;
            }
        }
    }

    /// <summary>
    /// Signs the player in anonymously and waits, one check per frame, until the service has answered. A refused
    /// or cancelled sign-in ends the load through the error path, so nothing waits for it for ever; the readers of
    /// <see cref="User"/> cope with no user.
    /// </summary>
    public sealed class SignInServiceLoader : BaseLoader
    {
        public const string STAGE = "Load_Complete_SignInServiceLoader";
        public const string AUTH_CANCELED = "auth canceled";
        public const string AUTH_FAULTED = "auth faulted";

        private static SignInServiceUserModel user;
        private static EngineRuntime userRun;
        private static volatile bool _authComplete;
        private volatile string failure;

        /// <summary>The signed-in user of this run, or null until (or unless) the sign-in succeeds.</summary>
        public static SignInServiceUserModel User
        {
            get => userRun == EngineRuntime.CurrentOrNull ? user : null;
            private set
            {
                user = value;
                userRun = EngineRuntime.CurrentOrNull;
            }
        }

        protected override async Task LoadResourceAsync()
        {
            _authComplete = false;
            failure = null;
            await SwitchToMainThread();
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
            _ = signIn.ContinueWith(t => OnSignedIn(t, service), CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

            await SwitchToWorker();
            while (!_authComplete && failure == null) await NextFrame();
            await SwitchToWorker();
            if (!_authComplete) throw new InvalidOperationException(failure);
        }

        private void OnSignedIn(Task<bool> signIn, IRemoteConfigService service)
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
            User = new SignInServiceUserModel(service.PlayerId);
            _authComplete = true;
            LoadStages.Report(STAGE);
        }
    }
}
