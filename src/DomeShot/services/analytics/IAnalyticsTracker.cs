namespace services.analytics
{
    /// <summary>One tracker the analytics controller feeds.</summary>
    public interface IAnalyticsTracker
    {
        /// <summary>Called when the controller goes away.</summary>
        void Teardown();

        void InitializeTracker();

        void TrackEvent(AnalyticsEventData data);
    }
}
