using System.Collections;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using core.logging;
using platform.engine;
using platform.services;
using platform.web;

namespace shop.wallet.core
{
    /// <summary>
    /// The client of the wallet backend, which keeps the price list, creates payments at the payment provider, tracks
    /// their status and remembers the paid items the game has not yet marked as delivered. It knows nothing of the
    /// game's items. One lives for the whole run. Every operation is called on the main thread and answers through its
    /// callbacks on the main thread, in a later frame.
    /// <para>
    /// Before its first request the client opens a session with the anonymous sign-in's user token; requests carry the
    /// session's Bearer token and, when the backend gave the session a key, "QV_SIGN": HMAC-SHA256 in hex over the
    /// bytes sent. A 401 opens one new session and retries once. Only 5xx answers and no answer at all move on to the
    /// next base address. Logs carry the operation, the HTTP status and the request id: never a body, a token, a key,
    /// a confirmation address, or more of a payment id than its last four characters.
    /// </para>
    /// </summary>
    public sealed class WalletCore : Behaviour
    {
        public const string StatusSuccess = "SUCCESS";
        public const string StatusPending = "PENDING";
        public const string SignHeader = "QV_SIGN";

        public const string ServiceUnavailable = "Service Unavailable!";
        public const string RequestIdsDiffer = "Request IDs are different!";
        public const string PaymentStatusPrefix = "Payment status:";
        public const string TokenizationCancelled = "Tokenization result:RESULT_CANCELED";
        public const string TokenizationFailed = "Tokenization result:RESULT_FAILED";
        public const string TokenizationBadData = "Tokenization result:BAD_DATA";
        public const string ConfirmationRefused = "Confirmation address refused";
        public const string UnreadableAnswer = "Unreadable answer";
        public const string AnswerTooLarge = "Answer too large";
        public const string NoBackend = "No wallet backend address is configured";
        public const string NoSession = "No session";
        public const string UnexpectedFailure = "Unexpected failure";

        /// <summary>What the error callback of a status check hears once the polling limit has passed with the payment still pending.</summary>
        public const string StillPending = "Payment still pending";

        public const string Glyphs = "abcdefghijklmnopqrstuvwxyz0123456789";

        private sealed class Slot { public WalletCore Core; }

        private sealed class Session
        {
            public string Token;
            public byte[] Key;
        }

        /// <summary>The purchase in progress: one at a time; a new one replaces it.</summary>
        private sealed class Purchase
        {
            public Action<string, string> OnSuccess;
            public Action<string, string> OnError;
            public Action<string, string> OnOrderCreated;
            public string Email, DeviceId, AdvertisingId, CountryShort;
            public string ItemId, ItemName, ItemDescription, ItemCurrency;
            public float ItemPrice;
        }

        private readonly List<Task> network = new();
        private WalletSettings settings;
        private IReadOnlyList<string> baseAddresses = Array.Empty<string>();
        private IWebClient web;
        private Task<Session> opening;
        private Session session;
        private string sessionFailure;
        private Purchase purchase;
        private bool destroyed;
        private MainThreadContext mainThread;

        /// <summary>The run's client; null until one is made.</summary>
        public static WalletCore Instance
        {
            get
            {
                WalletCore core = EngineRuntime.CurrentOrNull?.Get<Slot>()?.Core;
                return core.IsAlive() ? core : null;
            }
        }

        /// <summary>Makes the run's client on an object that survives scene loads and publishes it as <see cref="Instance"/>.</summary>
        public static WalletCore Create(WalletSettings settings = null, IWebClient web = null)
        {
            var go = new GameObject(nameof(WalletCore));
            GameObject.DontDestroyOnLoad(go);
            WalletCore core = go.AddComponent<WalletCore>();
            core.Configure(settings ?? WalletSettings.Load(), web ?? Web.Client);
            EngineRuntime.Current.GetOrCreate(static () => new Slot()).Core = core;
            return core;
        }

        public WalletSettings Settings => settings;

