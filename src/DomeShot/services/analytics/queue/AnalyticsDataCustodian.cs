using data.remote;
using platform.engine;

namespace services.analytics.queue
{
    /// <summary>The current custodian of the saved-analytics queue.</summary>
    public static class AnalyticsHolder
    {
        private sealed class Current { public AnalyticsDataCustodian Custodian; }

        public static AnalyticsDataCustodian AnalyticsDataCustodian
        {
            get => EngineRuntime.Current.GetOrCreate(static () => new Current()).Custodian;
            set => EngineRuntime.Current.GetOrCreate(static () => new Current()).Custodian = value;
        }

        public static void SetAnalyticsDataCustodian(AnalyticsDataCustodian custodian) => AnalyticsDataCustodian = custodian;
    }

    /// <summary>
    /// Owns the one saved-analytics queue and is the only reader and writer of "anylytics.save": it loads the
    /// file when it wakes (or writes a fresh queue), rewrites it after every container-level recording and
    /// when it is disabled, and sends and empties the queue on request.
    /// </summary>
    public sealed class AnalyticsDataCustodian : Behaviour
    {
        private Action saveOnRecord;
        private AnalyticsSaver attachedTo;

        public AnalyticsSaver AnalyticsSaver { get; set; }

        /// <summary>The run's custodian on an object that outlives scene loads; the one made before is kept.</summary>
        public static AnalyticsDataCustodian Create()
        {
            AnalyticsDataCustodian current = AnalyticsHolder.AnalyticsDataCustodian;
            if (current != null && !current.IsDestroyed) return current;
            var go = new GameObject(nameof(AnalyticsDataCustodian));
            GameObject.DontDestroyOnLoad(go);
            return go.AddComponent<AnalyticsDataCustodian>();
        }

        protected internal override void Awake()
        {
            AnalyticsHolder.SetAnalyticsDataCustodian(this);
            saveOnRecord = SaveAnalyticsSaver;
            if (JsonSaver.FileExists(JsonSaver.AnalyticsPath)) LoadAnalyticsSaver();
            if (AnalyticsSaverIsNull())
            {
                CreateNewAnalyticsSaver();
                SaveAnalyticsSaver();
            }
            Attach();
        }

        protected internal override void OnDisable() => SaveAnalyticsSaver();

        protected internal override void OnDestroy()
        {
            if (attachedTo != null) attachedTo.AddToSendQueue -= saveOnRecord;
            attachedTo = null;
            if (AnalyticsHolder.AnalyticsDataCustodian == this) AnalyticsHolder.AnalyticsDataCustodian = null;
        }

        /// <summary>Sends the queue and empties it, when the container holds anything of its own to send.</summary>
        public void CheckAndSendSaveAnalytics()
        {
            if (!HasSaveAnalytics()) return;
            SendSaveAnalytics();
            InitializeAnalyticsSaver();
        }

        public void CreateNewAnalyticsSaver()
        {
            AnalyticsSaver = new AnalyticsSaver();
            // The file follows the new container's recordings from now on.
            if (attachedTo != null) Attach();
        }

        private bool HasSaveAnalytics() =>
            AnalyticsSaver?.CustomSaverIteration != null && AnalyticsSaver.SendQueue != null && AnalyticsSaver.SendQueue.Count > 0;

        private void SendSaveAnalytics() => AnalyticsSaver?.SendAnalytics();

        private void InitializeAnalyticsSaver() => AnalyticsSaver?.Initialize();

        private bool AnalyticsSaverIsNull() => AnalyticsSaver?.CustomSaverIteration == null;

        private void LoadAnalyticsSaver()
        {
            AnalyticsSaver = JsonSaver.LoadData<AnalyticsSaver>(JsonSaver.AnalyticsPath, JsonSaver.ANALYTICS_FILE, AnalyticsSaver.JsonOptions);
            AnalyticsSaver?.RebuildSavers();
        }

        private void SaveAnalyticsSaver()
        {
            if (AnalyticsSaver != null) JsonSaver.SaveData(AnalyticsSaver, JsonSaver.AnalyticsPath, JsonSaver.ANALYTICS_FILE);
        }

        private void Attach()
        {
            if (attachedTo != null) attachedTo.AddToSendQueue -= saveOnRecord;
            attachedTo = AnalyticsSaver;
            attachedTo.AddToSendQueue += saveOnRecord;
        }
    }
}
