/*
 * Plays a wallet backend over loopback HTTP, so a client can be tested against scripted payments
 * and injected failures. The constructor starts a listening loop, which hands each request to its
 * own task; HandleAsync records it, asks Answer for a status and text, and writes them out. Answer
 * applies queued faults first, then checks the request, its session and its signature, and passes
 * it to one operation. A client must open a session before the other wallet operations. Tests
 * steer and inspect the same state from their own thread, so both sides take one lock.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace DomeShot.WalletTestServer
{
    /// <summary>A request the server took in, as it arrived.</summary>
    public sealed record RecordedRequest(string Method, string Path, string Query, IReadOnlyDictionary<string, string> Headers, byte[] Body)
    {
        public string Text => Encoding.UTF8.GetString(Body);
    }

    /// <summary>
    /// A one-off answer for the next request to a path, in place of the real one: a status and a body
    /// ("{request_id}" in it becomes the request's id), no answer (the connection is held, then dropped), or a valid
    /// answer padded past a size.
    /// </summary>
    public sealed record Fault(int Status = 200, string Body = null, float HoldSeconds = 0, int PadTo = 0)
    {
        public static Fault WithStatus(int status, string body = "") => new(status, body);
        /// <summary>
        /// HandleAsync takes a hold above zero as the sign to drop the connection, so zero is
        /// raised to 0.01 to keep its meaning.
        /// </summary>
        public static Fault NoAnswer(float holdSeconds) => new(HoldSeconds: Math.Max(0.01f, holdSeconds));
        /// <summary>
        /// The doubled braces leave a literal "{request_id}" in the body, which Answer later
        /// replaces with the id of the request being answered.
        /// </summary>
        public static Fault ErrorRecord(int status, string error, int errorId) =>
            new(status, $"{{\"error\":\"{error}\",\"error_id\":{errorId},\"request_id\":\"{{request_id}}\"}}");
        /// <summary>
        /// Body stays null, so Answer goes on to the real operation and only the length of its
        /// answer changes.
        /// </summary>
        public static Fault Padded(int bytes) => new(PadTo: bytes);
    }

    /// <summary>
    /// The wallet backend for tests and scripted runs, on a loopback port: the session step, the price list, new
    /// payments with scripted status sequences, status checks, unconsumed payments and marking consumed. Requests
    /// need a session's Bearer token and, when sessions are keyed, a valid signature; payments belong to the user
    /// who opened the session, whatever user_id a request names.
    /// </summary>
    public sealed class WalletTestServer : IDisposable
    {
        public const string DefaultBasePath = "/api/wallet";

        private readonly HttpListener listener = new();
        /// <summary>
        /// Guards the sessions, payments, faults, requests, secrets and the payment counter, which
        /// request tasks and the test's thread use at the same time.
        /// </summary>
        private readonly object gate = new();
        /// <summary>
        /// Keyed by session token. User is the user_token the session was opened with, and a null
        /// Key means its requests need no signature.
        /// </summary>
        private readonly Dictionary<string, (string User, byte[] Key)> sessions = new(StringComparer.Ordinal);
        private readonly List<ScriptPayment> payments = new();
        private readonly Dictionary<string, Queue<Fault>> faults = new(StringComparer.Ordinal);
        private readonly List<RecordedRequest> requests = new();
        private readonly List<string> secrets = new();
        private readonly WalletScript script;
        private int paymentCounter;

        public WalletTestServer(WalletScript script = null, int port = 0, string basePath = DefaultBasePath)
        {
            this.script = script ?? new WalletScript();
            // Slashes at the ends are normalised, so "api/wallet/" and "/api/wallet" both become
            // "/api/wallet".
            BasePath = "/" + (basePath ?? string.Empty).Trim('/');
            // The list is copied but the payments in it are the script's own objects, so
            // ownership, status and consumption changes show in the script too.
            payments.AddRange(this.script.Payments);
            Port = port > 0 ? port : FreePort();
            listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
            listener.Start();
            // The loop runs up to its first await and then returns here, so the constructor does
            // not wait for requests.
            _ = ServeAsync();
        }

        public int Port { get; }
        public string BasePath { get; }
        public string Root => $"http://127.0.0.1:{Port}";

        /// <summary>The base address a client is configured with.</summary>
        public string BaseAddress => Root + BasePath;

        public WalletScript Script => script;

        public IReadOnlyList<RecordedRequest> Requests
        {
            // A copy lets a test walk through the requests while new ones are still being added.
            get { lock (gate) return requests.ToArray(); }
        }

        /// <summary>The requests to one operation path ("shop_items", "payment/new", "session" ...).</summary>
        public IReadOnlyList<RecordedRequest> RequestsTo(string operation) =>
            Requests.Where(r => r.Path == BasePath + "/" + operation.Trim('/')).ToArray();

        public IReadOnlyList<ScriptPayment> Payments
        {
            // The array is a snapshot, but its elements are the live payments: a Status read later
            // shows later changes.
            get { lock (gate) return payments.ToArray(); }
        }

        /// <summary>Every session token and key handed out so far.</summary>
        public IReadOnlyList<string> IssuedSecrets
        {
            get { lock (gate) return secrets.ToArray(); }
        }

        /// <summary>Every open session ends: the next request with its token is answered 401.</summary>
        public void ExpireSessions()
        {
            // Payments stay and belong to the user token rather than the session, so the same user
            // finds them again after opening a new session.
            lock (gate) sessions.Clear();
        }

        /// <summary>The next request to <paramref name="operation"/> gets <paramref name="fault"/> (queued in order).</summary>
        public void Inject(string operation, Fault fault)
        {
            lock (gate)
            {
                // Built the same way as the request path it must equal; "payment/new" becomes
                // "/api/wallet/payment/new" under the default base path.
                string path = BasePath + "/" + operation.Trim('/');
                if (!faults.TryGetValue(path, out Queue<Fault> queue)) faults[path] = queue = new Queue<Fault>();
                queue.Enqueue(fault);
            }
        }

        /// <summary>A payment made before the game asks, owned by <paramref name="owner"/> ("*": the first user to open a session).</summary>
        public void Seed(string paymentId, string itemId, string status, string owner = "*", bool consumed = false)
        {
            // Sequence is left null, so status checks report this status unchanged. An owner of
            // "*" waits for the next session opened, even if others are open already.
            lock (gate) payments.Add(new ScriptPayment { PaymentId = paymentId, ItemId = itemId, Status = status, Owner = owner, Consumed = consumed });
        }

        /// <summary>Sets a payment's status from now on (the payment page paid or failed it).</summary>
        public void SetStatus(string paymentId, string status)
        {
            lock (gate)
            {
                ScriptPayment p = payments.Find(x => x.PaymentId == paymentId);
                // An unknown id is ignored without an error.
                if (p == null) return;
                p.Status = status;
                // Without this, the next status check would step through the sequence and
                // overwrite the status just set.
                p.Sequence = null;
            }
        }

        /// <summary>The HMAC-SHA256 the server expects, as lower-case hex.</summary>
        public static string Sign(byte[] body, byte[] key) => Convert.ToHexStringLower(HMACSHA256.HashData(key, body));

        public void Dispose()
        {
            try
            {
                // Closing also ends ServeAsync, as its pending wait for a request then throws.
                listener.Close();
            }
            catch (ObjectDisposedException)
            {
            }
        }

        private static int FreePort()
        {
            // The listener's prefix needs a definite port number. Binding a probe to port 0 makes
            // the system choose one, and stopping the probe frees it for the listener.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            return port;
        }

        private async Task ServeAsync()
        {
            while (listener.IsListening)
            {
                HttpListenerContext context;
                try
                {
                    context = await listener.GetContextAsync();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                {
                    // Closing the listener surfaces here as one of these exceptions and is the
                    // normal way out of the loop.
                    return;
                }
                // Not awaited, so a request held by a fault does not keep later ones waiting.
                _ = Task.Run(() => HandleAsync(context));
            }
        }

        private async Task HandleAsync(HttpListenerContext context)
        {
            try
            {
                using var buffer = new MemoryStream();
                await context.Request.InputStream.CopyToAsync(buffer);
                // The raw bytes are kept because the signature is computed over them; decoding and
                // encoding the text again could change them.
                byte[] body = buffer.ToArray();
                string path = context.Request.Url?.AbsolutePath ?? "/";
                // HTTP header names ignore case, so lookups must work however the client wrote
                // them.
                var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
                foreach (string key in context.Request.Headers.AllKeys)
                    if (key != null) headers[key] = context.Request.Headers[key];
                var recorded = new RecordedRequest(context.Request.HttpMethod, path, context.Request.Url?.Query ?? string.Empty, headers, body);
                // Recorded before it is judged, so refused and faulted requests are seen by tests
                // as well.
                lock (gate) requests.Add(recorded);

                (int status, string text) = Answer(recorded, out float hold, out int padTo);
                if (hold > 0)
                {
                    await Task.Delay(TimeSpan.FromSeconds(hold));
                    // Abort drops the connection without a response, so the client sees a broken
                    // connection rather than a status.
                    context.Response.Abort();
                    return;
                }
                if (padTo > 0) text = Pad(text, padTo);
                byte[] bytes = Encoding.UTF8.GetBytes(text ?? string.Empty);
                context.Response.StatusCode = status;
                // JSON objects are recognised by their opening brace; the country answers and
                // plain fault bodies go out as text.
                context.Response.ContentType = text != null && text.StartsWith('{') ? "application/json" : "text/plain";
                // The length must count bytes, not characters: a Cyrillic letter takes two bytes
                // in UTF-8.
                context.Response.ContentLength64 = bytes.Length;
                await context.Response.OutputStream.WriteAsync(bytes);
                context.Response.Close();
            }
            catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException)
            {
                // The client went away; nothing to answer.
            }
        }

        /// <summary>A JSON object answer padded with a filler member to at least <paramref name="bytes"/>.</summary>
        private static string Pad(string json, int bytes)
        {
            // Text that does not end as an object cannot take another member, so it is lengthened
            // with spaces.
            if (json == null || !json.EndsWith('}')) return json + new string(' ', bytes);
            // The member's own syntax adds 12 characters on top. Padding the 7 characters of
            // {"a":1} to 20 gives 13 filler characters and 7 + 13 + 12 = 32 in all.
            string filler = new('x', Math.Max(0, bytes - json.Length));
            return json[..^1] + ",\"filler\":\"" + filler + "\"}";
        }

        /// <summary>
        /// The order of checks decides which error a client gets: country lookups, then faults,
        /// then method and path (404), body and request_id (400), token (401), signature (403), and
        /// last the operation itself.
        /// </summary>
        private (int, string) Answer(RecordedRequest r, out float hold, out int padTo)
        {
            hold = 0;
            padTo = 0;
            if (r.Method == "GET" && r.Path == "/line/") return (200, script.Country + "\n");
            if (r.Method == "GET" && r.Path == "/game/api/common/country_code_by_ip/") return (200, script.Country);

            JsonObject request = ParseObject(r.Body);
            // A missing or non-string request_id becomes empty, which is refused with 400 further
            // down unless a fault answers first.
            string requestId = request?["request_id"] is JsonValue v && v.TryGetValue(out string id) ? id : string.Empty;

            Fault fault = null;
            lock (gate)
            {
                // A fault is used up by the first request to its path, even one without a valid
                // token or signature.
                if (faults.TryGetValue(r.Path, out Queue<Fault> queue) && queue.Count > 0) fault = queue.Dequeue();
            }
            if (fault != null)
            {
                hold = fault.HoldSeconds;
                padTo = fault.PadTo;
                if (hold > 0) return (0, null);
                // With a null body the request goes on through the normal checks, and only the
                // padding set above still applies.
                if (fault.Body != null) return (fault.Status, fault.Body.Replace("{request_id}", requestId, StringComparison.Ordinal));
            }

            if (r.Method != "POST" || !r.Path.StartsWith(BasePath + "/", StringComparison.Ordinal)) return (404, Error("not found", 404, requestId));
            if (request == null || requestId.Length == 0) return (400, Error("bad request", 400, requestId));
            // Drops the base path and its slash: "/api/wallet/payment/new" leaves "payment/new".
            string operation = r.Path[(BasePath.Length + 1)..];
            // Handled before the token check, since this is the call that hands the token out.
            if (operation == "session") return OpenSession(request, requestId);

            string user;
            lock (gate)
            {
                string bearer = r.Headers.TryGetValue("Authorization", out string a) && a.StartsWith("Bearer ", StringComparison.Ordinal) ? a[7..] : null;
                if (bearer == null || !sessions.TryGetValue(bearer, out (string User, byte[] Key) s)) return (401, Error("unauthorized", 401, requestId));
                // The comparison is exact, so the signature must be lower-case hex over the body
                // bytes as received.
                if (s.Key != null && (!r.Headers.TryGetValue("QV_SIGN", out string sign) || sign != Sign(r.Body, s.Key)))
                    return (403, Error("bad signature", 403, requestId));
                user = s.User;
            }

            return operation switch
            {
                "shop_items" => (200, ShopItems(requestId)),
                "payment/new" => NewPayment(request, requestId, user),
                "payment/status" => Status(request, requestId, user),
                "payment/my_nonconsumed" => (200, Unconsumed(requestId, user)),
                "payment/mark_consumed" => Consume(request, requestId, user),
                _ => (404, Error("not found", 404, requestId)),
            };
        }

        private (int, string) OpenSession(JsonObject request, string requestId)
        {
            // The user token itself serves as the user's identity and becomes the owner of
            // payments.
            string userToken = Text(request, "user_token");
            if (userToken.Length == 0) return (401, Error("no user", 401, requestId));
            string token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            string key = script.SignRequests ? Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)) : string.Empty;
            lock (gate)
            {
                // The signing key is the UTF-8 bytes of the hex text sent to the client, 32 bytes,
                // not the 16 random bytes that the text stands for.
                sessions[token] = (userToken, key.Length == 0 ? null : Encoding.UTF8.GetBytes(key));
                secrets.Add(token);
                if (key.Length > 0) secrets.Add(key);
                // Unclaimed payments all go to this user, so a different user opening a session
                // later gets none of them.
                foreach (ScriptPayment p in payments)
                    if (p.Owner == "*") p.Owner = userToken;
            }
            return (200, Write(new JsonObject { ["session_token"] = token, ["session_key"] = key, ["request_id"] = requestId }));
        }

        private string ShopItems(string requestId)
        {
            var items = new JsonObject();
            foreach (ScriptItem item in script.Items)
            {
                // Assigning by ItemId means a repeated id replaces the earlier entry instead of
                // adding a second one.
                items[item.ItemId] = new JsonObject
                {
                    ["name"] = item.Name,
                    ["description"] = item.Description,
                    ["price"] = Price(item.Price),
                    ["no_tax_price"] = Price(item.NoTaxPrice),
                };
            }
            return Write(new JsonObject { ["request_id"] = requestId, ["items"] = items });
        }

        /// <summary>
        /// With NumericPrices on, "1.50" goes out as a number, while a text such as "free" does not
        /// parse and stays a string.
        /// </summary>
        private JsonNode Price(string price) =>
            script.NumericPrices && decimal.TryParse(price, System.Globalization.NumberStyles.Number, System.Globalization.CultureInfo.InvariantCulture, out decimal d)
                ? JsonValue.Create(d)
                : JsonValue.Create(price);

        private (int, string) NewPayment(JsonObject request, string requestId, string user)
        {
            string itemId = Text(request, "item_id");
            if (!script.Items.Exists(i => i.ItemId == itemId)) return (404, Error("unknown item", 404, requestId));
            // An item's own sequence wins only if it has entries; otherwise the general one
            // applies, and if that is empty too the payment stays "PENDING".
            List<string> sequence = script.ItemStatusSequences.TryGetValue(itemId, out List<string> own) && own.Count > 0 ? own : script.StatusSequence;
            if (sequence.Count == 0) sequence = new List<string> { "PENDING" };
            ScriptPayment payment;
            lock (gate)
            {
                paymentCounter++;
                // The first sequence entry is the status at creation, and Checks starts at 0. The
                // counter keeps ids distinct within this server, as in pay-8080-0001- followed by
                // eight random hex digits.
                payment = new ScriptPayment
                {
                    Owner = user, PaymentId = $"pay-{Port}-{paymentCounter:D4}-{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(4))}", ItemId = itemId,
                    Sequence = sequence, Status = sequence[0], PaymentToken = Text(request, "payment_token"),
                };
                payments.Add(payment);
            }
            var answer = new JsonObject { ["payment_id"] = payment.PaymentId, ["status"] = payment.Status };
            // Only a pending payment has something to confirm; with any other first status the
            // address is empty.
            answer["confirm_url"] = payment.Status == "PENDING" ? script.ConfirmUrl.Replace("{payment_id}", payment.PaymentId, StringComparison.Ordinal) : string.Empty;
            answer["request_id"] = requestId;
            return (200, Write(answer));
        }

        private (int, string) Status(JsonObject request, string requestId, string user)
        {
            ScriptPayment p;
            lock (gate)
            {
                p = Owned(Text(request, "payment_id"), user);
                if (p == null) return (404, Error("unknown payment", 404, requestId));
                // Null for payments that were seeded or had SetStatus called on them, whose status
                // then stays as it is.
                if (p.Sequence != null)
                {
                    p.Checks++;
                    // With PENDING, SUCCESS the payment is created as PENDING, the first check
                    // gives entry 1, SUCCESS, and the second gives min(2, 1) = 1, SUCCESS again.
                    p.Status = p.Sequence[Math.Min(p.Checks, p.Sequence.Count - 1)];
                }
            }
            return (200, Write(new JsonObject
            {
                ["payment_id"] = p.PaymentId, ["status"] = p.Status, ["item_id"] = p.ItemId, ["consumed"] = p.Consumed,
                ["created_utc"] = p.CreatedUtc, ["request_id"] = requestId,
            }));
        }

        private string Unconsumed(string requestId, string user)
        {
            var list = new JsonArray();
            lock (gate)
            {
                foreach (ScriptPayment p in payments)
                {
                    // Status is not filtered, so pending and failed payments are listed too and
                    // the client has to look at each status.
                    if (p.Owner != user || p.Consumed) continue;
                    list.Add(new JsonObject { ["payment_id"] = p.PaymentId, ["item_id"] = p.ItemId, ["status"] = p.Status, ["created_utc"] = p.CreatedUtc });
                }
            }
            return Write(new JsonObject { ["payments"] = list, ["request_id"] = requestId });
        }

        private (int, string) Consume(JsonObject request, string requestId, string user)
        {
            lock (gate)
            {
                ScriptPayment p = Owned(Text(request, "payment_id"), user);
                if (p == null) return (404, Error("unknown payment", 404, requestId));
                // A payment in any other status is refused and left unconsumed. Consuming a paid
                // one twice succeeds both times.
                if (p.Status != "SUCCESS") return (409, Error("payment not paid", 409, requestId));
                p.Consumed = true;
            }
            return (200, Write(new JsonObject { ["request_id"] = requestId }));
        }

        /// <summary>
        /// Another user's payment gives null just like an unknown id, so the client gets the same
        /// 404 for both.
        /// </summary>
        private ScriptPayment Owned(string paymentId, string user) => payments.Find(p => p.PaymentId == paymentId && p.Owner == user);

        /// <summary>
        /// Gives null for an empty body, malformed JSON and JSON that is not an object, which
        /// Answer turns into a 400.
        /// </summary>
        private static JsonObject ParseObject(byte[] body)
        {
            try
            {
                return body.Length == 0 ? null : JsonNode.Parse(body) as JsonObject;
            }
            catch (JsonException)
            {
                return null;
            }
        }

        /// <summary>
        /// A missing, null or non-string member reads as empty, so callers handle it like an empty
        /// value instead of failing.
        /// </summary>
        private static string Text(JsonObject o, string name) => o[name] is JsonValue v && v.TryGetValue(out string s) ? s : string.Empty;

        private static string Error(string error, int id, string requestId) =>
            Write(new JsonObject { ["error"] = error, ["error_id"] = id, ["request_id"] = requestId });

        private static string Write(JsonNode node) => node.ToJsonString(new JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }
}