        /// <summary>True once at least one usable base address is configured.</summary>
        public bool HasBackend => baseAddresses.Count > 0;

        /// <summary>Index of the base address in use; it only grows, at a failover, and never goes back during the run.</summary>
        public int CurrentUrl { get; private set; }

        /// <summary>The player's country as two upper-case letters, or empty; the country lookup and the channel set it.</summary>
        public string CurrentCountry { get; set; } = string.Empty;

        /// <summary>The anonymous sign-in's user token, which opens a session; by default the remote configuration's player id.</summary>
        public Func<Task<string>> UserToken { get; set; } = DefaultUserToken;

        /// <summary>Opens a confirmation page in the system browser; by default the platform bridge's opener.</summary>
        public Func<string, bool> OpenConfirmation { get; set; } = static url => ServiceRegistry.Current.Bridge.OpenUrl(url);

        /// <summary>Shows the tokenisation screen (purchases in mode 0); by default the platform bridge's.</summary>
        public Func<string, Task<WalletTokenResult>> Tokenize { get; set; } =
            static request => ServiceRegistry.Current.Bridge.ShowWalletTokenizationAsync(request);

        /// <summary>The provider credentials of this run (the sandbox ones in a sandbox run); never logged.</summary>
        public string ClientApplicationKey { get; private set; } = string.Empty;
        public string ShopId { get; private set; } = string.Empty;

        internal void Configure(WalletSettings value, IWebClient client)
        {
            settings = value ?? new WalletSettings();
            web = client ?? Web.Client;
            mainThread = EngineRuntime.Current.MainThread;
            baseAddresses = settings.UsableBaseAddresses();
            ClientApplicationKey = settings.Sandbox ? settings.SandboxClientApplicationKey ?? string.Empty : settings.ClientApplicationKey ?? string.Empty;
            ShopId = settings.Sandbox ? settings.SandboxShopId ?? string.Empty : settings.ShopId ?? string.Empty;
        }

        protected internal override void Start()
        {
            if (!string.IsNullOrWhiteSpace(settings.CountryServiceAddress) || !string.IsNullOrWhiteSpace(settings.CountryFallbackAddress))
                GetCountry(false);
        }

        protected internal override void OnDestroy()
        {
            destroyed = true;
            Slot slot = EngineRuntime.CurrentOrNull?.Get<Slot>();
            if (slot != null && ReferenceEquals(slot.Core, this)) slot.Core = null;
        }

        // ---- the five operations ----

        public void GetShopItems(string itemCurrency, Action<List<ShopItemData>> onSuccess, Action<string> onError)
        {
            var request = new ShopItemsRequestData { request_id = RandomRequestId(), game_id = settings.GameId, provider_id = settings.ProviderId, lang = Lang, currency = itemCurrency };
            Run("shop items", settings.ShopItemsPath, request, WalletAnswers.ShopItems,
                answer => onSuccess?.Invoke(answer.items.ToList()), onError);
        }

        public void GetInventory(string deviceId, Action<List<InventoryItemData>> onSuccess, Action<string> onError)
        {
            var request = new GetInventoryRequestData { request_id = RandomRequestId(), game_id = settings.GameId, provider_id = settings.ProviderId, user_id = deviceId };
            Run("unconsumed payments", settings.InventoryPath, request, WalletAnswers.Inventory,
                answer => onSuccess?.Invoke(answer.payments.ToList()), onError);
        }

        public void ConsumeItem(string deviceId, string paymentId, string itemId, Action<string> onSuccess, Action<string> onError)
        {
            var request = new ConsumeItemRequestData
            {
                request_id = RandomRequestId(), game_id = settings.GameId, provider_id = settings.ProviderId, user_id = deviceId, payment_id = paymentId,
            };
            Run("mark consumed " + ShortId(paymentId), settings.ConsumePath, request, WalletAnswers.Consume, _ => onSuccess?.Invoke(itemId), onError);
        }

