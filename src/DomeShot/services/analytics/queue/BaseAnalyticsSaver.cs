namespace services.analytics.queue
{
    /// <summary>One area's queued events; the container gathers every saver's queue when it sends.</summary>
    public abstract class BaseAnalyticsSaver : AnalyticsQueueOwner
    {
        /// <summary>Empties every list the saver keeps; each value list keeps its key.</summary>
        public virtual void Initialize()
        {
            SendQueue = new List<string>();
            CustomSaverIteration = NewIteration();
        }

        public virtual void InitializeAnalyticsSaver() { }
    }
}
