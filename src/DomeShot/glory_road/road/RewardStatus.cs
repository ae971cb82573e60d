namespace gloryRoad
{
    /// <summary>Where a road slot stands: closed, the one being worked towards, reached, or granted and shown.</summary>
    public enum RewardStatus
    {
        RewardClosed = 0,
        RewardInProgress = 1,
        RewardActivated = 2,
        RewardOpened = 3,
    }

    /// <summary>How far the first road reward's award has gone (preference "TUTORIAL_AWARD_RECEIVED").</summary>
    public enum GloryRoadAwardReceived
    {
        NoAwardReceived = 0,
        AwardReceived = 1,
        GloryRoadTutorialWillPass = 2,
    }
}