        /// <summary>
        /// Starts a payment. <paramref name="mode"/> 0 collects a payment token through the tokenisation screen first; any
        /// other mode creates the payment at once without a token.
        /// </summary>
        public void PurchaseItem(string deviceId, string itemId, string itemName, string itemDescription, float itemPrice, string itemCurrency,
            Action<string, string> onSuccess, Action<string, string> onError, Action<string, string> onOrderCreated, int mode,
            string email, string advertisingId, string countryShort)
        {
            purchase = new Purchase
            {
                OnSuccess = onSuccess, OnError = onError, OnOrderCreated = onOrderCreated,
                Email = email ?? string.Empty, DeviceId = deviceId ?? string.Empty, AdvertisingId = advertisingId ?? string.Empty,
                CountryShort = countryShort ?? string.Empty, ItemId = itemId ?? string.Empty, ItemName = itemName ?? string.Empty,
                ItemDescription = itemDescription ?? string.Empty, ItemPrice = itemPrice, ItemCurrency = itemCurrency ?? string.Empty,
            };
            if (mode != 0)
            {
                NewPayment(deviceId, itemCurrency, itemId, string.Empty, string.Empty, onSuccess, onError, onOrderCreated, email, advertisingId, countryShort);
                return;
            }
            Purchase started = purchase;
            OnMain(() => ShowTokenizationAsync(started));
        }

        public void NewPayment(string deviceId, string itemCurrency, string itemId, string paymentToken, string paymentMethod,
            Action<string, string> onSuccess, Action<string, string> onError, Action<string, string> onOrderCreated,
            string email, string advertisingId, string countryShort)
        {
            var request = new NewPaymentRequestData
            {
                request_id = RandomRequestId(), game_id = settings.GameId, provider_id = settings.ProviderId, lang = Lang, currency = itemCurrency,
                user_id = deviceId, user_email = email, item_id = itemId, payment_token = paymentToken, payment_method = paymentMethod,
                advertising_id = advertisingId, country = countryShort,
            };
            Run("new payment", settings.NewPaymentPath, request, WalletAnswers.NewPayment,
                answer => OnPaymentCreated(deviceId, itemId, answer, onSuccess, onError, onOrderCreated),
                message => onError?.Invoke(itemId, message));
        }

        /// <summary>
        /// Polls the payment's status: the first check after <see cref="WalletSettings.StatusFirstDelaySeconds"/> of real
        /// time, each next wait longer up to its cap, while the answer stays pending and the whole limit has not
        /// passed. The outcome reaches these callbacks; past the limit the error callback hears <see cref="StillPending"/>.
        /// </summary>
        public void CheckPaymentStatus(string deviceId, string paymentId, string itemId, Action<string, string> onSuccess, Action<string, string> onError)
        {
            OnMain(() => PollAsync(deviceId, paymentId, itemId, onSuccess, onError));
        }

        // ---- the tokenisation screen's answers ----

        /// <summary>The screen's token: four non-empty texts split by commas (token, method, item id, currency).</summary>
        public void TokenReceived(string data)
        {
            Purchase p = purchase;
            if (p == null)
            {
                CustomLog.SendWarning("Wallet: a payment token arrived with no purchase under way.");
                return;
            }
            string[] parts = (data ?? string.Empty).Split(',');
            if (parts.Length != 4 || parts.Any(string.IsNullOrWhiteSpace))
            {
                CustomLog.SendWarning("Wallet: the tokenisation screen's answer is not four non-empty parts.");
                Safe(() => p.OnError?.Invoke(p.ItemId, TokenizationBadData));
                return;
            }
            NewPayment(p.DeviceId, parts[3], parts[2], parts[0], parts[1], p.OnSuccess, p.OnError, p.OnOrderCreated, p.Email, p.AdvertisingId, p.CountryShort);
        }

        public void TokenCanceled(string itemId)
        {
            Purchase p = purchase;
            if (p != null) Safe(() => p.OnError?.Invoke(itemId, TokenizationCancelled));
        }

