namespace services.analytics
{
    /// <summary>Where the no-ads window was opened from, as its analytics reports name it.</summary>
    public enum NoAdsOfferSource
    {
        Forced_Match_End = 0,
        Icon_Lobby = 1,
        Icon_Setting = 2,
        Shop_Gems = 3,
        Offer_Smile = 4,
        Forsed_Match_End_Tower = 5,
        Icon_Debriefing = 6,
    }
}