        // ---- identifiers and country ----

        /// <summary>This installation's id from the platform bridge (never a hardware id); null when it cannot be read.</summary>
        public static string GetDeviceId()
        {
            try
            {
                string id = ServiceRegistry.Current.Bridge?.DeviceId;
                return string.IsNullOrEmpty(id) ? null : id;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                CustomLog.SendError("Wallet: the install id cannot be read: " + e.Message);
                return null;
            }
        }

        /// <summary>
        /// Looks the country up by IP: the geolocation service's plain-line form, or with <paramref name="fallbackServer"/>
        /// the fallback server; only an answer of exactly two letters A–Z is taken. A failure of the first tries the second once.
        /// </summary>
        public void GetCountry(bool fallbackServer) => OnMain(() => CountryAsync(fallbackServer));

        // ---- request building ----

        /// <summary>A fresh request id: 5 to 9 characters of lower-case letters and digits.</summary>
        public static string RandomRequestId()
        {
            int length = GameRandom.Range(5, 10);
            var id = new StringBuilder(length);
            for (int i = 0; i < length; i++) id.Append(Glyphs[GameRandom.Range(0, Glyphs.Length)]);
            return id.ToString();
        }

        /// <summary>HMAC-SHA256 of <paramref name="body"/> under <paramref name="key"/>, as lower-case hexadecimal.</summary>
        public static string Sign(byte[] body, byte[] key) => Convert.ToHexStringLower(HMACSHA256.HashData(key, body));

        /// <summary>The address of an operation on the base address in use; null when none is configured.</summary>
        public string GetApiUrl(string path) => ApiUrl(CurrentUrl, path);

        /// <summary>Only the last four characters of a payment id, for the log.</summary>
        public static string ShortId(string paymentId)
        {
            if (string.IsNullOrEmpty(paymentId)) return "(none)";
            return paymentId.Length <= 4 ? "…" : "…" + paymentId[^4..];
        }

        /// <summary>Requests whose answers are not yet queued for the main thread (for tests).</summary>
        internal int PendingAnswers
        {
            get
            {
                lock (network) return network.Count;
            }
        }

        /// <summary>Waits until the requests under way have their answers (for tests, which then step a frame to take them).</summary>
        internal bool WaitForNetwork(TimeSpan limit)
        {
            Task[] pending;
            lock (network) pending = network.ToArray();
            return pending.Length == 0 || Task.WaitAll(pending, limit);
        }

        private string Lang => string.IsNullOrEmpty(CurrentCountry) ? "RU" : CurrentCountry;

        private string ApiUrl(int index, string path)
        {
            if (index < 0 || index >= baseAddresses.Count) return null;
            string url = baseAddresses[index] + (path ?? string.Empty);
            return settings.Sandbox ? url + (settings.SandboxQuery ?? string.Empty) : url;
        }

        // ---- the exchange ----

        private readonly record struct Outcome<T>(bool Ok, T Value, string Error, int Status);

        private readonly record struct Sent(WebResult Result, string Failure);

        private void Run<T>(string operation, string path, WalletRequest request, Func<JsonElement, T> read, Action<T> onSuccess, Action<string> onError) =>
            OnMain(() => RunAsync(operation, path, request, read, onSuccess, onError));

        private async Task RunAsync<T>(string operation, string path, WalletRequest request, Func<JsonElement, T> read, Action<T> onSuccess, Action<string> onError)
        {
            try
            {
                Outcome<T> outcome = await ExchangeAsync(operation, path, request, read);
                if (destroyed) return;
                if (outcome.Ok) Safe(() => onSuccess?.Invoke(outcome.Value));
                else Safe(() => onError?.Invoke(outcome.Error));
            }
            catch (Exception e)
            {
                // Whatever went wrong, the caller hears of it: a purchase must never wait for an answer that cannot come.
                CustomLog.SendError($"Wallet {operation}: unexpected failure: {e.GetType().Name}");
                if (!destroyed) Safe(() => onError?.Invoke(UnexpectedFailure));
            }
        }

        private async Task<Outcome<T>> ExchangeAsync<T>(string operation, string path, WalletRequest request, Func<JsonElement, T> read)
        {
            if (!HasBackend) return Failed<T>(operation, request.request_id, NoBackend, 0);
            string body = request.ToJson();
            bool renewed = false;
            while (true)
            {
                Session used = await SessionAsync();
                await MainThread.SwitchTo();
                if (used == null) return Failed<T>(operation, request.request_id, sessionFailure ?? NoSession, 0);
                Sent sent = await SendAsync(operation, path, body, used);
                if (sent.Failure != null) return Failed<T>(operation, request.request_id, sent.Failure, sent.Result?.StatusCode ?? 0);
                WebResult r = sent.Result;
                if (r.StatusCode == 401 && !renewed)
                {
                    renewed = true;
                    CustomLog.SendWarning($"Wallet {operation}: HTTP 401, request {request.request_id}; opening a new session.");
                    if (ReferenceEquals(session, used)) session = null;
                    continue;
                }
                return Interpret(operation, request.request_id, r, read);
            }
        }

        /// <summary>Posts to the base address in use, moving on to the next one on no answer or a 5xx.</summary>
        private async Task<Sent> SendAsync(string operation, string path, string body, Session used)
        {
            var headers = new Dictionary<string, string>(StringComparer.Ordinal);
            if (used?.Token != null) headers["Authorization"] = "Bearer " + used.Token;
            if (used?.Key is { Length: > 0 }) headers[SignHeader] = Sign(Encoding.UTF8.GetBytes(body), used.Key);
            while (true)
            {
                int index = CurrentUrl;
                string url = ApiUrl(index, path);
                if (url == null) return new Sent(null, NoBackend);
                WebResult r = await Track(web.PostJsonAsync(url, body, headers, Timeout, default, settings.MaxAnswerBytes));
                bool noAnswer = r.StatusCode == 0;
                if (!noAnswer && r.StatusCode < 500) return new Sent(r, null);
                if (index < baseAddresses.Count - 1)
                {
                    if (CurrentUrl == index) CurrentUrl = index + 1;
                    CustomLog.SendWarning($"Wallet {operation}: {(noAnswer ? "no answer" : "HTTP " + r.StatusCode)} from base address {index}; moving to base address {CurrentUrl}.");
                    continue;
                }
                return new Sent(r, noAnswer ? r.Error ?? ServiceUnavailable : ServiceUnavailable);
            }
        }

        private Outcome<T> Interpret<T>(string operation, string requestId, WebResult r, Func<JsonElement, T> read)
        {
            int status = r.StatusCode;
            // The web client hands back no text when an answer ran past the size limit.
            if (r.Text == null) return Failed<T>(operation, requestId, AnswerTooLarge, status);
            bool success = status >= 200 && status < 300;
            if (!success && (status < 400 || status >= 500)) return Failed<T>(operation, requestId, "HTTP " + status, status);
            JsonDocument doc;
            try
            {
                doc = JsonDocument.Parse(r.Text);
            }
            catch (JsonException)
            {
                return Failed<T>(operation, requestId, success ? UnreadableAnswer : "HTTP " + status, status);
            }
            using (doc)
            {
                JsonElement root = doc.RootElement;
                if (root.ValueKind != JsonValueKind.Object) return Failed<T>(operation, requestId, success ? UnreadableAnswer : "HTTP " + status, status);
                if (WalletAnswers.IsErrorRecord(root))
                {
                    ErrorReceivedData error = WalletAnswers.Error(root);
                    if (error.request_id != requestId) return Failed<T>(operation, requestId, RequestIdsDiffer, status);
                    CustomLog.SendWarning($"Wallet {operation}: HTTP {status}, request {requestId}, backend error {error.error_id}.");
                    return new Outcome<T>(false, default, $"{error.error} ({error.error_id})", status);
                }
                if (!success) return Failed<T>(operation, requestId, "HTTP " + status, status);
                if (WalletAnswers.RequestId(root) != requestId) return Failed<T>(operation, requestId, RequestIdsDiffer, status);
                try
                {
                    T value = read(root);
                    CustomLog.Send($"Wallet {operation}: HTTP {status}, request {requestId}.");
                    return new Outcome<T>(true, value, null, status);
                }
                catch (Exception e) when (e is WalletAnswers.UnreadableAnswer or InvalidOperationException or FormatException)
                {
                    return Failed<T>(operation, requestId, UnreadableAnswer, status);
                }
            }
        }

        private static Outcome<T> Failed<T>(string operation, string requestId, string reason, int status)
        {
            CustomLog.SendWarning($"Wallet {operation}: {reason}{(status == 0 ? "" : " (HTTP " + status + ")")}, request {requestId}.");
            return new Outcome<T>(false, default, reason, status);
        }

        // ---- the session ----

        private Task<Session> SessionAsync()
        {
            if (session != null) return Task.FromResult(session);
            return opening ??= OpenSessionAsync();
        }

        private async Task<Session> OpenSessionAsync()
        {
            sessionFailure = null;
            try
            {
                string token = null;
                try
                {
                    token = await (UserToken?.Invoke() ?? Task.FromResult<string>(null));
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    CustomLog.SendWarning("Wallet session: the sign-in failed: " + e.GetType().Name);
                }
                await MainThread.SwitchTo();
                if (string.IsNullOrEmpty(token))
                {
                    CustomLog.SendWarning("Wallet session: there is no signed-in user.");
                    return null;
                }
                var request = new SessionRequestData
                {
                    request_id = RandomRequestId(), game_id = settings.GameId, provider_id = settings.ProviderId, user_token = token, user_id = GetDeviceId(),
                };
                Sent sent = await SendAsync("session", settings.SessionPath, request.ToJson(), null);
                if (sent.Failure != null)
                {
                    sessionFailure = sent.Failure;
                    Failed<SessionReceivedData>("session", request.request_id, sent.Failure, sent.Result?.StatusCode ?? 0);
                    return null;
                }
                Outcome<SessionReceivedData> outcome = Interpret("session", request.request_id, sent.Result, WalletAnswers.Session);
                if (!outcome.Ok)
                {
                    sessionFailure = outcome.Error;
                    return null;
                }
                session = new Session
                {
                    Token = outcome.Value.session_token,
                    Key = string.IsNullOrEmpty(outcome.Value.session_key) ? null : Encoding.UTF8.GetBytes(outcome.Value.session_key),
                };
                return session;
            }
            finally
            {
                opening = null;
            }
        }

        private static async Task<string> DefaultUserToken()
        {
            IRemoteConfigService remote = ServiceRegistry.Current.RemoteConfig;
            if (remote == null) return null;
            if (!remote.IsSignedIn && !await remote.SignInAnonymouslyAsync()) return null;
            return remote.PlayerId;
        }

        // ---- purchase steps ----

        private async Task ShowTokenizationAsync(Purchase p)
        {
            string returnUrl = settings.ReturnUrl;
            if (string.IsNullOrEmpty(returnUrl) && !string.IsNullOrEmpty(settings.AppStorePage))
                returnUrl = settings.AppStorePage + "?id=" + Uri.EscapeDataString(settings.ApplicationId ?? string.Empty);
            string request = JsonSerializer.Serialize(new
            {
                clientApplicationKey = ClientApplicationKey, shopId = ShopId, authClientId = settings.AuthClientId ?? string.Empty,
                itemId = p.ItemId, itemName = p.ItemName, itemDescription = p.ItemDescription, itemPrice = p.ItemPrice,
                itemCurrency = p.ItemCurrency, returnUrl = returnUrl ?? string.Empty, sandbox = settings.Sandbox,
            });
            WalletTokenResult result;
            try
            {
                result = await (Tokenize?.Invoke(request) ?? Task.FromResult(new WalletTokenResult(WalletTokenStatus.Failed, null, "no screen")));
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                result = new WalletTokenResult(WalletTokenStatus.Failed, null, e.GetType().Name);
            }
            await MainThread.SwitchTo();
            if (destroyed || !ReferenceEquals(p, purchase)) return;
            switch (result?.Status)
            {
                case WalletTokenStatus.Success: TokenReceived(result.Token); break;
                case WalletTokenStatus.Cancelled: TokenCanceled(p.ItemId); break;
                default: Safe(() => p.OnError?.Invoke(p.ItemId, TokenizationFailed)); break;
            }
        }

        private void OnPaymentCreated(string deviceId, string itemId, NewPaymentReceivedData answer,
            Action<string, string> onSuccess, Action<string, string> onError, Action<string, string> onOrderCreated)
        {
            CustomLog.Send($"Wallet new payment: payment {ShortId(answer.payment_id)}, status {answer.status}.");
            // A fault in the caller's handler must not stop the payment from being followed.
            Safe(() => onOrderCreated?.Invoke(itemId, answer.payment_id));
            if (answer.status == StatusPending && !string.IsNullOrEmpty(answer.confirm_url))
            {
                if (!settings.IsAllowedConfirmation(answer.confirm_url))
                {
                    CustomLog.SendWarning($"Wallet new payment: the confirmation page of payment {ShortId(answer.payment_id)} is not https on an allowed host; refused.");
                    onError?.Invoke(itemId, ConfirmationRefused);
                    return;
                }
                bool opened = false;
                try
                {
                    opened = OpenConfirmation?.Invoke(answer.confirm_url) ?? false;
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    CustomLog.SendWarning("Wallet new payment: the browser could not be asked: " + e.GetType().Name);
                }
                CustomLog.Send($"Wallet new payment: confirmation page of payment {ShortId(answer.payment_id)} {(opened ? "opened" : "handed to the opener")}.");
                CheckPaymentStatus(deviceId, answer.payment_id, itemId, onSuccess, onError);
            }
            else if (answer.status == StatusSuccess)
            {
                CheckPaymentStatus(deviceId, answer.payment_id, itemId, onSuccess, onError);
            }
            else
            {
                onError?.Invoke(itemId, PaymentStatusPrefix + answer.status);
            }
        }

        private async Task PollAsync(string deviceId, string paymentId, string itemId, Action<string, string> onSuccess, Action<string, string> onError)
        {
            try
            {
                float waited = 0f;
                for (int check = 0; ; check++)
                {
                    float delay = settings.StatusDelay(check);
                    if (check > 0 && waited + delay > settings.StatusLimitSeconds)
                    {
                        CustomLog.SendWarning($"Wallet payment status: payment {ShortId(paymentId)} still pending after {waited:0} s; polling stops.");
                        Safe(() => onError?.Invoke(itemId, StillPending));
                        return;
                    }
                    await RealSeconds(delay);
                    waited += delay;
                    if (destroyed) return;
                    var request = new CheckPaymentStatusRequestData
                    {
                        request_id = RandomRequestId(), game_id = settings.GameId, provider_id = settings.ProviderId, user_id = deviceId, payment_id = paymentId,
                    };
                    Outcome<CheckPaymentStatusReceivedData> outcome =
                        await ExchangeAsync("payment status " + ShortId(paymentId), settings.StatusPath, request, WalletAnswers.Status);
                    if (destroyed) return;
                    if (!outcome.Ok)
                    {
                        Safe(() => onError?.Invoke(itemId, outcome.Error));
                        return;
                    }
                    string status = outcome.Value.status;
                    if (status == StatusSuccess)
                    {
                        Safe(() => onSuccess?.Invoke(itemId, paymentId));
                        return;
                    }
                    if (status != StatusPending)
                    {
                        Safe(() => onError?.Invoke(itemId, PaymentStatusPrefix + status));
                        return;
                    }
                }
            }
            catch (Exception e)
            {
                CustomLog.SendError("Wallet payment status: unexpected failure: " + e.GetType().Name);
                if (!destroyed) Safe(() => onError?.Invoke(itemId, UnexpectedFailure));
            }
        }

        private async Task CountryAsync(bool fallbackServer)
        {
            try
            {
                string address = fallbackServer ? settings.CountryFallbackAddress : settings.CountryServiceAddress;
                string path = fallbackServer ? settings.CountryFallbackPath : settings.CountryServicePath;
                string basis = WalletSettings.Usable(address);
                string failure;
                if (basis == null)
                {
                    failure = "no usable https address";
                }
                else
                {
                    WebResult r = await Track(web.GetAsync(basis + (path ?? string.Empty), null, Timeout, default, settings.MaxCountryAnswerBytes));
                    string code = r.Success ? CountryCode(r.Text) : null;
                    if (code != null)
                    {
                        CurrentCountry = code;
                        CustomLog.Send("Wallet country: " + code);
                        return;
                    }
                    failure = r.Success ? "the answer is not a two-letter country code" : r.StatusCode == 0 ? "no answer" : "HTTP " + r.StatusCode;
                }
                CustomLog.SendWarning("Server does not respond : " + failure);
                if (!fallbackServer && !destroyed) await CountryAsync(true);
            }
            catch (Exception e)
            {
                CustomLog.SendError("Wallet country: unexpected failure: " + e.GetType().Name);
            }
        }

        /// <summary>Exactly two letters A–Z, white space around them aside; null for anything else.</summary>
        public static string CountryCode(string answer)
        {
            string text = answer?.Trim();
            if (text == null || text.Length != 2) return null;
            return text[0] is >= 'A' and <= 'Z' && text[1] is >= 'A' and <= 'Z' ? text : null;
        }

        // ---- plumbing ----

        private TimeSpan Timeout => TimeSpan.FromSeconds(settings.RequestTimeoutSeconds > 0 ? settings.RequestTimeoutSeconds : 15);

        // Kept from the run that made the client: answers come back on worker threads, which know no current run.
        private MainThreadContext MainThread => mainThread ??= EngineRuntime.Current.MainThread;

        /// <summary>
        /// The request's answer, handed back on the main thread. The request stays in the list tests wait on until
        /// its answer is queued for the main thread, so one frame after the wait always takes it in.
        /// </summary>
        private Task<WebResult> Track(Task<WebResult> request)
        {
            var back = new TaskCompletionSource<WebResult>();
            var queued = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            lock (network) network.Add(queued.Task);
            MainThreadContext main = MainThread;
            request.ContinueWith(t =>
            {
                WebResult result = t.Status == TaskStatus.RanToCompletion && t.Result != null
                    ? t.Result
                    : new WebResult(false, 0, null, t.Exception?.InnerException?.GetType().Name ?? "cancelled");
                main.Post(_ => back.TrySetResult(result), null);
                lock (network) network.Remove(queued.Task);
                queued.TrySetResult();
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            return back.Task;
        }

        /// <summary>Starts an operation with the main thread's context current, so every await in it comes back to the main thread.</summary>
        private void OnMain(Func<Task> operation)
        {
            SynchronizationContext previous = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(MainThread);
            try
            {
                _ = operation();
            }
            finally
            {
                SynchronizationContext.SetSynchronizationContext(previous);
            }
        }

        /// <summary>Completes after <paramref name="seconds"/> of real time, counted by frames (the time scale does not matter).</summary>
        private Task RealSeconds(float seconds)
        {
            var done = new TaskCompletionSource();
            StartCoroutine(Wait(seconds, done));
            return done.Task;
        }

        private static IEnumerator Wait(float seconds, TaskCompletionSource done)
        {
            yield return new WaitForSecondsRealtime(seconds);
            done.TrySetResult();
        }

        private static void Safe(Action call)
        {
            try
            {
                call();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }
    }
}
